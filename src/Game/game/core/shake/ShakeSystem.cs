/*
 * Keeps a point count from 0 to 960, derives a level from it and turns a paid shake into kicks on
 * the field's items. Gains and costs both go through add_shake_points to set_points, which keeps
 * points, level and bar colour in step. The button callback and the per-frame accelerometer check
 * both end in try_consume_shake_meter, which calls apply_shake before it takes the cost. Call init
 * first: it registers the named values that hold this state, then restores the saved points.
 */
namespace CoinShover;

/// <summary>Why the shake points changed.</summary>
public enum ShakePointsTransactionType
{
    GutterCoin,
    GutterPrize,
    Debug,
    ShakeButtonPress,
    ShakeDevice,
}

/// <summary>The shake meter: points fill it in three levels, and the button or a shake of the phone spends them.</summary>
public partial class ShakeSystem : ComponentSingleton<ShakeSystem>, ICallbackProvider, INamedValueProvider
{
    /// <summary>
    /// The numeric values matter: they index the costs and bar colours, and are stored as an int in
    /// the named value, so the order must match those arrays.
    /// </summary>
    public enum ShakeLevel
    {
        None,
        Small,
        Medium,
        Large,
    }

    public const string CURRENT_SHAKE_POINTS_SAVE_KEY = "shake_points";
    public const int MAX_SHAKE_POINTS = 960;
    public const string SHAKE_TUTORIAL_PLAYED_PLAYER_PREF = "shake_tutorial";
    public const int SHAKE_TUTORIAL_HAS_BEEN_DISPLAYED = 1;

    /// <summary>The squared acceleration, in units of gravity, above which the phone counts as shaken.</summary>
    private const float DEVICE_SHAKE_THRESHOLD = 5f;

    /// <summary>Seconds from the first shake to its explanation.</summary>
    private const float TUTORIAL_DELAY = 5f;

    /// <summary>The bar's colour at each level, made once: the points change with every coin won.</summary>
    private static readonly ComparableColor[] SHAKE_BAR_COLORS =
    [
        new(new(0.318f, 0.592f, 0.8f, 1f)), new(new(0.227f, 0.753f, 0.203f, 1f)), new(new(1f, 1f, 0f, 1f)),
        new(new(0.87f, 0.137f, 0.027f, 1f)),
    ];

    /// <summary>For each level, both the points that reach it and what a shake at that level costs.</summary>
    [EditorField] internal int[] m_shake_costs = [0, 325, 645, 955];
    [EditorField] internal TutorialPrompt m_shake_tutorial_small_prompt = new();
    [EditorField] internal TutorialPrompt m_shake_tutorial_med_prompt = new();
    [EditorField] internal TutorialPrompt m_shake_tutorial_big_prompt = new();

    private NamedValueInt? m_current_shake_points;
    private NamedValueInt? m_shake_level_int;
    private NamedValue<ComparableColor>? m_bar_color;

    /// <summary>Raised with the points before the change.</summary>
    public static event Action<int, ShakePointsTransactionType>? on_shake_points_changed_event;

    public static event Action<ShakeLevel>? on_shake_level_changed_event;

    /// <summary>
    /// The setter stores the number alone; set_points is what also brings the level and colour up
    /// to date.
    /// </summary>
    public int CurrentShakePoints
    {
        get => m_current_shake_points.get_value();
        set => m_current_shake_points.set_value(value);
    }

    public ShakeLevel CurrentShakeLevel
    {
        get => (ShakeLevel)m_shake_level_int.get_value();
        private set => m_shake_level_int.set_value((int)value);
    }

    public bool HasEnoughPointsToShake => CurrentShakeLevel > ShakeLevel.None;

    /// <summary>Whether a shake may be spent at all.</summary>
    public bool ShakeEnabled { get; set; }

    /// <summary>
    /// Gates only the accelerometer path in on_frame; the button still works when this is false.
    /// </summary>
    public bool ShakeViaAccelerometerEnabled { get; set; }

    public static TimedBoostMultiplier? TimedBoostMultiplierShakePoints =>
        BoostManager.get_boost(BoostType.TimedBoostMultiplierShakePoints) as TimedBoostMultiplier;

    private TutorialPrompt[] Prompts => [m_shake_tutorial_small_prompt, m_shake_tutorial_med_prompt, m_shake_tutorial_big_prompt];

    /// <summary>
    /// False also when there is no current machine, so points are then neither gained nor spent.
    /// </summary>
    private static bool HasMeter => MachineProxy.CurrentMachine is { HasShakeMeter: true };

    public virtual void init()
    {
        ShakeViaAccelerometerEnabled = true;
        ShakeEnabled = true;
        register_named_values();
        register_callbacks(false);
        m_starting_camera_rotation = m_camera_to_shake.Transform.EulerAngles;
        // Comes after register_named_values, because set_points reads the old level and writes all
        // three values. Restoring enough points for a level raises the level event, but not the
        // points event.
        set_points(SaveSystemHelper.get_int(CURRENT_SHAKE_POINTS_SAVE_KEY, 0));
        if (SaveSystemHelper.get_int(SHAKE_TUTORIAL_PLAYED_PLAYER_PREF) == SHAKE_TUTORIAL_HAS_BEEN_DISPLAYED)
        {
            Array.ForEach(Prompts, prompt => TutorialManager.Instance.live()?.set_has_been_shown(prompt, true));
        }

        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
    }

    void save() => SaveSystemHelper.set_int(CURRENT_SHAKE_POINTS_SAVE_KEY, CurrentShakePoints);

    public virtual void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback("OnShakeButtonClicked", shake_points_button_pressed_receiver);

    public void register_named_values()
    {
        m_shake_level_int = NamedValueRegistry.Root.set_int("ShakeLevel", 0);
        m_current_shake_points = NamedValueRegistry.Root.set_int("CurrentShakePoints", 0);
        m_bar_color = NamedValueRegistry.Root.set_named_value<ComparableColor>("ShakeBarColor");
    }

    public virtual void validity_checks() => Utility.serialized_field_null_check(this);

    /// <summary>Changes the points. The shake-points boost scales every change, costs included.</summary>
    public void add_shake_points(int amount, ShakePointsTransactionType transaction_type)
    {
        if (amount == 0 || !HasMeter)
        {
            return;
        }

        float factor = TimedBoostMultiplierShakePoints?.ActiveFactor ?? 1f;
        int old_points = CurrentShakePoints;
        // Rounds the scaled change before adding it, then clamps: 950 points plus 20 at factor 1
        // gives 960, not 970.
        set_points((int)Math.Clamp(old_points + MathF.Round(amount * factor), 0, MAX_SHAKE_POINTS));
        // Listeners run after points and level are updated, even if the clamp left the total
        // unchanged; the difference from old_points is the real change.
        on_shake_points_changed_event?.Invoke(old_points, transaction_type);
    }

    /// <summary>Spends a shake of the meter's level.</summary>
    /// <returns>Whether the machine shook.</returns>
    public virtual bool try_consume_shake_meter(ShakePointsTransactionType shake_type)
    {
        if (!ShakeEnabled || !HasMeter || !HasEnoughPointsToShake || EarthquakeSystem.Instance.IsEarthquakeInProgress)
        {
            return false;
        }

        // Must precede the cost, since the kick's strength and the shake event read the meter's
        // current level. Spending first would usually drop it to None.
        apply_shake(CurrentShakeLevel);
        // With the default costs and no boost, one shake always empties the meter to None: 954
        // points pay 645 at Medium and leave 309, below the 325 for Small.
        add_shake_points(-m_shake_costs[(int)CurrentShakeLevel], shake_type);
        this.wait_to_call(explain_shake_levels, TUTORIAL_DELAY);
        return true;
    }

    public void debug_shake(ShakeLevel level) => try_consume_shake_meter(ShakePointsTransactionType.Debug);

    public void debug_add_shake_points(int points) => add_shake_points(points, ShakePointsTransactionType.Debug);

    /// <summary>
    /// At 400 points, asking for Medium adds 645 - 400 = 245 before any boost. If the level is
    /// already reached the amount is 0, which add_shake_points ignores.
    /// </summary>
    public void debug_add_shake_points_up_to_level(ShakeLevel level) =>
        debug_add_shake_points(Math.Max(0, m_shake_costs[(int)level] - CurrentShakePoints));

    public override string ToString() =>
        $"ShakeSystem: CurrentShakePoints={CurrentShakePoints}, CurrentShakeLevel={CurrentShakeLevel}";

    protected override void on_create() => Instance = this;

    protected override void on_frame()
    {
        // The limit applies to the squared length, so it takes about 2.24 g; a phone at rest reads
        // about 1.
        if (Menus.CurrentScreen == ScreenType.Main && ShakeViaAccelerometerEnabled && HasEnoughPointsToShake
            && Input.Acceleration.LengthSquared() > DEVICE_SHAKE_THRESHOLD)
        {
            try_consume_shake_meter(ShakePointsTransactionType.ShakeDevice);
        }
    }

    private void shake_points_button_pressed_receiver(int index, SceneObject? sender) =>
        try_consume_shake_meter(ShakePointsTransactionType.ShakeButtonPress);

    private void explain_shake_levels()
    {
        foreach (TutorialPrompt prompt in Prompts)
        {
            TutorialManager.Instance.live()?.add_and_show_tutorial(prompt);
        }
    }

    private void set_points(int points)
    {
        ShakeLevel old_level = CurrentShakeLevel;
        CurrentShakePoints = points;
        int level = 0;
        // Stops at the first cost not reached, so costs must ascend. 700 points pass 325 and 645
        // but not 955, giving level 2, Medium. SHAKE_BAR_COLORS needs an entry for each cost.
        while (level + 1 < m_shake_costs.Length && points >= m_shake_costs[level + 1])
            level++;
        CurrentShakeLevel = (ShakeLevel)level;
        m_bar_color.set_value(SHAKE_BAR_COLORS[level]);
        if (CurrentShakeLevel != old_level)
        {
            // Raised once even when several levels are crossed, after the points, level and colour
            // are all set.
            on_shake_level_changed_event?.Invoke(CurrentShakeLevel);
        }
    }
}
