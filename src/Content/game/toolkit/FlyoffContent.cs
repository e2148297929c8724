namespace CoinShover.Content;

/// <summary>The flyoff manager with its two panels, and the icons and texts that fly on them. Lengths are canvas units.</summary>
static class FlyoffContent
{
    public const string TEXT = "Flyoffs/Text";

    /// <summary>
    /// An amount that pops up in the narrow strip between a tab that hangs from the HUD's band and the marquee's name below
    /// it: smaller, and rising only a little. The usual amount, as large as a title and rising a line's height, rose from
    /// the machine's name into the tab's words.
    /// </summary>
    public const string TEXT_UNDER_A_TAB = "Flyoffs/TextUnderATab";
    public const string COIN = "Flyoffs/Coin", DOLLAR = "Flyoffs/Dollar", SEASONAL_POINT = "Flyoffs/SeasonalPoint";
    public const string BOUGHT_COIN = "Flyoffs/BoughtCoin", BOUGHT_DOLLAR = "Flyoffs/BoughtDollar";

    /// <summary>Coins and dollars paid to the HUD's counters, which come in by their ways past the words under them (see
    /// <see cref="diving"/>).</summary>
    public const string COIN_TO_HUD = "Flyoffs/CoinToHud", DOLLAR_TO_HUD = "Flyoffs/DollarToHud";
    public const string QUEST_TOKEN = "Flyoffs/QuestToken", CRAFTING_KEY = "Flyoffs/CraftingKey";

    /// <summary>What a special coin that went over the ledge has paid.</summary>
    public const string WON_DOLLAR = "Flyoffs/WonDollar", WON_XP = "Flyoffs/WonXp";

    /// <summary>Wins while a dialog is open: they go straight to their counters, behind the dialog.</summary>
    public const string WON_DOLLAR_BEHIND_DIALOG = "Flyoffs/WonDollarBehindDialog", WON_XP_BEHIND_DIALOG = "Flyoffs/WonXpBehindDialog";

    /// <summary>What flies in the place of a win while a dialog is open, over whose words the win would fly.</summary>
    public static string? behind_dialog(string flyoff) => flyoff switch
    {
        WON_DOLLAR => WON_DOLLAR_BEHIND_DIALOG,
        WON_XP => WON_XP_BEHIND_DIALOG,
        _ => null,
    };

    /// <summary>Until an icon reaches its counter, into which it then sinks.</summary>
    public const float FLIGHT_SECONDS = 0.62f;

    /// <summary>The panels' depths: one in front of the HUD and the screens, the other in front of dialogs too.</summary>
    public const float SCREENS_Z = -150, POPUPS_Z = -1700;

    public static void register(Catalog catalog)
    {
        catalog.add(TEXT, () => text(Lettering.Title, 40));
        catalog.add(TEXT_UNDER_A_TAB, () => text(Lettering.Title.sized(52), 4));
        catalog.add(COIN, () => icon(Icons.Coin));
        catalog.add(DOLLAR, () => icon(Premium.Icon));
        catalog.add(SEASONAL_POINT, () => icon(Icons.Star, depth: FlyoffDepth.Screens));
        catalog.add(QUEST_TOKEN, () => icon(Icons.Tasks, landing: Sound.SoundFX.CoinClink, loudness: 0.5f));
        catalog.add(CRAFTING_KEY, () => icon(Icons.Key, landing: Sound.SoundFX.CoinClink, loudness: 0.5f));
        catalog.add(COIN_TO_HUD, () => diving(icon(Icons.Coin)));
        catalog.add(BOUGHT_COIN, () => diving(icon(Icons.Coin, size: 140), 140));
        catalog.add(DOLLAR_TO_HUD, () => diving(icon(Premium.Icon)));
        catalog.add(BOUGHT_DOLLAR, () => diving(icon(Premium.Icon, size: 140), 140));
        catalog.add(WON_DOLLAR, won_dollar);
        catalog.add(WON_DOLLAR_BEHIND_DIALOG,
            () => icon(Premium.Icon, depth: FlyoffDepth.Screens, landing: Sound.SoundFX.DollarFlyoff, loudness: 0.6f));
        catalog.add(WON_XP, () => won_xp(FlyoffDepth.Popups));
        catalog.add(WON_XP_BEHIND_DIALOG, () => won_xp(FlyoffDepth.Screens));
    }

    /// <summary>The rarest win takes its time: it rises over the middle of the machine in its rays and hangs there, under the
    /// banner that names it, dips as if to gather itself, and only then rushes past the banner to its counter, so that
    /// the banner's words stay clear but for an instant. It sinks into the counter at once, which counts it as it goes:
    /// resting there for as long as a coin rests on its counter after its short flight, its bill still stood shrinking at
    /// the counter for a second with the old number beside it, and that number went up as the next dollar won rose.</summary>
    static SceneObject won_dollar()
    {
        const float SECONDS = 1.5f, SINKING_SECONDS = 0.25f, SIZE = 240, END = 1 + SINKING_SECONDS / SECONDS;
        SceneObject flyoff = icon(Premium.Icon, SIZE, seconds: SECONDS, landing: Sound.SoundFX.DollarFlyoff, loudness: 0.8f);
        flyoff.change<FlyoffBase>(flight =>
        {
            (flight.m_random_rotation, flight.m_min_scale, flight.m_max_scale) = (0, 1, 1);
            flight.m_bezier.Points = [new(0, -640, 0), new(0, -210, 0), new(0, -240, 0), new(0, -310, 0), new(0, 860, 0)];
            (flight.m_bezier.m_jitter_start, flight.m_bezier.m_jitter_waypoints) = (Vector3.Zero, Vector3.Zero);
            flight.m_bezier.m_end = END;
        });
        // Over the whole life, of which the flight is the first part: it shrinks on its rush, so that it comes to the
        // counter no larger than the counter's own bill and sinks into it, rather than standing over the number.
        const float LANDS = 1 / END, RUSHES = 0.66f * LANDS;
        flyoff.change<TweenScale>(life => (life.Duration, life.Curve) = (SECONDS * END, AnimationCurve.through(
            (0, 0), (0.04f, 1.1f), (0.1f, 1), (RUSHES, 1), (LANDS, 0.45f), (LANDS + 0.6f * (1 - LANDS), 0.3f), (1, 0))));
        return flyoff.with_on("Body", Kit.rays(2.6f * SIZE).at(0, 0, 2));
    }

    /// <summary>Experience comes into the level's star up the narrow way between the words of the two tabs under the band.</summary>
    static SceneObject won_xp(FlyoffDepth depth) =>
        diving(icon(Icons.Star, 112, depth, landing: Sound.SoundFX.XpFlyoff, loudness: 0.5f));

    /// <summary>
    /// An icon that comes into a counter on the band by the way that the counter gives (<see cref="IFlyoffCounter.FlyoffApproach"/>):
    /// past the words of the tabs that hang under the band, and so it shrinks as it dives in. Coming straight at the level's
    /// star, the coins' emblem or the dollars' from the machine, a burst stood over the words of the tab under it until the
    /// last had landed. Flown to a place that gives no way, it goes by the places of its own path.
    /// </summary>
    /// <param name="size">The icon's size: a larger one shrinks further, to pass the same way.</param>
    static SceneObject diving(SceneObject flyoff, float size = 112)
    {
        float dived = 112 / size;
        flyoff.change<FlyoffBase>(flight =>
        {
            (flight.m_min_scale, flight.m_max_scale) = (0.9f, 1.1f);
            flight.m_bezier.Points = [new(0, -640, 0), new(0, -160, 0), new(0, 560, 0), new(0, 740, 0), new(0, 860, 0)];
            flight.m_bezier.m_approach_points = 2;
        });
        // Over the whole life, of which the flight is the first part (to 0.57): full size while it swings wide, and small by
        // the time it reaches the tabs, in the last two fifths of its flight.
        flyoff.change<TweenScale>(life => life.Curve = AnimationCurve.through(
            (0, 0), (0.08f, 1.12f), (0.22f, 1), (0.36f, 0.55f * dived), (0.57f, 0.45f * dived), (0.8f, 0.32f * dived), (1, 0)));
        return flyoff;
    }

    /// <summary>Goes under the UI root. The HUD hands it the counters: see <see cref="HUDCounters"/>.</summary>
    public static SceneObject manager()
    {
        SceneObject screens = Kit.layer("ScreenFlyoffs").at(0, 0, SCREENS_Z);
        SceneObject popups = Kit.layer("PopupFlyoffs").at(0, 0, POPUPS_Z);
        SceneObject bin = node("CollectionBinOrigin").at(0, -640), purchase = node("PurchaseOrigin").at(0, -120);
        FlyoffManager manager = new()
        {
            m_panel_transform_screens = screens.Transform,
            m_panel_transform_popups = popups.Transform,
            m_collection_bin_flyoff_origin = bin.Transform,
            m_iap_flyoff_spawn_origin = purchase.Transform,
            m_resource_text_flyoff_resource_id = Ids.of(TEXT),
            m_flyoff_primary_currency_reward = Ids.of(COIN_TO_HUD),
            m_flyoff_premium_currency_reward = Ids.of(DOLLAR_TO_HUD),
            m_flyoff_seasonal_points_reward = Ids.of(SEASONAL_POINT),
            m_flyoff_iap_primary_currency = Ids.of(BOUGHT_COIN),
            m_flyoff_iap_premium_currency = Ids.of(BOUGHT_DOLLAR),
            m_moment_flyoffs = [Ids.of(WON_DOLLAR), Ids.of(WON_XP)],
            // The coins' flights, and the amounts that pop up as they land: at most so many fly at once in steady play.
            m_pools_filled_ahead =
            [
                new(Ids.of(WON_XP), 15), new(Ids.of(TEXT), 12), new(Ids.of(SEASONAL_POINT), 10), new(Ids.of(DOLLAR_TO_HUD), 3),
                new(Ids.of(KeyModel.KINDS[0].FlyoffPath), 3), new(Ids.of(KeyModel.KINDS[1].FlyoffPath), 1),
            ],
            m_spawn_delay = 0.045f,
            m_count_linear_cap = 10,
            m_count_exponent = 0.5f,
            m_count_max = 25,
            m_total_resource_max = 50,
            m_global_max = 80,
        };
        return node("FlyoffManager", manager, screens, popups, bin, purchase).on_layer(Kit.UI_LAYER);
    }

    /// <summary>An icon that springs out, swings wide over the screen, and sinks into its end with a clink.</summary>
    public static SceneObject icon(
        string sprite, float size = 112, FlyoffDepth depth = FlyoffDepth.Popups, float seconds = FLIGHT_SECONDS,
        Sound.SoundFX landing = Sound.SoundFX.CoinFlyoff, float loudness = 0.45f)
    {
        TweenScale life = new()
        {
            From = Vector3.Zero,
            Curve = AnimationCurve.through((0, 0), (0.1f, 1.15f), (0.35f, 1.05f), (0.6f, 0.8f), (0.85f, 0.6f), (1, 0)),
        };
        var face = Kit.icon(sprite, size);
        var flyer = node("Flyer", node("Body", for_whole_flight(life, seconds), Kit.glow(1.7f * size), face));
        var path = path_of(flyer, seconds, new(0, -640, 0), new(0, -160, 0), new(0, 860, 0));
        path.m_jitter_start = new Vector3(50, 30, 0);
        path.m_jitter_waypoints = new Vector3(480, 220, 0);
        FlyoffBase flyoff = new()
        {
            m_depth = depth,
            m_bezier = path,
            m_icon = face.the<UISprite>(),
            m_tweens_path = [life],
            m_min_scale = 0.85f,
            m_max_scale = 1.15f,
            m_random_rotation = 200,
            m_on_bezier_finish_sound = new() { PossibleSoundTypes = [landing], Volume = loudness, Overlap = true },
        };
        return node($"{sprite}Flyoff", flyoff, path.SceneObject, flyer).on_layer(Kit.UI_LAYER);
    }

    /// <summary>
    /// An amount that pops up at its origin, rises a little, and leaves by swelling and shrinking to nothing, in its own
    /// colours: faded, its outline would show through its letters, and it would turn into a pale ghost of itself.
    /// </summary>
    /// <param name="rise">Canvas units that it rises over its life.</param>
    static SceneObject text(Lettering lettering, float rise)
    {
        const float SECONDS = 0.75f;
        TweenScale life = new()
        {
            From = Vector3.Zero,
            Curve = AnimationCurve.through((0, 0), (0.1f, 1.25f), (0.2f, 1), (0.7f, 1), (0.82f, 1.08f), (1, 0)),
        };
        var label = Kit.label("", lettering.golden(), width: 640).with(for_whole_flight(life, SECONDS));
        var path = path_of(label, SECONDS, Vector3.Zero, new(0, rise, 0));
        FlyoffTextUp flyoff = new()
        {
            m_depth = FlyoffDepth.Popups,
            m_bezier = path,
            m_label = label.the<UILabel>(),
            m_tweens_path = [life],
        };
        return node("TextFlyoff", flyoff, path.SceneObject, label).on_layer(Kit.UI_LAYER);
    }

    /// <summary>The path's object goes beside the flyer, not above it: it is deactivated when the flight ends.</summary>
    static BezierPath path_of(SceneObject flyer, float seconds, params Vector3[] points)
    {
        BezierPath path = new() { m_target = flyer.Transform, m_duration = seconds, m_is_flat = true };
        node("Path", path);
        path.Points = points;
        return path;
    }

    static UITweener for_whole_flight(UITweener tween, float flight_seconds)
    {
        (tween.Duration, tween.IgnoreTimeScale, tween.Enabled) = (flight_seconds * BezierPath.DEFAULT_T_END, false, false);
        return tween;
    }
}
