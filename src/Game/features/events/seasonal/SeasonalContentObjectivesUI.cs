/*
 * Turns button presses on the screen into purchases, video requests, overlays and dialogs, through
 * callbacks whose names begin with m_identifier. register_callbacks binds those names to handlers,
 * while on_create publishes two named booleans and subscribes to the pass purchase, which
 * on_destroy undoes. Handlers fetch the managers they need at the moment of the press, and those
 * that depend on the event's phase or content do nothing when it is missing or wrong. The guide is
 * a loaded overlay with its own open and close pair, which also adds and removes a hardware back
 * button handler.
 */
namespace CoinShover;

/// <summary>
/// The seasonal objectives screen: the running theme's tiers, the guide to earning points, and on the way out, at most
/// once an hour, the offer of the seasonal pass.
/// </summary>
public sealed class SeasonalContentObjectivesUI : TieredObjectivesUI, INamedValueProvider
{
    public const string SCREEN_IDENTIFIER = "SeasonalContentObjectives";
    const string HOW_TO_EARN_FTUE_COMPLETED_SAVE_KEY_FORMAT = "{0}.HowToEarnFTUECompleted";

    [EditorField] internal ResourceLoader? m_how_to_earn_resource_loader;
    [EditorField] internal ResourceID? m_purchase_seasonal_pass_text_flyoff_resource_id;

    /// <summary>Seconds between two offers of the pass on leaving the screen.</summary>
    [EditorField] internal int m_seasonal_pass_promo_cooldown_in_seconds = 3600;

    /// <summary>
    /// Static, so the cooldown outlasts a single screen instance, but it is not saved and starts
    /// again with the process. MinValue lets the first leave pass the cooldown check.
    /// </summary>
    private static DateTime s_last_shown_date_pop_up_dialog = DateTime.MinValue;

    /// <summary>
    /// Null or no longer live means the guide is closed; opening and closing both test this.
    /// </summary>
    private SceneObject? m_how_to_earn_overlay;
    private NamedValueBool? m_how_to_earn_visible, m_how_to_earn_ftue_visible;
    private readonly Subscriptions m_screen_subscriptions = new();

    /// <summary>
    /// One key per identifier: "Spring" would give "Spring.HowToEarnFTUECompleted", so screens with
    /// different identifiers remember the hint separately.
    /// </summary>
    private string FtueKey => string.Format(HOW_TO_EARN_FTUE_COMPLETED_SAVE_KEY_FORMAT, m_identifier);

    public string HowToEarnCallback => $"{m_identifier}.on_how_to_earn_pressed_receiver";
    public string HowToEarnBackCallback => $"{m_identifier}.on_how_to_earn_back_pressed_receiver";
    public string LeaveCallback => $"{m_identifier}.on_seasonal_objectives_back_pressed_receiver";
    public string PassFlyoffCallback => $"{m_identifier}.on_show_restricted_reward_text_flyoff";
    public string SpawnPrizeCallback => $"{m_identifier}.on_spawn_seasonal_prize_pressed_receiver";
    public string SpawnPrizeVideoCallback => $"{m_identifier}.on_watch_video_pressed_receiver";

    private static PremiumItem? PrizeItem => BonusItemsManager.Instance.live()?.get_item(SeasonalPrizePremiumItem.IDENTIFIER);

    /// <summary>
    /// Looked up on each read and not cached, so a change of theme is seen at the next read; null
    /// when the manager is not live.
    /// </summary>
    protected override TieredObjectiveRewardsContent? Content => SeasonalContentManager.Instance.live()?.CurrentSeasonalContent;

    public override void register_callbacks(bool for_validation)
    {
        base.register_callbacks(for_validation);
        var registry = DefaultCallbackRegistry.Instance;
        registry.register_callback(HowToEarnCallback, on_how_to_earn_pressed_receiver);
        // The lambda drops the callback's two arguments so that the same parameterless method can
        // also serve the hardware back button event.
        registry.register_callback(HowToEarnBackCallback, (_, _) => close_how_to_earn());
        registry.register_callback(LeaveCallback, on_seasonal_objectives_back_pressed_receiver);
        registry.register_callback(PassFlyoffCallback, on_show_restricted_reward_text_flyoff);
        registry.register_callback(SpawnPrizeCallback, on_spawn_seasonal_prize_pressed_receiver);
        registry.register_callback(SpawnPrizeVideoCallback, on_watch_video_pressed_receiver);
    }

    public void register_named_values()
    {
        m_how_to_earn_visible = NamedValueRegistry.Root.set_bool($"{m_identifier}.HowToEarnVisible", false);
        m_how_to_earn_ftue_visible = NamedValueRegistry.Root.set_bool($"{m_identifier}.HowToEarnFTUEVisible", false);
    }

    protected override void on_create()
    {
        base.on_create();
        // The event is static and would hold on to a destroyed screen and keep refreshing it, so
        // the same delegate is stored for both adding and removing.
        Action refreshed = refresh;
        m_screen_subscriptions.add(() => SeasonalContentManager.on_seasonal_pass_purchased += refreshed,
            () => SeasonalContentManager.on_seasonal_pass_purchased -= refreshed);
        // Must run before the next line, which sets one of the values created here.
        register_named_values();
        m_how_to_earn_ftue_visible.set_value(!SaveSystemHelper.load_bool(FtueKey));
        PrizeItem?.refresh_video_available();
    }

    /// <summary>Buys the holiday's prize, which drops as the screen closes; a player short of the price is offered more.</summary>
    private void on_spawn_seasonal_prize_pressed_receiver(int index, SceneObject? sender)
    {
        // A missing manager yields a null phase, which differs from Active, so it is turned away
        // like an ended event.
        if (PrizeItem is not { } item || SeasonalContentManager.Instance.live()?.CurrentPhase != EventContentPhase.Active)
            return;

        var cost = item.PremiumCurrencyCost;
        // Affordability decides only whether the metric is sent; the result of purchase_item below
        // decides between closing the screen and refusing.
        if (item.can_afford())
        {
            var prize = SeasonalPrizeManager.Instance.live()?.get_active_seasonal_prize_template()?.ItemMetaDataType ?? ItemMetaDataTypeID.Invalid;
            PremiumPurchase.track("FestivalPrizePurchased", cost, (prize.ToString(), "PrizeSpawn", 1), "FestivalSpawnPrizeBtn", "FestivalScreen");
        }

        if (BonusItemsManager.Instance.purchase_item(SeasonalPrizePremiumItem.IDENTIFIER, "SeasonalContentObjectives"))
            DialogManager.Instance.close_parent_dialog(SceneObject);
        else
            PremiumPurchase.refuse(cost, "SeasonalPrize", purchases_only: true);
    }

    /// <summary>A video for the holiday's prize; the screen closes, and the prize drops once the video has been watched.</summary>
    private void on_watch_video_pressed_receiver(int index, SceneObject? sender)
    {
        if (PrizeItem is not { IsVideoAvailable: true } item || SeasonalContentManager.Instance.live()?.CurrentPhase != EventContentPhase.Active)
            return;

        MetricsManagerBase.track_ui_interaction("Festival", "VideoRequested", "Screen", "FestivalSpawnPrizeBtn", "FestivalObjectiveScreen");
        // The callback's index doubles as the video placement when the enum defines that number;
        // any other number falls back to SeasonalPrize.
        item.apply_effects_with_video_watching(Enum.IsDefined((IncentVideoPlacement)index) ? (IncentVideoPlacement)index : IncentVideoPlacement.SeasonalPrize);
        DialogManager.Instance.close_parent_dialog(SceneObject);
    }

    protected override void on_destroy()
    {
        m_screen_subscriptions.undo_all();
        // Covers a screen destroyed while the guide is open. Removing a handler that was not added
        // has no effect.
        HardwareButtonInputManager.Instance.live()?.on_hardware_back_button_up_event -= close_how_to_earn;
        base.on_destroy();
    }

    /// <summary>Too much claimed for one drop: the screen closes, so that it drops (or the field-full offer comes).</summary>
    protected override void on_claim_pressed_listener()
    {
        if (Content is { IsMaxClaimLimitReached: true })
            DialogManager.Instance.close_parent_dialog(SceneObject);
    }

    private void on_seasonal_objectives_back_pressed_receiver(int index, SceneObject? sender)
    {
        DialogManager.Instance.close_parent_dialog(SceneObject);
        // Matches only a live manager whose pass is unbought, so owners of the pass leave without
        // an offer.
        if (SeasonalContentManager.Instance.live() is not { SeasonalPassPurchased: false } manager)
            return;

        // The one comparison by the device's clock: the game clock may be moved by testers.
        var now = Clock.Now;
        // The limit itself still counts as waiting: with 3600 seconds and an offer at 10:00:00,
        // leaving at 11:00:00 shows nothing, and any later moment does.
        if (s_last_shown_date_pop_up_dialog.AddSeconds(m_seasonal_pass_promo_cooldown_in_seconds) >= now)
            return;

        // Stamped only when an offer is made, so leaving during the cooldown does not extend it.
        s_last_shown_date_pop_up_dialog = now;
        manager.show_seasonal_pass_popup_dialog(true);
    }

    private void on_how_to_earn_pressed_receiver(int index, SceneObject? sender)
    {
        // The live overlay test stops a second press from loading another copy and adding the back
        // button handler twice.
        if (SeasonalContentManager.Instance.live()?.CurrentPhase != EventContentPhase.Active || m_how_to_earn_overlay.is_live()
            || m_how_to_earn_resource_loader.live() is not { } loader)
            return;

        // The first opening clears the hint and saves that, so on_create leaves it hidden next
        // time.
        if (m_how_to_earn_ftue_visible.get_value())
        {
            m_how_to_earn_ftue_visible.set_value(false);
            SaveSystemHelper.save_bool(FtueKey, true);
        }
        HardwareButtonInputManager.Instance.live()?.on_hardware_back_button_up_event += close_how_to_earn;
        m_how_to_earn_overlay = loader.load();
        m_how_to_earn_visible.set_value(true);
        MetricsManagerBase.track_ui_interaction("FestivalGuidelines", "Displayed", "Screen", "FestivalObjective", null);
    }

    private void close_how_to_earn()
    {
        // Removed ahead of the early return, so the handler goes even when the overlay has already
        // been destroyed by other means.
        HardwareButtonInputManager.Instance.live()?.on_hardware_back_button_up_event -= close_how_to_earn;
        if (!m_how_to_earn_overlay.is_live())
            return;

        m_how_to_earn_overlay!.destroy();
        m_how_to_earn_overlay = null;
        m_how_to_earn_visible.set_value(false);
    }

    private void on_show_restricted_reward_text_flyoff(int index, SceneObject? sender)
    {
        // Needs running content, a non-blank text and a configured resource; lacking one of them,
        // the press gives neither flyoff nor sound.
        if (SeasonalContentManager.Instance.live()?.CurrentSeasonalContent is not { } content
            || string.IsNullOrWhiteSpace(content.RestrictedRewardTextFlyOff) || m_purchase_seasonal_pass_text_flyoff_resource_id is null)
            return;

        FlyoffManager.Instance.show_flyoff(m_purchase_seasonal_pass_text_flyoff_resource_id,
            new() { Text = content.RestrictedRewardTextFlyOff, ChoreographyOrigin = sender?.Transform });
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.CannotSell);
    }
}
