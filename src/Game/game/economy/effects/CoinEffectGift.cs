/*
 * Picks a coin template for each of four fixed offsets and spawns them around the machine's giant
 * spawn point. The choice is a lazy sequence that apply pulls one coin at a time, and it moves a
 * saved index through the scripted list as it goes. Once that list is used up, or on another
 * machine type, places are shared between silver and random special coins.
 */
namespace CoinShover;

/// <summary>
/// Drops four coins: two silver and two different special ones or, for a new player, the next of a scripted list.
/// </summary>
public sealed class CoinEffectGift : ComponentSingleton<CoinEffectGift>
{
    public const int NUM_OF_COINS_PER_GIFT_COIN_EFFECT = 4;
    public const int MIN_NUM_SILVER_COINS_PER_GIFT_COIN_EFFECT = 2;
    public const string FTUE_ITEM_INDEX_SAVE_KEY = "CoinEffectGift::FTUEItemIndex";

    /// <summary>
    /// Bounds the redraws, so that a machine with too few kinds of special coin cannot cause an
    /// endless loop.
    /// </summary>
    private const int MAX_DRAWS_FOR_A_NEW_KIND = 10;

    /// <summary>From the machine's giant spawn point, in x and z.</summary>
    private static readonly Vector2[] GIFT_COIN_EFFECT_COIN_OFFSETS =
        [new(-1, 0.55f), new(-0.35f, 0.1f), new(0.35f, 0.1f), new(1, 0.55f)];

    /// <summary>The coins of a player's first gifts on the first machine, in order.</summary>
    [EditorField] internal ItemCollectableID[] m_ftue_items = [];

    /// <summary>
    /// The next scripted coin, counted in coins and not in gifts; it is kept across sessions.
    /// </summary>
    private int m_ftue_item_index;

    public void init()
    {
        load();
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
    }

    public void apply()
    {
        // Without a machine nothing is spawned and the scripted list does not advance.
        if (MachineProxy.CurrentMachine is not { } machine)
            return;

        Sound.Instance.play_sfx(Sound.SoundFX.CoinGift);
        var centre = machine.get_named_transform(SpawnPoints.GIANT_ITEM).Position;
        var rotation = machine.get_named_transform(SpawnPoints.ITEM).Rotation;
        foreach (var (offset, template) in GIFT_COIN_EFFECT_COIN_OFFSETS.Zip(choose_coins(machine)))
            Rizi.spawn(template, centre + new Vector3(offset.X, 0, offset.Y), rotation, CoinSpawnType.GiftEffect);
    }

    public void load() => m_ftue_item_index = SaveSystemHelper.get_int(FTUE_ITEM_INDEX_SAVE_KEY, 0);

    public void save() => SaveSystemHelper.set_int(FTUE_ITEM_INDEX_SAVE_KEY, m_ftue_item_index);

    public void validity_checks()
    {
        if (GIFT_COIN_EFFECT_COIN_OFFSETS.Length != NUM_OF_COINS_PER_GIFT_COIN_EFFECT)
            Log.error("CoinEffectGift: GIFT_COIN_EFFECT_COIN_OFFSETS.Length != NUM_OF_COINS_PER_GIFT_COIN_EFFECT!");
    }

    protected override void on_create() => Instance = this;

    private static Rizi? draw_special_coin(Machine machine, HashSet<Rizi?> drawn)
    {
        var coin = machine.get_random_special_coin_template();
        // Add returns false for a kind this gift already has, which forces another draw. After ten
        // draws in total the repeat is accepted.
        for (var draws = 1; !drawn.Add(coin) && draws < MAX_DRAWS_FOR_A_NEW_KIND; draws++)
            coin = machine.get_random_special_coin_template();
        return coin;
    }

    private IEnumerable<SceneObject?> choose_coins(Machine machine)
    {
        // Chosen afresh for each gift; if places 1 and 3 come up, 0 and 2 get special coins.
        var silver_places = Utility.get_random_unique_numbers_from_range(
            MIN_NUM_SILVER_COINS_PER_GIFT_COIN_EFFECT, 0, NUM_OF_COINS_PER_GIFT_COIN_EFFECT - 1);
        HashSet<Rizi?> drawn = [];
        for (var place = 0; place < NUM_OF_COINS_PER_GIFT_COIN_EFFECT; place++)
        {
            // The script goes first and can end within a gift: with six entries, the second gift
            // takes the last two for places 0 and 1 and fills the others by the usual rule.
            if (machine.MachineType == MachineType.First && m_ftue_item_index >= 0 && m_ftue_item_index < m_ftue_items.Length)
                yield return machine.get_coin_template(m_ftue_items[m_ftue_item_index++]);
            else if (silver_places.Contains(place) && machine.get_coin(ItemMetaDataTypeID.SilverCoin) is { } silver)
                yield return silver.SceneObject;
            else
                yield return draw_special_coin(machine, drawn)?.SceneObject;
        }
    }
}
