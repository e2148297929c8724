namespace CoinShover.Tests;

public sealed class HeapSlideTests
{
    const float RADIUS = 0.215f, HALF_THICKNESS = 0.04f, FACE_Z = 0.6f;

    /// <summary>On two coins lying flat: its lowest point a hair under two thicknesses up, as a heap holds it.</summary>
    const float HIGH = 1.6f * 2 * HALF_THICKNESS;

    public static TheoryData<string, float, float, float, float, float, bool> Coins => new()
    {
        // name, its middle's height and place along the board, its lean in degrees; its speed up and its spin; it slides off
        { "lying flat on two coins, shoved along", 5 * HALF_THICKNESS, 0.3f, 0, 0.1f, 0.5f, true },
        { "lying flat high on the heap, rocking a little", 7 * HALF_THICKNESS, 0.4f, 12, 0, 1.5f, true },
        { "lying flat on one coin", 3 * HALF_THICKNESS, 0.3f, 0, 0, 0, false },
        { "on the pusher's top, behind its face", 0.22f + 5 * HALF_THICKNESS, 0.8f, 0, 0, 0, false },
        { "leaning down the heap's front", 6 * HALF_THICKNESS, 0.3f, 35, 0, 0.5f, false },
        { "tumbling down the heap", 5 * HALF_THICKNESS, 0.3f, 5, 0, 4, false },
        { "falling onto the heap", 8 * HALF_THICKNESS, 0.3f, 5, -2, 1, false },
    };

    /// <summary>
    /// Taps in one place raised a heap in front of the pusher's face, and the face shoved it: the coins lying on it rode its
    /// front slope down a layer at a time for the whole stroke. A coin on two others slides off; what tumbles or falls, lies
    /// lower or leans down the heap is left to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Coins))]
    public void a_coin_high_on_the_heap_in_front_of_the_face_slides_off_it(string name, float y, float z, float lean,
        float rise, float spin, bool slides)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * MathF.PI / 180));

        Assert.True(slides == HeapSlide.lies_high(new(0.2f, y, z), up, new(0, rise, -0.55f), new(spin, 0, 0), FACE_Z, HIGH,
            RADIUS, HALF_THICKNESS), name);
    }
}
