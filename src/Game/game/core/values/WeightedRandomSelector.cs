namespace CoinShover;

/// <summary>
/// Draws kinds of special coin by name, making the kind it drew less likely and every other more so. Its kinds' weights
/// are remote variables that its owner names (<see cref="ComposedKeys"/>).
/// </summary>
/// <param name="decrease_factor">Divides the weight of the kind that was drawn.</param>
/// <param name="increase_percent">The share by which every other weight grows; 0.1 is a tenth.</param>
/// <param name="increase_constant">Added to every other weight on top of that.</param>
[KeysListedBy(typeof(Machine))]
public sealed class WeightedRandomSelector(float decrease_factor = 2f, float increase_percent = 0f, float increase_constant = 0f)
{
    public const string WEIGHT_SAVE_KEY = "weight";
    public const string ENABLED_SAVE_KEY = "enabled";
    public const string BONUS_MULTIPLIER_SAVE_KEY = "bonus_multiplier";

    private const string RESET_MARKER_SAVE_KEY = "SpecialCoinRubberBandingReset";
    private const string COIN_WEIGHTS_KEY = "CoinWeights";
    private const string WALL = "Wall";
    private const int GAME_BALANCE_COIN_THRESHOLD = 1_000_000;

    public OrderedDictionary<string, Item> WeightTable { get; } = [];

    // The keys of the remote weights that init_default_weights read.
    private readonly List<string> m_default_weight_keys = [];

    /// <summary>The player is so rich that wall coins are held at their initial weight.</summary>
    public bool CoinWallCoinCountThresholdMet =>
        PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency) >= GAME_BALANCE_COIN_THRESHOLD;

    private IEnumerable<KeyValuePair<string, Item>> EnabledKinds => WeightTable.Where(kind => kind.Value.Enabled);

    /// <summary>
    /// Every key of the remote weights that the selector reads: those that <see cref="init_default_weights"/> read, and each
    /// kind's initial weight under "CoinWeights", to which a reset takes it. A machine that has a selector lists these with
    /// its own composed keys, so that a kind whose weights no variable declares is found before it plays at weight 0.
    /// </summary>
    public IEnumerable<string> ComposedKeys =>
        m_default_weight_keys.Concat(WeightTable.Keys.Select(name => remote_key(COIN_WEIGHTS_KEY, name, "Initial"))).Distinct();

    public static string build_save_key(string prefix, string item, string suffix) => $"{prefix}.{item}.{suffix}";

    /// <summary>Adds the kinds, disabled, with the weights that remote configuration holds under the given prefix.</summary>
    public void init_default_weights(string[] keys, string coin_weight_key)
    {
        foreach (var key in keys)
            add_item(key, remote_weight(coin_weight_key, key, "Initial"), remote_weight(coin_weight_key, key, "Max"), false, 1f);
    }

    public void add_item(string name, float initial_weight, float max_weight, bool enabled, float bonus_multiplier)
    {
        if (string.IsNullOrEmpty(name))
            return;

        WeightTable.TryAdd(name, new()
        {
            Weight = initial_weight, MaxWeight = max_weight, Enabled = enabled, BonusMultiplier = bonus_multiplier,
        });
    }

    public void enable_item(string name, bool enable) => WeightTable.GetValueOrDefault(name)?.Enabled = enable;

    public void set_bonus_multiplier(string name, float bonus_multiplier) =>
        WeightTable.GetValueOrDefault(name)?.BonusMultiplier = bonus_multiplier;

    /// <summary>Draws one of the enabled kinds; null when there is none.</summary>
    public string? choose_item(bool update_item_weights)
    {
        var remainder = Rng.range(0f, EnabledKinds.Sum(kind => kind.Value.AdjustedWeight));
        foreach (var (name, item) in EnabledKinds)
        {
            remainder -= item.AdjustedWeight;
            if (remainder > 0)
                continue;

            if (update_item_weights)
                update_weights(name);
            return name;
        }

        return null;
    }

    public void update_weights(string? chosen_item)
    {
        if (string.IsNullOrEmpty(chosen_item))
            return;

        foreach (var (name, item) in EnabledKinds)
        {
            if (name == chosen_item)
                decrease_weight(item);
            else
                increase_weight(item);
            if (name == WALL)
                hold_down_walls();
        }
    }

    public void decrease_weight(Item item)
    {
        if (decrease_factor > 0)
            item.Weight /= decrease_factor;
    }

    public void increase_weight(Item item) =>
        item.Weight = MathF.Min(item.MaxWeight, increase_constant + item.Weight * (1 + increase_percent));

    public void reset_weights()
    {
        foreach (var (name, item) in WeightTable)
            item.Weight = initial_weight(name);
    }

    public void save_state(string prefix)
    {
        foreach (var (name, item) in WeightTable)
        {
            SaveSystemHelper.set_float(build_save_key(prefix, name, WEIGHT_SAVE_KEY), item.Weight);
            SaveSystemHelper.save_bool(build_save_key(prefix, name, ENABLED_SAVE_KEY), item.Enabled);
            SaveSystemHelper.set_float(build_save_key(prefix, name, BONUS_MULTIPLIER_SAVE_KEY), item.BonusMultiplier);
        }
    }

    public void load_state(string prefix)
    {
        foreach (var (name, item) in WeightTable)
        {
            item.Weight = SaveSystemHelper.get_float(build_save_key(prefix, name, WEIGHT_SAVE_KEY), item.Weight);
            item.Enabled = SaveSystemHelper.load_bool(build_save_key(prefix, name, ENABLED_SAVE_KEY), item.Enabled);
            item.BonusMultiplier =
                SaveSystemHelper.get_float(build_save_key(prefix, name, BONUS_MULTIPLIER_SAVE_KEY), item.BonusMultiplier);
        }

        if (!SaveSystemHelper.load_bool(RESET_MARKER_SAVE_KEY, false))
        {
            reset_weights();
            SaveSystemHelper.save_bool(RESET_MARKER_SAVE_KEY, true);
        }

        hold_down_walls();
    }

    private static string remote_key(string prefix, string name, string bound) => $"{prefix}.{name}.{bound}";

    private float remote_weight(string prefix, string name, string bound)
    {
        var key = remote_key(prefix, name, bound);
        m_default_weight_keys.Add(key);
        return ABVariables.get_float(key, 0f);
    }

    private static float initial_weight(string name) => ABVariables.get_float(remote_key(COIN_WEIGHTS_KEY, name, "Initial"), 0f);

    private void hold_down_walls()
    {
        if (WeightTable.TryGetValue(WALL, out var wall) && CoinWallCoinCountThresholdMet)
            wall.Weight = MathF.Min(wall.Weight, initial_weight(WALL));
    }

    /// <summary>The standing of one kind.</summary>
    public sealed class Item
    {
        public float Weight { get; set; }

        public float MaxWeight { get; set; }

        public bool Enabled { get; set; }

        public float BonusMultiplier { get; set; }

        public float AdjustedWeight => Weight * BonusMultiplier;
    }
}
