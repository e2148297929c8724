namespace CoinShover.Engine;

/// <summary>
/// Long work that the whole world waits for, such as starting a scene's managers in their order, done some pieces a frame
/// so that no one frame holds all of it. Meanwhile no other start, callback, routine or physics step runs, game time
/// stands still, input is dropped and the window keeps the last picture that it showed.
/// </summary>
public static class WorldHold
{
    /// <summary>
    /// Milliseconds of the work that one frame takes: pieces follow one another until they have run this long, so that a
    /// piece longer than that has a frame of its own.
    /// </summary>
    public const double MILLISECONDS_A_FRAME = 25;

    static IEnumerator? s_work;

    /// <summary>Whether the start callbacks that waited for the work are still to be made, a piece each.</summary>
    static bool s_is_starting;

    /// <summary>Whether <see cref="on_started"/> has been raised in the hold under way.</summary>
    static bool s_is_started;

    /// <summary>
    /// Raised in the hold once the work is done and every start that waited for it is made, before the world is drawn
    /// unseen: what the world would otherwise do at the end of the frame after the hold is done here instead, so that the
    /// first frame shown has it in place. Whatever it starts is started in the hold too.
    /// </summary>
    public static event Action? on_started;

    /// <summary>
    /// Whether the solver's copy of the scene is still being brought to where the work and the starts left it, a collider a
    /// piece, which the first physics step would otherwise do all at once.
    /// </summary>
    static bool s_is_catching_up;

    /// <summary>Whether the work and the starts are done, and the hold waits for the picture of the world to be ready.</summary>
    static bool s_is_warming;

    public static bool IsHolding => s_work is not null || s_is_starting || s_is_catching_up || s_is_warming;

    /// <summary>
    /// Whether the world, all started, is being drawn unseen, some of its pictures a frame, so that the first frame shown
    /// after the hold has them all in place: <see cref="IsPictureWaiting"/> says when it has.
    /// </summary>
    public static bool IsWarming => s_is_warming;

    /// <summary>
    /// Set by a host that shows the world: whether the last unseen drawing of it left something that waits to be painted
    /// or sent to the graphics card. Without it, the hold ends with the starts.
    /// </summary>
    public static Func<bool>? IsPictureWaiting { get; set; }

    /// <summary>
    /// Holds the world from the next piece of the frame on, which is the end of the start callbacks under way when a start
    /// calls it; each step of <paramref name="work"/> is a piece, from the next frame on, then each start callback that
    /// waited for it, in their order, and then each collider that the solver has yet to see where it stands.
    /// </summary>
    public static void start(IEnumerator work)
    {
        if (s_work is not null)
            throw new InvalidOperationException("The world is held already.");
        (s_work, s_is_starting, s_is_started, s_is_catching_up, s_is_warming) = (work, true, false, true, false);
    }

    /// <summary>Runs pieces of the work for the frame's share, or until it is done.</summary>
    internal static void advance()
    {
        if (s_is_warming)
        {
            s_is_warming = IsPictureWaiting?.Invoke() ?? false;
            return;
        }
        FrameShare share = new(MILLISECONDS_A_FRAME);
        do
        {
            if (s_work is not null)
            {
                if (!next_step())
                    s_work = null;
                continue;
            }
            if (s_is_starting)
            {
                if (World.start_next())
                    continue;
                if (!s_is_started)
                {
                    s_is_started = true;
                    tell_started();
                    continue;
                }
                s_is_starting = false;
            }
            if (!(s_is_catching_up = Physics.Simulation.catch_up_next()))
            {
                // All has started: where a host draws the world, the hold waits for its picture.
                s_is_warming = IsPictureWaiting is not null;
                return;
            }
        }
        while (!share.spend());
    }

    /// <summary>As a start callback that throws, a step that throws ends the work: what is left of it is not done.</summary>
    static bool next_step()
    {
        try
        {
            return s_work!.MoveNext();
        }
        catch (Exception exception)
        {
            Log.exception(exception);
            return false;
        }
    }

    /// <summary>As a step that throws, a listener that throws is reported; the hold goes on.</summary>
    static void tell_started()
    {
        try
        {
            on_started?.Invoke();
        }
        catch (Exception exception)
        {
            Log.exception(exception);
        }
    }

    internal static void reset() => (s_work, s_is_starting, s_is_started, s_is_catching_up, s_is_warming) = (null, false, false, false, false);
}
