/*
 * Drives the flyoff manager, its paths, texts and choreographies through simulated frames, and
 * checks where icons go, when counters change and how flights are pooled. The constructor puts the
 * manager and a recording counter under one UI root, and the tests then reach the manager through
 * its static instance. A typical test shows a flyoff or activates a coin's template, moves time on
 * with play or frames, and compares the counter's holds and impacts with the icons' positions. The
 * tests of curves, approaches, child choreographies and text shifts build their own paths instead
 * and play them directly.
 */
using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class FlyoffTests : ToolkitTest
{
    /// <summary>
    /// Stands in for a real counter by recording the calls it gets. Its destination and text origin
    /// are both its own transform, so moving that one transform moves where icons land and where
    /// the text pops up.
    /// </summary>
    sealed class Counter : Component, IFlyoffCounter
    {
        public Transform FlyoffDestination => Transform;
        public Transform FlyoffTextOrigin => Transform;
        public bool IsPaused => Held.Count > 0;
        /// <summary>
        /// One entry per hold that is still open, with its amount. Removal goes by value, so a
        /// release must name the same amount as its hold; any other amount removes nothing and
        /// leaves the counter paused.
        /// </summary>
        public List<int> Held { get; } = [];
        public int Impacts { get; private set; }

        public void pause(int amount) => Held.Add(amount);

        public void unpause(int amount) => Held.Remove(amount);

        public void impact() => Impacts++;
    }

    /// <summary>A game open over the machine, as the prize drum is while it rolls.</summary>
    sealed class OpenGame : MiniGame
    {
        public override void shutdown() { }
        public override void load_data() { }
        public override void save_data() { }
        public override void display_game() { }
        public override void initiate_game() { }
        public override void end_game() { }
        public override void hide_game() { }
    }

    readonly Counter m_counter = new();

    public FlyoffTests()
    {
        // The counter's place at (-300, 800) is the landing point that later assertions spell out
        // as numbers, so moving it here means changing them too.
        Kit.ui_root(FlyoffContent.manager(), node("Counter", m_counter).at(-300, 800)).place();
        Manager.m_widget_primary_currency = m_counter;
        Manager.init();
    }

    static FlyoffManager Manager => FlyoffManager.Instance;

    /// <summary>
    /// Looks the flyoffs up afresh at each call and includes inactive ones, so its length counts
    /// the pooled objects as well as those in flight. Tests that want only flying icons filter by
    /// ActiveSelf.
    /// </summary>
    static FlyoffBase[] Flyoffs => Manager.get_components_in_children<FlyoffBase>(include_inactive: true);

    /// <summary>
    /// Up to the linear cap of 10 the count equals the amount, and a negative amount comes back
    /// unchanged. Beyond it the excess is raised to the exponent: 14 gives 10 + 4^0.5 = 12, and 110
    /// gives 10 + 100^0.5 = 20. The maximum of 25 then cuts off int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-3, -3)]
    [InlineData(10, 10)]
    [InlineData(14, 12)]
    [InlineData(110, 20)]
    [InlineData(int.MaxValue, 25)]
    public void large_amounts_get_ever_fewer_icons(int amount, int icons)
    {
        (Manager.m_count_linear_cap, Manager.m_count_exponent, Manager.m_count_max) = (10, 0.5f, 25);
        Assert.Equal(icons, Manager.get_flyoff_count(amount));
    }

    [Fact]
    public void a_reward_flies_to_its_counter_which_holds_until_the_first_icon_lands()
    {
        Manager.show_main_screen_primary_flyoff(5, new Vector3(0, -600, 0));
        // Five icons for the amount of 5, plus the text that shows it.
        Assert.Equal(6, Manager.NumActiveFlyoffs);
        Assert.Equal("+5", Manager.SceneObject.the<UILabel>().Text);

        // The two waits bracket the first landing: at 1.5 flights the counter must still be held,
        // at 2 flights it must be free with exactly one impact. A change to the launch timing or
        // the flight length shows up here first.
        play(1.5f * FlyoffContent.FLIGHT_SECONDS);
        Assert.True(m_counter.IsPaused);
        play(0.5f * FlyoffContent.FLIGHT_SECONDS);
        Assert.Equal((false, 1), (m_counter.IsPaused, m_counter.Impacts));
        Assert.True(Sound.Instance.is_playing(Sound.SoundFX.CoinFlyoff));

        play(3f);
        Assert.False(Manager.is_any_active());
        // The text is left out because it ends beside the counter on a path of its own. An icon
        // takes X and Y from the counter but the depth of the popups, so Z differs from the
        // counter's own 0.
        Assert.All(Flyoffs.Where(flyoff => flyoff is not FlyoffTextUp), flyoff =>
            Assert.Equal(new Vector3(-300, 800, FlyoffContent.POPUPS_Z), flyoff.BezierPath.Target!.Position));

        // A loss is served from the pool: the text is rewritten to "-3" and the total stays at the
        // 6 objects that the first burst made.
        Manager.show_main_screen_primary_flyoff(-3, Vector3.Zero);
        Assert.Equal(("-3", 6), (Manager.SceneObject.the<UILabel>().Text, Flyoffs.Length));
    }

    /// <summary>The coins' own activators, fired as the machine fires them when the coin goes over the ledge.</summary>
    [Theory]
    [InlineData("ShoverDollar", HUDCounters.DOLLARS_TARGET, Sound.SoundFX.DollarFlyoff, "+1")]
    [InlineData("XP15", HUDCounters.LEVEL_TARGET, Sound.SoundFX.XpFlyoff, "+15")]
    public void a_won_dollar_and_won_experience_fly_to_their_place_with_their_own_sound(
        string coin, string target, Sound.SoundFX sound, string text)
    {
        // The emblem sits under the counter, so a flight to the dollars' target ends at the
        // counter's position and holds it. The star sits under the screen's centre instead, with
        // no counter above it.
        node("Emblem", new FlyoffTarget { m_identifier = HUDCounters.DOLLARS_TARGET }).copy(m_counter.Transform);
        SceneObject star = node("Star", new FlyoffTarget { m_identifier = HUDCounters.LEVEL_TARGET }).at(-400, 820)
            .copy(Manager.ScreenCenter);
        ActivatorFlyoff flight = ResourceManager.Instance.load_template(Ids.of(CoinTemplates.path(MachineNames.RovIdide, coin)))!
            .the<ActivatorFlyoff>();
        Vector3 destination = (target == HUDCounters.DOLLARS_TARGET ? m_counter.Transform : star.Transform).Position;

        Assert.Equal(Activator.TriggerType.OnCollection, flight.m_trigger_type);
        flight.activate();
        // Only the dollar's flight may hold the counter; the experience flies to the star, so the
        // counter must stay free in that case.
        Assert.Equal((target == HUDCounters.DOLLARS_TARGET, true), (m_counter.IsPaused, Manager.NumActiveFlyoffs > 0));
        bool heard = false;
        // The landing frame differs between the two coins and a sound is only playing for a while,
        // so each frame is checked and the loop ends at the first one in which it is heard. The
        // limit of 300 frames keeps a silent landing from looping forever.
        for (int frame = 0; frame < 300 && !heard; frame++)
        {
            frames();
            heard = Sound.Instance.is_playing(sound);
        }
        Assert.True(heard);
        play(2f);
        Assert.Equal((false, text), (m_counter.IsPaused, Manager.SceneObject.the<UILabel>().Text));
        Assert.All(Flyoffs.Where(flyoff => flyoff is not FlyoffTextUp), flyoff =>
            Assert.Equal((destination.X, destination.Y), (flyoff.BezierPath.Target!.Position.X, flyoff.BezierPath.Target!.Position.Y)));
    }

    /// <summary>
    /// The dollar hangs in the middle of the screen on its long way, and then sinks into its counter at once: the counter
    /// changes, and the ring is heard, as it does, not a second after it has arrived, when the next dollar may be rising.
    /// </summary>
    [Fact]
    public void a_won_dollars_counter_changes_as_its_bill_reaches_it()
    {
        node("Emblem", new FlyoffTarget { m_identifier = HUDCounters.DOLLARS_TARGET }).copy(m_counter.Transform);
        ResourceManager.Instance.load_template(Ids.of(CoinTemplates.path(MachineNames.RovIdide, "ShoverDollar")))!
            .the<ActivatorFlyoff>().activate();
        // Single also asserts that one dollar puts exactly one icon in the air. The path's target
        // is the transform that moves, so its position is the bill's position.
        Transform bill = Flyoffs.Single(flyoff => flyoff.SceneObject.ActiveSelf && flyoff is not FlyoffTextUp).BezierPath.Target!;
        Vector3 counter = m_counter.Transform.Position;
        int arrived = -1, counted = -1;
        for (int frame = 0; frame < 300 && counted < 0; frame++)
        {
            frames();
            // Arrival is tested before the release, so both may fall in the same frame and give a
            // difference of 0. If the counter were let go before the bill came within 1 unit of
            // it, the loop would end with arrived still at -1 and the next assertion would fail.
            if (arrived < 0 && Vector2.Distance(new(bill.Position.X, bill.Position.Y), new(counter.X, counter.Y)) < 1)
                arrived = frame;
            if (!m_counter.IsPaused)
                counted = frame;
        }
        Assert.True(arrived >= 0);
        Assert.InRange((counted - arrived) * FRAME, 0, 0.3f);
        Assert.True(Sound.Instance.is_playing(Sound.SoundFX.DollarFlyoff));
    }

    /// <summary>
    /// A win flies over the machine, a dollar in a moment of its own; while a dialog or a game is open it flies behind it.
    /// </summary>
    [Theory]
    [InlineData("ShoverDollar", HUDCounters.DOLLARS_TARGET, 1.5f)]
    [InlineData("XP15", HUDCounters.LEVEL_TARGET, FlyoffContent.FLIGHT_SECONDS)]
    public void a_win_flies_behind_an_open_dialog_and_its_moment_waits_for_none(string coin, string target, float seconds)
    {
        node("Place", new FlyoffTarget { m_identifier = target }).copy(m_counter.Transform);
        ActivatorFlyoff flight = ResourceManager.Instance
            .load_template(Ids.of(CoinTemplates.path(MachineNames.RovIdide, coin)))!.the<ActivatorFlyoff>();
        DialogManager stack = new SceneObject().add_component<DialogManager>();
        (FlyoffDepth, float)[] flown()
        {
            (FlyoffDepth, float)[] seen =
            [
                .. from flyoff in Flyoffs
                   where flyoff.SceneObject.ActiveSelf && flyoff is not FlyoffTextUp
                   select (flyoff.Depth, flyoff.BezierPath.Duration),
            ];
            play(4f);
            return seen;
        }

        flight.activate();
        var alone = flown();
        SceneObject dialog = stack.open_from_template(Kit.layer("Menu").as_dialog("Menu"), [])!;
        flight.activate();
        var behind = flown();
        // The dialog gets a second to close and is confirmed gone, so that the open game alone can
        // be the cause of the lower depth in the third flight.
        stack.close(dialog);
        play(1f);
        Assert.False(DialogManager.IsAnyDialogOpen);
        OpenGame game = new SceneObject().add_component<OpenGame>();
        game.IsGameShowing = true;
        new SceneObject().add_component<MiniGameManager>().set_mini_games(new RovIdideMachine(), [game]);
        flight.activate();
        var behind_game = flown();

        // Distinct folds a burst of icons into one entry, so the comparison also demands that they
        // share depth and duration. The dollar's own 1.5 seconds apply only when nothing is open;
        // behind a dialog or game it takes the ordinary flight time.
        Assert.Equal([(FlyoffDepth.Popups, seconds)], alone.Distinct());
        Assert.Equal([(FlyoffDepth.Screens, FlyoffContent.FLIGHT_SECONDS)], behind.Distinct());
        Assert.Equal(behind.Distinct(), behind_game.Distinct());
        Assert.False(m_counter.IsPaused);
    }

    /// <summary>
    /// A won prize that comes while a dollar's bill flies through the middle goes round it, low from the chute, in the time
    /// that its own way takes, so that nothing after it waits any longer; alone it takes its own way, from its own start
    /// however often it has flown.
    /// </summary>
    [Fact]
    public void a_prize_goes_round_a_dollar_in_the_middle_in_its_own_time()
    {
        node("Emblem", new FlyoffTarget { m_identifier = HUDCounters.DOLLARS_TARGET }).copy(m_counter.Transform);
        ResourceID prize = Ids.of("Flyoffs/Prizes/BearPink");
        (Vector2 Start, float Top, float Held) fly()
        {
            FlyoffBase flight = Manager.show_flyoff(prize)!;
            // Read straight after the launch, before a frame passes, so that it is the full wait
            // this prize asks for and can be compared between flights.
            float held = Manager.MiddleWait;
            Transform target = flight.BezierPath.Target!;
            frames(2);
            Vector2 start = new(target.Position.X, target.Position.Y);
            float top = start.Y;
            // Follows the flight to its landing and keeps the highest Y it reaches, which tells a
            // way through the middle from a way round it.
            for (int frame = 0; frame < 300 && flight.Playing; frame++, frames())
                top = Math.Max(top, target.Position.Y);
            return (start, top, held);
        }

        var alone = fly();
        ResourceManager.Instance.load_template(Ids.of(CoinTemplates.path(MachineNames.RovIdide, "ShoverDollar")))!
            .the<ActivatorFlyoff>().activate();
        // The dollar needs a moment to rise before the prize starts; the next line makes sure that
        // the middle really is taken, or the comparison would prove nothing.
        play(0.3f);
        Assert.True(Manager.IsMiddleTaken);
        var round = fly();
        play(4f);
        Assert.False(Manager.IsMiddleTaken);
        // ToArray flies the twelve flights here, once. Left lazy, each later use of the sequence
        // would launch new ones.
        var starts = Enumerable.Range(0, 12).Select(_ => fly()).ToArray();

        // Going round must stay at least 300 lower than the lone flight, while the wait agrees to
        // three decimals. The repeated flights may differ a little, by 40 in height and 100 in the
        // start's X; a start that drifted with each flight would leave that band.
        Assert.InRange(round.Top, float.MinValue, alone.Top - 300);
        Assert.Equal(alone.Held, round.Held, 3);
        Assert.All(starts, again => Assert.InRange(again.Top, alone.Top - 40, alone.Top + 40));
        Assert.InRange(starts.Max(again => again.Start.X) - starts.Min(again => again.Start.X), 0, 100);
    }

    /// <summary>
    /// Each prize has a flight of its own, which flies seldom: it goes as it lands, with its template, and the next is made
    /// anew; a coin's flight stays on its panel for the next coin.
    /// </summary>
    [Fact]
    public void a_prizes_flight_goes_as_it_lands_and_a_coins_stays_for_the_next()
    {
        ResourceID prize = Ids.of("Flyoffs/Prizes/BearPink"), coin = Ids.of(FlyoffContent.COIN);
        SceneObject template = ResourceManager.Instance.load_template(prize)!;
        FlyoffBase first = Manager.show_flyoff(prize)!;
        Manager.show_flyoff(coin);
        play(5f);

        Assert.False(Manager.is_any_active());
        // The inactive objects are counted too, so a single remaining entry proves that the
        // prize's flight is gone from the scene and not merely switched off.
        Assert.Equal([coin], Flyoffs.Select(flyoff => flyoff.ResourceID));
        Assert.NotSame(template, ResourceManager.Instance.load_template(prize));
        FlyoffBase again = Manager.show_flyoff(prize)!;
        Assert.NotSame(first, again);
        // The rebuilt flight must match the first, whose duration can still be read from the
        // reference held here after it has left the scene.
        Assert.Equal(first.Duration, again.Duration);
    }

    /// <summary>The dollar counter, with the wallet behind it; and the level's bar, whose star won experience flies to.</summary>
    [Fact]
    public void each_win_is_held_back_from_its_counter_until_its_own_icon_lands()
    {
        PlayerResourceManager wallet = PlayerResources.manager().place().the<PlayerResourceManager>();
        wallet.init();
        WidgetPlayerResource dollars = node("Dollars", new UILabel(), new WidgetPlayerResource
        {
            m_resource_type = PlayerResourceType.PremiumCurrency, m_frame_delta = 5,
        }).copy(Manager.ScreenCenter).the<WidgetPlayerResource>();
        // The label is looked up on the object that copy returned, since that is the one whose
        // text the test reads.
        UILabel label = dollars.m_label = dollars.get_component<UILabel>()!;
        Manager.m_widget_premium_currency = dollars;
        dollars.refresh();
        Assert.Equal("5", label.Text);

        void win()
        {
            // The wallet is credited before the icon flies, so during the flight it already holds
            // more than the counter shows. The hold taken by the flyoff is what keeps the two
            // apart.
            wallet.add_amount(PlayerResourceType.PremiumCurrency, 1, PlayerResourceChangeType.Reward);
            Manager.show_main_screen_premium_flyoff(1, new Vector3(0, -600, 0));
        }
        win();
        // One flight's length separates the wins, so the first icon lands while the second is
        // still on its way.
        play(FlyoffContent.FLIGHT_SECONDS);
        win();
        Assert.Equal("5", label.Text);
        // Stops on the very frame in which the label changes. The wallet then holds 5 + 1 + 1 = 7,
        // yet the label must read 6, because the second win's hold is still open.
        for (int frame = 0; frame < 300 && label.Text == "5"; frame++)
            frames();
        Assert.Equal(("6", true), (label.Text, dollars.IsPaused));
        play(2 * FlyoffContent.FLIGHT_SECONDS);
        Assert.Equal(("7", false), (label.Text, dollars.IsPaused));

        // The number beside the bar is the bar's own: it waits with it.
        NamedValueFloat progress = NamedValueRegistry.Root.set_float("Test.Progress", 0.2f);
        UILabel caption = new();
        ValueSpriteFillMultiBinding fill = new()
        {
            m_named_value = "Test.Progress", m_float_max_value = 1, m_counting_timespan_in_seconds = 0.2f,
            m_time_between_updates = 1 / 60f, m_prefill_initial_value = true, m_percentage_label = caption,
        };
        SceneObject meter = node("Meter", new FillFlyoffCounter { m_fill = fill }, node("Bar", new UISprite(), fill), node("Caption", caption))
            .copy(Manager.ScreenCenter);
        (UISprite bar, UILabel shown) = (meter.the<UISprite>(), meter.the<UILabel>());
        // Lets the bar take up the initial 0.2 before the value changes; the flight must then hold
        // that picture although the registry already says 0.73.
        frames();
        progress.Value = 0.73f;
        Manager.show_resource_flyoffs(Ids.of(FlyoffContent.WON_XP), 3, meter.the<FillFlyoffCounter>(), 0f, new Vector3(0, -600, 0));
        play(0.5f * FlyoffContent.FLIGHT_SECONDS);
        Assert.Equal((0.2f, "20%"), (MathF.Round(bar.FillAmount, 2), shown.Text));
        // The extra half second covers the 0.2 seconds in which the bar counts up once it has been
        // let go.
        play(FlyoffContent.FLIGHT_SECONDS + 0.5f);
        Assert.Equal((0.73f, "73%"), (MathF.Round(bar.FillAmount, 2), shown.Text));
    }

    [Fact]
    public void the_amount_pops_up_where_its_counter_is_when_it_shows_not_where_it_was()
    {
        Manager.show_main_screen_primary_flyoff(5, new Vector3(0, -600, 0));
        var text = Flyoffs.OfType<FlyoffTextUp>().Single();

        // As on a dialog that is still springing open.
        m_counter.Transform.Position = new Vector3(200, 400, 0);
        play(2f * FlyoffContent.FLIGHT_SECONDS);
        Assert.True(text.BezierPath.Target!.SceneObject.ActiveInHierarchy);
        Assert.Equal((200f, 400f), (text.Transform.Position.X, text.Transform.Position.Y));
    }

    /// <summary>
    /// A star made as the machine loads flies beside one made on demand, frame for frame, lands with it and goes back to its
    /// pool; with the pools full, play makes none, and the cap on those in flight is as it was.
    /// </summary>
    [Fact]
    public void a_flyoff_made_ahead_flies_lands_and_returns_as_one_made_on_demand()
    {
        ResourceID star = Ids.of(FlyoffContent.WON_XP);
        Choreography.Options flight = new() { BezierOptions = new() { Start = new Vector3(0, -600, 0), End = m_counter.Transform } };
        // Made before the pools are filled, so it is the one built on demand. It is still in
        // flight when the second star is asked for, which forces the manager to hand out a pooled
        // one.
        FlyoffBase on_demand = Manager.show_flyoff(star, flight)!;
        Manager.fill_pools();
        // The second call must change nothing: filling tops a pool up to its count, and the star
        // already in flight is part of the 15.
        Manager.fill_pools();
        Assert.Equal((15, 12), (Flyoffs.Count(flyoff => flyoff.ResourceID == star), Flyoffs.OfType<FlyoffTextUp>().Count()));
        int pooled = Flyoffs.Length;
        Assert.Equal((1, Manager.m_pools_filled_ahead.Sum(pool => pool.Count)), (Manager.NumActiveFlyoffs, pooled));

        // No frame has passed since the first star was launched, and both use the same options, so
        // their positions can be compared for equality in each frame.
        FlyoffBase made_ahead = Manager.show_flyoff(star, flight)!;
        Assert.NotSame(on_demand, made_ahead);
        int landed_together = 0;
        for (int frame = 0; frame < 300 && Manager.NumActiveFlyoffs > 0; frame++)
        {
            frames();
            Assert.Equal(on_demand.Transform.Position, made_ahead.Transform.Position);
            Assert.Equal(on_demand.SceneObject.ActiveSelf, made_ahead.SceneObject.ActiveSelf);
            landed_together = frame;
        }
        // Hitting the loop's limit would leave 299 here, so the upper bound of 298 proves that the
        // landing ended the loop. The lower bound rules out flights that never really flew.
        Assert.InRange(landed_together, 10, 298);
        Assert.Equal(new Vector3(-300, 800, FlyoffContent.POPUPS_Z), made_ahead.BezierPath.Target!.Position);

        // Fourteen stars fit into the pool of 15, so the number of objects must not grow.
        Manager.show_resource_flyoffs(star, 14, m_counter, 0f, Vector3.Zero);
        Assert.Equal(pooled, Flyoffs.Length);
        play(4f);
        // The cap counts flights in the air, not objects: of five stars asked for, three fly and
        // the pools keep their size.
        Manager.m_global_max = 3;
        Manager.show_resource_flyoffs(star, 5, m_counter, 0f, Vector3.Zero);
        Assert.Equal((3, pooled), (Manager.NumActiveFlyoffs, Flyoffs.Length));
    }

    [Fact]
    public void at_the_global_maximum_the_oldest_is_replayed_and_its_counter_let_go()
    {
        Manager.m_global_max = 3;
        // Five icons and a text ask for six flights where three are allowed, so running ones are
        // taken over.
        Manager.show_main_screen_primary_flyoff(5, Vector3.Zero);
        Assert.Equal(3, Manager.NumActiveFlyoffs);

        play(4f);
        // An icon taken over in mid-flight may be the one that holds the counter. Were its hold
        // not released, the counter would stay paused after the last landing.
        Assert.Equal((0, false), (Manager.NumActiveFlyoffs, m_counter.IsPaused));
    }

    /// <summary>
    /// The icon that led a burst, back in its pool, leads the next one, and lets go of that burst's counter as it lands; a
    /// play's own listener hears each landing once, before the choreography finishes.
    /// </summary>
    [Fact]
    public void a_leader_lets_go_of_each_of_its_bursts_and_a_plays_listener_hears_its_landing_first()
    {
        Manager.show_main_screen_primary_flyoff(1, Vector3.Zero);
        FlyoffBase leader = Flyoffs.Single(flyoff => flyoff is not FlyoffTextUp);
        play(4f);
        Assert.Equal((false, 1), (m_counter.IsPaused, m_counter.Impacts));

        Manager.show_main_screen_primary_flyoff(2, Vector3.Zero);
        // A burst holds its counter once, with the whole amount, and not once per icon.
        Assert.Equal([2], m_counter.Held);
        Assert.True(leader.SceneObject.ActiveSelf);
        play(1.5f * FlyoffContent.FLIGHT_SECONDS);
        Assert.True(m_counter.IsPaused);
        play(0.5f * FlyoffContent.FLIGHT_SECONDS);
        Assert.Equal((false, 2), (m_counter.IsPaused, m_counter.Impacts));

        play(4f);
        List<bool> heard = [];
        for (int flight = 0; flight < 2; flight++)
        {
            // Playing is still true when the listener runs, which shows that it comes before the
            // choreography finishes. The listener belongs to one play: had the first stayed on,
            // the second play would add two entries and the list would hold three.
            leader.play(() => heard.Add(leader.Playing));
            play(4f);
        }
        Assert.Equal([true, true], heard);
        Assert.False(leader.Playing);
    }

    [Fact]
    public void a_path_curves_between_its_midpoints_and_rests_on_its_last_point()
    {
        var path = node("Path", new BezierPath()).the<BezierPath>();
        path.Points = [new(0, 0, 0), new(8, 0, 0), new(8, 8, 0)];

        // With points P0, P1, P2 the middle third runs from the midpoint (4, 0) to the midpoint
        // (8, 4), bent towards (8, 0). Halfway, at 0.5, that is a quarter of (4, 0), half of (8,
        // 0) and a quarter of (8, 4), so (7, 1). Times past 1 stay on the last point.
        float[] times = [0f, 1 / 3f, 0.5f, 1f, 1.75f];
        Assert.Equal([new(0, 0, 0), new(4, 0, 0), new(7, 1, 0), new(8, 8, 0), new(8, 8, 0)], times.Select(path.get_position));
    }

    /// <summary>
    /// A counter's approach takes the last waypoints of a path that leaves them to it, unjittered, while the waypoints before
    /// still swing; a flight without one, on the same pooled path, goes by the path's own points again.
    /// </summary>
    [Fact]
    public void icons_come_in_by_their_counters_approach_and_otherwise_by_their_own_path()
    {
        Vector3[] authored = [new(0, 0, 0), new(0, 100, 0), new(0, 200, 0), new(0, 300, 0), new(0, 400, 0)];
        var path = node("Path", new BezierPath { m_duration = 1, m_approach_points = 2 }).place().the<BezierPath>();
        // The spread makes a new collection, so the authored points stay untouched for the
        // comparisons below while the path changes its own.
        path.Points = [.. authored];
        path.m_jitter_waypoints = new(50, 50, 0);
        Transform below = node("Below").at(40, 320).place().Transform, beside = node("Beside").at(60, 380).place().Transform;
        Transform far = node("Far").at(-500, -500).place().Transform;

        // Three approach points are offered but the path leaves room for two, so the last two fill
        // indices 2 and 3, just before the end, and the far one is dropped.
        path.play(new() { Approach = [far, below, beside] });
        frames();
        Assert.Equal((new Vector3(40, 320, 0), new Vector3(60, 380, 0)), (path.Points[2], path.Points[3]));
        Assert.NotEqual(authored[1], path.Points[1]);

        play(2);
        path.play();
        frames();
        // A jitter of 50 on both axes moves a point by at most about 70.7, within the 75 allowed.
        // Approach points left over from the first flight would fail: (40, 320) lies about 126
        // from (0, 200), and (60, 380) lies 100 from (0, 300).
        Assert.All(path.Points.Zip(authored), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) <= 75));
    }

    [Fact]
    public void a_choreography_finishes_after_its_last_child()
    {
        FlyoffBase parent = flight(0.2f), child = flight(1f);
        parent.m_sub_choreography = [child];
        int dismissals = 0;
        parent.on_dismiss_event += () => dismissals++;

        parent.play();
        // The parent's own path takes only 0.2 seconds, so at 1.6 it is the child that keeps it
        // playing. The end, with its single dismissal, must fall between 1.6 and 1.9 seconds.
        play(1.6f);
        Assert.Equal((true, 0), (parent.Playing, dismissals));
        play(0.3f);
        Assert.Equal((false, 1), (parent.Playing, dismissals));

        static FlyoffBase flight(float seconds)
        {
            BezierPath path = new() { m_duration = seconds, m_points = [Vector3.Zero, Vector3.One] };
            return node("Flight", new FlyoffBase { m_bezier = path }, node("Path", path)).place().the<FlyoffBase>();
        }
    }

    /// <summary>A text rises 40 from where it pops up, or, shifted down by as much, rises to end there.</summary>
    [Theory]
    [InlineData(false, 100, 0)]
    [InlineData(false, -100, -40)]
    [InlineData(true, 100, -40)]
    [InlineData(true, -100, 0)]
    [InlineData(true, 0, -40)]
    public void a_text_takes_the_path_that_leaves_its_counter_clear(bool sinking, float counter_y, float shift)
    {
        var label = Kit.label("+5");
        BezierPath path = new() { m_target = label.Transform, m_duration = 0.5f, m_is_flat = true };
        var path_object = node("Path", path);
        // The path rises from 0 to 40, so a shift of -40 makes it run from -40 to 0 and end at the
        // pop-up point.
        path.Points = [Vector3.Zero, new(0, 40, 0)];
        FlyoffTextUp text = sinking ? new FlyoffTextDown() : new FlyoffTextUp();
        (text.BezierPath, text.m_label) = (path, label.the<UILabel>());
        Kit.ui_root(node("TextFlyoff", text, path_object, label), node("Goal").at(0, counter_y),
            node("PopUp")).place();

        // Playing may rewrite the path's points, so the start is read first. The plain text shifts
        // when the goal is below the pop-up point, the sinking one when it is above or level with
        // it.
        float start = path.Points[0].Y;
        text.play(new Choreography.Options
        {
            BezierOptions = new() { End = SceneObject.find("Goal")!.Transform },
            ChoreographyOrigin = SceneObject.find("PopUp")!.Transform,
        });

        Assert.Equal(shift, path.Points[0].Y - start);
    }
}
