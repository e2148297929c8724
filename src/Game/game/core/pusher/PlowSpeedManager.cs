/*
 * Holds the multiplier that Plow reads through SpeedMultiplier for its stroke speed, and publishes
 * the selected tier as named values. The init method registers callbacks and values, builds the
 * tiers, restores the saved one and then listens for level changes and saves. The increase and
 * decrease callbacks try the neighbouring tier, republish and track the step, and an increase also
 * shows a timed feedback. Tiers count from zero in the code and in the save, but from one in the
 * published tier value.
 */
namespace CoinShover;

/// <summary>The pusher's speed tiers: levels unlock them, and the player steps up and down through them.</summary>
public sealed class PlowSpeedManager : ComponentSingleton<PlowSpeedManager>, ICallbackProvider, INamedValueProvider
{
    public const string SPEED_MULTIPLIER_TIER_SAVE_KEY = "PlowSpeedManager.SpeedMultiplierTier";
    public const string METRICS_IDENTIFIER = "PlowSpeed";

    /// <summary>Seconds from a step up until the increase is shown.</summary>
    [EditorField] internal float m_show_feedback_delay = 0.5f;

    /// <summary>Seconds for which the increase is shown.</summary>
    [EditorField] internal float m_show_feedback_duration = 2f;
    [EditorField] internal TutorialPrompt m_plow_speed_first_tier_prompt = new(), m_plow_speed_tier_prompt = new();

    /// <summary>
    /// Null until register_named_values assigns them, which init does before it sets or reads any.
    /// </summary>
    private NamedValueBool? m_unlocked;
    private NamedValueString? m_unlock_level;
    private NamedValueFloat? m_multiplier;
    private NamedValueFloat? m_tier;
    private NamedValueBool? m_is_max;
    private NamedValueBool? m_is_min;
    private NamedValueBool? m_show_increase_feedback;
    private NamedValueString? m_percent_increase;

    public static event Action? on_speed_multiplier_unlocked_event;

    /// <summary>The tiers, and the one that is selected.</summary>
    public LevelBasedValue<float> SpeedMultiplier { get; private set; } = new("", [], 1f);

    /// <summary>
    /// Setting it raises the event on a change in either direction, after the value is stored, so a
    /// handler reads the new state.
    /// </summary>
    public bool SpeedMultiplierUnlocked
    {
        get => m_unlocked.get_value();
        set
        {
            if (value != SpeedMultiplierUnlocked)
            {
                m_unlocked.set_value(value);
                on_speed_multiplier_unlocked_event?.Invoke();
            }
        }
    }

    private static int Level => Progression.Instance.CurrentLevel;

    internal int Tier => SpeedMultiplier.CurrentTier;

    public void init()
    {
        register_callbacks(false);
        register_named_values();

        ABVariableArrayFloat tiers = ABVariables.PUSHER_SPEED_MULTIPLIER_LEVELS;
        SpeedMultiplier = new LevelBasedValue<float>(tiers.Name, tiers.Value, 1f);
        // With nothing saved the tier asked for is 0. The current level goes in with the saved
        // tier, as it does with a step by the player.
        SpeedMultiplier.try_set_tier(SaveSystem.get_int(SPEED_MULTIPLIER_TIER_SAVE_KEY, 0), Level);
        SpeedMultiplierUnlocked = SpeedMultiplier.highest_unlocked_tier(Level) >= 0;
        m_unlock_level.set_value((Tier != 0 ? Tier : SpeedMultiplier.next_unlock_level(Level)).ToString());
        publish_tier();

        listen(() => Progression.on_level_change_event += on_level_changed_listener,

            () => Progression.on_level_change_event -= on_level_changed_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
    }

    /// <summary>
    /// Runs on the event before a save, so a step reaches the save system only then.
    /// </summary>
    void save() => SaveSystem.set_int(SPEED_MULTIPLIER_TIER_SAVE_KEY, Tier);

    public void register_callbacks(bool for_validation)
    {
        ICallbackRegistry registry = DefaultCallbackRegistry.Instance;
        registry.register_callback("PlowSpeedManager.on_increase_speed_multiplier_listener", (_, _) => increase_speed());
        registry.register_callback("PlowSpeedManager.on_decrease_speed_multiplier_listener", (_, _) => decrease_speed());
    }

    public void register_named_values()
    {
        NamedValueRegistry root = NamedValueRegistry.Root;
        m_unlocked = root.set_bool("PlowSpeedManager.SpeedMultiplierUnlocked", false);
        m_unlock_level = root.set_string("PlowSpeedManager.UnlockLevel", "");
        m_multiplier = root.set_float("PlowSpeedManager.SpeedMultiplier", 0f);
        m_tier = root.set_float("PlowSpeedManager.SpeedMultiplierTier", 0f);
        m_is_max = root.set_bool("PlowSpeedManager.SpeedMultiplierIsMax", false);
        m_is_min = root.set_bool("PlowSpeedManager.SpeedMultiplierIsMin", false);
        m_show_increase_feedback = root.set_bool("PlowSpeedManager.ShowIncreaseFeedback", false);
        m_percent_increase = root.set_string("PlowSpeedManager.SpeedPercentIncrease", "");
    }

    public void increase_speed()
    {
        if (SpeedMultiplier.try_set_tier(Tier + 1, Level))
        {
            on_tier_stepped();
            // Must follow on_tier_stepped, which stops all routines and would end this one too.
            start_routine(show_feedback_routine());
        }
    }

    public void decrease_speed()
    {
        SpeedMultiplier.try_set_tier(Tier - 1, Level);
        on_tier_stepped();
    }

    public void update_speed_percent_increase()
    {
        // The maximum is the highest tier unlocked at the current level, not the end of the
        // ladder, so a level gained can clear it without a step.
        m_is_max.set_value(Tier == SpeedMultiplier.highest_unlocked_tier(Level));
        m_is_min.set_value(Tier == 0);
        float slowest = SpeedMultiplier.get_value(0);
        // A slowest multiplier of zero would divide by zero, so the text then stays as it was.
        // With a slowest of 0.8 and a selected 1.0, the text is 25.
        if (slowest > 0f)
        {
            m_percent_increase.set_value(((SpeedMultiplier.Value - slowest) * 100f / slowest).ToString("F0"));
        }
    }

    protected override void on_create() => Instance = this;

    private void publish_tier()
    {
        m_tier.set_value(Tier + 1);
        m_multiplier.set_value(SpeedMultiplier.Value);
        update_speed_percent_increase();
    }

    private void on_tier_stepped()
    {
        publish_tier();
        MetricsManagerBase.track_options(METRICS_IDENTIFIER, MetricsKeysCore.VALUE_UPDATED, METRICS_IDENTIFIER, $"{Tier + 1}");
        stop_all_routines();
        // A routine stopped between its two waits never reaches its own reset, so the feedback is
        // hidden here.
        m_show_increase_feedback.set_value(false);
    }

    private IEnumerator show_feedback_routine()
    {
        yield return new WaitForSeconds(m_show_feedback_delay);
        // The tier is read after the delay.
        m_show_increase_feedback.set_value(Tier > 0);
        yield return new WaitForSeconds(m_show_feedback_duration);
        m_show_increase_feedback.set_value(false);
    }

    private void on_level_changed_listener(int level, int previous_level)
    {
        int highest = SpeedMultiplier.highest_unlocked_tier(level);
        // Worked out before the next line, which changes the flag that it reads.
        bool is_first_tier = !SpeedMultiplierUnlocked && highest >= 0;
        SpeedMultiplierUnlocked = highest >= 0;
        m_is_max.set_value(highest == Tier);
        // Going from a highest tier of 1 to 2 passes on to the tracking and the prompt; staying at
        // 2 returns here, with the maximum flag already refreshed.
        if (!is_first_tier && highest <= SpeedMultiplier.highest_unlocked_tier(previous_level))
        {
            return;
        }

        // The tier here counts from zero: a highest of 2 is tracked as PlowSpeed2, while a step to
        // that tier is tracked as 3.
        MetricsManagerBase.track_feature_unlocked($"{METRICS_IDENTIFIER}{highest}", METRICS_IDENTIFIER);
        if (is_first_tier)
        {
            on_speed_multiplier_unlocked_event?.Invoke();
        }

        TutorialManager.Instance.live()?.add_and_show_tutorial(
            is_first_tier ? m_plow_speed_first_tier_prompt : m_plow_speed_tier_prompt);
    }
}
