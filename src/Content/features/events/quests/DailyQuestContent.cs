using static CoinShover.Content.Kit;
using static CoinShover.DailyQuestManager;

namespace CoinShover.Content;

/// <summary>The daily quests: the goals they are drawn from, and the screen that shows the set and its chest.</summary>
static class DailyQuestContent
{
    public const string SCREEN_PATH = "Dialogs/DailyQuests";

    const QuestPlatform BOTH = QuestPlatform.Vanilla | QuestPlatform.Jackpot;

    /// <summary>
    /// One goal per kind, with its targets at each difficulty. The first set's three come first; the chip stacks and the
    /// roll belong to the chip edition, whose machine a new player here may not have, and the slots to the jackpot's.
    /// </summary>
    static readonly (QuestType Type, string Text, string Icon, int Easy, int Medium, int Hard, QuestPlatform Platform)[] QUESTS =
    [
        (QuestType.Shake, "Do Mega Shakes", Icons.Shake, 1, 2, 3, QuestPlatform.Vanilla),
        (QuestType.CoinCollect, "Collect Coins", Icons.Coins, 40, 120, 250, BOTH),
        (QuestType.MysteryBoxCollect, "Open Mystery Boxes", MysteryBoxModel.ICON, 1, 2, 3, BOTH),
        (QuestType.CoinDrop, "Drop Coins", Icons.Coin, 60, 180, 400, BOTH),
        (QuestType.PrizeCollect, "Win Prizes", Icons.Teddy, 3, 6, 10, BOTH),
        (QuestType.PrizeCollectNoGutters, "Win Prizes in a Row", Icons.Trophy, 3, 5, 8, BOTH),
        (QuestType.Boost, "Use Boosts", Icons.Rocket, 1, 2, 3, BOTH),
        (QuestType.FortuneWheel, "Spin the Fortune Wheel", Icons.Wheel, 1, 2, 3, BOTH),
        (QuestType.PuzzleCollect, "Find Puzzle Pieces", Icons.Puzzle, 1, 2, 4, BOTH),
        (QuestType.CollectScratchOffCoins, "Collect Scratch-Off Tokens", Icons.Ticket, 1, 2, 3, BOTH),
        (QuestType.OpenRewardedChests, "Open Reward Chests", Icons.Chest, 1, 2, 3, BOTH),
        (QuestType.CollectCraftingKeys, "Collect Crafting Keys", Icons.Key, 3, 6, 10, BOTH),
        (QuestType.CollectChipStacks, "Collect Chip Stacks", Icons.GiantChip, 5, 10, 20, QuestPlatform.Jackpot),
        (QuestType.Roll, "Do Mega Rolls", Icons.Shake, 1, 2, 3, QuestPlatform.Jackpot),
        (QuestType.SpinSlotMachine, "Spin the Slots", SlotsContent.SPIN_ICON, 3, 6, 10, QuestPlatform.Jackpot),
    ];

    public static void register(Catalog catalog)
    {
        catalog.add(SCREEN_PATH, screen);
        DailyQuestRewardDialogContent.register(catalog);
    }

    public static SceneObject manager() => node("DailyQuestManager", new DailyQuestManager
    {
        m_daily_quest_screen_id = Ids.of(SCREEN_PATH),
        m_reward_dialog_id = Ids.of(DailyQuestRewardDialogContent.DIALOG_PATH),
        m_quest_data = [.. QUESTS.Select(quest => new QuestData
        {
            m_quest_type = quest.Type, m_description = quest.Text, m_sprite_name = quest.Icon,
            m_easy_count = quest.Easy, m_medium_count = quest.Medium, m_hard_count = quest.Hard, m_quest_platform = quest.Platform,
        })],
    });

    /// <summary>
    /// The streak as seven stars, the three quests as cards, and at the foot the chest: locked while quests are left, to
    /// be opened once all are done, and the countdown to the next set after its claim.
    /// </summary>
    static SceneObject screen() => dialog("Daily Quests", Palette.Teal, HIDE_SCREEN_CALLBACK,
            streak(),
            column(18, Enumerable.Range(0, QUEST_COUNT).Select(quest_card)),
            area(CONTENT_WIDTH, 420,
                locked_chest().when_below(NUM_QUESTS_COMPLETE, QUEST_COUNT),
                ready_chest().when_equal(TOAST_STRING, REWARDS_UNLOCKED_TEXT),
                waiting().when(IS_WAITING)))
        .as_dialog("DailyQuests");

    /// <summary>A star for each tier of the streak, lit up to the player's; the last is the best chest.</summary>
    static SceneObject streak() => column(6,
        streak_days(Lettering.Small.sized(38).golden()),
        row(10, Enumerable.Range(0, MAX_TIER + 1).Select(tier => area(92, 92,
            icon(Icons.Star, 84).tinted(Palette.Gray.Dark.with_alpha(0.55f)),
            icon(Icons.Star, 88).when_above(ACTIVE_TIER, tier - 0.5f),
            icon(Icons.Star, 100).pulsing(0.08f, 0.6f).when_equal(ACTIVE_TIER, tier)))));

    /// <summary>The streak's day as the stars count it, the first of seven lit from the start.</summary>
    public static SceneObject streak_days(Lettering lettering) =>
        area(CONTENT_WIDTH, lettering.Style.Size * TextLayout.LINE_HEIGHT, Enumerable.Range(0, MAX_TIER + 1).Select(tier =>
            label($"Streak: day {tier + 1} of {MAX_TIER + 1}", lettering, CONTENT_WIDTH).when_equal(ACTIVE_TIER, tier)));

    /// <summary>
    /// A quest: its icon, what to do and how far it is, and a button that finishes it now, for a quest token while one is
    /// held, else for Shover Dollars. Done, it shows a tick in place of the button.
    /// </summary>
    static SceneObject quest_card(int slot)
    {
        string value(string name) => slot_value(slot, name);
        const float WIDTH = CONTENT_WIDTH, HEIGHT = 200;
        var finish = column(4,
            button("Finish", null, Palette.Gold, width: 210, height: 96).calls(FINISH_NOW_CALLBACK, slot).named($"Finish{slot}"),
            amount(Icons.Tasks, FREE_TEXT, Lettering.Small.sized(34)).when(QUEST_TOKENS),
            amount(Premium.Icon, "", Lettering.Small.sized(34)).showing(value("FinishNowCost")).unless(QUEST_TOKENS));
        return sprite(Art.Card, WIDTH, HEIGHT).named($"Quest{slot}").with(
            glow(200, Palette.Teal.Light.with_alpha(0.5f)).at(-WIDTH / 2 + 100, 0),
            icon(Icons.Star, 130).showing_sprite(value("SpriteName")).at(-WIDTH / 2 + 100, 4),
            // Room for two lines, so that a long quest wraps instead of shrinking out of reach.
            label("", Lettering.Body.sized(38), 350, 88, Pivot.Left).showing(value("Description")).at(-WIDTH / 2 + 365, 52),
            bar(0, Palette.Green, 340, 56).filling(value("FillValue")).at(-WIDTH / 2 + 360, -40)
                .with(label("", Lettering.Small.sized(32), 320).showing(value("FillString")).at(0, 3)),
            finish.at(WIDTH / 2 - 120, 0).unless(value("Complete")),
            node("Done", glow(170, Palette.Green.Light.with_alpha(0.8f)), icon(Icons.Check, 120))
                .popping_in().at(WIDTH / 2 - 120, 0).when(value("Complete")));
    }

    /// <summary>The chest of the player's tier, shut, with what it may hold.</summary>
    static SceneObject locked_chest() => row(30,
        area(260, 260, glow(300, Palette.Gold.Light.with_alpha(0.5f)), icon(ChestModel.CLOSED_ICON, 240),
            icon(Icons.Lock, 90).at(80, -70)),
        column(10,
            label("", Lettering.Title.sized(50).golden(), 440).showing($"{REWARD_SAVE_KEY_PREFIX}.RewardTitle"),
            label("Finish all 3 quests to open it!", Lettering.Body.sized(38), 440, 100),
            row(10, icon(Icons.Coin, 50), words("", Lettering.Small.sized(36)).showing_all("{0}-{1} coins",
                    $"{REWARD_SAVE_KEY_PREFIX}.PrimaryCurrencyMin", $"{REWARD_SAVE_KEY_PREFIX}.PrimaryCurrencyMax")),
            words("", Lettering.Small.sized(34)).showing($"{REWARD_SAVE_KEY_PREFIX}.TotalRewardCount", "and {0} prizes")));

    /// <summary>All three done: the chest rocks in its rays until it is opened.</summary>
    static SceneObject ready_chest() => column(12,
        area(CONTENT_WIDTH, 250,
            rays(460, Palette.Gold.Light),
            node("Rocking", icon(ChestModel.CLOSED_ICON, 250)).with(new TweenRotation
            {
                From = new(0, 0, -5), To = new(0, 0, 5), Duration = 0.18f, Style = UITweener.PlayStyle.PingPong, Easing = Easing.InOut,
            })),
        button("Open Chest!", CLAIM_CALLBACK, Palette.Green, width: 480).named("ClaimQuestChest").pulsing(0.04f, 0.5f)
            .with(new ActivatorSound { m_trigger_type = Activator.TriggerType.OnClick, m_sound_to_play = Sound.SoundFX.PrizeBox }));

    /// <summary>The chest claimed: the time to the next set, or the next set now for Shover Dollars.</summary>
    static SceneObject waiting() => column(16,
        label("New quests in", Lettering.Body.sized(42), 600),
        row(14, icon(Icons.Clock, 90), label("", Lettering.Hero.sized(96), 460).showing(TIME_REMAINING)),
        column(6,
            button("Unlock Now", UNLOCK_NEXT_CALLBACK, Palette.Purple, width: 420, height: 116).named("UnlockQuests"),
            amount(Premium.Icon, "", Lettering.Small.sized(36)).showing(UNLOCK_NOW_COST)));
}
