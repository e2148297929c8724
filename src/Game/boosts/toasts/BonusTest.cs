namespace CoinShover;

/// <summary>
/// One bonus toast: who it is, how urgent, how long it stays, and the ordered rules of when it may show. It lives beneath the
/// <see cref="BonusTestTimer"/> of its placement, which picks among its toasts.
/// </summary>
public class BonusTest : Component
{
    /// <summary>A toast without a priority takes part in the choice by weight.</summary>
    public const int PRIORITY_UNASSIGNED = 0;
    public const string BASE_SAVE_KEY = "BonusTest.";

    /// <summary>One named rule of whether a toast may show: true lets it, false stops it, null has no objection.</summary>
    /// <param name="DetailedInfo">A longer description, for whoever reads the rule.</param>
    public readonly record struct ShowConditionalInfo(string Identifier, string DetailedInfo, Func<bool?> BooleanFunction);

    /// <summary>Where the toast may show; empty for every machine.</summary>
    [EditorField] internal MachineNames[] m_machine_names = [];

    /// <summary>Also the identifier of its slide-in button and of its premium item.</summary>
    [EditorField] internal string m_identifier = "Unknown";
    [EditorField] internal int m_default_weight = 20;
    [EditorField] internal float m_bonus_duration = 8;
    [EditorField] internal bool m_allow_override = true;
    [EditorField] internal bool m_can_be_repeated = true;

    /// <summary>After a press, its placement waits for the purchase or its cancellation. Off for toasts whose press buys nothing.</summary>
    [EditorField] internal bool m_wait_for_purchased = true;

    /// <summary>Turns one kind's rule around.</summary>
    [EditorField] internal bool m_flip_sides;

    /// <summary>Lower wins; 0 for none.</summary>
    [EditorField] internal int m_priority;

    /// <summary>Toasts, over all placements, that must show before this one may show again.</summary>
    [EditorField] internal int m_display_cooldown;

    List<ShowConditionalInfo> m_show_conditionals = [];
    int m_legacy_priority = int.MinValue;
    PremiumItem? m_premium_item;
    readonly Subscriptions m_subscriptions = new();

    public virtual string MetricsIdentifier => m_identifier;
    public virtual string MetricsModifier => "";

    /// <summary>The weight by which toasts without a priority are chosen; the smallest integer while it has none.</summary>
    public virtual int LegacyPriority { get => m_legacy_priority; set => m_legacy_priority = value; }
    public virtual int Priority { get => m_priority; set => m_priority = value; }
    public virtual int DisplayCooldown { get => m_display_cooldown; set => m_display_cooldown = value; }

    /// <summary>Whether its time runs out while it is shown.</summary>
    public virtual bool HideAfterDuration => true;

    public string Identifier => m_identifier;
    public float Duration { get => m_bonus_duration; set => m_bonus_duration = value; }
    public bool AllowsOverride => m_allow_override;
    public bool CanBeRepeated => m_can_be_repeated;
    public bool WaitForPurchased => m_wait_for_purchased;
    public IReadOnlyList<ShowConditionalInfo> ShowConditionals => m_show_conditionals;
    public PremiumItem? PremiumItem => m_premium_item.live() ?? (m_premium_item = BonusItemsManager.Instance.live()?.get_item(m_identifier));
    public bool IsCooldownExpired => BonusTestTimer.ToastCounter - LastDisplayCountValue >= DisplayCooldown;
    public int CooldownDisplaysRemaining => Math.Max(0, DisplayCooldown + LastDisplayCountValue - BonusTestTimer.ToastCounter);

    /// <summary>The toast counter at its last display.</summary>
    public int LastDisplayCountValue { get; set; }

    string SaveKey => BASE_SAVE_KEY + m_identifier;

    public virtual bool is_force_show_active() => false;

    /// <summary>The first rule that answers decides; when none does, it may show. A rule that throws has no objection.</summary>
    public virtual bool conditions_are_met()
    {
        foreach (ShowConditionalInfo condition in m_show_conditionals)
        {
            bool? answer;
            try
            {
                answer = condition.BooleanFunction?.Invoke();
            }
#pragma warning disable CA1031 // A rule whose feature is missing must not stop the others.
            catch (Exception)
#pragma warning restore CA1031
            {
                answer = null;
            }
            if (answer is { } decided)
                return decided;
        }
        return true;
    }

    public virtual List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        new("Is Current Machine Valid", "IsCurrentMachineValid",
            () => m_machine_names.Length > 0 && !m_machine_names.Contains(MachineProxy.CurrentMachineNameEnum) ? false : null),
        cooldown_expired(),
    ];

    /// <summary>Called by its placement right after its button is shown.</summary>
    public virtual void bonus_shown() { }

    /// <summary>Whether the other may take this one's place while it is shown.</summary>
    public bool is_overridden_by(BonusTest? other)
    {
        if (!AllowsOverride || other is null || other == this)
            return false;
        return (Priority, other.Priority) switch
        {
            (not PRIORITY_UNASSIGNED, not PRIORITY_UNASSIGNED) => other.Priority < Priority,
            (not PRIORITY_UNASSIGNED, PRIORITY_UNASSIGNED) => false,
            (PRIORITY_UNASSIGNED, not PRIORITY_UNASSIGNED) => true,
            _ => LegacyPriority < other.LegacyPriority,
        };
    }

    public void load() => LegacyPriority = SaveSystemHelper.get_int(SaveKey, m_default_weight);

    public void save()
    {
        if (LegacyPriority != int.MinValue)
            SaveSystemHelper.set_int(SaveKey, LegacyPriority);
    }

    public void on_before_save_listener() => save();

    protected ShowConditionalInfo cooldown_expired() => new("Cooldown Expired", "IsCooldownExpired", () => IsCooldownExpired ? null : false);

    /// <summary>A rule that stops the toast unless the state holds.</summary>
    protected static ShowConditionalInfo unless(string identifier, Func<bool> state) => new(identifier, identifier, () => state() ? null : false);

    /// <summary>A rule that stops the toast while the state holds.</summary>
    protected static ShowConditionalInfo blocks_when(string identifier, Func<bool> state) => new(identifier, identifier, () => state() ? false : null);

    /// <summary>
    /// Builds the rules. The base keeps a saved weight and the scene's tuning; <see cref="set_up_remotely"/> takes the tuning from
    /// the configuration instead.
    /// </summary>
    protected override void on_create()
    {
        load();
        m_show_conditionals = generate_show_conditionals();
        m_subscriptions.add(() => Main.on_before_save_event += on_before_save_listener, () => Main.on_before_save_event -= on_before_save_listener);
    }

    /// <summary>The creation step of kinds tuned by the configuration: no saved weight, and the cooldown run out at the start.</summary>
    protected void set_up_remotely(ABVariableInt duration, ABVariableInt priority, ABVariableInt display_cooldown)
    {
        m_bonus_duration = duration.Value;
        DisplayCooldown = display_cooldown.Value;
        Priority = priority.Value;
        LastDisplayCountValue = -DisplayCooldown;
        m_show_conditionals = generate_show_conditionals();
    }

    /// <summary>The creation step of kinds with their own tuning in the scene and no saved weight.</summary>
    protected void set_up_own()
    {
        LastDisplayCountValue = -DisplayCooldown;
        m_show_conditionals = generate_show_conditionals();
    }

    /// <summary>Replaces the rules, for a kind whose rules wait for the state they read.</summary>
    protected void set_show_conditionals(List<ShowConditionalInfo> conditions) => m_show_conditionals = conditions;

    protected override void on_destroy() => m_subscriptions.undo_all();
}
