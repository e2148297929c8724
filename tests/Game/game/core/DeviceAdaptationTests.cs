using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>The components that adapt an object to the device, which here is an upright Android phone.</summary>
public sealed class DeviceAdaptationTests : EngineTest
{
    [Fact]
    public void objects_meant_for_other_builds_remove_themselves()
    {
        (Component Rule, bool Stays)[] cases =
        [
            (new PlatformSpecifics { m_restrict_platform = [Platform.iPhone, Platform.iPad] }, false),
            (new PlatformSpecifics { m_restrict_platform = [Platform.Android] }, true),
            (new RemoveMeBehavior { m_google = true }, false),
            (new RemoveMeBehavior { m_machine_type_second = true }, false),
            (new RemoveMeBehavior { m_iphone_free = true, m_coin_shover_jackpot = true }, true),
        ];
        SceneObject[] objects = [.. cases.Select(each => node("Object", each.Rule).place())];
        frames();

        Assert.Equal(cases.Select(each => each.Stays), objects.Select(each => each.is_live()));
    }

    [Fact]
    public void an_entry_for_the_screen_wins_over_one_for_the_platform()
    {
        PlatformSpecifics specifics = new()
        {
            m_local_scale_per_platform = [new(Platform.Android, new(2))],
            m_local_scale_per_aspect_ratio = [new(AspectRatios.get_aspect_ratio(), new(3))],
            m_local_position_per_platform = [new(Platform.iPad, new(4)), new(Platform.Android, new(5))],
        };
        Transform copy = node("Object", specifics).copy().Transform;

        Assert.Equal((new Vector3(3), new Vector3(5)), (copy.LocalScale, copy.LocalPosition));
    }

    [Fact]
    public void a_receiver_follows_the_tilt_from_where_the_phone_was_held()
    {
        node("Manager", new RotatingObjectsManager()).place();
        var receiver = node("Prize", new RotatingObjectReceiver()).place().the<RotatingObjectReceiver>();
        receiver.activate_rotation();
        play(0.5f);
        Assert.Equal(Vector3.Zero, RotatingObjectsManager.CurrentRotation);

        Input.feed_key(Key.Shake, down: true);
        frames(3);
        Assert.InRange(MathF.Abs(RotatingObjectsManager.CurrentRotation.Y), 1f, RotatingObjectsManager.MAXIMUM_ROTATION);
        Assert.NotEqual(Quaternion.Identity, receiver.Transform.Rotation);

        receiver.SceneObject.set_active(false);
        Assert.Equal(0, RotatingObjectsManager.RotationCount);
    }
}
