using CoinShover.Content;
using static CoinShover.DialogWelcomeBack;

namespace CoinShover.Tests;

public sealed class AnnouncementTests : EngineTest
{
    readonly PopupManager m_popups;

    public AnnouncementTests()
    {
        new SceneObject().add_component<ResourceManager>();
        m_popups = Popups.manager().place().the<PopupManager>();
    }

    string? Showing => m_popups.get_component_in_children<Popup>()?.PopupId;

    [Fact]
    public void popups_wait_their_turn_latest_first()
    {
        Assert.NotNull(request("SingleCoin"));
        Assert.Null(request("DoubleCoin"));
        Assert.Null(request("TripleCoin"));

        List<string?> seen = [];
        for (; m_popups.IsPopupShowing; frames())
            seen.Add(Showing);
        Assert.Equal(["SingleCoin", "TripleCoin", "DoubleCoin"], seen.Distinct());
    }

    /// <summary>
    /// The one kept shows as soon as the dialog has gone, with nothing else asked for; one asked for meanwhile waits
    /// behind it.
    /// </summary>
    [Fact]
    public void a_turn_that_comes_behind_a_dialog_drops_only_the_latest_and_the_rest_show_once_it_goes()
    {
        m_popups.init();
        DialogManager stack = new SceneObject().add_component<DialogManager>();
        request("SingleCoin");
        request("DoubleCoin");
        request("TripleCoin");
        SceneObject dialog = stack.open_from_template(Kit.layer("Menu").as_dialog("Menu"), [])!;
        for (; Showing != null; frames()) { }
        Assert.True(m_popups.IsPopupShowing);

        stack.close(dialog);
        play(1);
        Assert.Equal("DoubleCoin", Showing);
        Assert.Null(request("SingleCoin"));
        List<string?> seen = [];
        for (; m_popups.IsPopupShowing; frames())
            seen.Add(Showing);
        Assert.Equal(["DoubleCoin", "SingleCoin"], seen.Distinct());
    }

    /// <summary>
    /// A coin's cheer for a corner that comes while the middle shows waits for it, only the latest of the corner's kept, and
    /// then has its turn, so that no two stand over the front at once; a corner that already shows is replaced at once. The
    /// game's own announcement does not wait: a cheer that shows makes way for it. One that waits too long is let go.
    /// </summary>
    [Fact]
    public void cheers_at_the_front_take_turns_with_what_shows_elsewhere()
    {
        const PopupManager.PopupLocations CORNER = PopupManager.PopupLocations.BottomRight;
        Assert.NotNull(request("SingleCoin"));
        Assert.Null(request("SingleCoin", replace: true, CORNER));
        Assert.Null(request("TripleCoin", replace: true, CORNER));
        List<string?> seen = [];
        int most = 0;
        for (; m_popups.IsPopupShowing; frames())
        {
            Popup[] shown = [.. m_popups.SceneObject.get_components_in_children<Popup>().Where(popup => popup.SceneObject.ActiveSelf)];
            most = Math.Max(most, shown.Length);
            seen.AddRange(shown.Select(popup => popup.PopupId));
        }
        Assert.Equal(1, most);
        Assert.Equal(["SingleCoin", "TripleCoin"], seen.Distinct());

        Assert.NotNull(request("SingleCoin", replace: true, CORNER));
        Assert.NotNull(request("TripleCoin", replace: true, CORNER));
        play(5);
        Assert.False(m_popups.IsPopupShowing);
        Assert.NotNull(request("DoubleCoin"));
        play(5);

        // The game's own announcement takes the front from a cheer that shows, which has its turn after it.
        Assert.NotNull(request("TripleCoin", replace: true, CORNER));
        Assert.NotNull(m_popups.request_popup(false, PopupManager.PopupLocations.Center, "LevelUp", PopupManager.GENERIC_STYLE));
        Assert.Equal("LevelUp", Showing);
        seen.Clear();
        for (; m_popups.IsPopupShowing; frames())
            seen.AddRange(m_popups.SceneObject.get_components_in_children<Popup>().Where(popup => popup.SceneObject.ActiveSelf)
                .Select(popup => popup.PopupId));
        Assert.Equal(["LevelUp", "TripleCoin"], seen.Distinct());

        // Behind a long lesson, the cheer's moment goes by, and it is let go.
        Assert.NotNull(request(Popups.GIANT_RIZI_LESSON));
        Assert.Null(request("DoubleCoin", replace: true, CORNER));
        seen.Clear();
        for (; m_popups.IsPopupShowing; frames())
            seen.AddRange(m_popups.SceneObject.get_components_in_children<Popup>().Where(popup => popup.SceneObject.ActiveSelf)
                .Select(popup => popup.PopupId));
        Assert.Equal([Popups.GIANT_RIZI_LESSON], seen.Distinct());
    }

    /// <summary>
    /// While a win crosses the middle on its own, a banner asked for there waits and then shows, latest first; a corner's
    /// cheer and one that must replace what shows (a shower's, which writes its amount into it) do not wait.
    /// </summary>
    [Fact]
    public void a_banner_for_the_middle_waits_for_the_win_that_crosses_it()
    {
        FlyoffManager flyoffs = new SceneObject().add_component<FlyoffManager>();
        flyoffs.m_middle_held_until = Time.Now + 1;
        Assert.Null(request("SingleCoin"));
        Assert.Null(request("DoubleCoin"));
        Assert.True(m_popups.IsPopupShowing);
        play(0.9f);
        Assert.Null(Showing);

        play(0.2f);
        Assert.Equal("DoubleCoin", Showing);
        flyoffs.m_middle_held_until = Time.Now + 1;
        Assert.NotNull(request("TripleCoin", replace: true));
        play(3);
        flyoffs.m_middle_held_until = Time.Now + 1;
        Assert.NotNull(request("SingleCoin", replace: true, PopupManager.PopupLocations.BottomRight));
    }

    [Fact]
    public void an_override_needs_the_priority_and_respects_cooldowns()
    {
        request("DoubleCoin");
        Assert.Null(request("SingleCoin", replace: true));
        request("TripleCoin", replace: true)!.the<Popup>().m_cooldown_time = 10;
        Assert.NotNull(request("TripleCoin", replace: true));
        play(5);
        Assert.Null(request("TripleCoin"));
        play(5.1f);
        Assert.NotNull(request("TripleCoin"));
    }

    [Fact]
    public void a_coin_attack_that_goes_on_is_cheered_again_after_a_rest_rather_than_held_up()
    {
        // One coin every 0.3 s for 12 s: a run that never ends, as under a dropper.
        List<string?> seen = [];
        for (int coin = 0; coin < 40; coin++)
        {
            request(CoinBonusSystem.COIN_ATTACK_POPUP, replace: true);
            for (int frame = 0; frame < 18; frame++, frames())
                seen.Add(Showing);
        }
        int showings = seen.Zip(seen.Skip(1)).Count(pair => pair.First == null && pair.Second != null) + (seen[0] != null ? 1 : 0);
        Assert.InRange(showings, 3, 4);
        Assert.Contains(null, seen);
    }

    /// <summary>
    /// A cheer shows for nearly every coin won: once each has been shown and cached, cheering run after run of coins, from
    /// request to its end and the next in line, leaves no garbage.
    /// </summary>
    [Fact]
    public void cheering_coin_after_coin_allocates_nothing()
    {
        string[] run = [CoinBonusSystem.SINGLE_COIN_POPUP, CoinBonusSystem.DOUBLE_COIN_POPUP, CoinBonusSystem.TRIPLE_COIN_POPUP];
        long cheer_run(bool replace)
        {
            long allocated = 0;
            foreach (string id in run)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                request(id, replace);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            while (m_popups.IsPopupShowing)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                frames();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return allocated;
        }

        for (int i = 0; i < 3; i++)
            cheer_run(replace: i % 2 == 0);
        Assert.Equal((0, 0), (cheer_run(replace: true), cheer_run(replace: false)));
    }

    /// <summary>
    /// A Shover Dollar won over the ledge has one moment: the banner that greets every dollar, in its number, with no bill of
    /// its own beside the coin's, which flies under it; dollars from elsewhere are greeted with the bill.
    /// </summary>
    [Fact]
    public void a_shover_dollar_raises_one_banner_that_says_how_many()
    {
        SceneObject coin =
            ResourceManager.Instance.load_template(Ids.of(CoinTemplates.path(MachineNames.RovIdide, "ShoverDollar")))!;
        Assert.Empty(coin.get_components_in_children<ActivatorPopup>(include_inactive: true));
        PremiumCurrencyUI greeter = ShopContent.managers().First(node => node.get_component<PremiumCurrencyUI>() is not null)
            .place().the<PremiumCurrencyUI>();
        (string Words, bool Bill) banner(int dollars, PlayerResourceChangeType reason)
        {
            greeter.show_status_message_and_popups(dollars, reason);
            List<string> seen = [];
            bool bill = false;
            for (; m_popups.IsPopupShowing; frames())
            {
                seen.AddRange(m_popups.get_components_in_children<UILabel>().Select(label => label.Text));
                bill |= m_popups.get_components_in_children<UISprite>().Any(sprite => sprite.SpriteName == Icons.ShoverDollar);
            }
            return (string.Join(" | ", seen.Distinct()), bill);
        }

        Assert.Equal(("Shover Dollar!", false), banner(1, PlayerResourceChangeType.SpecialCoin));
        Assert.Equal(("Shover Dollars!", false), banner(3, PlayerResourceChangeType.SpecialCoin));
        Assert.Equal(("Shover Dollars!", true), banner(3, PlayerResourceChangeType.Reward));
    }

    [Fact]
    public void disabling_popups_is_counted_and_clears_them()
    {
        request("SingleCoin");
        m_popups.disable_popups();
        m_popups.disable_popups();
        m_popups.enable_popups(force_enable: false);
        Assert.Null(request("DoubleCoin"));
        Assert.Null(Showing);
        m_popups.enable_popups(force_enable: true);
        Assert.NotNull(request("SingleCoin"));
    }

    [Fact]
    public void a_toast_stays_while_it_is_paused_and_can_be_shown_again()
    {
        ToastBase toast = new() { m_side = ToastBase.Side.Left };
        SceneObject looks = Kit.toast(Icons.Coin, "Hello").as_toast(toast).place();
        Assert.False(looks.ActiveSelf);

        for (int showing = 0; showing < 2; showing++)
        {
            toast.show(1);
            toast.pause();
            play(3);
            toast.unpause();
            play(0.9f);
            Assert.Equal(Vector3.Zero, looks.Transform.LocalPosition);
            play(0.8f);
            Assert.False(looks.ActiveSelf);
        }
    }

    [Fact]
    public void a_second_status_message_replaces_the_first_and_restarts_the_time()
    {
        SceneObject bar = Nodes.node("Bar", new StatusMessage()).place();
        StatusMessage.show_message("First");
        play(2);
        StatusMessage.show_message("Second", animate_ellipsis: true);
        play(2.9f);
        Assert.Matches(@"^Second\.{0,6}$", NamedValueRegistry.Root.get_string("StatusText"));
        play(0.2f);
        Assert.Equal(("", false), (NamedValueRegistry.Root.get_string("StatusText"), bar.ActiveSelf));
    }

    [Fact]
    public void a_status_message_goes_when_a_later_dialog_opens_but_not_one_that_opens_with_it()
    {
        DialogManager stack = new SceneObject().add_component<DialogManager>();
        SceneObject bar = Nodes.node("Bar", new StatusMessage()).place();
        StatusMessage.show_message(StatusMessage.MESSAGE_SENT_TEXT);
        play(1);
        stack.open_from_template(Kit.layer("Menu").as_dialog("Menu"), []);
        Assert.Equal(("", false), (NamedValueRegistry.Root.get_string("StatusText"), bar.ActiveSelf));

        StatusMessage.show_message(StatusMessage.CONNECTING_TEXT);
        stack.open_from_template(Kit.layer("Store").as_dialog("Store"), []);
        play(1);
        Assert.Equal((StatusMessage.CONNECTING_TEXT, true), (NamedValueRegistry.Root.get_string("StatusText"), bar.ActiveSelf));
    }

    /// <summary>Each entry is a priority, followed by "-" when its condition fails and "!" when it forces the entry.</summary>
    [Theory]
    [InlineData("3 1", 1)]
    [InlineData("2 2", 0)]
    [InlineData("-1 0", 0)]
    [InlineData("5 -1", 0)]
    [InlineData("0- 4", 1)]
    [InlineData("0 9! 1!", 1)]
    [InlineData("1-", -1)]
    public void the_welcome_dialog_chooses_by_priority(string entries, int chosen)
    {
        List<ShowConditionalInfo> table =
        [
            .. entries.Split(' ').Select(
                entry => new ShowConditionalInfo(ActiveItem.SpecialPacks, int.Parse(entry.TrimEnd('-', '!')),
                new() { ["test"] = () => entry[^1] switch { '-' => false, '!' => true, _ => null } })),
        ];
        Assert.Same(table.ElementAtOrDefault(chosen), choose(table));
    }

    /// <summary>Each feature gives its items from its own folder; the places that they give keep the table in its one order.</summary>
    [Fact]
    public void the_welcome_table_keeps_its_rows_in_order()
    {
        Assert.Equal(
        [
            (1, ActiveItem.CraftingEvent), (2, ActiveItem.SeasonalContent), (3, ActiveItem.NewPrizelineContent),
            (4, ActiveItem.SpecialPacks), (5, ActiveItem.FortuneWheelVideo), (6, ActiveItem.PrimaryCurrencyVideo),
            (7, ActiveItem.PrimaryCurrencyOfferwall), (8, ActiveItem.PremiumCurrencyOfferwall),
            (9, ActiveItem.SweepstakesOffer), (10, ActiveItem.FortuneWheelVideo), (11, ActiveItem.FestivalWheelSpinOfferVideo),
            (12, ActiveItem.NewFeaturesUpdate),
        ], ActiveItemConditionalInfo.Select((entry, index) => (index + 1, entry.ItemType)));
    }

    SceneObject? request(string id, bool replace = false, PopupManager.PopupLocations where = PopupManager.PopupLocations.Center) =>
        m_popups.request_popup(replace, where, id, nameof(MachineNames.RovIdide));
}
