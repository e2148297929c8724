using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover.Content;

/// <summary>Where the coins of waves fall, and what a new player's first gifts hold.</summary>
static class BoardEffects
{
    const float PITCH = 0.45f;

    /// <summary>Each shows one kind of special coin beside something that simply pays.</summary>
    static readonly ItemMetaDataTypeID[] FIRST_GIFTS =
    [
        SilverCoin, CoinShower, XP15Coin, SilverCoin,
        SilverCoin, GiantCoinRewarder, ShoverDollarCoin, SilverCoin,
    ];

    /// <summary>
    /// Two staggered layers, about as many coins as a mega push sweeps off. The back rows start higher and so land later.
    /// </summary>
    public static IEnumerable<Vector3> Wave => [.. layer(across: 5, height: 0.6f), .. layer(across: 4, height: 0.95f)];

    /// <summary>
    /// A spiral that winds outward over the middle of the field, each coin a golden angle round from the last and as far
    /// out as keeps the coins evenly spaced, so that they come down side by side in one shingled layer rather than in rings
    /// that overlap; the field is longer than it is wide, and so is the spiral.
    /// </summary>
    public static Vector3[] SuperShower =>
    [
        .. from i in Enumerable.Range(0, SUPER_SHOWER_COINS)
           let turn = MathF.SinCos(i * GOLDEN_ANGLE)
           let reach = MathF.Sqrt((i + 0.5f) / SUPER_SHOWER_COINS)
           select new Vector3(turn.Cos * reach * 0.8f, 1.3f, -0.4f + (turn.Sin * reach * 1.1f)),
    ];

    const int SUPER_SHOWER_COINS = 30;

    /// <summary>Radians: the turn that never lines a coin up behind an earlier one.</summary>
    static readonly float GOLDEN_ANGLE = MathF.PI * (3 - MathF.Sqrt(5));

    public static SceneObject managers() => node("CoinEffects",
        new CoinEffectWave { m_coin_wave_object_data = [.. Wave.Select(at => new CoinWaveObjectData(at, Quaternion.Identity))] },
        new CoinEffectGiant { m_fx_for_giant_coin_bonus_coins = prize_flash() },
        new CoinEffectGift
        {
            m_ftue_items = [.. FIRST_GIFTS.Select(id => ItemMetaData.get_item_meta_data(id).ItemCollectableID!)],
        });

    /// <summary>A burst for a prize that arrives by surprise; it clears itself away.</summary>
    public static SceneObject prize_flash() =>
        ParticlePresets.burst(Palette.Pink.Light).change<ParticleSystem>(burst => burst.DestroyWhenDone = true);

    static IEnumerable<Vector3> layer(int across, float height) =>
        from row in Enumerable.Range(0, across)
        from column in Enumerable.Range(0, across)
        let middle = (across - 1) / 2f
        select new Vector3((column - middle) * PITCH, height + (row * 0.12f), -0.8f + ((row - middle) * PITCH));
}
