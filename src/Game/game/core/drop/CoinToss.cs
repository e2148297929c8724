namespace CoinShover;

/// <summary>
/// How a dropped coin leaves the player's fingers: turned any way about the vertical, tipped a little off the flat and
/// spinning slowly, all drawn from the game's generator, so that a seed repeats its drops. It turns as it falls and lands on
/// its rim first, which rocks it down flat with a wobble; on the pusher's bare steel top it is seen to hop first
/// (<see cref="LandingHop"/>).
/// </summary>
public static class CoinToss
{
    /// <summary>Degrees off the flat at the moment it is let go.</summary>
    public const float MIN_TILT = 6, MAX_TILT = 22;

    /// <summary>Radians per second about a level axis, which tips it further as it falls, and about the vertical.</summary>
    public const float MIN_TUMBLE = 0.5f, MAX_TUMBLE = 2, MAX_TWIST = 1.5f;

    /// <summary>Turns the coin from <paramref name="rotation"/> and sets it spinning.</summary>
    public static void toss(Rizi coin, Quaternion rotation)
    {
        float heading = Rng.range(0f, MathF.Tau);
        float lean_direction = Rng.range(0f, MathF.Tau);
        Vector3 lean_axis = new(MathF.Cos(lean_direction), 0f, MathF.Sin(lean_direction));
        float tilt = Rng.range(MIN_TILT, MAX_TILT) * MathF.PI / 180f;
        coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(lean_axis, tilt)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading) * rotation;
        if (coin.get_component<RigidBody>() is { } body)
        {
            body.AngularVelocity = lean_axis * Rng.range(MIN_TUMBLE, MAX_TUMBLE)
                + Vector3.UnitY * Rng.range(-MAX_TWIST, MAX_TWIST);
        }
        coin.get_component<LandingHop>()?.arm();
    }
}
