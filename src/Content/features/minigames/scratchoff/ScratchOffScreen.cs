using static CoinShover.Content.Kit;
using static CoinShover.ScratchOffManager;
using Fx = CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>
/// The scratch-off booth: a ticket of nine silver squares under a chest that grows through five looks as its meter
/// fills, the start dialog with its two offers, the replay options and the prompt that explains them.
/// </summary>
static class ScratchOffScreen
{
    public const string START_DIALOG_PATH = "Dialogs/ScratchOff/Start";

    /// <summary>Where the card's squares stand, and the size of one.</summary>
    public const float FIELD = 250, FIELD_STEP = 282, FIELDS_Y = -330;

    /// <summary>The meter, which collected points fly to.</summary>
    public const float CHEST_Y = 560, METER_Y = 335;

    /// <summary>The card stands in front of the machine and behind the dialogs that it opens.</summary>
    const float BEHIND_DIALOGS = 300;

    static readonly Hint s_keep_playing = new("ScratchOff", "KeepPlaying", "Upgrade Your Chest", Icons.Chest,
        ABVariables.SCRATCH_OFF_KEEP_PLAYING_TUTORIAL_TEXT.Value);

    static readonly string[] TIER_NAMES = ["Wooden", "Silver", "Golden", "Ruby", "Diamond"];

    public static void register(Catalog catalog)
    {
        catalog.add(START_DIALOG_PATH, start_dialog);
        catalog.add(s_keep_playing.Path, () => Tutorials.display(s_keep_playing.Title, showcase(Icons.Chest, 240),
            text("").showing("ScratchOff.KeepPlayingText")));
    }

    /// <summary>Puts the booth's parts under the manager and hands them to it.</summary>
    public static SceneObject build(ScratchOffManager manager)
    {
        var fields = Enumerable.Range(0, 9).Select(field).ToArray();
        var fields_parent = node("Fields").with(fields.Select(part => part.Object)).at(0, FIELDS_Y);
        var chest = chest_view();
        var machine = card(fields_parent);
        var backdrop = booth();
        var blocker = node("InputBlocker", new UIWidget { TakesInput = true, Anchor = Anchor.fill(to_screen: true) });
        var tap_fx = node("TapFx");
        var reward_fx = ParticlePresets.confetti().scaled(520).at(0, CHEST_Y - 60, -30).named("RewardFx");
        var clips = ScratchOffClips.backdrop();
        Animation player = new() { Clips = [.. clips.Select(clip => clip.Clip!)] };

        manager.m_backdrop_animation = player;
        manager.m_backdrop_animation_data = clips;
        manager.m_game_fields = [.. fields.Select(part => part.Field)];
        manager.m_game_chest = chest.the<ScratchOffChest>();
        manager.m_mini_game_machine = machine;
        manager.m_mini_game_chests = chest;
        manager.m_input_blocker = blocker;
        manager.m_tap_fx_template = ParticlePresets.waiting(ParticlePresets.burst(Palette.Gold.Light)).scaled(220);
        manager.m_tap_fx_pool_parent = tap_fx.Transform;
        manager.m_reward_fx = reward_fx.the<ParticleSystem>();
        manager.m_background_music = new() { Music = Fx.ScratchOffBackground, Volume = 0.8f };
        manager.m_reward_sequence_sound_effect = Fx.ScratchOffRewardSequence;
        manager.m_multiplied_point_color = Palette.Orange;
        manager.m_game_start_dialog_resource_id = Ids.of(START_DIALOG_PATH);
        manager.m_resource_bar_resource_id = Ids.of(Hud.RESOURCE_BAR_PATH);
        manager.m_keep_playing_tutorial_prompt = keep_playing_prompt();

        return layer("ScratchOff", manager, player,
                blocker.inactive(), backdrop.inactive(), machine.inactive(), chest.inactive(), tap_fx, reward_fx.inactive())
            .at(0, 0, BEHIND_DIALOGS).on_layer(UI_LAYER);
    }

    /// <summary>Shown over the card, which the player is still looking at.</summary>
    static TutorialPrompt keep_playing_prompt()
    {
        var prompt = s_keep_playing.prompt();
        prompt.MainScreenNoDialogsOnly = false;
        prompt.Pause = false;
        return prompt;
    }

    /// <summary>A fairground booth at night, under an awning, with lights that chase round the ticket.</summary>
    static SceneObject booth() => layer("Backdrop",
        sprite(Art.Backdrop, CANVAS_WIDTH, CANVAS_HEIGHT).anchored(Anchor.fill(to_screen: true)),
        sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Night.Dark.with_alpha(0.45f)).anchored(Anchor.fill(to_screen: true)),
        rays(1300, Palette.Purple.Light.with_alpha(0.35f)).at(0, CHEST_Y),
        glow(900, Palette.Gold.Light.with_alpha(0.5f)).at(0, CHEST_Y),
        sprite(Art.Awning, CANVAS_WIDTH, 220).pinned(Pivot.Top, 0, -110),
        ribbon("Scratch & Win!", Palette.Purple, 760).pinned(Pivot.Top, 0, -150).unless(ScratchOffManager.RESOURCE_BAR_SHOWN),
        // In front of the chest's rays, which reach up behind it.
        label("", Lettering.Title.sized(46).golden(), 500).showing("ScratchOff.CurrentPointsEarned", "{0} points")
            .at(0, 0, -30).pinned(Pivot.Top, 0, -262));

    /// <summary>The ticket: nine squares in a gold frame, with what the player is to do on its foot.</summary>
    static SceneObject card(SceneObject fields_parent) => node("Machine",
        node("Card",
            sprite(Art.Frame, 960, 1060).at(0, FIELDS_Y - 10),
            sprite(Art.Well, 870, 870).at(0, FIELDS_Y),
            fields_parent,
            node("Status",
                node("Shuffling", label("Shuffling...", Lettering.Title.sized(54).golden(), 700)).inactive(),
                node("Pick", label("Tap 3 squares!", Lettering.Title.sized(54), 700)
                    .when("ScratchOff.ScratchFieldActive")).inactive(),
                node("Double", sticker("2x Points!", 190).at(400, 960)).when("ScratchOff.DoublePointsActive"))
                .at(0, FIELDS_Y - 450),
            pointing_hand(170).at(120, FIELDS_Y - 40).when("ScratchOff.ScratchFieldActive")));

    /// <summary>
    /// A square: a value on a coin under a silver cover that shudders, flies off when scratched, and comes back for the
    /// next card. The whole square takes the finger.
    /// </summary>
    static (SceneObject Object, ScratchOffField Field) field(int index)
    {
        var id = $"{index}";
        // The value's widget carries the fade of the reveal clips down to all that the square shows.
        var value = node("Value", new UIWidget(),
                sprite(Art.Card, FIELD - 10, FIELD - 10),
                glow(FIELD * 1.1f, Palette.Gold.Light.with_alpha(0.6f)),
                icon(Icons.Coin, 84).at(0, 62),
                label("", Lettering.Number.sized(96), FIELD - 40).showing($"ScratchOff.Field_{id}.FieldValue").at(0, -34)
                    .with_on("Label", new ValueColorBinding { m_named_value = $"ScratchOff.Field_{id}.ScoreColorValue" }),
                node("Fly", icon(Icons.Star, 110)).inactive())
            .inactive();
        var cover = node("Cover",
            sprite(Art.button(Palette.Gray), FIELD, FIELD),
            sprite(Art.button(Palette.Gray), FIELD - 50, FIELD - 50).at(0, 10).tinted(Palette.Ice.Light.with_alpha(0.6f)),
            glow(FIELD * 0.8f, Color.White.with_alpha(0.35f)).at(-30, 40),
            icon(Icons.Star, FIELD * 0.5f).at(0, 14).tinted(Palette.Gold.Light),
            label("?", Lettering.Hero.sized(100), 120).at(0, 10));

        var clips = ScratchOffClips.field(index);
        Animation player = new() { Clips = [.. ScratchOffClips.field_clips()] };
        ScratchOffField component = new()
        {
            m_field_identifier = id,
            m_field_animation = player,
            m_field_animation_data = clips,
            m_respawn_on_shuffle = true,
            m_shuffle_event_max_delay_before_respawn = 0.35f,
            m_miss_reveal_event_max_delay = 0.4f,
        };
        int column = index % 3, row = index / 3;
        var square = touch_area($"Field{index}", FIELD, FIELD).with(component, player, value, cover)
            .at((column - 1) * FIELD_STEP, (1 - row) * FIELD_STEP);
        return (square, component);
    }

    /// <summary>The chest over its meter: five looks, one per tier, and the replay options that it offers.</summary>
    static SceneObject chest_view()
    {
        var looks = Enumerable.Range(0, MAX_REWARD_TIER + 1).Select(tier => chest_look(tier)
            .when_equal("ScratchOff.CurrentRewardTier", tier));
        var background = rays(560, Palette.Gold.Light.with_alpha(0.8f));
        TweenAlpha shine = new() { From = 0, To = 1, Duration = 0.3f, Enabled = false };
        var clips = ScratchOffClips.chest();
        Animation player = new() { Clips = [.. clips.Select(clip => clip.Clip!)] };
        ScratchOffChest component = new()
        {
            m_chest_animation = player,
            m_chest_animation_data = clips,
            m_background_tween = shine,
        };
        var meter = node("Meter",
            bar(0, Palette.Green, 700, 76).filling_smoothly("ScratchOff.CurrentRewardTierPercentage", 100).at(0, 0),
            label("", Lettering.Small.sized(40), 600)
                .showing_all("{0} / {1}", "ScratchOff.CurrentPointsTowardsNextTier", "ScratchOff.CurrentRewardTierRequirement")
                .at(0, 3),
            icon(Icons.Star, 120).at(-360, 4).pulsing(0.08f, 0.7f),
            node("Next", icon(ChestModel.CLOSED_ICON, 110).tinted(Palette.Gold.Light)).at(370, 6)
                .when_below("ScratchOff.CurrentRewardTier", MAX_REWARD_TIER));
        var info = node("Info",
            loot("This chest", "ScratchOff.LeftChest").at(-365, 10),
            loot("Next chest", "ScratchOff.RightChest").at(365, 10).when_below("ScratchOff.CurrentRewardTier", MAX_REWARD_TIER));
        return node("Chests", component, player,
            node("Background", background.with(shine)).at(0, 0),
            node("Body").with(looks),
            meter.at(0, METER_Y - CHEST_Y),
            info,
            node("Burst", ParticlePresets.burst(Palette.Gold.Light).scaled(420)).at(0, 0, -20).inactive(),
            options().inactive()).at(0, CHEST_Y);
    }

    /// <summary>Bigger and brighter at each tier: wood, silver, gold, ruby and diamond.</summary>
    static SceneObject chest_look(int tier)
    {
        Tone[] tones = [Palette.Wood, Palette.Ice, Palette.Gold, Palette.Pink, Palette.Teal];
        var size = 250 + 30 * tier;
        return node($"Tier{tier}",
            tier >= 3 ? rays(size * 1.8f, tones[tier].Light.with_alpha(0.7f)) : null,
            glow(size * 1.5f, tones[tier].Light.with_alpha(0.4f + 0.12f * tier)),
            icon(ChestModel.CLOSED_ICON, size).tinted(tier == 0 ? Color.White : Color.lerp(Color.White, tones[tier].Light, 0.55f)),
            tier >= 1 ? sprite(Art.Sparkle, 70, 70).at(-size * 0.42f, size * 0.3f).pulsing(-0.7f, 0.8f) : null,
            tier >= 2 ? sprite(Art.Sparkle, 56, 56).at(size * 0.45f, size * 0.1f).pulsing(-0.7f, 1.1f) : null,
            tier >= 4 ? icon(Icons.Crown, 120).at(0, size * 0.5f).bobbing(8) : null,
            label($"{TIER_NAMES[tier]} Chest", Lettering.Title.sized(44).golden(), 420).at(0, -size * 0.55f));
    }

    static SceneObject loot(string title, string prefix) => sprite(Art.Plaque, 300, 190).named(title).with(
        label(title, Lettering.Small.sized(34), 260).at(0, 50),
        label("", Lettering.Small.sized(36).golden(), 260).showing($"{prefix}.TotalRewardCount", "Prizes: {0}").at(0, 6),
        row(8, icon(Icons.Coin, 48),
                words("", Lettering.Small.sized(34)).showing_all("{0}-{1}", $"{prefix}.PrimaryCurrencyMin",
                    $"{prefix}.PrimaryCurrencyMax"))
            .at(0, -44));

    /// <summary>Another card for Shover Dollars, or the chest as it stands.</summary>
    /// <summary>Over the card, which it shades: the squares' points would stand out from under it.</summary>
    static SceneObject options() => node("Options",
        // The screen's rectangle that an anchor fills is centred on the chests, which stand above the middle.
        sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Shade)
            .anchored(new Anchor { Bottom = -CHEST_Y, Top = -CHEST_Y, ToScreen = true }),
        sprite(Art.Plaque, 900, 560).blocking().at(0, FIELDS_Y - CHEST_Y),
        label("Keep playing?", Lettering.Title.sized(64).golden(), 800).at(0, FIELDS_Y - CHEST_Y + 170),
        label("Another card can upgrade your chest!", Lettering.LightBody.sized(40), 800).at(0, FIELDS_Y - CHEST_Y + 85),
        row(40,
                column(12,
                    button("Keep Playing", REPLAY_CALLBACK, Palette.Gold, width: 380, height: 130).named("ScratchOffReplay"),
                    amount(Premium.Icon, "2").showing("ScratchOff.ReplayPremiumCurrencyCost"))
                    .when_below("ScratchOff.CurrentRewardTier", MAX_REWARD_TIER),
                column(12,
                    button("Claim Chest", CLAIM_CALLBACK, Palette.Green, width: 380, height: 130).named("ScratchOffClaim"),
                    row(8, icon(Icons.Coin, 44),
                        words("", Lettering.Small.sized(34)).showing_all("{0}-{1}", "ScratchOff.LeftChest.PrimaryCurrencyMin",
                            "ScratchOff.LeftChest.PrimaryCurrencyMax"))))
            .at(0, FIELDS_Y - CHEST_Y - 70));

    /// <summary>The card's first offer: play, or pay for double points from the level that allows them.</summary>
    static SceneObject start_dialog() => dialog("Scratch & Win!", Palette.Purple, null,
            area(CONTENT_WIDTH, 300, rays(520, Palette.Gold.Light), showcase(Icons.Ticket, 280)),
            text("Scratch 3 squares. Their points fill the meter and upgrade your chest!", Lettering.Body),
            button("Play", PLAY_CALLBACK, Palette.Green, width: 460).named("ScratchOffPlay"),
            column(10,
                    button("Double Points", DOUBLE_POINTS_CALLBACK, Palette.Gold, width: 460).named("ScratchOffDouble"),
                    amount(Premium.Icon, "6").showing("ScratchOff.DoublePointsPremiumCurrencyCost"))
                .when("ScratchOff.DoublePointsAvailable"))
        .as_dialog("ScratchOffStart");
}
