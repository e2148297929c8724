using CoinShover.Driver;
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class PrizePoseTests
{
    const float PLUSH = 58, FLAT = 80;

    public static TheoryData<string, float, float, float, float, bool> Poses => new()
    {
        // name, recline; degrees about x (back), about y (clockwise from above), about z; on its base
        { "a cuddly toy as it lands", PLUSH, 0, 0, 0, true },
        { "a cuddly toy tipped back a little", PLUSH, 25, 0, 0, true },
        { "a cuddly toy rocked back past lying on its back, legs up", PLUSH, 35, 0, 0, false },
        { "a cuddly toy rocked forward onto its front", PLUSH, -40, 0, 0, true },
        { "a cuddly toy on its side", PLUSH, 0, 0, 80, false },
        { "a cuddly toy turned aside", PLUSH, 0, 90, 0, true },
        { "a cuddly toy turned away, its back upside down", PLUSH, 0, 180, 0, false },
        { "a car turned away, its back the right way up", 14, 0, 180, 0, true },
        { "a flat toy face up", FLAT, 0, 0, 0, true },
        { "a flat toy face up, turned across the board", FLAT, 0, 90, 0, true },
        { "a flat toy tipped back onto a coin", FLAT, 20, 0, 0, true },
        { "a flat toy face up, upside down on the screen", FLAT, 0, 180, 0, true },
        { "a flat toy on its edge", FLAT, 60, 0, 0, false },
        { "a flat toy face down", FLAT, 0, 0, 180, false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void a_prize_stands_on_its_base_when_its_base_is_down_and_it_shows_its_front_the_right_way_up(
        string name, float recline, float back, float turn, float roll, bool expected)
    {
        Vector3 camera_up = Vector3.Transform(Vector3.UnitY, Rotations.euler(MachineGeometry.CAMERA_PITCH, 0, 0));
        // The roll about z comes first, then the tip back, then the turn on the bed.
        Quaternion rotation = Rotations.euler(0, turn, 0) * Rotations.euler(back, 0, 0) * Rotations.euler(0, 0, roll);
        Assert.True(expected == PrizePose.on_its_base(rotation, recline, camera_up), name);
    }
}
