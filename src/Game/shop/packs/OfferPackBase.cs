using System.Globalization;

namespace CoinShover;

/// <summary>Whom a pack is for, by whether they have paid before.</summary>
public enum ConversionCheck
{
    Ignore = 0,
    NotConverted = 1,
    Converted = 2,
}

/// <summary>
/// A limited-time bundle of currencies sold through one store offer, shown as a dialog, a shop widget and a toast. The base
/// keeps what every pack shares: its saved state, the chain of requirements before it may start, its countdown, the looks
/// picked by its visual index, and the hand-off to its purchase element. The concrete packs add their own conditions.
/// </summary>
public abstract partial class OfferPackBase : Component, IComposedKeys
{
    public const string START_DATE_SAVE_KEY = "OfferPackManager::{0}::StartDate";
    public const string EXPIRE_DATE_SAVE_KEY = "OfferPackManager::{0}::ExpireDate";
    public const string IS_OFFER_ACTIVE_START_DATE_SAVE_KEY = "OfferPackManager::{0}::IsOfferActive";
    public const string TIMES_ACTIVATED_KEY = "OfferPackManager::{0}::TimesActivated";
    public const string TIMES_PURCHASED_KEY = "OfferPackManager::{0}::TimesPurchased";

    /// <summary>The dialog's templates, one for each look.</summary>
    [EditorField] internal ResourceID[] m_offer_pack_dialog_resources = [];

    /// <summary>The shop widget's templates, one for each look.</summary>
    [EditorField] internal ResourceID[] m_offer_pack_widget_resources = [];

    /// <summary>The toast's templates, one for each look.</summary>
    [EditorField] internal ResourceID[] m_offer_pack_toast_resources = [];

    /// <summary>The welcome-back dialog's templates, one for each look: the widget, a little smaller.</summary>
    [EditorField] internal ResourceID[] m_offer_pack_welcome_back_resources = [];

    /// <summary>The pack's identifier, in every save key and remote key of the pack and of its purchase element.</summary>
    [EditorField] internal string m_save_key = "";

    [EditorField] internal string m_title = "";

    /// <summary>In a build whose flag is off, the pack's store offer is not looked up at start-up.</summary>
    [EditorField] internal bool m_used_by_vanilla = true;

    [EditorField] internal bool m_used_by_jackpot = true;

    /// <summary>Packs that must have run and ended, any one of them, before this one may start.</summary>
    [EditorField] internal OfferPackBase[] m_activate_on_any_dependant_pack = [];

    [EditorField] internal bool m_can_show_dialog = true;
    [EditorField] internal bool m_can_show_placement_out_of_coins = true;

    /// <summary>Off: the pack waits until the onboarding's three discounts have run, or the player has paid.</summary>
    [EditorField] internal bool m_can_show_during_onboarding = true;

    [EditorField] internal ConversionCheck m_conversion_check = ConversionCheck.Ignore;

    /// <summary>On: the pack's owner grants it, not the manager.</summary>
    [EditorField] internal bool m_uses_custom_rewards;

    [EditorField] internal OfferPackIAPElement m_offer_pack_iap_element = new();

    readonly Subscriptions m_subscriptions = new();
    Subscription? m_store_initialized;

    /// <summary>A debug page's date for the next activation; unset in play.</summary>
    protected DateTime m_debug_next_activation = DateTime.MinValue;

    public string Status { get; private set; } = "";
    public bool HasShownPlacementOutOfCoin { get; set; }
    public int TimesActivated { get; protected set; }
    public int TimesPurchased { get; protected set; }

    /// <summary>Of the current or last activation; unset while the pack waits to start.</summary>
    public DateTime StartDate { get; protected set; } = DateTime.MinValue;

    /// <summary>Stamped the first time the pack ended, and kept after.</summary>
    public DateTime ExpireDate { get; protected set; } = DateTime.MinValue;

    public bool IsOfferActive { get; protected set; }

    /// <summary>Started because the player ran out of currency; for this run only.</summary>
    public bool ActivatedByOutOfCurrency { get; set; }

    public int VisualIndex { get; protected set; }

    public virtual bool ForceActivateOnOutOfCurrency => false;
    public virtual bool UsesCustomRewards => m_uses_custom_rewards;
    public virtual string Title => m_title;
    public virtual string[] RequirementsDebugInfo => ["None"];
    public virtual bool CanShowDialog => m_can_show_dialog;

    public virtual bool CanShowPlacementOutOfCoins =>
        m_can_show_placement_out_of_coins && !HasShownPlacementOutOfCoin && (IsOfferActive || IsActivationRequirementMet);

    public virtual bool IsActivationRequirementMet =>
        IsReadyRequirementMet && IAPManager.Instance.IsReadyForPurchases && IsOnBoardingRequirementMet
        && OfferPackManager.Instance.live()?.ActivatedOfferThisSession is var activated && (activated is null || activated == this);

    public virtual string TimeRemainingText => ShopSaleManager.format_time(TimeRemaining);

    /// <summary>Asked for every second while a pack counts down, so its key is made once.</summary>
    public virtual TimeSpan DefaultDuration =>
        hours(ABVariables.get_float(m_duration_key ??= key(ABVariables.STARTER_PACK_SYSTEM_DURATION_FORMAT_KEY)));

    string? m_duration_key;

    /// <summary>The longest span that a configured number of hours makes: a century.</summary>
    const double MAX_CONFIGURED_HOURS = 24 * 36525.0;

    /// <summary>
    /// Configured hours as a span: none for a negative or unreadable number, and at most a century, so that the dates reckoned
    /// from it stay on the calendar whatever the configuration says.
    /// </summary>
    protected static TimeSpan hours(float value) =>
        float.IsNaN(value) || value <= 0 ? TimeSpan.Zero : TimeSpan.FromHours(Math.Min(value, MAX_CONFIGURED_HOURS));

    public virtual DateTime NextActivationDate => DateTime.MinValue;

    public virtual bool IsEnabled => m_offer_pack_iap_element.IsEnabled;

    public string Identifier => m_save_key;
    public bool IsWaitingForActivation => StartDate == DateTime.MinValue;
    public bool IsTimerExpired => RunEndDate < BMDateTime.Now;

    /// <summary>When a run that started at <see cref="StartDate"/> ends; the calendar's last moment for a start too late for that.</summary>
    public DateTime RunEndDate => later(StartDate, DefaultDuration);

    /// <summary>A date moved on by a span, kept on the calendar: a saved date can be wild after a damaged save.</summary>
    protected static DateTime later(DateTime date, TimeSpan span) => LocalNotificationScheduler.add_clamped(date, span);

    public TimeSpan TimeRemaining
    {
        get
        {
            TimeSpan elapsed = BMDateTime.Now - StartDate;
            return elapsed > DefaultDuration ? TimeSpan.Zero : DefaultDuration - elapsed;
        }
    }

    public OfferPackBase? FirstDependantPack => m_activate_on_any_dependant_pack.Length > 0 ? m_activate_on_any_dependant_pack[0] : null;

    public bool IsConversionRequirementMet => m_conversion_check switch
    {
        ConversionCheck.NotConverted => ShopCounters.PurchasesCompletedLifetime == 0,
        ConversionCheck.Converted => ShopCounters.PurchasesCompletedLifetime > 0,
        _ => true,
    };

    public bool IsPackDependancyMet => m_activate_on_any_dependant_pack.Length == 0
        || Array.Exists(m_activate_on_any_dependant_pack, pack => pack is { IsWaitingForActivation: false, IsOfferActive: false });

    public bool IsReadyRequirementMet => IsEnabled && IsWaitingForActivation && IsPackDependancyMet && IsConversionRequirementMet;

    public bool IsOnBoardingRequirementMet => m_can_show_during_onboarding
        || ShopSaleManager.Instance.live()?.CurrentOnBoardState is ShopSaleManager.OnBoardingState.Converted
            or ShopSaleManager.OnBoardingState.PostThirdCycle;

    /// <summary>The pack's worth as a whole percentage, such as "100%".</summary>
    public string OfferValueText => UsesCustomRewards ? m_offer_pack_iap_element.OfferValue
        : ((int)MathF.Floor((m_offer_pack_iap_element.ValueFactor - 1) * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    public OfferPackIAPElement OfferPackIAPElement => m_offer_pack_iap_element;
    public bool CanRepeatPurchase => m_offer_pack_iap_element.CanRepeatPurchase;

    protected string key(string format) => string.Format(CultureInfo.InvariantCulture, format, m_save_key);

    /// <summary>
    /// The pack's own variables, and those of its purchase; its configured length only where the pack's length is not
    /// its own.
    /// </summary>
    public virtual IEnumerable<string> ComposedKeys =>
    [
        key(ABVariables.STARTER_PACK_SYSTEM_VISUAL_FORMAT_KEY), .. OfferPackIAPElement.keys_of(m_save_key),
        .. GetType().GetProperty(nameof(DefaultDuration))!.DeclaringType == typeof(OfferPackBase)
            ? [key(ABVariables.STARTER_PACK_SYSTEM_DURATION_FORMAT_KEY)] : Array.Empty<string>(),
    ];

    public virtual void init()
    {
        m_subscriptions.add(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        VisualIndex = ABVariables.get_int(key(ABVariables.STARTER_PACK_SYSTEM_VISUAL_FORMAT_KEY), 0);
        load();
        m_offer_pack_iap_element.init(m_save_key);
        if (Application.IsEditor || IAPManager.Instance.IsReadyForPurchases)
        {
            update_iap_offer();
        }
        else
        {
            m_store_initialized ??= m_subscriptions.make(() => IAPManager.on_initialized_event += on_initialized_listener,
                () => IAPManager.on_initialized_event -= on_initialized_listener);
            m_store_initialized.on();
        }
    }

    public void on_initialized_listener()
    {
        m_store_initialized?.off();
        update_iap_offer();
    }

    public void update_iap_offer()
    {
        if (JackpotEdition.IsPlayed ? !m_used_by_jackpot : !m_used_by_vanilla)
            return;
        m_offer_pack_iap_element.update_iap_offer(TimesActivated);
    }

    /// <remarks>A pack saved as active whose time has run out loads inactive, its expiry left for the manager to stamp.</remarks>
    public virtual void load()
    {
        StartDate = SaveSystemHelper.get_date(key(START_DATE_SAVE_KEY), DateTime.MinValue);
        ExpireDate = SaveSystemHelper.get_date(key(EXPIRE_DATE_SAVE_KEY), DateTime.MinValue);
        IsOfferActive = SaveSystemHelper.load_bool(key(IS_OFFER_ACTIVE_START_DATE_SAVE_KEY));
        TimesActivated = SaveSystemHelper.get_int(key(TIMES_ACTIVATED_KEY));
        TimesPurchased = SaveSystemHelper.get_int(key(TIMES_PURCHASED_KEY));
        on_start_loaded();
        if (IsOfferActive && IsTimerExpired)
            IsOfferActive = false;
    }

    /// <summary>The saved start is in; a pack whose length follows from its start works it out here.</summary>
    protected virtual void on_start_loaded() { }

    public virtual void save()
    {
        SaveSystemHelper.set_date(key(START_DATE_SAVE_KEY), StartDate);
        if (ExpireDate != DateTime.MinValue)
            SaveSystemHelper.set_date(key(EXPIRE_DATE_SAVE_KEY), ExpireDate);
        SaveSystemHelper.save_bool(key(IS_OFFER_ACTIVE_START_DATE_SAVE_KEY), IsOfferActive);
        SaveSystemHelper.set_int(key(TIMES_ACTIVATED_KEY), TimesActivated);
        SaveSystemHelper.set_int(key(TIMES_PURCHASED_KEY), TimesPurchased);
    }

    public virtual void on_application_resume_listener(bool new_session_started)
    {
        if (new_session_started)
            HasShownPlacementOutOfCoin = false;
    }

    public virtual void activate()
    {
        if (IsWaitingForActivation)
        {
            StartDate = BMDateTime.Now;
            TimesActivated++;
        }
        m_offer_pack_iap_element.update_iap_offer(TimesActivated);
        IsOfferActive = true;
        m_debug_next_activation = DateTime.MinValue;
    }

    public virtual void deactivate()
    {
        IsOfferActive = false;
        if (ExpireDate == DateTime.MinValue)
            ExpireDate = BMDateTime.Now;
    }

    public void reset() => StartDate = DateTime.MinValue;

    public void set_status(string status)
    {
        if (Status != status)
            Status = status;
    }

    public void update_status()
    {
        if (IsEnabled && !IsWaitingForActivation && IsTimerExpired && ExpireDate == DateTime.MinValue)
            ExpireDate = BMDateTime.Now;
        set_status(!IsEnabled ? "Disabled" : IsWaitingForActivation ? "Waiting" : IsOfferActive ? "Active" : "Expired");
    }

    public virtual void increment_times_activated() => TimesActivated++;

    /// <param name="converted">Whether the player had paid before this purchase, which picks the bonus that was shown.</param>
    public void award_product(bool? converted = null)
    {
        m_offer_pack_iap_element.award_product(Title, converted);
        on_awarded(m_offer_pack_iap_element.OfferName);
        TimesPurchased++;
    }

    /// <summary>What a pack grants beyond its currencies when it is bought; the source is the offer's name.</summary>
    protected virtual void on_awarded(string source) { }

    public virtual void force_activate(float minutes) => m_debug_next_activation = BMDateTime.Now.AddMinutes(minutes);

    public virtual void force_expiry(float minutes)
    {
        StartDate = BMDateTime.Now - DefaultDuration + TimeSpan.FromMinutes(minutes);
        if (ShopSaleManager.Instance.live() is { } sales)
            sales.DiscountSaleEndDate = BMDateTime.Now.AddMinutes(minutes);
        if (MathF.Abs(minutes) < 0.0001f)
            deactivate();
    }

    public int validate_dialog_resource_index(int index) => index < m_offer_pack_dialog_resources.Length ? index : 0;
    public int validate_widget_resource_index(int index) => index < m_offer_pack_widget_resources.Length ? index : 0;
    public int validate_toasts_resource_index(int index) => index < m_offer_pack_toast_resources.Length ? index : 0;

    public ResourceID? DialogResource => pick(m_offer_pack_dialog_resources);
    public ResourceID? WelcomeBackResource => pick(m_offer_pack_welcome_back_resources);

    public SceneObject? get_dialog_object_by_visual_index() => load(m_offer_pack_dialog_resources);
    public SceneObject? get_widget_object_by_visual_index() => load(m_offer_pack_widget_resources);
    public SceneObject? get_toast_object_by_visual_index() => load(m_offer_pack_toast_resources);

    ResourceID? pick(ResourceID[] resources) =>
        resources.Length == 0 ? null : resources[VisualIndex >= 0 && VisualIndex < resources.Length ? VisualIndex : 0];

    SceneObject? load(ResourceID[] resources) => pick(resources) is { IsValid: true } id ? ResourceManager.Instance.load_template(id) : null;

    public void debug_increment_visual_index()
    {
        VisualIndex++;
        if (VisualIndex == m_offer_pack_dialog_resources.Length)
            VisualIndex = 0;
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}
