using static CoinShover.Content.Kit;
using static CoinShover.DailyQuestRewardDialogUI;

namespace CoinShover.Content;

/// <summary>
/// The daily quests' reward dialog: the box of the player's streak, which rocks in its tier's glow until tapped, bursts
/// open and lets its rewards out one row after another, the coins last.
/// </summary>
static class DailyQuestRewardDialogContent
{
    public const string DIALOG_PATH = "Dialogs/DailyQuestReward";

    const float CHEST_Y = 290, ROW_HEIGHT = 104;

    /// <summary>The middle of the room for the rewards' rows and the coins, between the open box and the foot of the stage.</summary>
    const float ROWS_MIDDLE_Y = -219;

    /// <summary>Each tier's box glows in its own colour, and wears as many stars as the streak has reached.</summary>
    static readonly Tone[] TIER_TONES =
        [Palette.Teal, Palette.Green, Palette.Blue, Palette.Purple, Palette.Pink, Palette.Orange, Palette.Gold];

    public static void register(Catalog catalog) => catalog.add(DIALOG_PATH, dialog);

    static SceneObject dialog()
    {
        var burst = new AnimationClip("QuestBoxOpen")
            .rotation("Shut", (0, Vector3.Zero), (0.06f, new Vector3(0, 0, -8)), (0.12f, new Vector3(0, 0, 8)),
                (0.18f, new Vector3(0, 0, -8)), (0.24f, Vector3.Zero))
            .scale("Shut", (0, 1), (0.24f, 1.18f))
            .active("Shut", (0, true), (0.26f, false))
            .active("Open", (0, false), (0.26f, true))
            .scale("Open", (0.26f, 0.6f), (0.5f, 1, Easing.Overshoot));
        Animation[] boxes = [.. TIER_TONES.Select(_ => new Animation { Clips = [burst] })];

        // The rows and the coins under them stand together in the middle of the room under the open box, however many
        // there are, rather than leaving the room of the rows that are missing between the last and the coins.
        AnimationClip reveal(int rows)
        {
            var clip = new AnimationClip($"QuestRewardsOpen{rows}");
            float top = ROWS_MIDDLE_Y + rows * ROW_HEIGHT / 2;
            for (var i = 1; i <= MAX_NUM_POSSIBLE_REWARDS; i++)
            {
                var at = 0.5f + 0.18f * (i - 1);
                clip = clip.active($"Row{i}", (0, false), (at, i <= rows))
                    .position($"Row{i}", (0, new Vector3(0, top - (i - 1) * ROW_HEIGHT, 0)))
                    .scale($"Row{i}", (at, 0.2f), (at + 0.25f, 1, Easing.Overshoot));
            }

            var last = 0.5f + 0.18f * rows;
            return clip.active("Coins", (0, false), (last, true))
                .position("Coins", (0, new Vector3(0, top - rows * ROW_HEIGHT, 0)))
                .scale("Coins", (last, 0.2f), (last + 0.3f, 1, Easing.Overshoot));
        }

        AnimationClip[] clips = [.. Enumerable.Range(1, MAX_NUM_POSSIBLE_REWARDS).Select(reveal)];
        Animation animation = new() { Clips = clips };
        var stage = area(CONTENT_WIDTH, 1000,
                // Clear of the ribbon; the open lid rises where it stood, so it goes once the box opens.
                label("All three quests done!", Lettering.Body.sized(44), CONTENT_WIDTH, 70).at(0, CHEST_Y + 196).unless(BOX_OPENED))
            .with(TIER_TONES.Select((tone, tier) => box(tier, tone, boxes[tier])))
            .with(label("Tap the box to open it!", Lettering.Caption, height: 80).at(0, CHEST_Y - 250).when(TAP_TO_OPEN_ENABLED)
                .unless(BOX_OPENED))
            .with(streak().at(0, CHEST_Y - 470).unless(BOX_OPENED))
            .with(Enumerable.Range(1, MAX_NUM_POSSIBLE_REWARDS).Select(index => row(index).inactive()))
            .with(coins().inactive(), animation).named("Stage");
        DailyQuestRewardDialogUI ui = new()
        {
            m_open_animation = animation,
            m_open_animation_clips = clips,
            m_open_chest_animations = boxes,
            m_open_chest_animation_clip = burst,
            m_tap_to_open_idle_time = 1.5f,
            m_tap_to_claim_idle_time = 1f,
        };
        return Kit.dialog("Quest Rewards", Palette.Teal, null, ui, stage,
                area(CONTENT_WIDTH, 150,
                    button("Claim", CLAIM_CALLBACK, Palette.Green, width: 420).named("ClaimQuestRewards").popping_in()
                        .when(BOX_OPENED),
                    node("Nudge", glow(300, Palette.Green.Light.with_alpha(0.45f))).pulsing(0.1f, 0.6f).at(0, 0, 1)
                        .when(TAP_TO_CLAIM_ENABLED)))
            .as_dialog("DailyQuestReward");
    }

    /// <summary>The tier's box: shut and rocking, or thrown open in its rays. Only the player's tier shows.</summary>
    static SceneObject box(int tier, Tone tone, Animation animation)
    {
        var stars = Kit.row(4, Enumerable.Range(0, tier + 1).Select(_ => icon(Icons.Star, 60)));
        var looks = node($"Box{tier}",
            node("Shut",
                rays(640, tone.Light.with_alpha(0.8f)),
                glow(560, tone.Main.with_alpha(0.6f)),
                node("Rocking", icon(ChestModel.CLOSED_ICON, 380)).with(new TweenRotation
                {
                    From = new(0, 0, -4), To = new(0, 0, 4), Duration = 0.22f, Style = UITweener.PlayStyle.PingPong,
                    Easing = Easing.InOut,
                }),
                sprite(Art.Pill, 90 + 60 * (tier + 1), 84).tinted(tone.Dark).at(0, -180).with(stars)),
            node("Open", rays(720, tone.Light), glow(520, tone.Main.with_alpha(0.5f)), icon(ChestModel.OPEN_ICON, 400)).inactive(),
            animation);
        return pressable("OpenQuestBox", looks, OPEN_BOX_CALLBACK).at(0, CHEST_Y)
            .when_equal(DailyQuestManager.ACTIVE_TIER, tier);
    }

    /// <summary>The streak's seven days, lit up to the player's: a longer streak, a better box.</summary>
    static SceneObject streak() => column(10,
        DailyQuestContent.streak_days(Lettering.Body.sized(40)),
        Kit.row(10, Enumerable.Range(0, DailyQuestManager.MAX_TIER + 1).Select(tier => area(84, 84,
            icon(Icons.Star, 76).tinted(Palette.Gray.Dark.with_alpha(0.55f)),
            icon(Icons.Star, 80).when_above(DailyQuestManager.ACTIVE_TIER, tier - 0.5f)))),
        label("Finish every day's quests for a bigger box!", Lettering.Caption, CONTENT_WIDTH, 80));

    /// <summary>A reward: its item turning on a card, with its count and name.</summary>
    static SceneObject row(int index) => node($"Row{index}",
            sprite(Art.Card, 720, ROW_HEIGHT - 8).with(
                Bind.display(REWARD_OBJECT + index, 170, DisplayTransformType.PrizelineScreen).at(-270, -6, -60).rotated(-40, 0, 0),
                label("", Lettering.Body.sized(42), 480, align: Pivot.Left).at(60, 0).showing(REWARD_TEXT + index))
            .when(REWARD_AMOUNT + index))
        .at(0, CHEST_Y - 250 - (index - 1) * ROW_HEIGHT);

    static SceneObject coins() => node("Coins",
            icon(Icons.Coin, 96).at(-130, 0),
            label("", Lettering.Number.sized(56), 320, align: Pivot.Left).at(80, 0).showing(COIN_REWARD_AMOUNT, "+{0:n0} Coins"))
        .at(0, CHEST_Y - 250 - 5 * ROW_HEIGHT);
}
