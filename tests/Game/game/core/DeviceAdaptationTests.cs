/*
 * Gives objects rules for platforms, builds, screen shapes and tilt, and checks what becomes of
 * them on the test device. Rules placed in the scene need a frame to act, so those tests run
 * frames before looking; the rule on a copied object is checked at once. Tilt goes through a
 * shared manager that receivers sign up with.
 */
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
        // Kept in the order of the cases, so the two lists can be compared place by place.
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

        // Scale has an entry for both, and the screen's 3 wins over the platform's 2. Position has
        // platform entries only, so Android's 5 applies and the iPad's 4 is passed over.
        Assert.Equal((new Vector3(3), new Vector3(5)), (copy.LocalScale, copy.LocalPosition));
    }

    [Fact]
    public void a_body_takes_this_phone_s_values_and_a_value_falls_back_from_the_platform_to_the_screen()
    {
        RigidBody body = new();
        var coin = node("Coin", body, new PlatformRigidBodyProperties
        {
            m_platform_mass = new() { m_default = 1, m_android = 2 },
            m_platform_drag = new() { m_default = 0.5f, m_ios = 9 },
            m_platform_angular_drag = new() { m_default = 0.1f, m_android = 0.3f, m_iphone = 0.7f },
        }).place();
        frames();
        // Mass and angular drag have an Android value, which wins over the default; drag has only
        // an iOS one, so its default of 0.5 stays.
        Assert.Equal((2f, 0.5f, 0.3f), (body.Mass, body.Drag, body.AngularDrag));
        // The component removes itself once the values are handed to the body.
        Assert.False(coin.get_component<PlatformRigidBodyProperties>().is_live());

        AspectSpecificValueFloat[] by_screen = [new() { m_aspect_ratio = AspectRatios.get_aspect_ratio(), m_value = 8 }];
        // An Android entry gives 7 at once, an iPad one is passed over for the screen's 8, and
        // without either list the fallback of 1 is returned.
        Assert.Equal([7f, 8f, 1f], [
            PlatformValue.get_platform_float([new() { m_Platform = Platform.Android, m_value = 7 }], by_screen, 1),
            PlatformValue.get_platform_float([new() { m_Platform = Platform.iPad, m_value = 7 }], by_screen, 1),
            PlatformValue.get_platform_float(null, null, 1),
        ]);
        Assert.Equal(new Vector2(4), PlatformValue.get_platform_vector2(
            null, [new() { m_aspect_ratio = AspectRatios.get_aspect_ratio(), m_value = new(4) }], Vector2.One));
    }

    [Fact]
    public void a_receiver_follows_the_tilt_from_where_the_phone_was_held()
    {
        node("Manager", new RotatingObjectsManager()).place();
        var receiver = node("Prize", new RotatingObjectReceiver()).place().the<RotatingObjectReceiver>();
        receiver.activate_rotation();
        play(0.5f);
        // With the phone held as it was at the start, half a second of play turns nothing.
        Assert.Equal(Vector3.Zero, RotatingObjectsManager.CurrentRotation);

        // The shake key, held down, makes the tilt that the manager reads over the next frames.
        Input.feed_key(Key.Shake, down: true);
        frames(3);
        Assert.InRange(MathF.Abs(RotatingObjectsManager.CurrentRotation.Y), 1f, RotatingObjectsManager.MAXIMUM_ROTATION);
        Assert.NotEqual(Quaternion.Identity, receiver.Transform.Rotation);

        receiver.SceneObject.set_active(false);
        // A receiver that is switched off signs itself off, which brings the count back to 0.
        Assert.Equal(0, RotatingObjectsManager.RotationCount);
    }
}
