using static CoinShover.Content.BalloonPopScreen;

namespace CoinShover.Content;

/// <summary>
/// How balloon pop moves. Each list is in the order in which the game plays its clips by number, so the order is the
/// meaning: see the game's manager for what each number is for.
/// </summary>
static class BalloonPopClips
{
    static readonly Vector3 s_level = Vector3.Zero;

    /// <summary>The parts of the game's screen stand under its holder, beside which the players are.</summary>
    const string S = "ScreenHolder/Screen/";

    static Vector3 tilt(float degrees) => new(0, 0, degrees);

    /// <summary>A curtain of the game's colours sweeps across: in, then out the other side.</summary>
    public static AnimationClip[] transitions() => [swipe("IntroSwipe"), swipe("RoundSwipe")];

    static AnimationClip swipe(string name) => new AnimationClip(name)
        .active("Swipe", (0, true), (1.5f, false))
        .position("Swipe", (0, new Vector3(-1500, 0, 0)), (0.55f, Vector3.Zero, Easing.Out), (0.95f, Vector3.Zero),
            (1.5f, new Vector3(1500, 0, 0), Easing.In));

    /// <summary>The grand prize's promise, the shuffle of the tickets, and the call to throw.</summary>
    public static AnimationClip[] phases() => [promo(), shuffle(), call_to_action()];

    static AnimationClip promo() => new AnimationClip("GrandPrizePromo")
        .active(S + "Promo", (0, true), (4.3f, false))
        .scale(S + "Promo", (0, 0f), (0.35f, 1.1f, Easing.Overshoot), (0.5f, 1f), (3.9f, 1f), (4.3f, 0f, Easing.In));

    /// <summary>The round's tickets whirl round the board before the balloons float up over them.</summary>
    static AnimationClip shuffle()
    {
        var clip = new AnimationClip(S + "Shuffle").active(S + "Shuffle", (0, true), (3.5f, false))
            .scale(S + "Shuffle", (0, 0f), (0.3f, 1f, Easing.Overshoot), (3.2f, 1f), (3.5f, 0f, Easing.In));
        for (int slot = 0; slot < 9; slot++)
        {
            var keys = Enumerable.Range(0, 8).Select(step =>
            {
                float angle = (slot * 40 + step * 95) * MathF.PI / 180, radius = 150 + (slot * 37 + step * 61) % 180;
                return new AnimationKey<Vector3>(step * 0.45f, new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0),
                    Easing.InOut);
            }).ToArray();
            clip = clip.position(S + $"Shuffle/Ticket{slot}", keys)
                .rotation(S + $"Shuffle/Ticket{slot}", (0, tilt(-25)), (1.1f, tilt(20)), (2.2f, tilt(-15)), (3.2f, tilt(10)));
        }
        return clip;
    }

    static AnimationClip call_to_action() => new AnimationClip("CallToAction")
        .scale(S + "CallToActionHolder/CallToAction", (0, 0f), (0.3f, 1.1f, Easing.Overshoot), (0.45f, 1f), (1.8f, 1f),
            (2.1f, 0f, Easing.In));

    public static AnimationClip[] header() =>
    [
        new AnimationClip("RoundHeader")
            .scale(S + "Header", (0, 0f), (0.3f, 1.25f, Easing.Out), (0.5f, 1f, Easing.Overshoot))
            .rotation(S + "Header", (0, tilt(-8)), (0.3f, tilt(4)), (0.5f, s_level)),
    ];

    /// <summary>The grand prize's pile: shaken when the darts run out, cheered when some are bought, and its arrival.</summary>
    public static AnimationClip[] gold_pile() =>
    [
        new AnimationClip("PileShake")
            .rotation(S + "PrizeHolder/Prize", (0, s_level), (0.08f, tilt(10)), (0.18f, tilt(-9)), (0.28f, tilt(6)), (0.4f, s_level)),
        new AnimationClip("PileBought")
            .scale(S + "PrizeHolder/Prize", (0, 1f), (0.15f, 1.25f, Easing.Out), (0.45f, 1f, Easing.Overshoot)),
        new AnimationClip("PileArrives")
            .active(S + "PrizeFlight", (0, true), (1f, false))
            .position(S + "PrizeFlight", (0, new Vector3(0, BOARD_Y, 0)), (0.35f, new Vector3(0, BOARD_Y, 0)),
                (0.95f, new Vector3(PRIZE_X, METER_Y + 20, 0), Easing.InOut))
            .scale(S + "PrizeFlight", (0, 0f), (0.3f, 1.4f, Easing.Overshoot), (0.95f, 0.5f, Easing.In)),
    ];

    /// <summary>The round's reward springs in; once collected, its button goes.</summary>
    public static AnimationClip[] round_reward() =>
    [
        new AnimationClip("RewardOpen")
            .scale(S + "RoundRewardHolder/RoundReward", (0, 0f), (0.35f, 1.08f, Easing.Overshoot), (0.5f, 1f))
            .scale(S + "RoundRewardHolder/RoundReward/BalloonPopCollectRound", (0, 1f)),
        new AnimationClip("RewardCollected")
            .scale(S + "RoundRewardHolder/RoundReward/BalloonPopCollectRound", (0, 1f), (0.1f, 1.15f), (0.3f, 0f, Easing.In))
            .rotation(S + "RoundRewardHolder/RoundReward/Present", (0, s_level), (0.1f, tilt(12)), (0.2f, tilt(-12)),
                (0.3f, s_level)),
    ];

    /// <summary>The grand prize's screen, coming and going.</summary>
    public static AnimationClip[] grand_prize() =>
    [
        new AnimationClip("GrandPrizeShow")
            .active("GrandPrize", (0, true))
            .scale("GrandPrize", (0, 0.3f), (0.45f, 1.06f, Easing.Overshoot), (0.6f, 1f)),
        new AnimationClip("GrandPrizeClose")
            .scale("GrandPrize", (0, 1f), (0.3f, 0f, Easing.In))
            .active("GrandPrize", (0, true), (0.3f, false)),
    ];

    /// <summary>
    /// A throw at each balloon: the dart leaves the quiver, turns towards its balloon and flies into it. Its first frame is
    /// the dart ready in the quiver.
    /// </summary>
    public static AnimationClip[] throws() => [.. Enumerable.Range(0, 9).Select(index =>
    {
        Vector3 to = anchor(index) + new Vector3(0, -20, 0), from = new(0, READY_Y, 0);
        float degrees = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
        return new AnimationClip($"Throw{index}")
            .active(S + "FlyingDart", (0, true), (0.34f, false))
            .position(S + "FlyingDart", (0, from), (0.08f, from - new Vector3(0, 30, 0)), (0.32f, to, Easing.In))
            .rotation(S + "FlyingDart", (0, s_level), (0.08f, tilt(-degrees)), (0.32f, tilt(-degrees)))
            .scale(S + "FlyingDart", (0, 1f), (0.32f, 0.7f));
    })];

    /// <summary>The darts in the quiver settle after a throw, a refill or a purchase.</summary>
    public static AnimationClip[] loads() =>
    [
        reload("Load0", 90), reload("Load1", 50), reload("Load2", 120), reload("Load3", 40), reload("Load4", 70),
    ];

    /// <summary>Its first frame is the darts at rest, which is how a clip held at speed 0 poses them.</summary>
    static AnimationClip reload(string name, float drop) => new AnimationClip(name)
        .position(S + "Quiver/Darts", (0, Vector3.Zero), (0.1f, new Vector3(0, -drop, 0), Easing.Out),
            (0.4f, Vector3.Zero, Easing.Overshoot))
        .scale(S + "Quiver/Darts", (0, 1f), (0.1f, 0.9f), (0.4f, 1f, Easing.Overshoot));

    /// <summary>A balloon swells, bursts into shreds and is gone; the ticket that it hid is left.</summary>
    public static AnimationClip pop() => new AnimationClip("Pop")
        .scale("Body", (0, 1f), (0.08f, 1.22f, Easing.Out), (0.14f, 0.2f, Easing.In))
        .active("Body", (0, true), (0.14f, false))
        .active("Burst", (0, false), (0.1f, true), (0.45f, false))
        .scale("Burst", (0.1f, 0.3f), (0.3f, 1.5f, Easing.Out), (0.45f, 1.7f))
        .value<UIWidget>("Burst", (widget, alpha) => widget.Alpha = alpha, (0.1f, 1), (0.45f, 0))
        .active("Confetti", (0, false), (0.1f, true));
}
