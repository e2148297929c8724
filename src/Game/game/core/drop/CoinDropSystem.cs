namespace CoinShover;

/// <summary>Whether the player may drop a coin now, or why not.</summary>
public enum CanDropCoinResult
{
    CanDropNormalCoin = 0,
    NoCoins = 2,

    /// <summary>A dialog is open.</summary>
    CantDropCoin = 4,
}

/// <summary>Takes the cost of a drop from the player and spawns the coin, or runs the out-of-coins flow.</summary>
public sealed class CoinDropSystem : ComponentSingleton<CoinDropSystem>, INamedValueProvider
{
    public const float OUT_OF_COINS_STATUS_DURATION_IN_SECONDS = 1f;

    /// <summary>Named bool: a tap found no coin to drop, and no coin has come in since.</summary>
    public const string OUT_OF_COINS_EFFECT_ACTIVE = "CoinDropSystem.OutOfCoinsEffectActive";

    public static readonly Vector3 COIN_DROP_OFFSET = new(0f, 0.5f, 0f);

    /// <summary>Set just after the last coin is spent, so that a player who is still tapping gets no dialog.</summary>
    private bool m_show_out_of_coins_dialog_cooldown_period_active;
    private NamedValueBool? m_out_of_coins_effect_active;

    /// <summary>Raised for every coin that the player drops.</summary>
    public static event Action<Rizi>? coin_drop_event;

    /// <summary>Raised for every attempt to drop a coin without having one.</summary>
    public static event Action? on_out_of_droppable_coins_event;

    public static event Action? on_player_coin_balance_reached_zero_event;

    private static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    internal static int Primary => Wallet.get_amount(PlayerResourceType.PrimaryCurrency);

    private static int Free => Wallet.get_amount(PlayerResourceType.FreePrimaryCurrency);

    private static bool IsDialogOpen => DialogManager.IsAnyDialogOpen;

    public void init()
    {
        register_named_values();
        listen(() => PlayerResource.on_player_resource_changed_event += on_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_resource_changed_listener);
    }

    public void register_named_values() =>
        m_out_of_coins_effect_active = NamedValueRegistry.Root.set_bool(OUT_OF_COINS_EFFECT_ACTIVE, false);

    /// <summary>Drops the machine's plain coin above a point of the drop zone, when the player can pay for it.</summary>
    public void drop_coin(Vector3 hit_point)
    {
        if (!MachineProxy.IsMachineLoaded || MachineProxy.CurrentMachine is not { DefaultCoinTemplate: { } template } machine)
        {
            return;
        }

        on_before_coin_drop();
        int cost = template.get_component<Rizi>()!.CostToDrop;
        CanDropCoinResult result = can_user_drop_coin(cost);
        if (result == CanDropCoinResult.NoCoins)
        {
            on_no_coins_left_for_player_to_drop();
        }

        if (result != CanDropCoinResult.CanDropNormalCoin)
        {
            return;
        }

        consume_gold_coin(cost);
        Quaternion rotation = machine.get_named_transform("ItemSpawnTransform").Rotation;
        bool box = should_drop_gold_coin_w_box();
        if (Rizi.spawn(template, hit_point + COIN_DROP_OFFSET, rotation, CoinSpawnType.Normal, false, box) is { } coin)
        {
            CoinToss.toss(coin, rotation);
            coin_drop_event?.Invoke(coin);
        }
    }

    public CanDropCoinResult can_user_drop_coin(int cost)
    {
        if (Primary < cost && !(CoinManagerUI.CoinBankBalanceEnabled && Free >= cost))
        {
            return CanDropCoinResult.NoCoins;
        }

        return IsDialogOpen ? CanDropCoinResult.CantDropCoin : CanDropCoinResult.CanDropNormalCoin;
    }

    public void consume_gold_coin(int cost)
    {
        bool prefer_primary = RegenManager.Instance.live() is { CoinDropLogicState: RegenManager.DROP_PAID_COINS_FIRST } regen
            && Free < regen.RegenLimit - 1;
        PlayerResourceType payer = CoinManagerUI.CoinBankBalanceEnabled
            ? choose_balance(cost, Primary, Free, prefer_primary)
            : PlayerResourceType.PrimaryCurrency;
        Wallet.remove_amount(payer, cost, PlayerResourceChangeType.CoinDrop, null, null);
        if (Primary == 0 && (!CoinManagerUI.CoinBankBalanceEnabled || Free == 0))
        {
            on_player_consumed_all_coins();
        }
    }

    public bool should_drop_gold_coin_w_box() => Rng.range(0, 100) <= MachineProxy.CurrentMachine?.BoxColliderDropChance;

    /// <summary>A player who is dropping coins is playing: whatever paused the machine and never let go is overruled.</summary>
    public void on_before_coin_drop()
    {
        if (!IsDialogOpen)
        {
            ShakeSystem.Instance.ShakeViaAccelerometerEnabled = true;
            MachineProxy.CurrentMachine?.pause(false, true, "CoinDrop");
        }
    }

    public void on_player_consumed_all_coins()
    {
        start_routine(start_out_of_coins_temporary_status_routine());
        on_player_coin_balance_reached_zero_event?.Invoke();
    }

    public void on_no_coins_left_for_player_to_drop()
    {
        m_out_of_coins_effect_active.set_value(true);
        Sound.Instance.play_sfx(Sound.SoundFX.CoinSideDrop);
        on_out_of_droppable_coins_event?.Invoke();

        bool cooling_down = m_show_out_of_coins_dialog_cooldown_period_active;
        foreach (GameFeature feature in GameFeature.All)
        {
            if (feature.answers_out_of_coins(cooling_down))
                return;
        }
    }

    /// <summary>Which of the coin bank's two balances pays: the preferred one, unless it cannot cover the cost.</summary>
    internal static PlayerResourceType choose_balance(int cost, int primary, int free, bool prefer_primary) =>
        (prefer_primary ? primary >= cost : free < cost)
            ? PlayerResourceType.PrimaryCurrency
            : PlayerResourceType.FreePrimaryCurrency;

    protected override void on_create() => Instance = this;

    private IEnumerator start_out_of_coins_temporary_status_routine()
    {
        m_show_out_of_coins_dialog_cooldown_period_active = true;
        yield return new WaitForSeconds(OUT_OF_COINS_STATUS_DURATION_IN_SECONDS);
        m_show_out_of_coins_dialog_cooldown_period_active = false;
    }

    private void on_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.PrimaryCurrency && new_amount > 0)
        {
            m_out_of_coins_effect_active.set_value(false);
        }
    }
}
