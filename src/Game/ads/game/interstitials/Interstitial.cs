/*
 * Keeps one placement's rules and its last display, and answers whether it may show now.
 * InterstitialInfo calls init on each placement, which reads the remote values and the saved
 * state, and keeps the placement under its Name. Subclasses choose the moment: they ask
 * can_show_interstitial, which changes none of the placement's fields, and then call show. show
 * only passes the request on; the cooldown starts later, when InterstitialInfo hears of a display
 * and calls shown.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// A moment of the game at which an interstitial may show, with its own cooldowns and the global ones. Its rules are
/// remote values in minutes, "InterstitialValues.{variable}.{value}"; the show goes through
/// <see cref="AdSystemCoinShover.show_interstitial(Interstitial, bool, bool)"/>.
/// </summary>
public class Interstitial : Component, IComposedKeys
{
    [EditorField] internal string m_placement_name = "";
    [EditorField] internal string m_placement_alias = "";
    [EditorField] internal string m_ab_variable_name = "";

    /// <summary>
    /// Hides the component's own name. InterstitialInfo uses this one as its dictionary key, so of
    /// two placements with the same name the one initialised later replaces the other.
    /// </summary>
    public new string Name => m_placement_name;
    public string PlacementID => m_placement_alias;
    public string VariableID => m_ab_variable_name;

    public bool Allowed { get; private set; }

    /// <summary>Armed: subclasses disarm it and arm it again.</summary>
    public bool IsArmed { get; protected set; }

    public bool IsExternal { get; private set; }
    public TimeSpan CooldownTimeSpan { get; private set; }
    public TimeSpan NewUserCooldownTimeSpan { get; private set; }
    public TimeSpan UpdatingUserCooldownTimeSpan { get; private set; }
    public bool GlobalCooldownEnabled { get; private set; }
    public bool GlobalFrequencyCapEnabled { get; private set; }
    public DateTime LastShownDate { get; private set; }
    public bool ShouldCheckNewPlayerCoinCooldown { get; private set; }
    public bool ShouldCheckUpdatingPlayerCoinCooldown { get; private set; }
    public string Status { get; private set; } = "";

    /// <summary>
    /// The three save keys are built from the variable name, not the placement name. Placements
    /// with the same variable share their saved date and flags, and changing the variable leaves
    /// the old date behind, so the placement counts as never shown.
    /// </summary>
    string LastDisplayKey => "AdSystem::" + m_ab_variable_name + "LastDisplayTime";
    string NewPlayerKey => $"Interstitial::{m_ab_variable_name}::ShouldCheckNewPlayerCoinCooldown";
    string UpdatingPlayerKey => $"Interstitial::{m_ab_variable_name}::ShouldCheckUpdatingPlayerCoinCooldown";

    static DateTime Now => BMDateTime.Now;

    public const string COOLDOWN = "Cooldown", NEW_USER_COOLDOWN = "NewUserCooldown",
        UPDATING_USER_COOLDOWN = "UpdatingUserCooldown", GLOBAL_COOLDOWN = "GlobalCoolDownEnabled",
        GLOBAL_FREQUENCY_CAP = "GlobalFrequencyCapEnabled", INTERNAL_WATERFALL = "InternalWaterfall";

    /// <summary>The placement's remote values, the in-house waterfall that the ad system reads among them.</summary>
    public IEnumerable<string> ComposedKeys => OwnValues.Select(key_of);

    /// <summary>The names of the values that this kind of placement reads, after "InterstitialValues.{variable}.".</summary>
    protected virtual IEnumerable<string> OwnValues =>
        [COOLDOWN, NEW_USER_COOLDOWN, UPDATING_USER_COOLDOWN, GLOBAL_COOLDOWN, GLOBAL_FREQUENCY_CAP, INTERNAL_WATERFALL];

    public string key_of(string value) => string.Format(CultureInfo.InvariantCulture,
        ABVariables.INTERSTITIAL_VARIABLE_STRING_FORMAT, m_ab_variable_name, value);

    /// <summary>
    /// The fallback is 0, which leaves a placement without remote values allowed, with no cooldown
    /// of its own and outside the global rules.
    /// </summary>
    float value(string name) => ABVariables.get_float(key_of(name), 0);

    public virtual void init()
    {
        // The match is case-sensitive: "external" must stand in the alias in lower case. The
        // result matters to the grace period check in can_show_interstitial.
        IsExternal = m_placement_alias.Contains("external", StringComparison.Ordinal);
        float cooldown = value(COOLDOWN);
        // A negative cooldown is the off switch: -1 forbids the placement, while 0 allows it with
        // no waiting time.
        Allowed = cooldown >= 0;
        CooldownTimeSpan = TimeSpan.FromMinutes(cooldown);
        NewUserCooldownTimeSpan = TimeSpan.FromMinutes(value(NEW_USER_COOLDOWN));
        UpdatingUserCooldownTimeSpan = TimeSpan.FromMinutes(value(UPDATING_USER_COOLDOWN));
        // Switches arrive as numbers, and only a value above 0 turns one on.
        GlobalCooldownEnabled = value(GLOBAL_COOLDOWN) > 0;
        GlobalFrequencyCapEnabled = value(GLOBAL_FREQUENCY_CAP) > 0;
        // Armed is the default. A subclass that waits for an event must disarm after calling
        // base.init, or this line would arm it again.
        IsArmed = true;
        Status = "Waiting";
        // A placement never shown is out of its cooldown, whatever the clock says.
        LastShownDate = SaveSystemHelper.get_date(LastDisplayKey, DateTime.MinValue);
        // Both flags survive a restart until shown clears them. They are loaded first, then raised
        // and saved again for a new player or a new version.
        ShouldCheckNewPlayerCoinCooldown = SaveSystemHelper.load_bool(NewPlayerKey);
        ShouldCheckUpdatingPlayerCoinCooldown = SaveSystemHelper.load_bool(UpdatingPlayerKey);
        if (StateScript.IsNewPlayer)
            SaveSystemHelper.save_bool(NewPlayerKey, ShouldCheckNewPlayerCoinCooldown = true);
        if (GameVersion.IsNewVersion)
            SaveSystemHelper.save_bool(UpdatingPlayerKey, ShouldCheckUpdatingPlayerCoinCooldown = true);
    }

    public virtual bool validity_checks()
    {
        // All three are needed: the name is the lookup key, the alias identifies the placement and
        // the variable name goes into the remote and save keys. The message uses the component's
        // own name because the placement name may be the one that is missing.
        bool valid = m_placement_name != "" && m_placement_alias != "" && m_ab_variable_name != "";
        if (!valid)
            Log.error($"Interstitial: {base.Name} lacks a name, an alias or a variable name");
        return valid;
    }

    public virtual bool can_show_interstitial()
    {
        // The clock is read once so that every cooldown below is measured against the same
        // instant.
        DateTime now = Now;
        if (!Allowed || !IsArmed || InterstitialInfo.DebugDisable)
            return false;
        // The grace period stops every placement; a conversion made during it stops only the
        // external ones.
        if (OfferPackManager.IsNonIAPGracePeriodActive || IsExternal && OfferPackManager.ConvertedDuringNonIAPGracePeriod)
            return false;
        if (!AdSystemCoinShover.InternalInterstitialsEnabled && !AdSystemCoinShover.ExternalInterstitialsEnabled)
            return false;
        // A value of zero or less skips this test. With 30 minutes, an install 20 minutes ago is
        // refused and one exactly 30 minutes ago passes.
        if (NewUserCooldownTimeSpan > TimeSpan.Zero && now - TimeManager.InstallDate < NewUserCooldownTimeSpan)
            return false;
        // Without a saved update date the install date stands in, so the wait is then measured
        // from the install.
        DateTime updated = SaveSystemHelper.get_date(TimeUtility.UPDATE_TIME_KEY, TimeManager.InstallDate);
        if (!(now - updated > UpdatingUserCooldownTimeSpan))
            return false;
        // The time passed must be longer than the cooldown, not equal: with 3 minutes, a display
        // exactly 3 minutes ago still refuses. At a cooldown of 0 a last display dated in the
        // future refuses too.
        if (!(now - LastShownDate > CooldownTimeSpan))
            return false;
        if (GlobalCooldownEnabled && !InterstitialInfo.Instance.is_out_of_global_cooldown(now))
            return false;
        if (GlobalFrequencyCapEnabled && InterstitialInfo.Instance.is_capped(now))
            return false;
        return !another_screen_owns_the_player();
    }

    /// <summary>
    /// A manager that is not live makes its own test false, since a pattern on null fails and null
    /// &gt; 0 is false. A missing manager therefore never holds the ad back.
    /// </summary>
    static bool another_screen_owns_the_player() =>
        DialogShop.IsVisible || ScratchOffManager.IsGameShowing || MiniGameManager.IsMiniGameShowing
        || TutorialManager.Instance.live() is { IsTutorialShowing: true, CurrentTutorial.TurnOffAdsWhileShown: true }
        || SpinWheelManager.Instance.live() is { } wheel && wheel.Mode != SpinWheelMode.Invalid
        || OfferPackManager.Instance.live() is { IsStarterPackDialogDisplayed: true }
        || TimeBasedMembershipManager.Instance.live()?.get_matching_rewards_from_active_memberships(
            ItemMetaDataTypeID.SuspendInternalInterstitials).Count > 0
        || ScreenFeedback.IsShowing || GameFeature.any_holds_back(Hold.Interstitial);

    /// <summary>A display of this placement.</summary>
    public void shown()
    {
        // Set in memory and in the save, so the cooldown holds at once and after a restart.
        LastShownDate = Now;
        SaveSystemHelper.set_date(LastDisplayKey, LastShownDate);
        // The flags are written only when they are up, which spares the save two writes on later
        // displays.
        if (ShouldCheckNewPlayerCoinCooldown)
            SaveSystemHelper.save_bool(NewPlayerKey, ShouldCheckNewPlayerCoinCooldown = false);
        if (ShouldCheckUpdatingPlayerCoinCooldown)
            SaveSystemHelper.save_bool(UpdatingPlayerKey, ShouldCheckUpdatingPlayerCoinCooldown = false);
    }

    public virtual void enable() => IsArmed = true;
    public virtual void disable() => IsArmed = false;

    /// <summary>
    /// Without a live ad system the request is dropped. A subclass that disarmed just before then
    /// stays disarmed until its next event.
    /// </summary>
    protected void show() => AdSystemCoinShover.Instance.live()?.show_interstitial(this, false);
}
