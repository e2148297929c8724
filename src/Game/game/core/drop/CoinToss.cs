namespace CoinShover;

/// <summary>
/// How a dropped coin leaves the player's fingers: turned any way about the vertical, tipped a little off the flat and
/// spinning slowly, all drawn from the game's generator, so that a seed repeats its drops. Some turn back toward the flat as
/// they fall and land a few degrees off it, one rim a moment before the other: on the pusher's steel top such a coin rings
/// off and hops, and comes down on a rim again, which rocks it flat. The others tip further as they fall and land on a rim
/// steeply, which spends the blow in turning them flat, and they lie where they fall.
/// </summary>
public static class CoinToss
{
    /// <summary>Degrees off the flat at the moment it is let go.</summary>
    public const float MIN_TILT = 6, MAX_TILT = 22;

    /// <summary>The share of drops that turn back toward the flat as they fall.</summary>
    public const float FLAT_LANDINGS = 0.3f;

    /// <summary>Degrees off the flat as such a drop lands, and the seconds that a dropped coin falls before it does.</summary>
    public const float MIN_LANDING_TILT = 1, MAX_LANDING_TILT = 6, FALL_SECONDS = 0.27f;

    /// <summary>
    /// Radians per second about a level axis, with which the others tip further as they fall, and about the vertical.
    /// </summary>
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
            // One draw picks both the kind of landing and how it lands, so that every drop takes as many draws.
            float draw = Rng.Value;
            Vector3 tumble = draw < FLAT_LANDINGS
                ? -lean_axis * (tilt - Maths.lerp(MIN_LANDING_TILT, MAX_LANDING_TILT, draw / FLAT_LANDINGS) * MathF.PI / 180f)
                    / FALL_SECONDS
                : lean_axis * Maths.lerp(MIN_TUMBLE, MAX_TUMBLE, (draw - FLAT_LANDINGS) / (1 - FLAT_LANDINGS));
            body.AngularVelocity = tumble + Vector3.UnitY * Rng.range(-MAX_TWIST, MAX_TWIST);
        }
    }
}
