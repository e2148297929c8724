/*
 * Plays the fortune wheel in the running game through scripts given to a Drive: faces are opened,
 * spins are taken, and payments are compared before and after. A spin takes its token and fixes
 * its wedge in PendingReward at the start, and pays when the wheel stops, which is why many
 * scripts look at the state between those two moments. Values printed by get and call come back as
 * lines in order, so assertions pick them by position and adding a printing command shifts them.
 * Tests with several runs use one Drive, so a later run continues from the earlier one's save.
 */
namespace CoinShover.Tests;

/// <summary>The fortune wheel, in the whole game.</summary>
[Collection("Fortune wheel")]
public sealed class SpinWheelTests : IDisposable
{
    /// <summary>
    /// FACE is the path to the angle by which the wheel's face has turned.
    /// </summary>
    const string MANAGER = "SpinWheelManager", FACE = "SpinWheelManager.View.FaceAngle";

    /// <summary>
    /// Six levels above the first, which is past the level whose lessons open the wheel. The
    /// lessons are skipped or dismissed so that they cannot cover the screen.
    /// </summary>
    const string AT_LEVEL_7 = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level 6
        wait 1
        call TutorialManager.dismiss_all_tutorials True

        """;

    /// <summary>
    /// Made anew for each test by xUnit, and kept through the runs of that test so that saves carry
    /// over.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void the_sixth_level_s_lessons_open_the_daily_wheel_whose_first_spin_pays_the_first_time_wedge_under_the_pointer()
    {
        // Skipping is switched off again before the level rises, so the early lessons are gone but
        // the wheel's own still play. The lesson's last button starts the spin: the wedge is
        // already pending and the spin amount already 0 while the wheel still turns. The angle is
        // read before the last press, which must find no spin left and change nothing.
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call TutorialManager.set_DebugTutorialsSkipped False
            call Progression.debug_increase_level 5
            wait 2
            press "Got it!"
            wait 1
            until TutorialManager.CurrentTutorial.MetricsFTUEStep Unlocked 3
            wait 0.7
            until_text "The fortune wheel is open! Every spin wins"
            press "Got it!"
            until {MANAGER}.IsOpen True 3
            expect SpinWheel.IsDaily True
            expect SpinWheel.Daily0.Percentage 1%
            expect SpinWheel.JackpotRewardText "250 Coins!"
            until TutorialManager.CurrentTutorial.MetricsFTUEStep ScreenButton 3
            wait 0.7
            press "Got it!"
            wait 0.2
            expect {MANAGER}.PendingReward.Identifier SpinWheel.Daily3
            expect PlayerResource.SpinWheelSpins.Amount 0
            until SpinWheel.IsSpinning False 10
            expect PlayerResource.PrimaryCurrency.Amount 50
            expect {MANAGER}.FTUERewardIndex 1
            expect {MANAGER}.PendingReward null
            get {FACE}
            press Spin!
            expect SpinWheel.OutOfSpins True
            expect PlayerResource.SpinWheelSpins.Amount 0
            expect {MANAGER}.PendingReward null
            """);

        // Daily wedge 3 rests under the pointer when the face has turned 90°.
        Assert.Equal(90f, float.Parse(seen[^1]), 0.01f);
    }

    [Fact]
    public void a_premium_spin_cut_off_by_a_kill_comes_back_on_the_premium_face_and_pays_once_without_a_second_token()
    {
        // The wedge and the coins are read right after the press, before the wheel can stop and
        // pay. The game is then saved and killed in the middle of the spin.
        string[] before = m_drive.run($"""
            {AT_LEVEL_7}call PlayerResourceManager.add_amount PremiumSpinWheelSpins 1 Reward
            call {MANAGER}.show_spin_wheel_screen Premium False
            wait 1
            expect SpinWheel.Premium0.Percentage 3%
            expect SpinWheel.Premium4.Percentage 13%
            press Spin!
            get {MANAGER}.PendingReward.Identifier
            get PlayerResource.PrimaryCurrency.Amount
            call Main.Instance.save_game True
            kill
            """);
        // Earlier commands may print lines of their own, so the wedge is found by its prefix; the
        // coin amount was printed directly after it.
        int at = Array.FindIndex(before, line => line.StartsWith("SpinWheel.Premium"));
        string wedge = before[at], coins = before[at + 1];

        // The same wedge must be pending after the restart, not a newly drawn one. The wheel
        // button has to lead to the premium face, where the spin finishes with the token amount
        // still at 0.
        string[] after = m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.PendingReward.Identifier {wedge}
            wait 1
            call DialogWelcomeBack.debug_skip_dismiss_timer
            until Menus.CurrentScreen 1
            call TutorialManager.dismiss_all_tutorials True
            press Wheel
            until {MANAGER}.IsOpen True 2
            expect SpinWheel.IsPremium True
            expect PlayerResource.PremiumSpinWheelSpins.Amount 0
            until SpinWheel.IsSpinning False 10
            expect {MANAGER}.PendingReward null
            get PlayerResource.PrimaryCurrency.Amount
            """);

        // A premium wedge pays 50 to 300 coins.
        Assert.InRange(int.Parse(after[^1]) - int.Parse(coins), 50, 300);
    }

    [Fact]
    public void no_video_spin_is_asked_for_while_the_wheel_spins()
    {
        // The callback is called directly, so the refusal has to come from the code behind the
        // button and not from the button being hidden. A loading screen would mean that a video
        // had been asked for.
        m_drive.run($"""
            {AT_LEVEL_7}call PlayerResourceManager.add_amount PremiumSpinWheelSpins 1 Reward
            call {MANAGER}.show_spin_wheel_screen Premium False
            wait 1
            press Spin!
            wait 0.2
            expect SpinWheel.IsSpinning True
            call DefaultCallbackRegistry.call SpinWheel.on_watch_video_receiver 7 null
            wait 0.2
            expect IncentiveManager.IsLoadingScreenShown False
            until SpinWheel.IsSpinning False 10
            """);
    }

    /// <summary>The wheel's button opens the face that was open at the last save, the festival's too while it runs.</summary>
    [Fact]
    public void the_wheel_button_opens_the_festival_face_that_was_open_at_the_last_save()
    {
        // This run only brings the player to level 9; the festival is waited for in the runs after
        // it.
        m_drive.run(Drive.at_level(9) + """
            wait 1
            """);
        // The save is made while the festival face is open, since the face open at that moment is
        // what the next run should find.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            until SpinWheelEventManager.CurrentPhase Active 5
            wait 1
            back_out
            call {MANAGER}.show_spin_wheel_screen Festival False
            until {MANAGER}.IsOpen True 3
            expect SpinWheel.IsFestival True
            call Main.Instance.save_game True
            kill
            """);
        // The press names no face, so IsFestival can be true here only because the choice was
        // restored from the save.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            until SpinWheelEventManager.CurrentPhase Active 5
            wait 1
            back_out
            press Wheel
            until {MANAGER}.IsOpen True 3
            expect SpinWheel.IsFestival True
            """);
    }

    /// <summary>While the holiday event runs, a daily wedge also pays its amount in seasonal points, which fly to a counter.</summary>
    [Fact]
    public void during_the_holiday_event_a_daily_wedge_also_pays_seasonal_points()
    {
        // Three numbers are printed in order: the points before the spin, the amount of the
        // pending wedge, and the points after. The wedge has to be read while the spin runs,
        // because the pending reward is cleared once it is paid.
        string[] seen = m_drive.run(Drive.at_level(6) + $"""
            wait 1
            back_out
            call Progression.debug_increase_level_to 7
            until SeasonalContentManager.CurrentPhase Active 5
            wait 1
            back_out
            call PlayerResourceManager.add_amount SpinWheelSpins 1 Reward
            call {MANAGER}.show_spin_wheel_screen Standard False
            until {MANAGER}.IsOpen True 3
            expect SpinWheel.PaysSeasonalPoints True
            get PlayerResource.SeasonalPoints.Amount
            press Spin!
            wait 0.2
            get {MANAGER}.PendingReward.Reward.AmountPerLevel.0
            until SpinWheel.IsSpinning False 12
            get PlayerResource.SeasonalPoints.Amount
            """);

        // With 10 points before and a wedge of 25, for example, the last line must read 35.
        Assert.Equal(int.Parse(seen[^3]) + int.Parse(seen[^2]), int.Parse(seen[^1]));
    }

    [Fact]
    public void a_table_that_can_pay_nothing_takes_no_spin()
    {
        // The unlocked state is written to the save first, so that the wheel is still open after
        // the restart with a changed configuration.
        m_drive.run($"{AT_LEVEL_7}call SaveSystemHelper.save_bool SpinWheelManager::IsUnlocked True\nwait 40\nkill");
        // Set between the two runs, so the next start of the game is the one that meets the
        // unpayable table.
        m_drive.configure("wheel-unpayable");

        // The empty percentage shows that the table has no odds to offer. Pressing Spin! must then
        // leave both tokens in place, start no turn and leave nothing pending, since a token taken
        // here would buy nothing.
        m_drive.run($"""
            {Drive.BACK_ON_MAIN}expect {MANAGER}.IsUnlocked True
            call PlayerResourceManager.add_amount PremiumSpinWheelSpins 2 Reward
            call {MANAGER}.show_spin_wheel_screen Premium False
            wait 1
            expect SpinWheel.Premium0.Percentage ""
            press Spin!
            wait 0.2
            expect PlayerResource.PremiumSpinWheelSpins.Amount 2
            expect SpinWheel.IsSpinning False
            expect {MANAGER}.PendingReward null
            """);
    }

    [Fact]
    public void a_held_spin_raises_the_badge_until_a_visit_and_a_notification_and_the_store_and_a_video_grant_spins()
    {
        // The player starts with one spin, and removing it takes the badge away. The video spin's
        // notification time is asked for twice, with no spin held and with one, to compare the
        // answers. The badge returns with the spin and goes after the visit, although the spin is
        // still held. The known product adds ten premium spins and the unknown one adds none; the
        // completed video raises the daily spins from 1 to 2.
        string[] seen = m_drive.run($"""
            {AT_LEVEL_7}expect {MANAGER}.IsUnlocked True
            expect PlayerResource.SpinWheelSpins.Amount 1
            expect ScreenMenu.IsSpinWheelNotificationVisible True
            call PlayerResourceManager.remove_amount SpinWheelSpins 1 WheelStandard
            expect ScreenMenu.IsSpinWheelNotificationVisible False
            call {MANAGER}.get_spin_available_notification_time
            call {MANAGER}.get_video_spin_notification_time
            call PlayerResourceManager.add_amount SpinWheelSpins 1 Reward
            call {MANAGER}.get_video_spin_notification_time
            expect ScreenMenu.IsSpinWheelNotificationVisible True
            call LocalNotificationsCallbackHandler.open_dialog_from_notification SpinWheel
            until {MANAGER}.IsOpen True 2
            expect {MANAGER}.WasAutoShown True
            expect SpinWheel.IsDaily True
            call {MANAGER}.on_purchase_completed Currency.WheelTokens.Premium.P10
            call {MANAGER}.on_purchase_completed someone.else
            expect PlayerResource.PremiumSpinWheelSpins.Amount 10
            call DefaultCallbackRegistry.call SpinWheel.on_hide_screen_receiver 0 null
            until {MANAGER}.IsOpen False 2
            expect ScreenMenu.IsSpinWheelNotificationVisible False
            call {MANAGER}.on_video_complete_listener
            until {MANAGER}.IsOpen True 2
            expect PlayerResource.SpinWheelSpins.Amount 2
            """);

        // With no spin held a video spin is told of, and with one held it is not.
        const string NEVER = "12/31/9999 23:59:59";
        // The first line is the result of taking the spin away. With none left, the spin
        // notification's time is the latest date a DateTime can hold, which means no notification.
        Assert.Equal(["true", NEVER], seen[..2]);
        Assert.NotEqual(NEVER, seen[2]);
        // After the second video time come the two purchases, true for the known product and false
        // for the unknown one, and then the callback that hides the screen.
        Assert.Equal([NEVER, "true", "false", "true"], seen[3..]);
    }

    [Fact]
    public void the_gold_face_comes_in_behind_a_transition_with_its_own_footer_and_won_prizes_drop_one_by_one_at_the_machine()
    {
        // Shortly after the press the view is busy but still shows the daily face, so the change
        // of face happens behind the transition. Pressing Premium again on the premium face must
        // not start another. The level is printed between the two board listings to mark where the
        // first ends, and the prizes are added only after the wheel is closed.
        string[] seen = m_drive.run($"""
            {AT_LEVEL_7}call {MANAGER}.show_spin_wheel_screen Standard False
            wait 1
            get SpinWheel.ActiveFooterObject
            press Premium
            wait 0.1
            expect {MANAGER}.View.IsBusy True
            expect SpinWheel.IsDaily True
            until {MANAGER}.View.IsBusy False 2
            expect SpinWheel.IsPremium True
            get SpinWheel.ActiveFooterObject
            press Premium
            expect {MANAGER}.View.IsBusy False
            call DefaultCallbackRegistry.call SpinWheel.on_hide_screen_receiver 0 null
            until {MANAGER}.IsOpen False 2
            board
            get Progression.CurrentLevel
            call PlayerResourceManager.add_amount SpinWheelPrizes 2 Reward
            until PlayerResource.SpinWheelPrizes.Amount 0 4
            board
            """);

        // Past the sixth level VIP Gold is open, and its strip stands in for the daily one.
        Assert.Equal(["MembershipFooter", "PremiumFooter"], seen.Take(2));
        int prizes(IEnumerable<string> board) => board.Count(line => line.StartsWith("Prize.", StringComparison.Ordinal));
        // AT_LEVEL_7 makes the level line read 7, and it separates the board before the prizes
        // from the board after them.
        int marker = Array.IndexOf(seen, "7");
        // The comparison is with the first listing because the board may hold prizes already; the
        // two that were added must both have landed.
        Assert.Equal(prizes(seen[..marker]) + 2, prizes(seen[marker..]));
    }

    /// <summary>
    /// The festival's prizes open over a festival spin: the spin counts as finished at once, and once they close it plays
    /// again for its wedge and pays it, once.
    /// </summary>
    [Fact]
    public void a_spin_under_way_when_the_festival_s_prizes_open_is_finished_and_pays_once_they_close()
    {
        // Three runs are needed: this one reaches level 9 with the lessons skipped and then quits.
        m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            wait 0.5
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level_to 9
            wait 1
            back_out
            quit
            """);
        // The festival is active in this run. Skipping is switched off just before it quits, so
        // that the lessons wait for the following session.
        m_drive.run("""
            until Main.IsDoneInitializing True
            until SpinWheelEventManager.CurrentPhase Active 5
            wait 1
            back_out
            call TutorialManager.set_DebugTutorialsSkipped False
            quit
            """);

        // The festival's lessons, as a player of its second session meets them, end on its prizes.
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            until SpinWheelEventManager.CurrentPhase Active 5
            wait 6
            key Escape
            until TutorialManager.IsTutorialShowing True 5
            wait 1
            press "Got it!"
            until SeasonalContentManager.IsObjectivesScreenOpen True 3
            press Close
            until DialogManager.IsAnyDialogOpen True 3
            press Close
            until TutorialManager.IsTutorialShowing True 5
            wait 1
            press "Got it!"
            until {MANAGER}.IsOpen True 3
            until TutorialManager.IsTutorialShowing True 3
            wait 1
            call {MANAGER}.debug_set_next_wedge SpinWheel.Festival5
            press "Got it!"
            until TutorialManager.IsTutorialShowing True 20
            wait 1
            press "Got it!"
            until SpinWheelEventManager.IsObjectivesScreenOpen True 3
            press Close
            until SpinWheelEventManager.IsObjectivesScreenOpen False 3
            back_out
            press Festival
            until {MANAGER}.IsOpen True 3
            call PlayerResourceManager.add_amount FestivalWheelSpins 1 Reward
            call PlayerResourceManager.add_amount FestivalWheelEventCurrency 100 Reward
            call {MANAGER}.debug_set_next_wedge SpinWheel.Festival9
            get PlayerResource.FestivalWheelEventCurrency.Amount
            press FestivalSpin
            wait 0.5
            expect SpinWheel.IsSpinning True
            call DefaultCallbackRegistry.Instance.call SpinWheelEvent.OpenObjectivesScreenFromHUD 2 null
            expect SpinWheel.IsSpinning False
            until SpinWheelEventManager.IsObjectivesScreenOpen True 3
            wait 1
            press Close
            until SpinWheelEventManager.IsObjectivesScreenOpen False 3
            expect {MANAGER}.PendingReward.Identifier SpinWheel.Festival9
            until {MANAGER}.PendingReward null 15
            until SpinWheel.IsSpinning False 10
            wait 2
            get PlayerResource.FestivalWheelEventCurrency.Amount
            """);

        // The wedge pays its fifty points.
        int[] points = [.. seen.Where(line => int.TryParse(line, out _)).Select(int.Parse)];
        // Other commands print as well, so the lines are first reduced to whole numbers. The last
        // two are the points read before the spin and at the end; 100 before would have to become
        // 150, and a wedge paid twice would give 200.
        Assert.Equal(points[^2] + 50, points[^1]);
    }
}
