using static CoinShover.Content.Kit;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>
/// The chip machine's prize drum: its prizes beneath the game, and its view, a lit cabinet with a window on a strip of
/// prizes that rolls past a golden needle.
/// </summary>
static class DrumContent
{
    public const string VIEW_PATH = "MiniGames/ChanceChipDrum";
    public const string LOADER_NAME = "ChanceChipHUD";

    const int SLOTS = 9;
    const float WINDOW_WIDTH = 740, WINDOW_HEIGHT = 300, SPACING = 210, PICTURE = 190, WINDOW_Y = 90;

    /// <summary>How far in front of the window the won slot flies.</summary>
    const float FLYOFF_Z = -10;

    /// <summary>A prize of the drum: its identifier, weight, picture, and its amounts as a player's level rises.</summary>
    sealed record Prize(string Identifier, float Weight, string Icon, string Description, Func<int, RewardBase> Reward,
        params (int Level, int Amount)[] Tiers);

    static RewardBase shower(int amount) => new RewardChanceChipCoinShower { m_amount_per_level = [amount] };

    /// <summary>The showers grow with the player; the chance-chip bonus picks the amount within each tier.</summary>
    static readonly Prize[] PRIZES =
    [
        new("ChanceChipShowerSmall", 30, Icons.ChipShower, "", shower, (1, 10), (80, 12), (100, 15)),
        new("ChanceChipShowerMedium", 24, Icons.Coins, "", shower, (1, 20), (80, 25), (100, 30)),
        new("ChanceChipDollars", 10, Premium.Icon, $"3 {Premium.Plural}",
            amount => new RewardShoverDollar { m_amount_per_level = [amount], m_player_resource_change_type = PlayerResourceChangeType.Reward }, (1, 3)),
        new("ChanceChipShowerLarge", 14, Icons.ChipShower, "", shower, (1, 35), (80, 40), (100, 50)),
        new("ChanceChipGiant", 7, Icons.GiantChip, "Giant Chip", _ => new RewardDropGiant(), (1, 1)),
        new("ChanceChipShowerHuge", 8, Icons.Coins, "", shower, (1, 60), (80, 75), (100, 90)),
        new("ChanceChipWalls", 5, Icons.ChipWalls, "Chip Walls", _ => new RewardRaiseWalls(), (1, 1)),
        new("CoinShowerJackpot", 2, Icons.Crown, "", amount => new RewardChanceChipCoinShower
        {
            m_amount_per_level = [amount], m_is_jackpot = true,
        }, (1, 100)),
    ];

    public static void register(Catalog catalog) => catalog.add(VIEW_PATH, view);

    /// <summary>The game, under the chip machine; every tier of a prize is a prize of its own.</summary>
    public static SceneObject game() => node(ChipShoverMachine.CHANCE_CHIP_GAME_NAME, new MiniGameGamblers
    {
        m_game_name = ChipShoverMachine.CHANCE_CHIP_GAME_NAME,
        m_hud_loader_name = LOADER_NAME,
        m_metrics_identifier = "ChanceChip",
    }).with(PRIZES.SelectMany(prize => prize.Tiers.Select(tier => tier_of(prize, tier))));

    public static SceneObject loader() => Ids.loader(LOADER_NAME + "Loader", VIEW_PATH);

    static SceneObject tier_of(Prize prize, (int Level, int Amount) tier)
    {
        RewardBase reward = prize.Reward(tier.Amount);
        reward.m_identifier = prize.Identifier;
        reward.m_allowed_machines = [MachineNames.ChipShover];
        return node($"{prize.Identifier}{tier.Level}", reward,
            new MiniGameReward
            {
                m_reward = reward,
                m_reward_weight = prize.Weight,
                m_sprite = prize.Icon,
                m_reward_description = prize.Description,
                m_metrics_identifier = prize.Identifier,
            },
            new FeaturePrerequisiteXpLevel { m_xp_min_level = tier.Level });
    }

    static readonly string Needle = Art.plain(96, 112, () =>
        [shadow(polygon(8, (8, 8), (88, 8), (48, 104)), 4, 4), solid(polygon(8, (8, 8), (88, 8), (48, 104)), Palette.Gold, 5),
            glint(34, 30, 12)], "ChanceChipNeedle");

    /// <summary>
    /// Paper thrown out of one end of the window, away from the middle, so that it falls beside the card and not over its
    /// title or the prize's name. It falls in the world's own down while it flies aslant.
    /// </summary>
    static SceneObject confetti_out(int side) => ParticlePresets.confetti()
        .change<ParticleSystem>(paper => paper.SimulationSpace = SimulationSpace.World)
        .scaled(380).rotated(0, 0, -side * 55).at(side * (WINDOW_WIDTH / 2 + 10), WINDOW_Y, -20);

    static SceneObject view()
    {
        SceneObject slot(int index, string name)
        {
            SceneObject picture = icon("", PICTURE).named("Picture");
            SceneObject amount = label("", Lettering.Number.sized(58), 200).named("Amount").at(0, -PICTURE * 0.42f);
            return node(name, new GamblersBoxSlot { m_sprite = picture.the<UISprite>(), m_label = amount.the<UILabel>() },
                picture, amount).at(index * SPACING - WINDOW_WIDTH / 2 + SPACING / 2, 0);
        }

        SceneObject[] slots = [.. Enumerable.Range(0, SLOTS).Select(i => slot(i, $"Slot{i}"))];
        SceneObject strip = node("Strip", new UIPanel { Width = WINDOW_WIDTH, Height = WINDOW_HEIGHT, Clips = true })
            .with(slots);
        SceneObject flyoff = slot(0, "Flyoff").at(0, WINDOW_Y).inactive();
        SceneObject description = label("", Lettering.Hero.sized(96), 760).named("Description").at(0, -185);
        SceneObject needle = node("Needle", new GamblersBoxNeedleCollision(),
            sprite(Needle, 80, 94).at(0, WINDOW_HEIGHT / 2 + 20),
            sprite(Needle, 80, 94).at(0, -WINDOW_HEIGHT / 2 - 20).rotated(0, 0, 180)).at(0, WINDOW_Y, -4);

        AnimationClip intro = new AnimationClip(GamblersBox.ANIM_INTRO_NAME)
            .scale("Cabinet", (0, 0.3f), (0.45f, 1, Easing.Overshoot))
            .send(0.6f, nameof(GamblersBox.box_tween_complete_receiver));
        AnimationClip reward = new AnimationClip(GamblersBox.ANIM_REWARD_NAME)
            .active("Cabinet/Burst", (0, false), (0.05f, true))
            .scale("Cabinet/Flyoff", (0, 1), (0.35f, 1.5f, Easing.Overshoot), (1.3f, 1.5f), (1.75f, 0.4f, Easing.In))
            // In front of the window, as it stands, all the way: behind it, its amount would hide there once it has flown.
            .position("Cabinet/Flyoff", (0, new Vector3(0, WINDOW_Y, FLYOFF_Z)), (1.3f, new Vector3(0, WINDOW_Y + 20, FLYOFF_Z)),
                (1.75f, new Vector3(0, 760, FLYOFF_Z), Easing.In))
            .send(1.8f, nameof(GamblersBox.coin_flyoff_complete_receiver));
        Animation animation = new() { Clips = [intro, reward] };

        SceneObject cabinet = node("Cabinet",
            dialog("Chance Chip!", Palette.Purple, null, area(CONTENT_WIDTH, 660)).named("Frame").at(0, 19),
            sprite(Art.DarkWell, WINDOW_WIDTH + 44, WINDOW_HEIGHT + 44).at(0, WINDOW_Y),
            sprite(Art.Solid, WINDOW_WIDTH - 8, WINDOW_HEIGHT - 8).tinted(Palette.Night.Main).at(0, WINDOW_Y, -0.2f),
            glow(560, Palette.Purple.Light).at(0, WINDOW_Y, -0.5f),
            strip.at(0, WINDOW_Y, -1),
            needle,
            description,
            label("", Lettering.Caption.sized(40), 700).showing("ChanceChip.ConsumableCount", "Every roll wins! Chance chips left: {0}")
                .at(0, -290),
            node("Burst", confetti_out(-1), confetti_out(1)).inactive(),
            flyoff.at(0, WINDOW_Y, FLYOFF_Z));

        GamblersBox box = new()
        {
            m_clipping_panel = strip.the<UIPanel>(),
            m_reward_description_label = description.the<UILabel>(),
            m_animations = animation,
            m_needle = needle.the<GamblersBoxNeedleCollision>(),
            m_flyoff_slot = flyoff.the<GamblersBoxSlot>(),
            m_gambler_slots = [.. slots.Select(part => part.the<GamblersBoxSlot>())],
            m_x_distance_between_sprites = SPACING,
            m_min_sprite_scaling = PICTURE * 0.65f,
            m_max_sprite_scaling = PICTURE,
        };

        // The cover takes every touch, so that none reaches the drop zone while the drum rolls.
        return layer("ChanceChipDrum",
                sprite(Art.Solid, 2 * CANVAS_WIDTH, 2 * CANVAS_HEIGHT).named("Cover").tinted(Palette.Shade).blocking(),
                node("Box", box, animation, cabinet))
            .on_layer(UI_LAYER);
    }
}
