using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// What lies over the cabinet while it shows: a chrome lever with a red knob at its side, which the finger drags down,
/// the back button, the spins left, and the announcement of a prize.
/// </summary>
static class SlotsView
{
    const float LEVER_X = 440, LEVER_Y = -120, ARM = 1.25f, LEVER_SCALE = 230;

    /// <summary>From the lever's place to where it waits, off the right edge.</summary>
    static readonly Vector3 s_lever_away = new(420, 0, 0);

    public static SceneObject build()
    {
        SceneObject lever = lever_parts();
        SceneObject announcement = announcement_parts(out MiniGameSlotsHUD hud);
        SceneObject back = icon_button(Icons.Back, "OnBackButtonClicked", Palette.Red, 130).named("Back")
            .pinned(Pivot.TopLeft, 95, -170);
        SceneObject spins = sprite(Art.Pill, 380, 110).named("Spins").with(
                icon(SlotsContent.SPIN_ICON, 96).at(-130, 2),
                label("", Lettering.Title.sized(50), 250).showing($"{ChipShoverMachine.SLOT_GAME_NAME}.ConsumableCount", "Spins: {0}")
                    .at(40, 4))
            .pinned(Pivot.Top, 0, -170);
        SceneObject hint = label("Pull the lever!", Lettering.Title.sized(56).golden(), 700).pulsing(0.04f, 0.6f)
            .pinned(Pivot.Bottom, 0, 190).when(Lever.IS_SHOWN);

        // The cover takes every touch that misses the lever, so that none drops a coin behind the cabinet.
        return layer("SlotCabinet",
                touch_area("Cover", 2 * CANVAS_WIDTH, 2 * CANVAS_HEIGHT).at(0, 0, 5),
                node("HUD", hud, back, spins, hint, announcement).anchored(Anchor.fill(to_screen: true)),
                lever)
            .on_layer(UI_LAYER);
    }

    /// <summary>The lever: a hub on the cabinet's side, a chrome arm and a glossy red knob that swing toward the player.</summary>
    internal static SceneObject lever_parts()
    {
        Mesh arm = Meshes.cylinder(0.06f, ARM, 0.02f, 16).moved(0, ARM / 2, 0);
        SceneObject model = node("Arm",
            Models.part("Rod", arm, Materials.Chrome),
            Models.part("Knob", Meshes.sphere(0.22f, 24).moved(0, ARM + 0.12f, 0), Materials.plastic(Palette.Red.Main)),
            Models.part("Collar", Meshes.cylinder(0.1f, 0.12f, 0.03f, 16).moved(0, ARM * 0.72f, 0), Materials.Gold));
        SceneObject hub = node("Hub",
            Models.part("Boss", Meshes.cylinder(0.2f, 0.26f, 0.06f, 24).turned(0, 0, 90), Materials.Chrome),
            Models.part("Cap", Meshes.sphere(0.13f, 16).moved(0.14f, 0, 0), Materials.Gold));
        SceneObject button = touch_area("Lever", 300, 620).at(0, 240, -40);
        SceneObject art = node("Art",
                node("Pivot", model, hub).scaled(LEVER_SCALE).rotated(0, -18, 0),
                button)
            .at(new Vector3(LEVER_X, LEVER_Y, -200) + s_lever_away);

        AnimationClip pull = new AnimationClip(Lever.LEVER_PULL_ANIMATION)
            .rotation("Art/Pivot/Arm", (0, Vector3.Zero), (0.5f, new Vector3(-165, 0, 0)));
        AnimationClip back = new AnimationClip(Lever.LEVER_RETURN_ANIMATION)
            .rotation("Art/Pivot/Arm", (0, new Vector3(-165, 0, 0)), (0.45f, new Vector3(12, 0, 0), Easing.Out),
                (0.7f, Vector3.Zero, Easing.InOut));
        AnimationClip idle = new AnimationClip(Lever.LEVER_IDLE_ANIMATION, 1.6f, loop: true)
            .rotation("Art/Pivot/Arm", (0, Vector3.Zero), (0.8f, new Vector3(-6, 0, 0), Easing.InOut), (1.6f, Vector3.Zero, Easing.InOut));
        Animation animation = new() { Clips = [pull, back, idle] };

        Lever lever = new() { m_lever_button = button, m_lever_animation = animation };
        SceneObject slide = node("Slide", new LeverSlide
        {
            m_lever = lever, m_art = art, m_hidden_offset = s_lever_away,
        }).inactive();
        lever.m_tween_controllers = [slide];
        return node("Lever", lever, animation, art, slide);
    }

    /// <summary>A prize's announcement: rays, a ribbon, the prize's picture and name, and its amount when it is more than one.</summary>
    static SceneObject announcement_parts(out MiniGameSlotsHUD hud)
    {
        (string Identifier, string Name, string Icon)[] prizes = [.. SlotsContent.Announcements];
        SceneObject[] icons = [.. prizes.Select(prize => icon(prize.Icon, 300).named(prize.Identifier))];
        SceneObject name = label("", Lettering.Hero.sized(100), 900).named("PrizeName").at(0, -230);
        SceneObject panel = node("Panel",
            rays(900, Palette.Gold.Light).spinning(8),
            glow(700, Palette.Gold.Main),
            ribbon("YOU WIN!", Palette.Red, 760).at(0, 260),
            node("Icons", icons).at(0, 10),
            label("", Lettering.Number.sized(90).golden(), 400).showing(MiniGameSlotsHUD.REWARD_AMOUNT, "x{0}")
                .when(MiniGameSlotsHUD.REWARD_AMOUNT).at(170, -90),
            name,
            ParticlePresets.confetti().scaled(600).at(0, 200, -20)).scaled(0);
        AnimationClip announce = new AnimationClip("Announce", 2.4f)
            .scale("Panel", (0, 0), (0.35f, 1.12f, Easing.Overshoot), (0.5f, 1), (2.1f, 1), (2.4f, 0, Easing.In));
        Animation animation = new() { Clip = announce };
        hud = new MiniGameSlotsHUD
        {
            m_reward_animation = animation,
            m_reward_label = name.the<UILabel>(),
            m_reward_icons = [.. prizes.Select((prize, i) => new MiniGameSlotsHUD.RewardIconDefinition
            {
                m_reward_icon_scene_object = icons[i], m_reward_identifier = prize.Identifier, m_reward_name = prize.Name,
            })],
        };
        return node("Announcement", animation, panel).at(0, 150);
    }
}
