/*
 * Passes the game's level and the toast's dismissals to the static CrossPromo, and reads back what
 * the toast shows and opens. init has to run first, since it sets up the placement that the
 * texture and link calls name.
 */
namespace CoinShover;

/// <summary>The game's side of cross promotion, for its one placement: the promotion toast.</summary>
public sealed class CrossPromoManager : Singleton<CrossPromoManager>
{
    public const string TOASTER_BUTTON_IDENTIFIER = "CrossPromo", TOASTER_PROMO_CAMPAIGN_PLACEMENT = "toaster";

    bool m_is_inited;

    public void init()
    {
        // The subscriptions below are never removed, so a second run would count each dismissal
        // twice.
        if (m_is_inited)
            return;
        m_is_inited = true;
        Progression.on_level_change_event += (level, _) => CrossPromo.set_progression_level(level);
        BonusItemSlideInButtonsManager.on_bonus_button_dismissed += identifier =>
        {
            if (identifier.Contains(TOASTER_BUTTON_IDENTIFIER, StringComparison.Ordinal))
                increment_impression_count();
        };
        CrossPromo.setup([TOASTER_PROMO_CAMPAIGN_PLACEMENT]);
        // The event reports only later changes, so the present level is handed over once here.
        CrossPromo.set_progression_level(Progression.Instance.CurrentLevel);
    }

    public bool is_promo_available() => CrossPromo.IsCrossPromotionReady;

    public string get_current_toaster_package_name() => CrossPromo.PackageName;

    /// <summary>
    /// Null while no texture is held for the placement.
    /// </summary>
    public Texture? get_current_toaster_texture() => CrossPromo.DownloadedTextures.GetValueOrDefault(TOASTER_PROMO_CAMPAIGN_PLACEMENT);

    public void open_current_toaster_url() => CrossPromo.redirect_to_target_url(TOASTER_PROMO_CAMPAIGN_PLACEMENT);

    public void increment_impression_count() => CrossPromo.increase_campaign_impression_count(1);

    public void debug_reset_waterfall() => CrossPromo.reset_campaign_waterfall();
}
