/*
 * Plays the gift hunt from its setup to the payout and checks it through the named values and the
 * wallet. The constructor readies the wallet and the dialog and pop-up managers; made then builds
 * and starts a hunt, and opened opens it and ties it to a screen. The tests call that screen's
 * click handlers directly and let time run with play, so that a reveal or payout can finish. Where
 * a gift lies is read back from the board, so no test relies on a fixed arrangement.
 */
using CoinShover.Content;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

/// <summary>A hunt of three gifts hiding 1, 2 and 4 Shover Dollars, played on its screen's callbacks.</summary>
public sealed class RewardHuntTests : ComponentTest
{
    const string HUNT = SeasonalContentRewardHunt.PREFIX;

    public RewardHuntTests()
    {
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        new SceneObject().add_component<DialogManager>();
        new SceneObject().add_component<PopupManager>();
    }

    static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    static RewardShoverDollar dollars(int amount) => new()
    {
        m_amount_per_level = [amount], m_player_resource_change_type = PlayerResourceChangeType.SeasonalMiniGameGiftHunt,
    };

    SeasonalContentRewardHunt made()
    {
        // One set serves both the running and the ended event, so the amounts are the same
        // whichever list the hunt picks.
        RewardBase[] set = [dollars(1), dollars(2), dollars(4)];
        var hunt = new SeasonalContentRewardHunt { m_theme_type = AssetBundleType.SeasonalHalloween, m_project_types = [PXFlavor.AppType] };
        var rewards = Nodes.node("Rewards", Nodes.node("Hunt",
            [new SeasonalContentMiniGameRewards { m_event_active_minigame_rewards = set, m_event_over_minigame_rewards = set }, .. set]));
        Nodes.node("Halloween", hunt, rewards).place();
        hunt.m_project_reward_bases = [rewards];
        frames();
        hunt.init(false);
        return hunt;
    }

    /// <summary>
    /// The screen is placed by hand and joined to the hunt by setup_game_state, so the result of
    /// open_reward_minigame is not used. Its reveal time of 0.1 seconds lets the tests' play(0.3f)
    /// outlast a reveal.
    /// </summary>
    DialogSeasonalContentRewardHunt opened(SeasonalContentRewardHunt hunt)
    {
        hunt.open_reward_minigame();
        var screen = placed(new DialogSeasonalContentRewardHunt { m_reveal_seconds = 0.1f }).the<DialogSeasonalContentRewardHunt>();
        screen.setup_game_state(hunt);
        return screen;
    }

    /// <summary>
    /// A missing value reads as empty text, so a comparison fails plainly, while the int.Parse in
    /// paid_for throws.
    /// </summary>
    static string value(string name) => Values.get_named_value_data_as_string(name) ?? "";

    /// <summary>
    /// Goes from the item's place in the row to its gift, then to the amount: if Item1.RewardIndex
    /// is 2, the third gift lies there and 4 is paid.
    /// </summary>
    static int paid_for(SeasonalContentRewardHunt hunt, int item) => hunt.CurrentMiniGameRewards[int.Parse(value($"{HUNT}.Item{item}.RewardIndex"))]
        .get_reward_amount(0);

    /// <summary>A hunt whose screen does not open leaves the pop-ups as they were, for nothing would give them back.</summary>
    [Fact]
    public void a_hunt_whose_screen_does_not_open_gives_the_popups_back()
    {
        var hunt = made();
        Assert.Null(hunt.open_reward_minigame());
        Assert.True(PopupManager.Instance.PopupsEnabled);
    }

    /// <summary>
    /// One gift lifts; taps on other gifts, outside the row, or a second claim change nothing, and the claim pays that gift
    /// alone, once.
    /// </summary>
    [Fact]
    public void the_claim_pays_only_what_is_uncovered_and_only_once()
    {
        var hunt = made();
        var screen = opened(hunt);
        var before = Wallet.get_amount(PremiumCurrency);

        // Item 7 lies outside the row of 0 to 2, so it must not use up the one reveal; item 1 then
        // takes it, and item 0 comes too late.
        screen.on_reveal_reward_clicked(7);
        screen.on_reveal_reward_clicked(1);
        screen.on_reveal_reward_clicked(0);
        play(0.3f);
        Assert.Equal(("True", "False", "False"), (value(DialogSeasonalContentRewardHunt.SHOW_CLAIM_PLAY_ON),
            value($"{HUNT}.Item0.RewardDisplayed"), value(DialogSeasonalContentRewardHunt.REVEALERS_UNLOCKED)));

        // The payout is asked for three times, twice by the button and once directly, before time
        // runs; the balance may still rise by item 1's amount only.
        screen.on_claim_clicked_listener();
        screen.on_claim_clicked_listener();
        screen.play_claim_rewards_sequence();
        play(1.5f);
        Assert.Equal(paid_for(hunt, 1), Wallet.get_amount(PremiumCurrency) - before);
    }

    /// <summary>Each further gift costs the replay price; with every gift lifted, playing on takes nothing.</summary>
    [Fact]
    public void playing_on_costs_the_price_while_a_gift_is_covered_and_nothing_after()
    {
        var hunt = made();
        var screen = opened(hunt);
        Wallet.add_amount(PremiumCurrency, 20, PlayerResourceChangeType.Reward);
        var price = ABVariables.SEASONAL_CONTENT_REWARD_HUNT_REPLAY_PREMIUM_CURRENCY_COST.Value;
        var start = Wallet.get_amount(PremiumCurrency);

        // With no gift lifted yet there is nothing to play on from, so this click must be free.
        screen.on_replay_buy_clicked_listener();
        Assert.Equal(start, Wallet.get_amount(PremiumCurrency));
        // Three gifts give three clicks on replay: those after the first and second are charged,
        // the one after the third finds no gift covered. Hence two prices in all, which the
        // balance including the added 20 must cover.
        for (var item = 0; item < 3; item++)
        {
            screen.on_reveal_reward_clicked(item);
            play(0.3f);
            screen.on_replay_buy_clicked_listener();
        }

        Assert.Equal((start - 2 * price, "False"), (Wallet.get_amount(PremiumCurrency), value(DialogSeasonalContentRewardHunt.PRIZES_REMAINING)));
        Assert.Equal("True", value(DialogSeasonalContentRewardHunt.SHOW_CLAIM_PLAY_ON));
    }

    /// <summary>A saved board comes back as it was; one whose list is no arrangement of the gifts, or whose reveal text is of
    /// another length, gives a new board with every gift covered.</summary>
    [Theory]
    [InlineData("2,0,1,", "010", "2 0 1", "False True False")]
    [InlineData("0,0,1,", "010", null, "False False False")]
    [InlineData("2,0,1,", "01", null, "False False False")]
    [InlineData("2,x,1,", "010", null, "False False False")]
    public void a_saved_board_comes_back_only_when_it_fits(string indexes, string revealed, string? expected_indexes, string expected_revealed)
    {
        // The saved text must be in place before load_game_state, and opening the hunt then either
        // takes the board or deals a new one. "2,0,1," with "010" puts gift 2 under item 0 and
        // shows only item 1 lifted; "0,0,1," repeats a gift, and "01" is one mark short.
        var hunt = made();
        SaveSystemHelper.save_bool($"{HUNT}.UseSavedValues", true);
        SaveSystemHelper.set_string($"{HUNT}.IndexList", indexes);
        SaveSystemHelper.set_string($"{HUNT}.RewardsRevealedList", revealed);
        hunt.load_game_state();
        hunt.open_reward_minigame();

        string items(string name) => string.Join(' ', Enumerable.Range(0, 3).Select(item => value($"{HUNT}.Item{item}.{name}")));
        Assert.Equal(expected_revealed, items("RewardDisplayed"));
        // A null expectation stands for a newly dealt board, whose order is not foretold; the
        // sorted check below still demands each gift once.
        if (expected_indexes is not null)
            Assert.Equal(expected_indexes, items("RewardIndex"));
        Assert.Equal("0 1 2", string.Join(' ', items("RewardIndex").Split(' ').Order()));

        // Saving writes one mark for each gift, even when the text loaded before had only two.
        hunt.save_game_state();
        Assert.Equal(3, SaveSystemHelper.get_string($"{HUNT}.RewardsRevealedList")!.Length);
    }
}
