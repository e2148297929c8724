using System.Reflection;

namespace CoinShover;

/// <summary>Names a class of this assembly that a hub asks for its part, such as a <see cref="GameFeature"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class FeatureAttribute(Type type) : Attribute
{
    public Type Type => type;
}

/// <summary>
/// Where a feature meets the game. A feature's folder holds one subclass, named by <c>[assembly: Feature(typeof(...))]</c>
/// in the same file, and overrides the points that it fills; the hubs that own each point ask every feature in turn.
/// </summary>
public abstract class GameFeature
{
    /// <summary>The features of the game, once each, in the order of their names.</summary>
    public static IReadOnlyList<GameFeature> All => s_all ??= Features.all<GameFeature>(typeof(GameFeature).Assembly);

    static GameFeature[]? s_all;

    /// <summary>Managers to start, each in the place of its name in <see cref="Main"/>'s tables of start-up.</summary>
    public virtual IEnumerable<StartUpStep> start_up_steps() => [];

    /// <summary>What the feature shows that may take the back key, at its place in <see cref="BackKeyOrder"/>.</summary>
    public virtual IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() => [];

    /// <summary>The same for the menu key, asked before the menu opens.</summary>
    public virtual IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() => [];

    /// <summary>Subscribes the feature's own counters (see <see cref="SavedAttribute"/>) as the statistics start.</summary>
    public virtual void count_statistics() { }

    /// <summary>Keeps the feature's menu badges, through <see cref="MenuNotifications.set_badge"/>.</summary>
    public virtual void watch_menu_badges(MenuNotifications badges) { }

    /// <summary>Whether the feature has something new that the menu button's "NEW" sticker stands for.</summary>
    public virtual bool IsMenuNewBadgeActive => false;

    /// <summary>Named callbacks for the HUD's and the menu's buttons, registered as "Menus.{name}".</summary>
    public virtual IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() => [];

    /// <summary>Items that the welcome-back dialog may show, each at its place in the table (<see cref="DialogWelcomeBack.entry"/>).</summary>
    public virtual IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() => [];

    /// <summary>Whether what the feature shows keeps the game from the moment named.</summary>
    public virtual bool holds_back(Hold moment) => false;

    /// <summary>Dialogs that a local notification's "OpenDialog" action may name in its parameter.</summary>
    public virtual IEnumerable<(string Parameter, Action Open)> notification_dialogs() => [];

    /// <summary>Grants an item that customer service sent, when it is the feature's; true when it was.</summary>
    public virtual bool grant_from_customer_service(ItemMetaDataTypeID item, int amount) => false;

    /// <summary>
    /// The player has tapped with no coin left to drop. True when the feature answers, which the game then leaves to
    /// it; <paramref name="offers_cooling_down"/> tells whether an offer was made moments ago.
    /// </summary>
    public virtual bool answers_out_of_coins(bool offers_cooling_down) => false;

    /// <summary>Whether the level-up prompt's row of that kind stands for a feature that opens at exactly that level.</summary>
    public virtual bool unlocks_at_level(ProgressionUnlockType kind, int level) => false;

    /// <summary>The feature's moments that may ask for a rating, on while the rating's triggers are.</summary>
    public virtual IEnumerable<Subscription> rating_triggers(RateUsSystem rating) => [];

    /// <summary>Lines of the report that goes with the player's feedback, under the heading named.</summary>
    public virtual IEnumerable<string> report_lines(ReportSection section) => [];

    /// <summary>
    /// Whether the feature offers the currency for free now, which the HUD's counter highlights until its button has been
    /// tapped in this session.
    /// </summary>
    public virtual (bool Offered, bool TappedThisSession) free_currency_offer(PlayerResourceType currency) => default;

    /// <summary>Whether a rewarded video is ready to be shown at the placement named, whose pacing allows one now.</summary>
    public virtual bool has_rewarded_video(IncentVideoPlacement placement) => false;

    /// <summary>
    /// Shows a rewarded video that pays that reward, at the placement named, and calls one of the two when it is over;
    /// true when the feature shows it.
    /// </summary>
    public virtual bool shows_rewarded_video(
        IncentVideoPlacement placement, IncentiveRewardType reward, Action completed, Action failed) => false;

    /// <summary>The feature's moments that change which rewarded videos are ready, each of which calls the action.</summary>
    public virtual IEnumerable<Subscription> rewarded_videos_change(Action changed) => [];

    /// <summary>
    /// Something that fills the screen opens (<paramref name="covered"/>) or closes, under the reason named; a forced
    /// uncovering shows again what it had hidden even where something else asked it away.
    /// </summary>
    public virtual void screen_covered(string reason, bool covered, bool forced) { }

    /// <summary>Pixels at the bottom of the screen that the feature covers now.</summary>
    public virtual float ScreenBottomTaken => 0f;

    /// <summary>Has any feature hold the game back from that moment?</summary>
    public static bool any_holds_back(Hold moment)
    {
        foreach (GameFeature feature in Each)
        {
            if (feature.holds_back(moment))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The features as an array, which a loop walks without an enumerator: for the points asked in every frame or second.
    /// </summary>
    public static GameFeature[] Each => s_all ?? [.. All];

    /// <summary>
    /// The features that fill a point of one caller's own: an interface that the caller declares beside it and that a
    /// feature's class implements. An array, in the order of <see cref="All"/>.
    /// </summary>
    public static T[] filling<T>() where T : class => Filling<T>.s_features;

    static class Filling<T> where T : class
    {
        internal static readonly T[] s_features = [.. All.OfType<T>()];
    }
}

/// <summary>The moments that a feature on the screen may hold back.</summary>
public enum Hold
{
    /// <summary>The HUD's buttons and the menu's, which then do nothing.</summary>
    HudButtons,

    /// <summary>A change of machine.</summary>
    MachineChange,

    /// <summary>The question about a rating, which waits.</summary>
    RatingPrompt,

    /// <summary>A tutorial's prompt, which waits.</summary>
    Tutorial,

    /// <summary>The fortune wheel's screen, which does not open.</summary>
    SpinWheel,

    /// <summary>Taking the player to the prizes screen, when a line's tier can be upgraded.</summary>
    PrizeRedirect,

    /// <summary>A win's moment of its own over the machine: it flies straight to its counter, behind what is in front.</summary>
    WinMoment,

    /// <summary>An interstitial, an advert or a promotion, that would come up by itself; it waits for its next chance.</summary>
    Interstitial,

    /// <summary>The pop-ups over the machine (cheers, effects' and currencies' banners), which are refused meanwhile.</summary>
    Popups,
}

/// <summary>The parts of the feedback report to which features add lines.</summary>
public enum ReportSection
{
    /// <summary>After the collections' lines.</summary>
    GameInfo,

    /// <summary>After the heading "Sweepstakes:".</summary>
    Sweepstakes,
}

/// <summary>Finds the classes that an assembly names with <see cref="FeatureAttribute"/>.</summary>
public static class Features
{
    /// <summary>One instance of each named class of the kind, in the order of their full names.</summary>
    public static T[] all<T>(Assembly assembly) where T : class =>
    [
        .. assembly.GetCustomAttributes<FeatureAttribute>().Select(marker => marker.Type)
            .Where(typeof(T).IsAssignableFrom).OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)System.Activator.CreateInstance(type)!),
    ];
}
