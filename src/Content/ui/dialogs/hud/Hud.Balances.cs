using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>A feature that gives the HUD's counters of some currencies a "+" button.</summary>
interface IBalanceButton
{
    /// <summary>The named callback of the "+" button on the counter of that currency, or null for none.</summary>
    string? balance_button(PlayerResourceType currency);
}

// The top of the HUD: coins, their refill and what has just come in, the level and its bonus, the dollars, the running boosts.
static partial class Hud
{
    const string AMOUNT = "{0:n0}", BANK = CoinManagerUI.BANK_ENABLED;

    static Lettering Note => Lettering.Small;

    static SceneObject coin_counter()
    {
        SceneObject coins = balance(PlayerResourceType.PrimaryCurrency, Icons.Coin, 284), number = coins.part("Value");
        SceneObject total = number.copy_inert().showing(DisplayValueManager.TOTAL_COINS, AMOUNT);
        // Coins paid to the counter come up the screen's edge, over the tab's clock and left of its words, into the emblem.
        SceneObject below_tab = node("ApproachBelowTab").at(-114, -194), over_clock = node("ApproachOverClock").at(-110, -44);
        coins.change<WidgetPlayerResource>(widget => widget.m_approach = [below_tab.Transform, over_clock.Transform]);
        return coins.with(number.showing(DisplayValueManager.COINS, AMOUNT).unless(BANK), total.when(BANK), below_tab, over_clock);
    }

    /// <summary>
    /// The coins of the last few seconds, under the counter that they go to: where no button floats over it, where it stays
    /// while the dock slides away, and clear of the amount that pops up beside the counter as bought coins land on it. It
    /// sits on the marquee's upper frame, between the bank's tab and the machine's name, over neither's words.
    /// </summary>
    static SceneObject income() =>
        amount(Icons.Coin, "", Lettering.Title.sized(52).golden()).showing(CoinManagerUI.INCOME, "+{0:n0}").pulsing(0.06f, 0.3f)
            .when(CoinManagerUI.INCOME);

    static SceneObject dollar_counter()
    {
        SceneObject dollars = balance(PlayerResourceType.PremiumCurrency, Icons.ShoverDollar, 246);
        dollars.part("Icon").with(new FlyoffTarget { m_identifier = HUDCounters.DOLLARS_TARGET });
        // Dollars paid to the counter come up right of the level tab's words, and in over the counter's own number.
        SceneObject below_tab = node("ApproachBelowTab").at(125, -194), beside_tab = node("ApproachBesideTab").at(117, -34);
        return dollars.with(below_tab, beside_tab).change<WidgetPlayerResource>(widget =>
            (widget.m_label, widget.m_immediate_update_on_premium_decrease, widget.m_frame_delta, widget.m_approach) =
                (dollars.the<UILabel>(), true, 5, [below_tab.Transform, beside_tab.Transform]));
    }

    /// <summary>
    /// A counter that flying icons land on; its own icon jumps as they do. A feature may give it a "+" button. Its amount pops
    /// up under it as the level's does: small and hardly rising, since a larger one rose into the words of the tab below.
    /// </summary>
    static SceneObject balance(PlayerResourceType type, string icon_name, float width)
    {
        string? more = ContentFeature.filling<IBalanceButton>().Select(feature => feature.balance_button(type)).FirstOrDefault(name => name != null);
        SceneObject looks = counter(icon_name, width: width, callback: more), emblem = looks.part("Icon"), below = node("Gain").at(30, -170);
        if (more is not null)
            looks.part("Plus").named($"{type}Plus");
        TweenScale jump = landing_jump(1.25f);
        emblem.with(jump);
        return looks.with(below, new WidgetPlayerResource
        {
            m_resource_type = type,
            m_flyoff_destination = emblem.Transform,
            m_flyoff_text_origin = below.Transform,
            m_text = Ids.of(FlyoffContent.TEXT_UNDER_A_TAB),
            m_impact_tween = jump,
        });
    }

    /// <summary>How an emblem flinches as an icon lands on it.</summary>
    static TweenScale landing_jump(float scale) =>
        new() { To = new(scale), Duration = 0.2f, Curve = AnimationCurve.through((0, 0), (0.3f, 1), (1, 0)), Enabled = false };

    /// <summary>The widths of the lines that hang from the band: the coins' on the left, the level's beside it.</summary>
    const float REGEN_TAB_WIDTH = 420, LEVEL_TAB_WIDTH = 480;

    /// <summary>A line that hangs out from under the band.</summary>
    static SceneObject tab(float width, params SceneObject[] parts) =>
        node("Tab", sprite(Art.Plaque, width, 170).at(0, 29)).with(parts);

    static SceneObject regen_tab()
    {
        const string SECONDS = RegenManagerUI.SECONDS_REMAINING;
        SceneObject line() => label("", Note, 284).at(24, -6);
        SceneObject timer = node("Timer",
            line().showing(SECONDS, "+1 in {0}s").when_above(SECONDS, 0),
            line().change<UILabel>(text => text.Text = "Free refills").when_equal(SECONDS, 0),
            line().showing(RegenManagerUI.LIMIT, "Refills below {0:n0}").when_below(SECONDS, 0));
        // A bank at or over its limit has stopped refilling, and starts again once drops take it below the limit. Either way
        // it says what it holds and that it is full, in a stranger's words: neither "40/20" nor a rule about the limit, which
        // its lessons tell. The words take the bar's length but for its round ends, so that they keep off its rims and a bank
        // of five figures still reads at the smallest size. It takes the clock's room.
        const float BANK_WIDTH = 384, BANK_HEIGHT = 56;
        SceneObject full = bar(1, Palette.Gold, BANK_WIDTH, BANK_HEIGHT, "").at(0, -8)
            .showing_all("Free coins {0:n0} · Full", DisplayValueManager.FREE_COINS, RegenManagerUI.LIMIT);
        full.part("Value").change<UILabel>(caption => caption.Width = BANK_WIDTH - 0.8f * BANK_HEIGHT);
        SceneObject bank = node("Bank",
            bar(0, Palette.Green, BANK_WIDTH, BANK_HEIGHT, "").at(0, -8).filling_smoothly("CoinRegen.CurrentFill", seconds: 1)
                .showing_all("Free coins {0:n0}/{1:n0}", DisplayValueManager.FREE_COINS, RegenManagerUI.LIMIT).unless(RegenManagerUI.BANK_FULL),
            full.when(RegenManagerUI.BANK_FULL));
        return tab(REGEN_TAB_WIDTH, node("Clock", icon(Icons.Clock, 52).at(-146, -7), timer).unless(BANK), bank.when(BANK));
    }

    /// <summary>
    /// Won experience flies to the star, and the bar waits for it to land before it fills. Its amount pops up under the
    /// level's tab, as coins' do under theirs, and not over the star's number: on the marquee's upper frame, small enough to
    /// keep off both the tab's words above it and the machine's name below.
    /// </summary>
    static SceneObject level_meter()
    {
        SceneObject below = node("Gain").at(90, -164);
        SceneObject caption = progress_caption();
        SceneObject fill = bar(0, Palette.Teal, 236, 60).at(-6, 0).filling_smoothly("Progression.LevelProgress")
            .with(caption);
        fill.the<CountingFillBinding>().m_percentage_label = caption.part("Percentage").the<UILabel>();
        // The way in for won experience: up between the words of the coins' tab and the level's, right of the income, and
        // over the band's edge into the star. The two places are the last waypoints of its flight.
        SceneObject below_tabs = node("ApproachBelowTabs").at(-68, -194), between_tabs = node("ApproachBetweenTabs").at(-88, -30);
        SceneObject star = icon(Icons.Star, 122).at(-140, 4).with(new FlyoffTarget { m_identifier = HUDCounters.LEVEL_TARGET })
            .with(label("", Lettering.Number.sized(46), 70).at(0, -5).showing("Progression.CurrentLevel"));
        TweenScale jump = landing_jump(1.2f);
        return area(400, 104,
            sprite(Art.Pill, 316, 88).at(-6, 0),
            fill,
            star.with(jump),
            below, below_tabs, between_tabs,
            node("Bonus", glow(130), icon("", 80).showing_sprite("LevelBonusManager.LevelBonusSpriteName").pulsing(0.08f, 0.9f))
                .at(132, 2))
            .with(new FillFlyoffCounter
            {
                m_fill = fill.the<CountingFillBinding>(), m_destination = star.Transform, m_text_origin = below.Transform,
                m_text = Ids.of(FlyoffContent.TEXT_UNDER_A_TAB), m_impact_tween = jump,
                m_approach = [below_tabs.Transform, between_tabs.Transform],
            });
    }

    /// <summary>
    /// A level-up that waits for its prompt has gone past the end of the bar, which the number should not. The star and the
    /// bonus cover the bar's ends, so the words keep to the stretch between them, with a margin on either side. The number
    /// is the bar's own, which the fill writes as it moves.
    /// </summary>
    static SceneObject progress_caption()
    {
        const string PERCENT = "Progression.LevelProgressPercentage";
        SceneObject caption(string words) => label(words, Lettering.Small.sized(36), 136).at(12, 3);
        return node("Caption",
            caption("0%").named("Percentage").when_below(PERCENT, 100), caption("Level up!").when_above(PERCENT, 99));
    }

    static SceneObject level_tab() =>
        tab(LEVEL_TAB_WIDTH, label("", Note, LEVEL_TAB_WIDTH - 50).at(0, -6).showing("LevelBonusManager.LevelBonusName", "Next level: {0}"))
            .when("LevelBonusManager.LevelBonusName");

    static SceneObject menu_button() => icon_button(Icons.Menu, "Menus.menu_button_pressed_receiver", size: 108)
        .with(new FlyoffTarget { m_identifier = HUDCounters.MENU_TARGET }, badge().showing("HUD.MenuNotifications").when("HUD.MenuNotifications"));

    /// <summary>The boost that ends first; it opens the list of them all.</summary>
    static SceneObject active_boosts()
    {
        SceneObject looks = sprite(Art.Plaque, 176, 196).with(
            icon("", 96).at(0, 24).showing_sprite(BoostManager.SHORTEST_SPRITE_NAME).pulsing(),
            label("", Note.sized(32), 160).at(0, -44).showing(BoostManager.SHORTEST_TIME_REMAINING),
            badge().showing(BoostManager.COUNT).when_above(BoostManager.COUNT, 1));
        OnClickOpenDialog opener = new() { m_on_click_resource_id = Ids.of(ActiveBoostsDialog.PATH) };
        return pressable("ActiveBoosts", looks).with(opener).when(BoostManager.COUNT);
    }
}
