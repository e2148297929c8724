using System.Globalization;

namespace CoinShover;

/// <summary>
/// The game's own full-screen offers and promotions: each has an identifier, a cooldown drawn at random from a remote
/// range after every display, and a cooldown shared by all of them; none shows below the unlock level, over a tutorial,
/// another of them or the welcome-back dialog.
/// </summary>
[KeysListedBy(typeof(InternalInterstitialIAPSerialData), typeof(InternalInterstitialPromoSerialData))]
public abstract class InternalInterstitialBase : InternalInterstitial
{
    public const string AB_VARIABLE_KEY_COOLDOWN_RANGE = "InterstitialValues.Internal.{0}Cooldown";
    public const string SAVE_KEY_GLOBAL_TIME_LAST_SHOWN = "InternalInterstitial.GlobalTimeLastShown";
    public const string SAVE_KEY_TIME_LAST_SHOWN = "InternalInterstitial.{0}.TimeLastShown";
    public const string SAVE_KEY_TIME_CURRENT_COOLDOWN = "InternalInterstitial.{0}.CurrentCooldown";

    protected string m_identifier = "";
    protected string m_ab_variable_name = "";
    float? m_min_cooldown, m_max_cooldown;
    double m_current_cooldown = -1;

    public override string Identifier => m_identifier;

    bool m_is_banner_held;

    /// <summary>The banner stays away while the dialog covers the game; held once however often it is asked.</summary>
    protected void hold_banner(string reason)
    {
        if (m_is_banner_held)
            return;
        m_is_banner_held = true;
        AdSystemCoinShover.disable_banner(reason);
    }

    /// <summary>Lets go of the hold, if there is one: every way out of the dialog calls it, and only the first counts.</summary>
    protected void release_banner(float delay = 0)
    {
        if (!m_is_banner_held)
            return;
        m_is_banner_held = false;
        AdSystemCoinShover.enable_banner(delay, false);
    }

    /// <summary>Whether the cooldown shared by all of them applies.</summary>
    public virtual bool UseGlobalCooldown => true;

    static double Now => TimeManager.DeviceCurrentTime;
    string key(string format) => string.Format(CultureInfo.InvariantCulture, format, Identifier);

    /// <summary>Seconds; 0 for one that never showed. Only a development build may change it, and only in memory.</summary>
    public double Cooldown
    {
        get
        {
            if (m_current_cooldown >= 0)
                return m_current_cooldown;
            double saved = SaveSystem.get_double(key(SAVE_KEY_TIME_CURRENT_COOLDOWN));
            return saved >= 0 ? m_current_cooldown = saved : draw_cooldown();
        }
        set
        {
            if (Application.IsDevelopmentBuild)
                m_current_cooldown = value;
        }
    }

    double TimeLastShown => SaveSystem.has_key(key(SAVE_KEY_TIME_LAST_SHOWN)) ? SaveSystem.get_double(key(SAVE_KEY_TIME_LAST_SHOWN)) : Now;
    public double SecondsSinceLastShown => Math.Max(0, Now - TimeLastShown);
    public double CooldownRemaining => Math.Max(0, Cooldown - SecondsSinceLastShown);

    public static double TimeLastShownGlobal => SaveSystem.get_double(SAVE_KEY_GLOBAL_TIME_LAST_SHOWN);
    public static double SecondsSinceLastShownGlobal => Math.Max(0, Now - TimeLastShownGlobal);
    public static double GlobalCooldownRemaining =>
        Math.Max(0, ABVariables.INTERSTITIAL_INTERNAL_GLOBAL_COOLDOWN.Value - SecondsSinceLastShownGlobal);

    /// <summary>Read once: a range that does not read leaves both ends at the largest number, so it never comes again.</summary>
    void read_range()
    {
        if (m_min_cooldown is not null)
            return;
        (m_min_cooldown, m_max_cooldown) = (float.MaxValue, float.MaxValue);
        string range = ABVariables.get_string(string.Format(CultureInfo.InvariantCulture, AB_VARIABLE_KEY_COOLDOWN_RANGE,
            m_ab_variable_name), "0,0") ?? "";
        if (range.Split(',') is [var low, var high, ..]
            && float.TryParse(low, NumberStyles.Float, CultureInfo.InvariantCulture, out float min)
            && float.TryParse(high, NumberStyles.Float, CultureInfo.InvariantCulture, out float max))
            (m_min_cooldown, m_max_cooldown) = (min, max);
    }

    double draw_cooldown()
    {
        read_range();
        (float min, float max) = (m_min_cooldown!.Value, m_max_cooldown!.Value);
        m_current_cooldown = min >= max ? min : Rng.range(min, max);
        SaveSystem.set_double(key(SAVE_KEY_TIME_CURRENT_COOLDOWN), m_current_cooldown);
        return m_current_cooldown;
    }

    public const string STARTER_PACK_OFFER_NAME = "offer.starter.pack.p1";

    /// <summary>
    /// Below the unlock level, with "StarterPackExpiredUnlock" on, they may show once the starter pack is over: no pack
    /// offers its first rung, or that pack's expiry is not after now.
    /// </summary>
    static bool IsStarterPackOver
    {
        get
        {
            if (!ABVariables.INTERSTITIAL_INTERNAL_STARTER_PACK_EXPIRED_UNLOCK.Value)
                return false;
            OfferPackBase? pack = OfferPackManager.Instance.live()?.find_offer_pack_by_offer_name(STARTER_PACK_OFFER_NAME);
            return pack is null || !(pack.ExpireDate > BMDateTime.Now);
        }
    }

    public override bool can_show()
    {
        if (Progression.Instance.CurrentLevel < ABVariables.INTERSTITIAL_INTERNAL_UNLOCK_LEVEL.Value && !IsStarterPackOver)
            return false;
        if (OfferPackManager.Instance.live()?.IsStarterPackDialogDisplayed == true || TutorialManager.IsAnyTutorialShowing || IsShowingAny || DialogWelcomeBack.IsDisplayed
            || (UseGlobalCooldown && GlobalCooldownRemaining > 0) || !InternalInterstitialsEnabled)
            return false;
        return SecondsSinceLastShown >= Cooldown;
    }

    public override void show(string? placement_alias, string? placement_id)
    {
        base.show(placement_alias, placement_id);
        draw_cooldown();
        double now = Now;
        SaveSystem.set_double(key(SAVE_KEY_TIME_LAST_SHOWN), now);
        SaveSystem.set_double(SAVE_KEY_GLOBAL_TIME_LAST_SHOWN, now);
    }

    public void debug_skip_popup_interstitial_cooldown() => SaveSystem.set_double(key(SAVE_KEY_TIME_LAST_SHOWN), Now - Cooldown);

    public static void debug_skip_global_popup_interstitial_cooldown() =>
        SaveSystem.set_double(SAVE_KEY_GLOBAL_TIME_LAST_SHOWN, Now - ABVariables.INTERSTITIAL_INTERNAL_GLOBAL_COOLDOWN.Value);
}
