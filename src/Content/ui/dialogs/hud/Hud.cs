using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The frame around the machine: what the player has along the top, what they can do along the bottom. The sides below the
/// marquee, and the corners above the dock, are kept free for features' buttons and for toasts.
/// </summary>
static partial class Hud
{
    const string PATH = "HUD/Top", TAP_HERE_PATH = "HUD/TapHere";

    /// <summary>The tween groups that hide all of it, and all but the coins.</summary>
    const int HIDE_ALL = 1, HIDE_PART = 2;

    public static void register(Catalog catalog)
    {
        catalog.add(PATH, build);
        catalog.add(TAP_HERE_PATH, tap_here);
        catalog.add(RESOURCE_BAR_PATH, resource_bar);
    }

    /// <summary>Goes first in the UI root, so that all else is in front of it.</summary>
    public static SceneObject manager()
    {
        UIPlayTweenBM hider(int group) => new() { tweenGroup = group, includeChildren = true };
        var (all, part) = (hider(HIDE_ALL), hider(HIDE_PART));
        HUDManager manager = new()
        {
            m_hud_resource_id = Ids.of(PATH),
            m_tap_here_indicator_simple_resource_id = Ids.of(TAP_HERE_PATH),
            m_hud_visibility_controller = all,
            m_hud_partial_visibility_controller = part,
        };

        // Widgets keep their own touches from the machine, so the blocker's collider need not cover anything.
        SceneObject blocker = node("InputBlocker", new UIInputBlocker(), new BoxCollider { IsTrigger = true, Enabled = false });
        // The bonus buttons stand in the top of the HUD, so the loader has none of its own to bring in before it tells the
        // features that they are there.
        return layer("HUD", manager, all, part, new UIScreenOverrides { m_target_screen_type = "HUD" },
            Ids.loader("TapHereLoader", TAP_HERE_PATH), blocker.at(0, 0, -CAMERA_DISTANCE))
            .anchored(Anchor.fill(to_screen: true));
    }

    const string STATUS = "StatusText";

    static SceneObject build()
    {
        SceneObject coins = coin_counter(), dollars = dollar_counter();
        // While the coin bank is explained, what the lesson is not about is dimmed, and stays in its place.
        SceneObject top = sliding(HIDE_ALL, 480,
            sliding(HIDE_PART, 480, active_boosts().at(-446, -320)),
            // The two tabs stand apart by the way that won experience takes up into the level's star (Balances).
            // The status bar hangs where the tabs and the income do, and they give way to it while it shows.
            level_tab().with(dimmer(Art.Plaque, LEVEL_TAB_WIDTH, 170).at(0, 29)).at(148, -156).unless(STATUS),
            regen_tab().at(-328, -156).unless(STATUS),
            band().at(0, 27),
            coins.at(-382, -66), income().at(-254, -216).unless(STATUS),
            level_meter().at(-28, -66), dollars.at(287, -66), menu_button().at(474, -68),
            dimmer(Art.Solid, 840, 122).at(174, -57, -5),
            // The features' buttons hang down the sides, far below the band, so they go further to leave the screen.
            sliding(HIDE_ALL, 1200, bonus_buttons(ContentFeature.All.SelectMany(feature => feature.hud_top_parts()))));
        SceneObject bottom = sliding(HIDE_ALL, -520,
            drop_tutorial().at(0, 130),

            // Above the corners where cheers and effects spring up, so further away when the HUD slides off.
            sliding(HIDE_ALL, -320, out_of_coins().at(0, 720)),
            // Far enough that the round buttons floating over the dock, and their badges, leave the screen with it.
            sliding(HIDE_PART, -480, band().at(0, -66), dock().at(0, 116)));
        HUDCounters counters = new()
        {
            m_coins = coins.the<WidgetPlayerResource>(), m_dollars = dollars.the<WidgetPlayerResource>(),
        };
        return area(CANVAS_WIDTH, CANVAS_HEIGHT, counters, new WidgetSafeAreaSettings(),
                node("Top", top).pinned(Pivot.Top), node("Bottom", bottom).pinned(Pivot.Bottom).with(new BottomAnchorBannerOffset()))
            .named("HUDTop").anchored(Anchor.fill()).on_layer(UI_LAYER);
    }

    /// <summary>
    /// The features' buttons of the top, brought in once the top is made; then the features are told that they are there,
    /// so that they find them in the top.
    /// </summary>
    static SceneObject bonus_buttons(IEnumerable<SceneObject> parts)
    {
        ResourceLoader loader = new() { m_or_template = node("BonusButtons", parts) };
        return node("BonusButtonsLoader", loader, new HUDBonusButtonsLoader { m_hud_layout_bonus_button_loaders = [loader] });
    }

    /// <summary>Wider than any window; most of it lies beyond the screen's edge. An event may tint and decorate it.</summary>
    static SceneObject band()
    {
        string slot(UIOverrideManager.UIOverrideType kind, string name) =>
            UIOverrideManager.get_named_value_name("HUD", kind, name);
        return sprite(Art.Plaque, 4 * CANVAS_WIDTH, 340).named("Band").blocking().with(
            new ValueColorUIBinding { m_named_value = slot(UIOverrideManager.UIOverrideType.Color, "Trim") },
            node("Decoration",
                new ValueAnchoredUIObjectBinding { m_named_value = slot(UIOverrideManager.UIOverrideType.Anchor, "Decoration") }));
    }

    /// <summary>A shade of that shape, which comes while the partial HUD is hidden and keeps touches off what it covers.</summary>
    static SceneObject dimmer(string art, float width, float height) => sprite(art, width, height).tinted(Palette.Shade)
        .change<UIWidget>(shade => shade.Alpha = 0).blocking()
        .with(new TweenAlpha { From = 0, To = 0.6f, Duration = 0.3f, Group = HIDE_PART, Enabled = false });

    static SceneObject sliding(int group, float distance, params SceneObject[] parts) => node("Slide", parts).with(
        new TweenPosition { To = new(0, distance, 0), Duration = 0.3f, Easing = Easing.InOut, Group = group, Enabled = false });

    static SceneObject tap_here()
    {
        SceneObject ripple = sprite(Art.Glow, 420, 260).with(
            new TweenScale { From = new(0.3f), Duration = 0.9f, Style = UITweener.PlayStyle.Loop },
            new TweenAlpha { To = 0, Duration = 0.9f, Style = UITweener.PlayStyle.Loop });
        SceneObject prompt = node("Prompt", ripple, pointing_hand(200),
            label("Tap to drop a coin!", Lettering.Title.sized(64).golden(), 720).at(0, 130).pulsing(0.05f, 0.45f));
        // The indicator reports each time its prompt goes, for whoever listens to the activator's event.
        ActivatorMetrics dismissed = new() { m_event_name = "TapHereDismissed", m_source = "HUD", m_type = "TapHere" };
        return node("TapHere", new TapHereIndicator { m_cached_renderer = prompt }, dismissed, prompt.at(0, 270).inactive())
            .on_layer(UI_LAYER);
    }
}
