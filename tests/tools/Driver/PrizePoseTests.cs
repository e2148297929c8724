/*
 * Checks when PrizePose takes a prize to be standing on its base, given its rotation, the recline
 * of its kind and the camera's up direction. Each row gives three angles, which the theory joins
 * into one rotation and compares with the expected verdict. Both the lean from the rest pose and
 * the way up on the screen count, so a prize can fail with its base level.
 */
using CoinShover.Driver;
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class PrizePoseTests
{
    const float PLUSH = 58, DINOSAUR = 42, FISH = 24, CAR = 14, FLAT = 80;

    /// <summary>
    /// The same turn gives different answers by recline: at 90 degrees the car (14) and the flat
    /// toy (80) pass, but the cuddly toy (58) fails, as its back then lies sideways on the screen.
    /// Tipping is not judged evenly either: the cuddly toy passes 25 degrees forward but fails 28
    /// back, though 28 is well under its recline.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Poses => new()
    {
        // name, recline; degrees about x (back), about y (clockwise from above), about z; on its base
        { "a cuddly toy as it lands", PLUSH, 0, 0, 0, true },
        { "a cuddly toy tipped back a little on the slope of the bed", PLUSH, 10, 0, 0, true },
        { "a cuddly toy on its back, legs out, its base tipped less than its recline", PLUSH, 28, 0, 0, false },
        { "a cuddly toy rocked back past lying on its back, legs up", PLUSH, 40, 0, 0, false },
        { "a cuddly toy rocked forward, sitting up", PLUSH, -25, 0, 0, true },
        { "a cuddly toy pitched onto its front", PLUSH, -45, 0, 0, false },
        { "a cuddly toy leaning aside on a coin", PLUSH, 0, 0, 20, true },
        { "a cuddly toy on its side", PLUSH, 0, 0, 80, false },
        { "a cuddly toy turned half aside", PLUSH, 0, 45, 0, true },
        { "a cuddly toy turned aside, lying back sideways on the screen", PLUSH, 0, 90, 0, false },
        { "a cuddly toy turned away, its back upside down", PLUSH, 0, 180, 0, false },
        { "a dinosaur on its side", DINOSAUR, 0, 30, 90, false },
        { "a dinosaur tipped back onto its tail", DINOSAUR, 35, 0, 0, false },
        { "a dinosaur turned aside and a little away, as if propped against a wall", DINOSAUR, 0, 106, 0, false },
        { "a dinosaur turned a little aside", DINOSAUR, 0, -40, 0, true },
        { "a fish on its wave, turned a little", FISH, 5, -10, 0, true },
        { "a fish on its flank", FISH, 0, 0, -70, false },
        { "a car turned away, its back the right way up", CAR, 0, 180, 0, true },
        { "a car turned aside", CAR, 0, 90, 0, true },
        { "a flat toy face up", FLAT, 0, 0, 0, true },
        { "a flat toy face up, turned across the board", FLAT, 0, 90, 0, true },
        { "a flat toy tipped back onto a coin", FLAT, 20, 0, 0, true },
        { "a flat toy face up, upside down on the screen", FLAT, 0, 180, 0, true },
        { "a flat toy propped steeply on the pile", FLAT, 40, 0, 0, false },
        { "a yo-yo on its rim", FLAT, 0, 15, 90, false },
        { "a whistle standing on its end", FLAT, 90, 0, 0, false },
        { "a flat toy face down", FLAT, 0, 0, 180, false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void a_prize_stands_on_its_base_when_it_leans_little_from_its_rest_pose_and_shows_its_front_the_right_way_up(
        string name, float recline, float back, float turn, float roll, bool expected)
    {
        // The way up is judged as the player sees it, so the world's up is pitched with the
        // camera.
        Vector3 camera_up = Vector3.Transform(Vector3.UnitY, Rotations.euler(MachineGeometry.CAMERA_PITCH, 0, 0));
        // The roll about z comes first, then the tip back, then the turn on the bed.
        Quaternion rotation = Rotations.euler(0, turn, 0) * Rotations.euler(back, 0, 0) * Rotations.euler(0, 0, roll);
        // As the turn is applied last, about the vertical, it leaves the lean unchanged: the yo-yo
        // rolled 90 degrees stays on its rim when turned 15.
        Assert.True(expected == PrizePose.on_its_base(rotation, recline, camera_up), name);
    }
}
