namespace CoinShover.Desktop;

/// <summary>A kind of thing that cameras draw. What all the sources collect is drawn in one order, by render queue.</summary>
interface IDrawSource
{
    /// <summary>Called once a frame, before any source collects.</summary>
    void begin_frame()
    {
    }

    /// <summary>Whether what it draws is tested against depth; a camera that lists only flat things need not clear it.</summary>
    bool TestsDepth => true;

    /// <summary>Lists what the camera sees, each under an index of the source's choosing.</summary>
    void collect(Camera camera, DrawList list);

    /// <summary>
    /// Draws one listed item. Rlgl's matrices take world coordinates, blending is premultiplied, depth testing and culling
    /// are off, and Rlgl's batch is flushed afterwards.
    /// </summary>
    void draw(in CameraView view, int index);
}

/// <summary>Drawn over all cameras, with Rlgl's matrices taking screen pixels from the top left.</summary>
interface IOverlay
{
    void draw();

    /// <summary>Whether the last drawing left every pixel as it was.</summary>
    bool IsBlank => false;
}
