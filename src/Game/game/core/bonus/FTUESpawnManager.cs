using System.Globalization;

namespace CoinShover;

/// <summary>One scripted special coin: it replaces the plain coin that is closest to its point.</summary>
public sealed class FTUECoinSpawn(Rizi? coin, Vector3 spawn_point)
{
    /// <summary>The special coin's template.</summary>
    public SceneObject? Rizi => coin?.SceneObject;

    public Vector3 SpawnPoint => spawn_point;
}

/// <summary>
/// A new player's first special coins and prizes follow two remote scripts instead of chance. How far the player has
/// got is saved, so each script plays once; a script with any mistake in it is ignored as a whole.
/// </summary>
public sealed class FTUESpawnManager : ComponentSingleton<FTUESpawnManager>
{
    public const string FTUE_SPAWN_PRIZE_INDEX_SAVE_KEY = "FTUESpawnManager.PrizeIndexKey";
    public const string FTUE_SPAWN_COIN_INDEX_SAVE_KEY = "FTUESpawnManager.CoinIndexKey";

    private List<FTUECoinSpawn>? m_coin_list;
    private List<ItemTypePrize>? m_prize_list;

    public int CurrentCoinIndex { get; set; }

    public int CurrentPrizeIndex { get; set; }

    public string NextCoinName => NextCoin?.Rizi?.get_component<Rizi>()?.ItemCollectableID.ToString() ?? "None";

    public string NextPrizeName => NextPrize?.ItemCollectableID.ToString() ?? "None";

    private FTUECoinSpawn? NextCoin => m_coin_list?.ElementAtOrDefault(CurrentCoinIndex);

    private ItemTypePrize? NextPrize => m_prize_list?.ElementAtOrDefault(CurrentPrizeIndex);

    public void init()
    {
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        CurrentPrizeIndex = SaveSystemHelper.get_int(FTUE_SPAWN_PRIZE_INDEX_SAVE_KEY, 0);
        CurrentCoinIndex = SaveSystemHelper.get_int(FTUE_SPAWN_COIN_INDEX_SAVE_KEY, 0);
    }

    public void save()
    {
        SaveSystemHelper.set_int(FTUE_SPAWN_COIN_INDEX_SAVE_KEY, CurrentCoinIndex);
        SaveSystemHelper.set_int(FTUE_SPAWN_PRIZE_INDEX_SAVE_KEY, CurrentPrizeIndex);
    }

    /// <summary>Reads the scripts for the machine just loaded. Only the first machine has any.</summary>
    public void load_ftue_spawn_lists()
    {
        if (MachineProxy.CurrentMachine?.MachineType != MachineType.First)
        {
            m_coin_list = null;
            m_prize_list = null;
            return;
        }

        if (ABVariables.FTUE_PRIZE_SCRIPT_ENABLED.Value)
        {
            m_prize_list = get_prize_list();
        }

        if (ABVariables.FTUE_SPECIAL_COIN_SCRIPT_ENABLED.Value)
        {
            m_coin_list = get_coin_list();
        }
    }

    public FTUECoinSpawn? get_next_coin()
    {
        FTUECoinSpawn? coin = NextCoin;
        CurrentCoinIndex += coin == null ? 0 : 1;
        return coin;
    }

    public ItemTypePrize? get_next_prize()
    {
        ItemTypePrize? prize = NextPrize;
        CurrentPrizeIndex += prize == null ? 0 : 1;
        return prize;
    }

    /// <summary>Reads "collection.item" entries.</summary>
    public List<ItemTypePrize>? get_prize_list() =>
        all_or_nothing(ABVariables.FTUE_PRIZE_SCRIPT.Value.Split(',').Select(parse_prize));

    /// <summary>Reads "group,x,z" triples.</summary>
    public List<FTUECoinSpawn>? get_coin_list() =>
        all_or_nothing(ABVariables.FTUE_SPECIAL_COIN_SCRIPT.Value.Split(',').Chunk(3).Select(parse_coin));

    protected override void on_create() => Instance = this;

    private static List<T>? all_or_nothing<T>(IEnumerable<T?> entries) where T : class
    {
        List<T?> parsed = [.. entries];
        return parsed.Contains(null) ? null : [.. parsed.OfType<T>()];
    }

    private static ItemTypePrize? parse_prize(string entry) =>
        entry.Split('.') is [string line, string item] ? CollectionsManager.Instance.find_prize(line, item) : null;

    private static FTUECoinSpawn? parse_coin(string[] entry) =>
        entry is [string group, string x_text, string z_text]
        && float.TryParse(x_text, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(z_text, CultureInfo.InvariantCulture, out float z)
        && MachineProxy.CurrentMachine?.get_coin_template_from_type(group, "")?.get_component<Rizi>() is { } coin
            ? new FTUECoinSpawn(coin, new Vector3(x, 0f, z))
            : null;
}
