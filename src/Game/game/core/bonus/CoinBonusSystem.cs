/*
 * Counts coins collected on the main screen as a combo and turns the finished combo into points on
 * two separate counters. A collected coin reaches the listener, which restarts the clock, raises
 * the count and may ask for a popup. The frame step watches that clock and, once the combo has
 * lapsed, hands its size to both counters before clearing it. A counter that reaches its
 * requirement goes back to zero and raises its event; spawning is left to whoever listens. Call
 * init first, since it sets the requirements and subscribes to collected coins.
 */
namespace CoinShover;

/// <summary>
/// Coins collected in quick succession form a combo. When it ends, its size earns points toward the next special
/// coin and the next prize.
/// </summary>
public sealed class CoinBonusSystem : ComponentSingleton<CoinBonusSystem>
{
    /// <summary>
    /// Both requirements start here; the prize one stays here on a machine that has no value of its
    /// own.
    /// </summary>
    public const int COIN_BONUS_REQUIREMENT = 90;

    /// <summary>A combo ends when no coin has been collected for longer than this many seconds.</summary>
    public const float MAX_DELAY_BETWEEN_COIN_BONUSES = 1f;
    public const string SINGLE_COIN_POPUP = "SingleCoin";
    public const string DOUBLE_COIN_POPUP = "DoubleCoin";
    public const string TRIPLE_COIN_POPUP = "TripleCoin";
    public const string COIN_ATTACK_POPUP = "CoinAttack";

    /// <summary>Prize points by the size of the combo; larger combos earn the last.</summary>
    private static readonly int[] MULTICOIN_PRIZE_BONUS_INCREMENTS = [0, 11, 23, 36, 50, 65, 81];

    // The points that earn a prize: on the first machine, on the first machine under iOS, and on the jackpot machine.
    [EditorField] internal int m_game_balance_coin_rewards_specialspawn_points_required_pxv_gp = 600;
    [EditorField] internal int m_game_balance_coin_rewards_specialspawn_points_required_pxv_ios = 100;
    [EditorField] internal int m_game_balance_coin_rewards_specialspawn_points_required_pxc = 90;

    /// <summary>
    /// Until init this is the very array the prize points use, so replace it as a whole and don't
    /// write into it.
    /// </summary>
    private int[] m_multicoin_special_coin_bonus_increments = MULTICOIN_PRIZE_BONUS_INCREMENTS;
    private float m_time_of_last_coin_bonus;
    /// <summary>
    /// Zero means that no combo is open.
    /// </summary>
    private int m_coins_collected_since_last_bonus;

    public static event Action? on_spawn_prize_event;

    public static event Action? on_spawn_special_coin_event;

    /// <summary>Raised with the size of the combo, for its second coin and each one after.</summary>
    public static event Action<int>? on_multicoin_bonus_event;

    public int SpecialCoinSpawnCounter { get; private set; }

    public int SpecialCoinSpawnCounterRequirement { get; private set; } = COIN_BONUS_REQUIREMENT;

    public int PrizeSpawnCounter { get; internal set; }

    /// <summary>Fixed for the run by the machine that is loaded at start-up.</summary>
    public int PrizeSpawnCounterRequirement { get; private set; } = COIN_BONUS_REQUIREMENT;

    private static bool IsOnMainScreen => Menus.CurrentScreen == ScreenType.Main;

    public void init()
    {
        set_multicoin_prize_bonus_values();
        set_multicoin_special_coin_bonus_values();
        listen(() => CoinManager.on_coin_collected_event += on_coin_collected_listener,
            () => CoinManager.on_coin_collected_event -= on_coin_collected_listener);
    }

    /// <summary>
    /// A machine without an arm keeps the requirement already set. The iOS arm has to stand before
    /// the plain one for the same machine, which would otherwise match first.
    /// </summary>
    public void set_multicoin_prize_bonus_values() => PrizeSpawnCounterRequirement = MachineProxy.CurrentMachineNameEnum switch
    {
        MachineNames.RovIdide when Platforms.IsiOS => m_game_balance_coin_rewards_specialspawn_points_required_pxv_ios,
        MachineNames.RovIdide => m_game_balance_coin_rewards_specialspawn_points_required_pxv_gp,
        MachineNames.Jackpot => m_game_balance_coin_rewards_specialspawn_points_required_pxc,
        _ => PrizeSpawnCounterRequirement,
    };

    /// <summary>
    /// Takes points and requirement from one reading of the band, so the two belong together.
    /// </summary>
    public void set_multicoin_special_coin_bonus_values()
    {
        ReturnToPlayerSpawnRate band = ReturnToPlayerBands.Current;
        m_multicoin_special_coin_bonus_increments = band.collect_points();
        SpecialCoinSpawnCounterRequirement = band.points_required();
    }

    /// <summary>
    /// Counts coins, not their worth: one that earns 10 still adds one to the combo. Away from the
    /// main screen a coin neither joins the combo nor prolongs it, though a combo already open can
    /// still end there.
    /// </summary>
    public void on_coin_collected_listener(Rizi coin, int coins_earned, bool rescued_from_gutter)
    {
        if (IsOnMainScreen)
        {
            track_coin_collection_for_bonus(coin);
        }
    }

    public void track_coin_collection_for_bonus(Rizi coin)
    {
        m_time_of_last_coin_bonus = Time.Now;
        play_coin_bonus(++m_coins_collected_since_last_bonus, coin);
    }

    /// <summary>
    /// A lone coin gets a popup only if it is a basic one; from the second coin on the category no
    /// longer matters.
    /// </summary>
    public void play_coin_bonus(int count, Rizi coin)
    {
        string? popup = count switch
        {
            1 when coin.IsCategoryBasicCoin => SINGLE_COIN_POPUP,
            2 => DOUBLE_COIN_POPUP,
            3 => TRIPLE_COIN_POPUP,
            >= 4 => COIN_ATTACK_POPUP,
            _ => null,
        };
        if (popup == null || !IsOnMainScreen)
        {
            return;
        }

        PopupManager.Instance.request_popup(
            true, PopupManager.PopupLocations.BottomRight, popup, MachineProxy.CurrentMachineIdentifier);
        if (count > 1)
        {
            on_multicoin_bonus_event?.Invoke(count);
        }
    }

    public void increment_special_coin_bonus_counter(int count)
    {
        // The band may have changed since the last combo, so it is read again before the points
        // are added.
        set_multicoin_special_coin_bonus_values();
        SpecialCoinSpawnCounter += get_points(m_multicoin_special_coin_bonus_increments, count);
        if (SpecialCoinSpawnCounter >= SpecialCoinSpawnCounterRequirement)
        {
            SpecialCoinSpawnCounter = 0;
            on_spawn_special_coin_event?.Invoke();
        }
    }

    public void increment_prize_bonus_counter(int count)
    {
        PrizeSpawnCounter += get_points(MULTICOIN_PRIZE_BONUS_INCREMENTS, count);
        // A positive modifier lowers the bar: with 600 required and a modifier of 100, 500 points
        // are enough.
        if (PrizeSpawnCounter >= PrizeSpawnCounterRequirement - BonusSystem.Instance.SpecialDropFrequencyModifier.Value)
        {
            // Points beyond the requirement are lost: 65 plus 36 against 90 leaves 0, not 11.
            // Clearing before the event lets listeners see the counter already reset.
            PrizeSpawnCounter = 0;
            on_spawn_prize_event?.Invoke();
        }
    }

    protected override void on_create() => Instance = this;

    protected override void on_frame()
    {
        // The count check keeps a finished combo from being scored again on later frames. With no
        // machine loaded, an open combo waits.
        if (MachineProxy.IsMachineLoaded
            && m_coins_collected_since_last_bonus > 0
            && Time.Now - m_time_of_last_coin_bonus > MAX_DELAY_BETWEEN_COIN_BONUSES)
        {
            increment_special_coin_bonus_counter(m_coins_collected_since_last_bonus);
            increment_prize_bonus_counter(m_coins_collected_since_last_bonus);
            m_coins_collected_since_last_bonus = 0;
        }
    }

    private static int get_points(int[] points_by_size, int count)
    {
        float factor = BoostManager.BonusMode?.ActiveFactorSpecialPoints ?? 1f;
        // A combo of 9 reads the last entry, as one of 6 does in a table of seven. The empty table
        // is handled first because Math.Clamp throws when its upper bound is -1.
        int points = points_by_size is [] ? 0 : points_by_size[Math.Clamp(count, 0, points_by_size.Length - 1)];
        // Halves round to the even number: 11 points at a factor of 1.5 make 16.5, which becomes
        // 16.
        return (int)MathF.Round(factor * points);
    }
}
