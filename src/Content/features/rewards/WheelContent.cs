/*
 * Builds the fortune wheel out of scene nodes and hands them to the game in two ways. register
 * gives the catalog builders for the dialog, its footers and its lessons under fixed paths, and
 * manager makes the SpinWheelManager with one reward object for each wedge, pointing at those same
 * paths through Ids.of. The two halves meet by strings: a wedge's identifier, made in wedges, is
 * what the labels on the dialog's faces bind to, and the "SpinWheel." values decide which face,
 * counters and buttons show. The faces themselves are drawn as vector pictures by face, and the
 * dialog lays live labels over them.
 */
using static CoinShover.Content.Kit;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>The fortune wheel: its wedges under the manager, its lessons, and its dialog with a daily and a gold face.</summary>
static class WheelContent
{
    /// <summary>
    /// Each path is used twice, once to add a builder to the catalog and once in Ids.of to refer to
    /// it, so both sides must go on using the constant. A path handed to Ids.of without a matching
    /// catalog entry would name nothing that this class registers.
    /// </summary>
    public const string DIALOG_PATH = "Dialogs/SpinWheel", DAILY_FOOTER_PATH = "Dialogs/SpinWheelDailyFooter",
        PREMIUM_FOOTER_PATH = "Dialogs/SpinWheelPremiumFooter", MEMBERSHIP_FOOTER_PATH = "Dialogs/SpinWheelMembershipFooter",
        FESTIVAL_ACTIVE_FOOTER_PATH = "Dialogs/SpinWheelFestivalFooter", FESTIVAL_CLAIM_FOOTER_PATH = "Dialogs/SpinWheelFestivalClaimFooter",
        VIDEO_FAILED_PATH = "Dialogs/SpinWheelVideoFailed";

    /// <summary>The daily and gold faces' wedges, and the festival face's, one for each row of its payout table.</summary>
    const int WEDGES = 12, FESTIVAL_WEDGES = 24;
    /// <summary>
    /// The chase in bulb_ring lights every third bulb, so keep this a multiple of three: with 24
    /// the pattern closes evenly, bulb 23 having phase 2 and bulb 0 phase 0. With 25, bulbs 24 and
    /// 0 would sit side by side with the same phase.
    /// </summary>
    const int BULBS = 24;
    /// <summary>
    /// Sizes in dialog units. The bulbs stand at 700 / 2 + 22 = 372 from the middle, outside the
    /// face's own edge at 350; a 40-wide bulb then reaches 392, which is half of the FACE + 84
    /// height given to the wheel's area.
    /// </summary>
    const float FACE = 700, LABEL_RADIUS = 215, SPIN_SECONDS = 4.2f, BULB_RADIUS = FACE / 2 + 22;

    /// <summary>
    /// Each hint serves twice: register puts its display in the catalog under hint.Path, and
    /// manager hands its prompt to the SpinWheelManager. This one keeps the prompt as the hint
    /// makes it, while the other two pass through over_the_wheel.
    /// </summary>
    static readonly Hint s_lesson = new("SpinWheel", "Unlocked", "Fortune Wheel", Icons.Wheel,
        $"The fortune wheel is open! Every spin wins coins, {Premium.Plural} or more.");

    static readonly Hint s_spin_lesson = new("SpinWheel", "ScreenButton", "Give It a Spin", Icons.Wheel,
        "Here is a free spin on us. Where will it stop?");

    static readonly Hint s_video_lesson = new("SpinWheel", "WatchVideo", "Free Spins", Icons.Video,
        "Out of spins? The fortune wheel gives you a free spin for watching a short video.");

    /// <summary>The daily face's first spins: ten coins, two Shover Dollars, then twenty coins.</summary>
    static readonly int[] FIRST_TIME = [3, 1, 7];

    /// <summary>
    /// Mostly hands over builders rather than built scenes: the lambdas and method groups make
    /// their nodes when they are invoked. The pictures at the end are different, since they go into
    /// the shared atlas at once.
    /// </summary>
    public static void register(Catalog catalog)
    {
        // The loop variable is new on each pass, so each stored lambda keeps its own hint even
        // though it runs after the loop has moved on.
        foreach (var hint in (Hint[])[s_lesson, s_spin_lesson, s_video_lesson])
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
        catalog.add(DIALOG_PATH, dialog);
        SpinWheelEventContent.register(catalog);
        catalog.add(DAILY_FOOTER_PATH, () => footer("DailyFooter", Icons.Gift, "Every wedge pays! Mystery boxes can hold more spins."));
        catalog.add(MEMBERSHIP_FOOTER_PATH, membership_footer);
        catalog.add(FESTIVAL_ACTIVE_FOOTER_PATH, () => festival_footer("FestivalFooter", claim: false));
        catalog.add(FESTIVAL_CLAIM_FOOTER_PATH, () => festival_footer("FestivalClaimFooter", claim: true));
        catalog.add(WELCOME_BACK_PATH, welcome_back_premium_wheel);
        catalog.add(VIDEO_FAILED_PATH, () => Kit.dialog("No Video", Palette.Blue, "CloseDialog",
                showcase(Icons.Wheel, 220),
                text("No video could be shown right now, so no spin this time. Please try again in a little while."),
                button("OK", "CloseDialog", width: 300))
            .as_dialog("SpinWheelVideoFailed"));
        // The extra label makes footer stack two lines, 46 and 48 high, in place of the single
        // 90-high line that the daily footer gets. It shows the same jackpot text that the dialog
        // itself puts under the daily face only.
        catalog.add(PREMIUM_FOOTER_PATH, () => footer("PremiumFooter", Icons.Coin, "Every gold wedge pays 50 coins or more!",
            label("", Lettering.LightBody.sized(34).colored(Palette.Gold.Light), 740, 48).showing("SpinWheel.JackpotRewardText", "Top prize: {0}")));

        // The wedges name their pictures as the item catalogue does; these are the kit's own under those names.
        foreach (var (icon_name, name) in (ValueTuple<string, string>[])[
            (Icons.Coin, "IconHUDCoin"), (Icons.ShoverDollar, "IconContextualShoverDollars"), (Icons.Wheel, "IconSpinWheel"),
            (Icons.Tasks, "IconDailyQuestToken"), (Icons.Key, "IconCraftKey00"), (Icons.Wheel, "IconPremiumSpinWheelToken00"),
            (Icons.Star, "IconWheelSpinTokenFestival00")])
        {
            // Adds the alias only when the name is still free, so a picture already held under
            // that name stays, and a second call to register adds no duplicates. The source icon
            // has to be in the common atlas by now, because the lookup of icon_name is taken to
            // succeed.
            if (UIAtlas.Common.find(name) is null)
                UIAtlas.Common.add(UIAtlas.Common.find(icon_name)!.renamed(name));
        }
    }

    /// <summary>
    /// Builds the manager together with the wedge rewards. The same reward objects go into the
    /// manager's arrays and onto the child nodes, so both see the same state.
    /// </summary>
    public static SceneObject manager()
    {
        // The face names become part of the identifiers, such as "SpinWheel.Daily3", and must
        // match the names that dialog passes to ring, or the labels would bind to values no wedge
        // has. The counts must match those used there as well.
        SpinWheelReward[] daily = wedges("Daily", WEDGES), premium = wedges("Premium", WEDGES),
            festival = wedges("Festival", FESTIVAL_WEDGES);
        // The first-time rewards are picked out of the daily array by index, giving the objects at
        // 3, 1 and 7 in that order rather than copies. Each index must therefore be below WEDGES,
        // and changing which prize a daily wedge holds also changes the first spins.
        SpinWheelManager manager = new()
        {
            m_daily_spins_iap_leanplum_product_id = ABVariables.SPIN_WHEEL_IAP_DAILY_PRODUCT_ID.Name,
            m_premium_spins_iap_leanplum_product_id = ABVariables.SPIN_WHEEL_IAP_PREMIUM_PRODUCT_ID.Name,
            m_event_spins_iap_leanplum_product_id = ABVariables.SPIN_WHEEL_IAP_EVENT_PRODUCT_ID.Name,
            m_spin_wheel_screen_resource_id = Ids.of(DIALOG_PATH),
            m_daily_spin_rewards = daily,
            m_premium_spin_rewards = premium,
            m_festival_spin_rewards = festival,
            m_ftue_rewards = [.. FIRST_TIME.Select(index => daily[index])],
            m_spin_wheel_tutorial_prompt = s_lesson.prompt(),
            m_spin_wheel_screen_button_tutorial_prompt = over_the_wheel(s_spin_lesson),
            m_spin_wheel_watch_video_tutorial_prompt = over_the_wheel(s_video_lesson),
            m_welcome_back_premium_wheel = Ids.of(WELCOME_BACK_PATH),
            m_video_failed_dialog = Ids.of(VIDEO_FAILED_PATH),
        };
        // Every wedge gets a child node named after its identifier: 12 daily, 12 premium and 24
        // festival, 48 in all. The festival event's own manager hangs beside them under the same
        // parent.
        return node("SpinWheelManager", manager).with(daily.Concat(premium).Concat(festival).Select(wedge => node(wedge.Identifier, wedge)))
            .with(SpinWheelEventContent.manager());
    }

    /// <summary>Shown over the wheel's own dialog.</summary>
    static TutorialPrompt over_the_wheel(Hint hint)
    {
        // These two lessons concern things inside the wheel's dialog, so the limit to a main
        // screen without dialogs has to be lifted; left on, it would hold them back just while the
        // wheel is open.
        var prompt = hint.prompt();
        prompt.MainScreenNoDialogsOnly = false;
        return prompt;
    }

    /// <summary>Wedge 0 is the jackpot; wedge i rests under the pointer when the face has turned a wedge's angle times i.</summary>
    static SpinWheelReward[] wedges(string face, int count) => [.. Enumerable.Range(0, count).Select(i => new SpinWheelReward
    {
        m_identifier = $"SpinWheel.{face}{i}",
        m_rotation_adjustment_target = 360f / count * i,
        m_is_jackpot = i == 0,
        m_should_show_fireworks = true,
    })];

    /// <summary>
    /// Wedge 0 must be tested first: in C# (0 - 1) % 4 is -1, which would fall outside the array.
    /// The others cycle, so 1 is red, 2 blue, 3 green, 4 purple and 5 red again; the last, 11,
    /// comes out green and so differs from the gold beside it.
    /// </summary>
    static readonly string DailyFace = Art.plain(512, 512, () => face(i => i == 0 ? Palette.Gold : new[] { Palette.Red, Palette.Blue, Palette.Green, Palette.Purple }[(i - 1) % 4], Palette.Gold), "SpinWheelDailyFace");
    static readonly string FestivalFace = Art.plain(512, 512, festival_face, "SpinWheelFestivalFace");
    /// <summary>
    /// Wedge 0 takes the place of a gold one in an alternating pattern. The even count of wedges
    /// keeps neighbours apart: 11 and 1 are both dark on either side of the red jackpot.
    /// </summary>
    static readonly string PremiumFace = Art.plain(512, 512, () => face(i => i == 0 ? Palette.Red : i % 2 == 0 ? Palette.Gold : Palette.Night, Palette.Gold), "SpinWheelPremiumFace");
    /// <summary>
    /// The third corner, (48, 118), is the tip. Picture coordinates grow downward, so the pointer
    /// aims down into the wheel from its place at the top of the dial.
    /// </summary>
    static readonly string Pointer = Art.plain(96, 128, () =>
        [solid(polygon(6, (10, 10), (86, 10), (48, 118)), Palette.Red, 5), glint(36, 34, 12)], "SpinWheelPointer");

    /// <summary>
    /// Measured in the 512-wide picture, not in dialog units. Drawn at FACE = 700 everything grows
    /// by 700 / 512, so the wedges' edge at 212 lands about 290 from the middle.
    /// </summary>
    const float FACE_MIDDLE = 256, FACE_RADIUS = 212;

    /// <summary>Lit wedges in a gold rim studded with bulbs, round a hub; what each wedge carries lies over its middle.</summary>
    static string[] face(Func<int, Tone> tone, Tone rim, int count = WEDGES, Func<int, string>? on_wedge = null)
    {
        const float C = FACE_MIDDLE, R = FACE_RADIUS;
        // The right-hand corner of a wedge that is centred on straight up, half a wedge's angle
        // from the vertical. For 12 wedges that is 15 degrees, giving x of about 311 and y of
        // about 51; for 24 it is 7.5 degrees, giving about 284 and 46.
        float x = C + R * MathF.Sin(MathF.PI / count), y = C - R * MathF.Cos(MathF.PI / count);
        // Runs from the middle to the left corner, which is x mirrored about C, then along the arc
        // to the right corner and back. Because the shape is centred on the vertical, wedge 0 has
        // its middle, not its edge, under the pointer when the face is unturned.
        string wedge = $"M{C} {C}L{2 * C - x} {y}A{R} {R} 0 0 1 {x} {y}z";
        // Painted back to front: the disc, the wedges, what they carry, then the dividing lines
        // over the seams, and the hub last to cover the point where all the lines meet. The rim's
        // studs number 24 whatever the count of wedges, and sit at 230, between the wedges' edge
        // at 212 and the disc's at 246.
        return
        [
            shadow(circle(C, C, 248), 6, 6), solid(circle(C, C, 246), rim, 6),
            around(C, C, count, i => radial(wedge, tone(i).Light, tone(i).Main, tone(i).Dark)),
            around(C, C, count, i => on_wedge?.Invoke(i) ?? ""),
            around(C, C, count, i => line($"M{C} {C}L{2 * C - x} {y}", Palette.Gold.Edge, count > WEDGES ? 3.5f : 5)),
            line(circle(C, C, R), Palette.Gold.Edge, 6),
            around(C, C, 24, i => solid(circle(C, C - 230, 9), Palette.Cream, 2)),
            solid(circle(C, C, 46), Palette.Gold, 5), glint(C - 14, C - 16, 14),
        ];
    }

    /// <summary>
    /// Every festival wedge pays festival points, so the face carries their star by the rim of each; the three top prizes
    /// stand out in gold with a larger star, the rest alternate.
    /// </summary>
    static string[] festival_face()
    {
        // With 24 wedges this is every eighth one: 0, 8 and 16. It governs looks only; in wedges,
        // 0 alone is marked as the jackpot.
        static bool top(int i) => i % (FESTIVAL_WEDGES / 3) == 0;
        // The star's middle is 188 from the hub in the picture, about 257 once drawn at FACE size.
        // That puts it outside the number, which festival_wedge_label centres at 180.
        return face(i => top(i) ? Palette.Gold : i % 2 == 0 ? Palette.Teal : Palette.Purple, Palette.Gold, FESTIVAL_WEDGES,
            i => solid(star(FACE_MIDDLE, FACE_MIDDLE - 188, 5, 2, top(i) ? 15 : 12, top(i) ? 7 : 5.5f),
                top(i) ? Palette.Pink : Palette.Gold, 2));
    }

    /// <summary>
    /// Makes the parts first and the SpinWheel view second, since the view holds references to the
    /// parts, and then places those same parts in the layout. A part that is wired but not placed
    /// would be driven without being seen, so a new one needs both steps.
    /// </summary>
    static SceneObject dialog()
    {
        // One face with its labels as children, so that they turn with the picture. Any name other
        // than "Daily" and "Festival" gets the premium picture, and any but "Festival" gets 12
        // labels, so a further face needs a case in both choices. All the rings share one centre,
        // and their conditions pick which is seen.
        SceneObject ring(string face, string when) => node(face,
                sprite(face switch { "Daily" => DailyFace, "Festival" => FestivalFace, _ => PremiumFace }, FACE, FACE))
            .with(face == "Festival"
                ? Enumerable.Range(0, FESTIVAL_WEDGES).Select(i => festival_wedge_label($"SpinWheel.{face}{i}", i))
                : Enumerable.Range(0, WEDGES).Select(i => wedge_label($"SpinWheel.{face}{i}", i)))
            .when(when);
        var spin_node = node("Spin", ring("Daily", "SpinWheel.IsDaily"), ring("Premium", "SpinWheel.IsPremium"),
            ring("Festival", "SpinWheel.IsFestival"));
        // Two nested nodes split the turning. Spin, inside, carries the animated whirl, while
        // Face, outside, is the transform given to the view for the wedge's own adjustment. Kept
        // apart, the clip's rotation keys don't overwrite the angle that brings the chosen wedge
        // to the pointer.
        var face_node = node("Face", spin_node);
        // The turn of -1440 degrees is four whole rounds, so the clip ends with the face looking
        // as it did at the start and adds nothing to the landing angle. A total that is not a
        // multiple of 360 would leave every wedge off the angle set in wedges.
        AnimationClip spin_clip = new AnimationClip("Spin")
            .rotation("Spin", (0, Vector3.Zero), (SPIN_SECONDS, new Vector3(0, 0, -1440), Easing.Out));
        Animation spin = new() { Clip = spin_clip, Clips = [spin_clip] };
        var start = node("FlyoffStart").at(0, 0);
        var fireworks = ParticlePresets.confetti().scaled(420).at(0, 120, -20).inactive();
        var stars = ParticlePresets.sparkle(Palette.Gold.Light).scaled(900).at(0, 0, -10);
        var spin_start = ParticlePresets.burst(Palette.Gold.Light).scaled(520).at(0, 0, -12);
        var idle = ParticlePresets.sparkle().scaled(400).at(0, -10, -4);
        // The ring goes into the layout and its animation goes to the view, so both halves are
        // needed here; the jackpot banner below is split in the same way.
        var (lights, lights_fx) = bulb_ring();
        var (banner, jackpot) = jackpot_banner();
        var glow_behind = glow(FACE * 1.3f, Palette.Gold.Light);
        SceneObject coins = counter(Icons.Coin, width: 280), spins = counter(Icons.Wheel, width: 240),
            premium_spins = counter(Icons.Wheel, width: 240), dollars = counter(Premium.Icon, width: 240),
            festival_spins = counter(Icons.Wheel, width: 240), festival_points = counter(Icons.Star, width: 240),
            quest_tokens = counter(Icons.Tasks, width: 200), keys = counter(Icons.Key, width: 200),
            seasonal_points = counter(Icons.Star, width: 200);
        var no_spins = badge();
        spins.with(no_spins);
        // Sits on the Turntable node, above Face, because its clips address their target as
        // "Face". They key only the scale, so they leave alone both the adjustment angle and the
        // Spin clip beneath. The clip names must equal the intro and outro names given to the
        // view.
        Animation turntable = new() { Clips = [transition("Outro", 1, 0.05f, 0.22f), transition("Intro", 0.05f, 1, 0.4f)] };
        // Starts disabled and is listed among the view's transition tweens. It is attached to the
        // glow behind the wheel, so the swell to 1.22 leaves the face's own scale untouched.
        TweenScale brighter = new() { From = Vector3.One, To = new Vector3(1.22f), Duration = 0.6f, Enabled = false };
        // The calls to widget in this initializer do more than fill fields: each also attaches the
        // widget to its counter. Festival points share the seasonal point's flyoff, and standard
        // spins share the coin's.
        SpinWheel view = new()
        {
            m_spin_animation = spin,
            m_rotation_adjustment_transform = face_node.Transform,
            m_flyoff_start_position = start.Transform,
            m_fireworks_particle_system = fireworks.the<ParticleSystem>(),
            m_primary_currency_widget = widget(coins, PlayerResourceType.PrimaryCurrency),
            m_premium_currency_widget = widget(dollars, PlayerResourceType.PremiumCurrency),
            m_standard_spins_widget = widget(spins, PlayerResourceType.SpinWheelSpins),
            m_premium_spins_widget = widget(premium_spins, PlayerResourceType.PremiumSpinWheelSpins),
            m_festival_spins_widget = widget(festival_spins, PlayerResourceType.FestivalWheelSpins),
            m_festival_points_widget = widget(festival_points, PlayerResourceType.FestivalWheelEventCurrency),
            m_quest_token_widget = widget(quest_tokens, PlayerResourceType.QuestTokens),
            m_crafting_keys_widget = widget(keys, PlayerResourceType.CraftingItemCommon),
            m_seasonal_points_widget = widget(seasonal_points, PlayerResourceType.SeasonalPoints),
            m_flyoff_seasonal_points_reward = Ids.of(FlyoffContent.SEASONAL_POINT),
            m_flyoff_festival_points_reward = Ids.of(FlyoffContent.SEASONAL_POINT),
            m_flyoff_quest_token_reward = Ids.of(FlyoffContent.QUEST_TOKEN),
            m_flyoff_crafting_keys_reward = Ids.of(FlyoffContent.CRAFTING_KEY),
            m_flyoff_primary_currency_reward = Ids.of(FlyoffContent.COIN),
            m_flyoff_premium_currency_reward = Ids.of(FlyoffContent.DOLLAR),
            m_flyoff_standard_spin_reward = Ids.of(FlyoffContent.COIN),
            m_out_of_spins_objects = [no_spins],
            m_jackpot_animation = jackpot,
            m_jackpot_daily_animation = "JackpotDaily",
            m_jackpot_premium_animation = "JackpotPremium",
            m_transition_animation = turntable,
            m_transition_intro_animation = "Intro",
            m_transition_outro_animation = "Outro",
            m_transition_tweens = [brighter],
            m_winning_lights_fx = lights_fx,
            m_spin_start_particle_system = spin_start.the<ParticleSystem>(),
            m_stars_particle_system = stars.the<ParticleSystem>(),
            m_spin_button_idle_particle_system = idle.the<ParticleSystem>(),
            m_daily_footer_widget_resource_id = Ids.of(DAILY_FOOTER_PATH),
            m_premium_footer_widget_resource_id = Ids.of(PREMIUM_FOOTER_PATH),
            m_membership_daily_footer_widget_resrouce_id = Ids.of(MEMBERSHIP_FOOTER_PATH),
            m_festival_active_footer_widget_resource_id = Ids.of(FESTIVAL_ACTIVE_FOOTER_PATH),
            m_festival_claim_footer_widget_resource_id = Ids.of(FESTIVAL_CLAIM_FOOTER_PATH),
        };

        // The pointer, bulbs and banner are siblings of the Turntable, not children, so they
        // neither turn with the face nor shrink when the faces change.
        var wheel = area(CONTENT_WIDTH, FACE + 84,
            glow_behind.with(brighter), stars,
            node("Turntable", turntable, face_node.with(spin)), lights, start, spin_start, fireworks,
            sprite(Pointer, 96, 128).at(0, FACE / 2 - 20, -5),
            label("", Lettering.Caption.sized(40), 520).showing("SpinWheel.JackpotRewardText", "Jackpot: {0}").at(0, -FACE / 2 - 46)
                .when("SpinWheel.IsDaily"),
            banner);
        // All three faces share this one layout, and the bindings choose what shows. The coin
        // counter has no condition and stays on every face. A face's video and store buttons are
        // also tied to its spin count being 0, so they give way once spins are held.
        return Kit.dialog("Fortune Wheel", Palette.Purple, "SpinWheel.on_hide_screen_receiver", view,
                // Three faces' buttons within the dialog's width, so that it keeps its frame and close button in the window.
                row(12, button("Daily", "SpinWheel.on_select_spin_mode_receiver", Palette.Blue, width: 248, height: 104)
                        .calls("SpinWheel.on_select_spin_mode_receiver", (int)SpinWheelMode.Standard),
                    button("Premium", null, Palette.Gold, width: 248, height: 104)
                        .calls("SpinWheel.on_select_spin_mode_receiver", (int)SpinWheelMode.Premium)
                        .when("SpinWheel.IsPremiumModeAvailable"),
                    button("Festival", null, Palette.Pink, width: 248, height: 104)
                        .calls("SpinWheel.on_select_spin_mode_receiver", (int)SpinWheelMode.Festival)
                        .when(SpinWheelEventManager.IS_VISIBLE)),
                row(14, coins, dollars.when("SpinWheel.IsPremium"), spins.when("SpinWheel.IsDaily"),
                    premium_spins.when("SpinWheel.IsPremium"), festival_spins.when("SpinWheel.IsFestival"),
                    festival_points.when("SpinWheel.IsFestival"), quest_tokens.when("SpinWheel.PaysQuestTokens"),
                    keys.when("SpinWheel.PaysCraftingKeys"), seasonal_points.when("SpinWheel.PaysSeasonalPoints")),
                wheel,
                area(CONTENT_WIDTH, 150,
                    idle,
                    button("Spin!", "SpinWheel.spin", width: 420).when("SpinWheel.IsDaily"),
                    button("Spin!", "SpinWheel.premium_spin_receiver", Palette.Gold, width: 420).when("SpinWheel.IsPremium"),
                    button("Spin!", SpinWheelManager.FESTIVAL_SPIN_CALLBACK, Palette.Pink, width: 420).named("FestivalSpin")
                        .when("SpinWheel.IsFestival"),
                    pointing_hand(150).at(170, -40).when("SpinWheel.ArrowVisible")),
                area(CONTENT_WIDTH, 50,
                    label("Out of spins! Come back for more.", Lettering.Caption, height: 50).when("SpinWheel.OutOfSpins")),
                area(CONTENT_WIDTH, 120,
                    row(20,
                        button("Free Spin", null, Palette.Blue, Icons.Video, 420, 110).named("WatchVideo")
                            .calls("SpinWheel.on_watch_video_receiver", (int)IncentVideoPlacement.SpinWheel)
                            .when("SpinWheel.IsDaily").when_equal("PlayerResource.SpinWheelSpins.Amount", 0)
                            .when("SpinWheel.CanWatchVideoForSpins"),
                        button("Free Spin", null, Palette.Blue, Icons.Video, 420, 110).named("WatchFestivalVideo")
                            .calls("SpinWheel.on_watch_festival_video_receiver", (int)IncentVideoPlacement.SpinWheelEvent)
                            .when("SpinWheel.IsFestival").when_equal("PlayerResource.FestivalWheelSpins.Amount", 0)
                            .when("SpinWheel.CanWatchFestivalVideoForSpins"),
                        buy_spins("BuySpins", "SpinWheel.on_buy_spins_receiver", "SpinWheel.SpinReward", "SpinWheel.SpinPrice",
                            Palette.Green, "SpinWheel.IsDaily", "PlayerResource.SpinWheelSpins.Amount"),
                        buy_spins("BuyPremiumSpins", "SpinWheel.on_buy_premium_spin_receiver", "SpinWheel.PremiumSpinReward",
                            "SpinWheel.PremiumSpinPrice", Palette.Gold, "SpinWheel.IsPremium", "PlayerResource.PremiumSpinWheelSpins.Amount"),
                        buy_spins("BuyFestivalSpins", "SpinWheel.on_buy_festival_spin_receiver", "SpinWheel.EventSpinReward",
                            "SpinWheel.EventSpinPrice", Palette.Pink, "SpinWheel.IsFestival", "PlayerResource.FestivalWheelSpins.Amount"))),
                node("Footer", new UIWidget { Size = new Vector2(CONTENT_WIDTH, 120) },
                    new ValueObjectBinding { m_named_value = "SpinWheel.ActiveFooterObject" }))
            .as_dialog("SpinWheel");
    }

    /// <summary>
    /// A face's store offer, once its spins have run out: how many spins it brings over what they cost, which the store
    /// fills in once it is ready.
    /// </summary>
    static SceneObject buy_spins(string name, string callback, string amount, string price, Tone tone, string face, string held) =>
        node(name, button("", callback, tone, Icons.Wheel, 420, 110).named(name),
                column(0,
                    label("", Lettering.Button.sized(36).on(tone), 260, 46).showing(amount, "{0} Spins"),
                    label("", Lettering.Button.sized(30).on(tone), 260, 40).showing(price)).at(60, 4))
            .when(face).when_equal(held, 0);

    const string WELCOME_BACK_PATH = "Dialogs/SpinWheel/WelcomeBackPremium";

    /// <summary>The welcome back's news for a player holding a gold spin: the gold wheel, and a button that leads to it.</summary>
    static SceneObject welcome_back_premium_wheel()
    {
        // TEXT_X sets the text against the right edge: a 500-wide label centred at (WIDTH - 500) /
        // 2 ends at WIDTH / 2. The wheel's picture is placed from the other side, 105 in from the
        // left edge.
        const float WIDTH = CONTENT_WIDTH - 52, HEIGHT = 230, TEXT_WIDTH = 500, TEXT_X = (WIDTH - TEXT_WIDTH) / 2;
        return area(WIDTH, HEIGHT,
                node("Wheel", rays(240, Palette.Gold.Light), icon(Icons.Wheel, 170), icon(Icons.Crown, 70).at(0, 80))
                    .at(105 - WIDTH / 2, 0),
                label("The gold wheel awaits!", Lettering.Title.sized(50), TEXT_WIDTH, 70, align: Pivot.Left).at(TEXT_X, 72),
                label("Your gold spin is waiting!", Lettering.Body.sized(36), TEXT_WIDTH, 56, align: Pivot.Left).at(TEXT_X, 14),
                button("Spin", SpinWheelManager.WELCOME_BACK_PREMIUM_SPIN_CALLBACK, Palette.Gold, Icons.Wheel, 240, 100)
                    .named("GoldWheel").at(WIDTH / 2 - 140, -HEIGHT / 2 + 40))
            .named("PremiumFortuneWheel");
    }

    /// <summary>The face shrinks away, or grows back with a little overshoot, turning as it goes.</summary>
    static AnimationClip transition(string name, float from, float to, float seconds) => new AnimationClip(name)
        .scale("Face", (0, from), (seconds, to, from < to ? Easing.Overshoot : Easing.In));

    /// <summary>
    /// Bulbs round the rim that stand still while the face turns: lit in threes chasing round during a spin, all flashing
    /// together when it lands, all lit at rest.
    /// </summary>
    static (SceneObject Ring, Animation Lights) bulb_ring()
    {
        // How long each third of the bulbs stays lit. Three steps make the loop 0.27 seconds long.
        const float STEP = 0.09f;
        var bulbs = Enumerable.Range(0, BULBS).Select(i =>
        {
            // Sine for x and cosine for y put bulb 0 at the top and number the rest clockwise, 15
            // degrees apart; bulb 6 is at the far right, at (372, 0).
            float radians = 2 * MathF.PI * i / BULBS;
            // The dim bulb stays on underneath, and the clips switch only the Lit child. That
            // child starts active, which is what makes the bulbs lit before any clip has played.
            return node($"Bulb{i}", sprite(Art.Bulb, 40, 40).named("Dim").tinted(Palette.Gold.Dark),
                    node("Lit", sprite(Art.Bulb, 46, 46), glow(96, Palette.Gold.Light)))
                .at(BULB_RADIUS * MathF.Sin(radians), BULB_RADIUS * MathF.Cos(radians), -3);
        }).ToArray();
        AnimationClip chase = new(SpinWheel.CYCLE_LIGHTS_CLIP, 3 * STEP, loop: true);
        AnimationClip landed = new(SpinWheel.LANDED_LIGHTS_CLIP, 2.4f);
        for (var i = 0; i < BULBS; i++)
        {
            var phase = i % 3;
            // Bulb 4 has phase 1, so its keys are off at 0, on at 0.09 and off at 0.18. Each
            // moment has one phase lit, and the light moves on to the next bulb clockwise at each
            // step.
            chase.active($"Bulb{i}/Lit", (0, phase == 0), (STEP, phase == 1), (2 * STEP, phase == 2));
            // Twelve keys 0.2 seconds apart, on at even n and off at odd. The last of them, at
            // 2.2, is off, so the closing key at 2.4 is needed to leave the bulbs lit.
            landed.active($"Bulb{i}/Lit", [.. Enumerable.Range(0, 12).Select(n => new AnimationKey<bool>(n * 0.2f, n % 2 == 0)),
                (2.4f, true)]);
        }

        Animation lights = new() { Clips = [chase, landed] };
        return (node("Lights", lights).with(bulbs), lights);
    }

    /// <summary>A golden sticker that springs up over the wheel on a jackpot, redder on the gold face.</summary>
    static (SceneObject Banner, Animation Jackpot) jackpot_banner()
    {
        // The name serves as both the clip's and its target node's, and the view asks for the
        // clips by the same strings, so all three must change together. The banners start
        // inactive, so the key at 0 has to switch them on; it pops up by 0.4, holds until 2.2 and
        // has shrunk to nothing when it is switched off at 2.6.
        AnimationClip show(string name) => new AnimationClip(name)
            .active(name, (0, true), (2.6f, false))
            .scale(name, (0, 0f), (0.4f, 1f, Easing.Overshoot), (2.2f, 1f), (2.6f, 0f, Easing.In));
        Animation jackpot = new() { Clips = [show("JackpotDaily"), show("JackpotPremium")] };
        return (node("Jackpot", jackpot,
                node("JackpotDaily", rays(760), sticker("", 330).tinted(Palette.Gold.Light),
                    label("JACKPOT!", Lettering.Hero.sized(104), 640).rotated(0, 0, 8)).inactive(),
                node("JackpotPremium", rays(760, Palette.Red.Light), sticker("", 330),
                    label("JACKPOT!", Lettering.Hero.sized(104), 640).rotated(0, 0, 8)).inactive())
            .at(0, 0, -30), jackpot);
    }

    /// <summary>The strip under a face: a picture and a line about it, with a second line below when there is one.</summary>
    static SceneObject footer(string name, string icon_name, string text, SceneObject? more = null) =>
        node(name, sprite(Art.Pill, 900, 116).tinted(Palette.Night.Light),
            row(16, icon(icon_name, 84),
                more is null ? label(text, Lettering.LightBody.sized(32), 740, 90)
                    : column(0, label(text, Lettering.LightBody.sized(32), 740, 46), more)));

    /// <summary>
    /// The daily strip while VIP Gold is unlocked: a member's free spins waiting, with the time to the next; anyone else is
    /// asked to join.
    /// </summary>
    static SceneObject membership_footer()
    {
        const string ACTIVE = "VIPGold.Membership.Active", COUNT = "SpinWheel.Membership.SpinRewardAccumulationCount";
        // Claim and Join lie on the same spot and send the same callback. Their opposite
        // conditions on ACTIVE keep them from showing together, as they do for the two texts at
        // -60.
        return node("MembershipFooter", sprite(Art.Pill, 900, 116).tinted(Palette.Gold.Dark),
            icon(Icons.Crown, 84).at(-390, 0),
            column(0,
                    label("", Lettering.LightBody.sized(32), 520, 46)
                        .showing(COUNT, "VIP Gold free spins: {0}"),
                    label("", Lettering.LightBody.sized(28), 520, 40)
                        .showing("SpinWheel.Membership.SpinRewardTimeRemaining", "Next in {0}"))
                .at(-60, 0).when(ACTIVE),
            label("VIP Gold members spin free every day!", Lettering.LightBody.sized(32), 520, 90)
                .at(-60, 0).unless(ACTIVE),
            button("Claim", SpinWheel.MEMBERSHIP_SPINS_CALLBACK, Palette.Green, width: 200, height: 90).named("ClaimMemberSpins")
                .at(320, 0).when(COUNT).when(ACTIVE),
            button("Join", SpinWheel.MEMBERSHIP_SPINS_CALLBACK, Palette.Gold, width: 200, height: 90).named("JoinVIPGold")
                .at(320, 0).unless(ACTIVE));
    }

    /// <summary>
    /// The festival face's strip: while the festival runs, the points still wanted for its next prize; once it is over,
    /// a call to claim what was won. Either way its button opens the festival's prizes.
    /// </summary>
    static SceneObject festival_footer(string name, bool claim) =>
        node(name, sprite(Art.Pill, 900, 116).tinted(Palette.Pink.Dark),
            icon(Icons.Star, 84).at(-390, 0),
            claim
                ? label("The festival is over: claim your prizes!", Lettering.LightBody.sized(32), 520, 90).at(-60, 0)
                : column(0,
                        label("Spin to earn festival points!", Lettering.LightBody.sized(32), 520, 46),
                        label("", Lettering.LightBody.sized(32), 520, 46)
                            .showing(SpinWheelEventManager.POINTS_TO_NEXT, "Next prize in {0} points")
                            .when(SpinWheelEventManager.POINTS_TO_NEXT)
                            .when_below(SpinWheelEventManager.POINTS_TO_NEXT, SpinWheelEventManager.NO_NEXT_PRIZE))
                    .at(-60, 0),
            button(claim ? "Claim" : "Prizes", SpinWheelEventManager.OPEN_OBJECTIVES_CALLBACK, claim ? Palette.Green : Palette.Pink,
                    width: 200, height: 90)
                .named(claim ? "ClaimFestivalPrizes" : "FestivalPrizes").at(320, 0));

    /// <summary>A wedge's prize, on the wedge, reading outward from the hub.</summary>
    static SceneObject wedge_label(string identifier, int index)
    {
        // Goes clockwise from the top, as the wedges do: index 3 gives 90 degrees, so the label
        // sits at (215, 0) and is turned by -90 to keep its top toward the rim. The picture's
        // offset of 36 and the value's of -26 then run along the wedge, with the picture
        // outermost.
        float angle = 360f / WEDGES * index, radians = angle * MathF.PI / 180;
        return node($"Wedge{index}",
                icon("", 72).showing_sprite($"{identifier}.Sprite").at(0, 36),
                label("", Lettering.Number.sized(40), 130).showing($"{identifier}.Value").at(0, -26))
            .at(LABEL_RADIUS * MathF.Sin(radians), LABEL_RADIUS * MathF.Cos(radians)).rotated(0, 0, -angle);
    }

    /// <summary>
    /// A festival wedge's points, along the wedge and reading outward from the hub, since a narrow wedge has room for a
    /// number only that way; its star is on the face.
    /// </summary>
    static SceneObject festival_wedge_label(string identifier, int index)
    {
        const float RADIUS = 180;
        // Steps of 15 degrees. Turning by 90 - angle lays the text along the radius: at index 0 it
        // runs straight up, and at index 6, on the right, it is level.
        float angle = 360f / FESTIVAL_WEDGES * index, radians = angle * MathF.PI / 180;
        return node($"Wedge{index}", label("", Lettering.Number.sized(40), 150, 48).showing($"{identifier}.Value"))
            .at(RADIUS * MathF.Sin(radians), RADIUS * MathF.Cos(radians)).rotated(0, 0, 90 - angle);
    }

    static WidgetPlayerResource widget(SceneObject counter, PlayerResourceType type)
    {
        // Relies on the counter having parts named "Icon" and "Value". The icon is both where the
        // flying rewards arrive and where their text starts.
        WidgetPlayerResource widget = new()
        {
            m_resource_type = type,
            m_flyoff_destination = counter.part("Icon").Transform,
            m_flyoff_text_origin = counter.part("Icon").Transform,
            m_label = counter.part("Value").the<UILabel>(),
        };
        // Attaches the widget to the counter as well as returning it for the view, so call this
        // once for each counter; a second call would put a second widget on it.
        counter.with(widget);
        return widget;
    }
}
