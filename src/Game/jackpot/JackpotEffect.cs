namespace CoinShover;

/// <summary>A win as the chute pays it: the items that drop, and the currency credited at once for want of room.</summary>
public sealed record JackpotPayout(List<ItemCollectableID> Items, int CreditedPrimary, int CreditedPremium);

/// <summary>
/// Turns a slot win into coins and stacks that drop out of the slot machine's chute, and runs the celebration of a
/// completed J-A-C-K-P-O-T.
/// </summary>
public sealed partial class JackpotEffect : ComponentSingleton<JackpotEffect>
{
    public const int REWARD_ITEM_LIMIT = 40;
    public const int PRIMARY_CURRENCY_HIGHEST_STACK_VALUE = 4;
    public const int INDEX_BETWEEN_STACKS = 3;
    public const string CHUTE_ACTIVE = "SlotMachineChuteActive";
    const int LARGE_COIN_VALUE = 10000;

    static readonly string[] s_drop_points =
        ["SlotMachineItemSpawnTransformCenter", "SlotMachineItemSpawnTransformLeft", "SlotMachineItemSpawnTransformRight"];

    [EditorField] internal ItemCollectableID m_premium_currency_coin_id = null!;
    [EditorField] internal ItemCollectableID m_primary_currency_stack_4_id = null!;
    [EditorField] internal ItemCollectableID m_primary_currency_stack_3_id = null!;
    [EditorField] internal ItemCollectableID m_primary_currency_stack_2_id = null!;
    [EditorField] internal ItemCollectableID m_primary_currency_coin_id = null!;
    [EditorField] internal ItemCollectableID m_premium_currency_10k_coin_id = null!;
    [EditorField] internal ItemCollectableID m_primary_currency_10k_coin_id = null!;
    [EditorField] internal float m_reward_finished_wait = 0.5f;
    [EditorField] internal float m_time_between_item_spawn = 0.15f;

    /// <summary>
    /// Seconds in the air from the chute, for an item that lands straight under it and for each unit that it is thrown: tossed
    /// out and over the bed, rather than dropped in a heap under the chute.
    /// </summary>
    [EditorField] internal float m_item_flight_seconds = 0.3f, m_item_flight_seconds_per_unit = 0.06f;

    NamedValueBool? m_chute_active;

    public static bool IsJackpotEffectActive => Instance.live()?.m_is_active ?? false;

    bool m_is_active;

    /// <summary>
    /// What pays a win: the items that drop through the chute, at most <paramref name="room"/> of them, and what is credited at
    /// once because the chute has no room for it. Large coins come first, one for each ten thousand; then the rest as coins
    /// and stacks of primary currency spread among the premium coins, in as few stacks as the room allows. The items and the
    /// credit together are always worth the whole win.
    /// </summary>
    /// <param name="room">Items that the chute may still drop, the win's own board items left out.</param>
    public JackpotPayout generate_reward_objects(int premium_currency, int primary_currency, int room = REWARD_ITEM_LIMIT)
    {
        int premium = Math.Max(0, premium_currency), primary = Math.Max(0, primary_currency);
        room = Math.Clamp(room, 0, REWARD_ITEM_LIMIT);
        List<ItemCollectableID> items = [];
        for (; premium >= LARGE_COIN_VALUE && items.Count < room; premium -= LARGE_COIN_VALUE)
            items.Add(m_premium_currency_10k_coin_id);
        for (; primary >= LARGE_COIN_VALUE && items.Count < room; primary -= LARGE_COIN_VALUE)
            items.Add(m_primary_currency_10k_coin_id);
        room -= items.Count;

        int premium_dropped = Math.Min(premium, room);
        int primary_dropped = Math.Min(primary, PRIMARY_CURRENCY_HIGHEST_STACK_VALUE * (room - premium_dropped));
        int left = spread(items, premium_dropped, primary_dropped, room);
        return new(items, primary - primary_dropped + left, premium - premium_dropped);
    }

    /// <summary>
    /// Adds the coins and stacks worth <paramref name="primary"/> among the premium coins, fewer stacks the more room there
    /// is, no more than <paramref name="room"/> items in all; returns what would not fit.
    /// </summary>
    int spread(List<ItemCollectableID> items, int premium, int primary, int room)
    {
        int factor = Enumerable.Range(1, 3).FirstOrDefault(i => ceil_div(primary, i) <= room - premium, PRIMARY_CURRENCY_HIGHEST_STACK_VALUE);
        int budget = ceil_div(primary, factor);
        var slots = new ItemCollectableID?[budget + premium];
        for (int slot = 0; slot < slots.Length && premium > 0; slot += 2, premium--)
            slots[slot] = m_premium_currency_coin_id;

        int last_stack = -INDEX_BETWEEN_STACKS;
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] != null)
                continue;
            if (premium > 0)
            {
                slots[slot] = m_premium_currency_coin_id;
                premium--;
                continue;
            }
            if (primary <= 0)
                break;
            if (budget >= 2 && slot - last_stack < INDEX_BETWEEN_STACKS && (primary - 1) / (budget - 1) <= PRIMARY_CURRENCY_HIGHEST_STACK_VALUE)
            {
                slots[slot] = m_primary_currency_coin_id;
                primary--;
            }
            else
            {
                int value = get_primary_currency_coin(primary, budget);
                slots[slot] = id_of(value);
                primary -= value;
                if (value >= 2)
                    last_stack = slot;
            }
            budget--;
        }
        items.AddRange(slots.OfType<ItemCollectableID>());
        return primary;
    }

    /// <summary>What each payout item is worth, by its id; 0 for anything else.</summary>
    public int value_of(ItemCollectableID id) =>
        id.Equals(m_primary_currency_10k_coin_id) ? LARGE_COIN_VALUE
        : id.Equals(m_primary_currency_stack_4_id) ? 4
        : id.Equals(m_primary_currency_stack_3_id) ? 3
        : id.Equals(m_primary_currency_stack_2_id) ? 2
        : id.Equals(m_primary_currency_coin_id) ? 1
        : 0;

    /// <summary>
    /// Drops the items through the chute one after another, the slot machine raised meanwhile. Each is tossed out of the chute's
    /// mouth nearest its own place of a shower's spread: dropped straight down at three points, a win's forty stacks of chips
    /// stood in columns two and three high at the back of the bed, a wall of chips.
    /// </summary>
    /// <param name="on_dropped">Told how many of the items have dropped, after each.</param>
    public IEnumerator slot_machine_reward_routine(IReadOnlyList<ItemCollectableID> items, Action<int>? on_dropped = null)
    {
        float started = Time.Now;
        JackpotMachineAnimation.Instance.live()?.move_slot_machine_up();
        m_chute_active?.set_value(true);
        ShowerSpread spread = new();
        for (int i = 0; i < items.Count; i++)
        {
            yield return new WaitForSeconds(m_time_between_item_spawn);
            drop(items[i], spread.next());
            on_dropped?.Invoke(i + 1);
        }

        float up = JackpotMachineAnimation.Instance.live()?.MachineUpAnimationLength ?? 0;
        if (Time.Now - started < up)
            yield return new WaitForSeconds(up - (Time.Now - started));
        yield return new WaitForSeconds(m_reward_finished_wait);
        JackpotMachineAnimation.Instance.live()?.move_slot_machine_down();
    }

    protected override void on_create()
    {
        Instance = this;
        m_chute_active = NamedValueRegistry.Root.set_bool(CHUTE_ACTIVE, false);
    }

    static int ceil_div(int value, int by) => (value + by - 1) / by;

    /// <summary>Tosses the item out of the chute's mouth nearest across to <paramref name="landing"/>, a place of a shower's spread.</summary>
    void drop(ItemCollectableID id, Vector2 landing)
    {
        if (MachineProxy.CurrentMachine is not { } machine
            || ItemCollector.Instance.create_item(id, display_only: false) is not { } item)
            return;
        Vector3 to = CoinEffectShower.landing_point(machine, landing);
        Vector3 from = s_drop_points.Select(name => machine.get_named_transform(name).Position)
            .MinBy(point => Math.Abs(point.X - to.X));
        item.Transform.Position = from;
        if (item.get_component<RigidBody>() is { } body)
        {
            float seconds = m_item_flight_seconds
                + (m_item_flight_seconds_per_unit * Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)));
            body.Velocity = CoinEffectShower.throw_velocity(from, to, seconds, Physics.Gravity, body.Drag);
        }
        ItemStorage.Instance.add_item_collectable(item);
    }

    /// <summary>A coin or stack worth what is left, or less: a stack of 4 while the budget needs them, else at random.</summary>
    static int get_primary_currency_coin(int primary, int budget)
    {
        while (primary >= PRIMARY_CURRENCY_HIGHEST_STACK_VALUE)
        {
            if ((budget == 0 ? 0 : primary / budget) > 3)
                return PRIMARY_CURRENCY_HIGHEST_STACK_VALUE;
            primary = Rng.range(Math.Max(1, primary % 4), 5);
            budget = 1;
        }
        return Math.Max(0, primary);
    }

    ItemCollectableID id_of(int value) => value switch
    {
        >= 4 => m_primary_currency_stack_4_id,
        3 => m_primary_currency_stack_3_id,
        2 => m_primary_currency_stack_2_id,
        _ => m_primary_currency_coin_id,
    };
}
