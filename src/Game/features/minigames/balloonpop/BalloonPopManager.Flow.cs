/*
 * Runs one game of balloon pop from its launch to the return to the machine, with the machine and
 * the rest of the interface held back meanwhile. start_balloon_pop sets off a chain of routines:
 * display_game_screen opens the first round, a tap goes through throw_a_dart to land_points, and
 * check_round_status sends a won round to its reward or, in the last round, on to the grand prize.
 * The steps share m_game_running, m_game_number and m_round_completing; a routine is given the
 * game's number and compares it after its waits. Giving up and collecting the grand prize both end
 * in end_balloon_pop, which undoes the hold.
 */
namespace CoinShover;

/// <summary>
/// A game on screen: its launch when nothing else is in the way, the start of each round (header, shuffle, balloons,
/// the grand prize's promise), each dart and its ticket, the won round and its reward, the grand prize, the darts for
/// sale, giving up, and the return to the machine. Every step is a routine; the guards keep a late one from acting twice.
/// </summary>
public sealed partial class BalloonPopManager
{
    public enum TransitionIDs
    {
        Invalid = 0,
        IntroSwipe = 1,
        RoundSwipe = 2,
        ExitSwipe = 3,
    }

    /// <summary>A flyoff of the grand prize, with the part of the prize that it carries.</summary>
    public sealed class CustomFlyoff
    {
        [EditorField] internal ResourceID m_flyoff_resource_id = new();
        /// <summary>
        /// The number shown in flight only: the payment is GrandPrizeAmount in one sum, whatever
        /// these parts add up to.
        /// </summary>
        [EditorField] internal int m_flyoff_amount;
    }

    /// <summary>
    /// Pausing and resuming the machine must name the same caller, so hold_game_back and
    /// give_game_back both use this.
    /// </summary>
    const string PAUSE_CALLER = "ScratchOffPlayGame";

    /// <summary>Seconds of the fixed waits.</summary>
    const float CALL_TO_ACTION_SECONDS = 2.1f, ROUND_SWIPE_SECONDS = 1.5f, POINTS_GAINED_SECONDS = 1,
        DEFAULT_FLYOFF_SECONDS = 1, SECOND_PURCHASE_FLYOFF_DELAY = 0.5f;

    [EditorField] internal float m_intro_transition_to_game_delay = 1.5f;
    [EditorField] internal float m_outro_transition_close_game_delay = 0.5f;
    /// <summary>
    /// With the values set here the balloons come 0.25 + 0.75 + 3.5 = 4.5 seconds after a round
    /// opens. In the first round the call to action follows another 0.1 + 4.3 + 1 = 5.4 seconds
    /// later; in later rounds after 1 second.
    /// </summary>
    [EditorField] internal float m_round_header_anim_delay = 0.25f;
    [EditorField] internal float m_delay_before_play_shuffle_fx = 0.75f;
    [EditorField] internal float m_delay_before_balloons_appear = 3.5f;
    [EditorField] internal float m_delay_before_grand_prize_promo_appears = 0.1f;
    [EditorField] internal float m_delay_before_grand_prize_icon_anim = 4.3f;
    [EditorField] internal float m_delay_before_call_to_action_appears_at_round_start = 1;
    [EditorField] internal float m_delay_before_round_reward_fx_begin = 1;
    [EditorField] internal float m_delay_before_loaded_darts_appear_after_round_reward = 2;
    /// <summary>
    /// Compared with a count of one-second ticks, so a fraction rounds up: 2 shows the call to
    /// action on the second idle tick, 2.5 on the third.
    /// </summary>
    [EditorField] internal float m_idle_time_limit = 2;

    [EditorField] internal SceneObject? m_input_blocker;
    [EditorField] internal SceneObject? m_exit_confirmation_object;
    [EditorField] internal SceneObject? m_out_of_darts_dialog_object;
    /// <summary>
    /// The position in this array is the balloon's index throughout: it names the balloon, its
    /// throw clip and its ticket flyoff, so those arrays must keep the same order.
    /// </summary>
    [EditorField] internal Transform?[] m_attachment_points = [];
    [EditorField] internal ResourceID[] m_balloon_resource_ids = [];
    [EditorField] internal ResourceID[] m_ticket_flyoff_resource_ids = [];
    /// <summary>
    /// Chosen by round, not by balloon: round 1 takes entry 0, and a round past the end takes the
    /// last entry.
    /// </summary>
    [EditorField] internal SceneObject?[] m_ticket_flyoff_targets = [];
    [EditorField] internal ResourceID? m_round_complete_flyoff_resource_id;
    [EditorField] internal ResourceID?[] m_round_complete_darts_flyoff_resource_ids = [];
    [EditorField] internal ResourceID? m_round_complete_present_flyoff_resource_id;
    [EditorField] internal CustomFlyoff[] m_grand_prize_flyoff_resource_ids = [];
    [EditorField] internal ResourceID? m_balloon_pop_out_of_darts00_resource_id;
    [EditorField] internal ResourceID? m_balloon_pop_out_of_darts01_resource_id;
    [EditorField] internal SceneObject?[] m_progress_bar_states = [];
    [EditorField] internal SceneObject?[] m_progress_bar_states_3_round = [];
    [EditorField] internal Animation? m_dart_load_animation;
    [EditorField] internal Animation? m_dart_throw_animation;
    [EditorField] internal Animation? m_transition_animation;
    [EditorField] internal Animation? m_phase_animation;
    [EditorField] internal Animation? m_header_animation;
    [EditorField] internal Animation? m_grand_prize_gold_pile_animation;
    [EditorField] internal Animation? m_round_reward_animation;
    [EditorField] internal Animation? m_grand_prize_screen_animation;

    /// <summary>The game's music, and the last round's.</summary>
    [EditorField] internal Sound.SoundFX m_music = Sound.SoundFX.None;
    [EditorField] internal Sound.SoundFX m_final_round_music = Sound.SoundFX.None;

    /// <summary>
    /// Clip names by position in their animation. The code picks clips by number, so reordering the
    /// clips of an animation changes what is played. Until get_animation_arrays_from_animations has
    /// run these are empty and play does nothing.
    /// </summary>
    private string[] m_dart_load_clips = [], m_dart_throw_clips = [], m_transition_clips = [], m_phase_clips = [],
        m_header_clips = [], m_gold_pile_clips = [], m_round_reward_clips = [], m_grand_prize_screen_clips = [];
    /// <summary>
    /// Runs parallel to m_attachment_points, with null where a point or its balloon is missing, so
    /// that an index means the same place in both.
    /// </summary>
    private readonly List<BalloonPop_Balloon?> m_balloon_objects = [];
    private bool m_balloons_instantiated;
    /// <summary>
    /// Set when the idle routine starts, since that routine loops without end and a second one
    /// would count the seconds twice.
    /// </summary>
    private bool m_idle_routine_started;
    private float m_idle_seconds;
    /// <summary>
    /// What this game started last, None when nothing plays; it lets play_music leave a running
    /// track alone from one round to the next.
    /// </summary>
    private Sound.SoundFX m_playing_music = Sound.SoundFX.None;

    /// <summary>A round's reward was collected and is being paid; a second press pays nothing.</summary>
    private bool m_round_reward_collected;

    /// <summary>Counts games, so that a step of one that has ended does nothing in the next.</summary>
    private int m_game_number;

    /// <summary>Raised each time the game's screen shows.</summary>
    public static event Action? on_balloon_pop_display_start_event;

    public IReadOnlyList<BalloonPop_Balloon?> Balloons => m_balloon_objects;

    public bool IsOutOfDartsDialogOpen => m_out_of_darts_dialog_visible?.get_value() ?? false;

    public bool IsExitConfirmationOpen => m_exit_confirmation_visible?.get_value() ?? false;

    public bool IsRoundRewardDialogVisible => m_round_reward_dialog_visible?.get_value() ?? false;

    public bool IsCallToActionVisible => m_call_to_action_visible?.get_value() ?? false;

    /// <summary>
    /// Both are needed: the balloons may exist while the next shuffle is being prepared, and the
    /// shuffle flag is raised just before they are made.
    /// </summary>
    public bool AreBalloonsOut => m_balloons_instantiated && (m_shuffle_complete?.get_value() ?? false);

    /// <summary>The grand prize's screen waits for its button.</summary>
    public bool IsGrandPrizeShowing { get; private set; }

    private void get_animation_arrays_from_animations()
    {
        static string[] names(Animation? player) => player == null ? [] : [.. player.Clips.Select(clip => clip.Name)];
        m_dart_load_clips = names(m_dart_load_animation);
        m_dart_throw_clips = names(m_dart_throw_animation);
        m_transition_clips = names(m_transition_animation);
        m_phase_clips = names(m_phase_animation);
        m_header_clips = names(m_header_animation);
        m_gold_pile_clips = names(m_grand_prize_gold_pile_animation);
        m_round_reward_clips = names(m_round_reward_animation);
        m_grand_prize_screen_clips = names(m_grand_prize_screen_animation);
    }

    /// <summary>Plays clip <paramref name="index"/> of the player at that speed; nothing when it has no such clip.</summary>
    private static void play(Animation? player, string[] clips, int index, float? speed = null)
    {
        // A missing player, an empty clip list or an index out of range plays nothing, so callers
        // need not check how many clips an animation has.
        if (player.live() is not { } live || index < 0 || index >= clips.Length)
            return;
        live.play(clips[index]);
        // Without a speed the clip keeps the one it last had. A clip frozen at 0 by
        // show_total_darts_loaded therefore stays still until someone passes a speed again.
        if (speed is { } value && live[clips[index]] is { } state)
            state.Speed = value;
    }

    private static void sound(Sound.SoundFX effect, float delay = 0, float volume = 0.5f, bool overlap = false) =>
        Sound.Instance.live()?.play_sfx(effect, delay, volume, allow_overlap: overlap);

    /// <summary>
    /// Both halves matter. After game 3 ends, m_game_running is false and its late steps stop; once
    /// game 4 runs the flag is true again, and only the number 3 against 4 still stops them.
    /// </summary>
    private bool is_same_game(int game) => game == m_game_number && m_game_running;

    // ---- Launching ----

    /// <summary>No game runs, and nothing else is on screen or about to be.</summary>
    public bool ReadyForPlay => !m_game_running && TokenGames.IsMachineClear;

    /// <summary>Checks now and once a second; several may wait, so a player with tokens left gets the next game.</summary>
    private IEnumerator try_to_launch_game_routine()
    {
        // The wait ends without a game as soon as CanPlay turns false, for instance when another
        // waiting routine has used what there was to play with.
        while (CanPlay)
        {
            if (ReadyForPlay)
            {
                start_balloon_pop();
                yield break;
            }
            yield return new WaitForSeconds(1);
        }
    }

    private void on_welcome_back_dismissed_listener()
    {
        // Only a game cut short by a restart is picked up here.
        if (HasGameInProgress && BalloonPopEnabled)
            start_routine(try_to_launch_game_routine());
    }

    // ---- Starting ----

    /// <summary>Spends a token (none for a game resumed after a restart) and shows the game.</summary>
    public void start_balloon_pop()
    {
        // Repeats the launcher's test, because this method is public and a second start would
        // spend another token and leave two chains of routines running.
        if (m_game_running || !CanPlay)
            return;

        set_variables();
        // The very first game adds one payout to the pot before any ticket is drawn. The saved
        // mark keeps it to once per player, and reset_state leaves that mark alone.
        if (!SaveSystemHelper.load_bool(FIRST_GAME_SAVE_KEY))
        {
            BalloonPopRTPPotCoins += BalloonPopPayout;
            SaveSystemHelper.save_bool(FIRST_GAME_SAVE_KEY, true);
        }

        // The token must be settled before HasGameInProgress is cleared below: cleared first, a
        // resumed game would be charged a second time.
        if (!HasGameInProgress)
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.ScratchOffTokens, 1, PlayerResourceChangeType.ScratchOff);
        HasGameInProgress = false;
        m_game_running = true;
        // Raised before the number is read into the delayed call below, so that whatever an
        // earlier game left waiting no longer matches.
        m_game_number++;
        m_grand_prize_collected = false;
        m_round_reward_collected = false;
        IsGameShowing = true;
        hold_game_back();

        publish_round();
        PendingPoints = 0;
        // The weight tables are prepared first, then the tickets are drawn; debug_draw_with_pot
        // keeps the same order.
        parse_weight_tables_into_separate_arrays();
        generate_round_ticket_values();
        update_progress_fill();
        update_progress_bar_states(m_current_round, m_current_round);
        show_total_darts_loaded();
        play_transition(TransitionIDs.IntroSwipe);
        play_music();
        int game = m_game_number;
        // The screen comes up while the swipe still covers the view. The number is tested again
        // because the game can end during the delay.
        this.wait_to_call(() =>
        {
            if (is_same_game(game))
                start_routine(display_game_screen(game));
        }, m_intro_transition_to_game_delay);
    }

    /// <summary>Holds the machine and the rest of the interface back while the game shows.</summary>
    private void hold_game_back()
    {
        // What is switched off here is switched back on in give_game_back, so an addition to one
        // needs its counterpart in the other. The input blocker is the exception: end_balloon_pop
        // lifts it.
        Menus.IsScreenLocked = true;
        RateUsSystem.Instance.live()?.IsEnabled = false;
        HUDManager.Instance.live()?.hide_hud();
        PopupManager.Instance.disable_popups();
        MachineProxy.CurrentMachine?.activate_flush_surface(true);
        ShakeSystem.Instance.ShakeEnabled = false;
        AdSystemCoinShover.disable_banner("ShowScratchOffGame");
        MachineProxy.CurrentMachine?.pause(true, false, PAUSE_CALLER);
        InternalInterstitial.InternalInterstitialsEnabled = false;
        HardwareButtonInputManager.Instance.live()?.AreHardwareButtonsEnabled = false;
        // Leftovers of the last game's end are cleared too: its exit swipe is otherwise hidden
        // only by a delayed step, which does nothing once a new game runs.
        m_exit_coin_swipe_visible?.set_value(false);
        m_exit_confirmation_object.live()?.set_active(false);
        m_exit_confirmation_visible?.set_value(false);
        Sound.Instance.live()?.stop_all_sound_fx();
        // The board under the game must not take a tap, which would drop a coin and end the machine's pause.
        m_input_blocker.live()?.set_active(true);
    }

    private void give_game_back()
    {
        Menus.IsScreenLocked = false;
        RateUsSystem.Instance.live()?.IsEnabled = true;
        HUDManager.Instance.live()?.show_hud();
        PopupManager.Instance.enable_popups(false);
        MachineProxy.CurrentMachine?.activate_flush_surface(false);
        ShakeSystem.Instance.ShakeEnabled = true;
        AdSystemCoinShover.enable_banner(false);
        MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
        InternalInterstitial.InternalInterstitialsEnabled = true;
        HardwareButtonInputManager.Instance.live()?.AreHardwareButtonsEnabled = true;
    }

    private void play_music()
    {
        // The last round has its own track when one is set; otherwise the ordinary music goes on.
        // As the same track is not started again, moving from round 1 to round 2 does not restart
        // it.
        var music = m_current_round >= m_total_rounds && m_final_round_music != Sound.SoundFX.None ? m_final_round_music : m_music;
        if (music == Sound.SoundFX.None || music == m_playing_music)
            return;
        stop_music();
        Sound.Instance.live()?.play_music(music, volume: 0.7f);
        m_playing_music = music;
    }

    private void stop_music()
    {
        if (m_playing_music != Sound.SoundFX.None)
            Sound.Instance.live()?.stop_music(m_playing_music);
        m_playing_music = Sound.SoundFX.None;
    }

    /// <summary>
    /// The intro and round swipes are clips 0 and 1 of one animation. The exit swipe is only a flag
    /// that shows its own object, and end_balloon_pop lowers it after the closing delay. Invalid
    /// plays nothing.
    /// </summary>
    private void play_transition(TransitionIDs transition)
    {
        switch (transition)
        {
            case TransitionIDs.IntroSwipe:
                play(m_transition_animation, m_transition_clips, 0);
                break;
            case TransitionIDs.RoundSwipe:
                play(m_transition_animation, m_transition_clips, 1);
                break;
            case TransitionIDs.ExitSwipe:
                m_exit_coin_swipe_visible?.set_value(true);
                break;
        }
    }

    /// <summary>The game screen, and the first round's start with the grand prize's promise.</summary>
    private IEnumerator display_game_screen(int game)
    {
        m_game_screen_displayed?.set_value(true);
        on_balloon_pop_display_start_event?.Invoke();
        // Without the fanfare, since the first round plays the same sound later, with the grand
        // prize's gold pile.
        yield return open_round(game, fanfare: false);
        if (!is_same_game(game))
            yield break;
        yield return new WaitForSeconds(m_delay_before_grand_prize_promo_appears);
        if (!is_same_game(game))
            yield break;
        play(m_phase_animation, m_phase_clips, 0);
        sound(Sound.SoundFX.GrandPrizePromo);
        yield return new WaitForSeconds(m_delay_before_grand_prize_icon_anim);
        if (!is_same_game(game))
            yield break;
        play(m_grand_prize_gold_pile_animation, m_gold_pile_clips, 2);
        sound(Sound.SoundFX.RoundStart, 0.25f);
        yield return new WaitForSeconds(m_delay_before_call_to_action_appears_at_round_start);
        if (!is_same_game(game))
            yield break;
        // The balloons can be tapped from the end of open_round, so darts may have been thrown
        // during the waits above. A resumed game can also bring points and spent darts with it.
        // The next step is therefore chosen from the state as it is now.
        m_grand_prize_icon_enabled?.set_value(true);
        if (TotalDarts == 0)
            open_out_of_darts_dialog();
        else if (m_current_points < RoundScoreRequirement)
            show_call_to_action();
        else
            check_round_status();
    }

    /// <summary>The round's header, the shuffle of its tickets, and its balloons; it stops when the game has ended.</summary>
    private IEnumerator open_round(int game, bool fanfare)
    {
        yield return new WaitForSeconds(m_round_header_anim_delay);
        if (!is_same_game(game))
            yield break;
        play(m_header_animation, m_header_clips, 0);
        if (fanfare)
            sound(Sound.SoundFX.RoundStart, 0.25f);
        yield return new WaitForSeconds(m_delay_before_play_shuffle_fx);
        if (!is_same_game(game))
            yield break;
        play(m_phase_animation, m_phase_clips, 1);
        sound(Sound.SoundFX.BalloonsMixing, volume: 1.5f);
        yield return new WaitForSeconds(m_delay_before_balloons_appear);
        if (!is_same_game(game))
            yield break;
        // The flag goes up before the balloons are made; AreBalloonsOut stays false until both are
        // done.
        m_shuffle_complete?.set_value(true);
        sound(Sound.SoundFX.BalloonsAppearing, 0.3f);
        instantiate_balloons();
    }

    // ---- Balloons ----

    private void instantiate_balloons()
    {
        // One template that fails to load leaves the round without balloons, rather than letting
        // the random pick below meet a null.
        var templates = m_balloon_resource_ids.Select(id => ResourceManager.Instance.load_template(id)).ToArray();
        if (templates.Length == 0 || templates.Any(template => template == null))
            return;

        // Adds to m_balloon_objects without clearing it, so destroy_balloons must have run since
        // the last round; otherwise the indexes would no longer match the attachment points.
        int[] table = CurrentRoundWeightTable;
        for (int k = 0; k < m_attachment_points.Length; k++)
        {
            if (m_attachment_points[k].live() is not { } point)
            {
                // The empty place is kept, so that the balloons after it do not move down an
                // index.
                m_balloon_objects.Add(null);
                continue;
            }
            var balloon = Utility.instantiate_child_to_parent(templates[Rng.range(0, templates.Length)], point.SceneObject,
                    preserve_local_scale: true)
                ?.get_component_in_children<BalloonPop_Balloon>();
            m_balloon_objects.Add(balloon);
            if (balloon == null)
                continue;
            balloon.init(k);
            // Odd places take the next even entry: balloons 0, 1, 2, 3, 4 read entries 0, 2, 2, 4,
            // 4. Past the table's end the value is 0. It is only provisional, as throw_a_dart
            // overwrites it with the drawn ticket.
            int entry = k + k % 2;
            balloon.BalloonTicketValue = entry < table.Length ? table[entry] : 0;
        }
        m_balloons_instantiated = m_balloon_objects.Any(balloon => balloon != null);
    }

    private void destroy_balloons()
    {
        foreach (var balloon in m_balloon_objects)
            balloon.live()?.SceneObject.destroy();
        m_balloon_objects.Clear();
        m_balloons_instantiated = false;
    }

    private BalloonPop_Balloon? balloon_at(int index) =>
        index >= 0 && index < m_balloon_objects.Count ? m_balloon_objects[index].live() : null;

    /// <summary>
    /// Landed points count, and so do pending ones, which rise at the throw. A dart still on its
    /// way can thus already decide the round and stop further taps.
    /// </summary>
    private bool RequirementReached => m_current_points >= RoundScoreRequirement || PendingPoints >= RoundScoreRequirement;

    private void on_balloon_tapped_listener(int index)
    {
        // Ignored are taps between rounds, after the round is decided, under a dialog, on a popped
        // or missing balloon, and beyond the number of drawn tickets. With no tickets drawn the
        // limit is 0 and no tap counts.
        if (!m_game_running || m_round_completing || RequirementReached
            || m_darts_thrown_current_round >= (CurrentRoundTicketValues?.Length ?? 0)
            || balloon_at(index) is not { BalloonPopped: false } || IsOutOfDartsDialogOpen || IsExitConfirmationOpen)
        {
            return;
        }

        if (TotalDarts != 0)
        {
            throw_a_dart(index);
            return;
        }
        open_out_of_darts_dialog();
        // Clip 0 goes with running out of darts; darts_bought_routine answers it with clip 1.
        play(m_grand_prize_gold_pile_animation, m_gold_pile_clips, 0);
    }

    /// <summary>Reveals the round's next ticket in the balloon hit, and lands its points after its flyoff.</summary>
    public void throw_a_dart(int index)
    {
        if (balloon_at(index) is not { } balloon)
            return;

        m_current_ticket_value?.set_value(balloon.BalloonTicketValue);
        DartsThrownInCurrentRound++;
        // Free darts go before bought ones. With 1 free and 2 bought, the first throw leaves 0 and
        // 2, the next 0 and 1.
        if (m_free_darts_left_in_round > 0)
            FreeDartsLeftInRound--;
        else if (m_purchased_darts > 0)
            PurchasedDarts--;
        hide_call_to_action();
        if (m_dart_throw_clips.Length > 0)
        {
            // show_total_darts_loaded leaves clip 0 of the throw at speed 0 or 10, so it is set
            // back to normal before it is used for a real throw.
            if (index == 0 && m_dart_throw_animation.live()?[m_dart_throw_clips[0]] is { } state)
                state.Speed = 1;
            play(m_dart_throw_animation, m_dart_throw_clips, index, 1);
            sound(Sound.SoundFX.DartFlying, overlap: true);
            if (TotalDarts == 0)
                m_out_of_free_darts?.set_value(true);
        }

        int[] tickets = CurrentRoundTicketValues ?? [];
        // Tickets are dealt in the order of the throws, whichever balloon is hit: the count is
        // already raised, so the first dart takes ticket 0 and the third ticket 2. Beyond the
        // drawn tickets the value is 0.
        int number = Math.Max(0, m_darts_thrown_current_round - 1);
        int ticket = number < tickets.Length ? tickets[number] : 0;
        balloon.BalloonTicketValue = ticket;
        balloon.pop_the_balloon();

        // The points land when the flyoff does. If nothing can fly, or the flight reports no time,
        // they land after this one second, so a missing picture never costs the player points.
        float delay = DEFAULT_FLYOFF_SECONDS;
        var targets = m_ticket_flyoff_targets;
        if (index < m_ticket_flyoff_resource_ids.Length && targets.Length > 0
            && targets[Math.Clamp(m_current_round - 1, 0, targets.Length - 1)].live() is { } target
            && m_attachment_points[index].live() is { } from
            && FlyoffManager.Instance.live() is { } flyoffs)
        {
            float seconds = flyoffs.show_resource_flyoffs(m_ticket_flyoff_resource_ids[index], 1, target.Transform, 0f, from,
                show_text: false);
            if (seconds > 0)
                delay = seconds;
        }

        // Raised now and not at landing, which lets RequirementReached see the darts in flight.
        PendingPoints += ticket;
        // The count is kept for this dart, because further throws may raise it before this one
        // lands, and land_points picks its loading clip by it.
        int game = m_game_number, thrown = m_darts_thrown_current_round;
        this.wait_to_call(() =>
        {
            if (!is_same_game(game))
                return;
            land_points(ticket, thrown);
        }, delay);
    }

    /// <summary>
    /// Loads the next dart and adds the ticket to the points. The loading clip depends on which
    /// throw this was and on whether the round began with bought darts in hand; beyond the fourth
    /// throw none is played.
    /// </summary>
    private void land_points(int ticket, int thrown)
    {
        sound(Sound.SoundFX.TicketCollection);
        m_points_gained?.set_value(true);
        this.wait_to_call(() => m_points_gained?.set_value(false), POINTS_GAINED_SECONDS);
        (int Clip, bool Rewind)? load = (thrown, m_started_round_with_purchased_dart) switch
        {
            (1, false) => (0, true),
            (1, true) => (4, true),
            (2, false) => (1, false),
            (2, true) => (0, true),
            (3, false) => (2, false),
            (3, true) => (1, false),
            (4, false) => (1, false),
            (4, true) => (2, false),
            _ => null,
        };
        // Clips 0 and 4 are the ones that show_total_darts_loaded freezes at speed 0, so exactly
        // these are given speed 1 here. The other clips keep their speed.
        if (load is { } pose)
            play(m_dart_load_animation, m_dart_load_clips, pose.Clip, pose.Rewind ? 1 : null);
        CurrentPoints = m_current_points + ticket;
    }

    /// <summary>The darts in hand: a throw's first frame when some are left, the throw's end when none are.</summary>
    private void show_total_darts_loaded()
    {
        if (m_dart_load_clips.Length == 0)
            return;
        if (TotalDarts == 0)
        {
            // Ten times the normal speed rushes the throw to its end, so the hand looks empty
            // almost at once.
            play(m_dart_throw_animation, m_dart_throw_clips, 0, 10);
            return;
        }
        // Speed 0 holds a clip on its first frame: clip 0 for a hand of just the free darts, clip
        // 4 for any other number. land_points sets them moving again.
        play(m_dart_load_animation, m_dart_load_clips, TotalDarts == m_free_darts_per_round_limit ? 0 : 4, 0);
        play(m_dart_throw_animation, m_dart_throw_clips, 0, 0);
    }

    // ---- Winning ----

    private void check_round_status()
    {
        // Safe to call at any time: it acts only on a round that is won and not yet being rewarded
        // or left.
        if (!m_game_running || m_round_completing || m_current_points < RoundScoreRequirement
            || IsRoundRewardDialogVisible || IsGrandPrizeShowing)
        {
            return;
        }

        // The last round has no reward dialog of its own; advance_to_next_round leads from it to
        // the grand prize.
        if (m_current_round >= m_total_rounds)
        {
            advance_to_next_round();
            return;
        }

        sound(Sound.SoundFX.RoundRewardComplete);
        int game = m_game_number;
        m_round_reward_collected = false;
        start_routine(round_reward_routine(game));
    }

    private IEnumerator round_reward_routine(int game)
    {
        hide_call_to_action();
        yield return new WaitForSeconds(m_delay_before_round_reward_fx_begin);
        if (!is_same_game(game))
            yield break;
        float seconds = DEFAULT_FLYOFF_SECONDS;
        // Presents count from 0: round 1 flies from Gift00_Start and raises the first flag.
        // Without a flight the default second is waited, and the flag goes up all the same.
        int present = m_current_round - 1;
        if (point($"Gift0{present}_Start") is { } from && point("RoundReward_Present_End") is { } to
            && fly(m_round_complete_present_flyoff_resource_id, from, to, 1, false) is var flight and > 0)
        {
            seconds = flight;
        }
        if (present >= 0 && present < m_present_flags.Length)
            m_present_flags[present]?.set_value(true);
        sound(Sound.SoundFX.RoundRewardPresentAppears);
        yield return new WaitForSeconds(seconds);
        if (!is_same_game(game))
            yield break;
        play(m_round_reward_animation, m_round_reward_clips, 0);
        m_round_reward_dialog_visible?.set_value(true);
    }

    /// <summary>Once per won round: the coins fly, are paid, the darts fly back and the next round comes.</summary>
    public void on_round_complete_confirmation_listener(int index, SceneObject? sender)
    {
        // The dialog must be showing, and the last round is refused because its reward is the
        // grand prize. The flag set below stops a second press while the coins are still flying.
        if (!m_game_running || m_round_reward_collected || !IsRoundRewardDialogVisible || m_current_round >= m_total_rounds)
            return;

        m_round_reward_collected = true;
        start_routine(collect_round_reward_routine(m_game_number));
    }

    private IEnumerator collect_round_reward_routine(int game)
    {
        // Read once, so that the amount shown in flight and the amount paid are the same.
        int reward = RoundRewardCoins;
        if (m_round_complete_flyoff_resource_id != null && m_round_complete_darts_flyoff_resource_ids.Length > 0)
        {
            play(m_round_reward_animation, m_round_reward_clips, 1);
            sound(Sound.SoundFX.CoinFlyoff);
            float seconds = point("BP_RoundReward_Coin_Start") is { } from && point("RoundRewardPrimaryCurrency_End") is { } to
                ? fly(m_round_complete_flyoff_resource_id, from, to, reward, true)
                : 0;
            if (seconds > 0)
                yield return new WaitForSeconds(seconds);
            if (!is_same_game(game))
                yield break;
            // Counts only the darts that are set, so an empty entry leaves no gap: the first one
            // present flies to DartLoaded00, the next to DartLoaded01.
            int shown = 0;
            foreach (var dart in m_round_complete_darts_flyoff_resource_ids)
            {
                if (dart == null)
                    continue;
                if (point("BP_RoundReward_Dart_Start") is { } start && point($"DartLoaded0{shown}") is { } end)
                    fly(dart, start, end, 1, false);
                shown++;
            }
        }

        pay_round_reward(reward);
        yield return new WaitForSeconds(m_delay_before_loaded_darts_appear_after_round_reward);
        if (!is_same_game(game))
            yield break;
        // The darts in memory are refilled only now, after their flight; the saved value was
        // already written by pay_round_reward.
        FreeDartsLeftInRound = m_free_darts_per_round_limit;
        show_total_darts_loaded();
        m_round_reward_dialog_visible?.set_value(false);
        advance_to_next_round();
    }

    /// <summary>Pays the round, and saves the next round in the same step, so that a restart cannot win it again.</summary>
    private void pay_round_reward(int reward)
    {
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.PrimaryCurrency, reward, PlayerResourceChangeType.ScratchOffRoundWin);
        BalloonPopRTPPotCoins -= reward;
        // The save is a round ahead of memory here: m_current_round itself moves on in
        // set_up_next_round. The points, throws, free darts and tickets must be reset with it, or
        // a restart would open the next round with this one's progress.
        SaveSystemHelper.set_int(CURRENT_ROUND_SAVE_KEY, m_current_round + 1);
        SaveSystemHelper.set_int(CURRENT_POINTS_SAVE_KEY, 0);
        SaveSystemHelper.set_int(DARTS_THROWN_SAVE_KEY, 0);
        SaveSystemHelper.set_int(FREE_DARTS_SAVE_KEY, m_free_darts_per_round_limit);
        SaveSystemHelper.delete_key(TICKETS_SAVE_KEY);
    }

    private void advance_to_next_round()
    {
        if (m_round_completing)
            return;

        // Blocks taps, the exit and a second advance. advance_routine lowers it once the new
        // balloons are out; in the last round it stays up until end_balloon_pop.
        m_round_completing = true;
        hide_call_to_action();
        play_transition(TransitionIDs.RoundSwipe);
        start_routine(advance_routine(m_game_number));
    }

    private IEnumerator advance_routine(int game)
    {
        if (m_current_round >= m_total_rounds)
        {
            destroy_balloons();
            m_shuffle_complete?.set_value(false);
            yield return new WaitForSeconds(ROUND_SWIPE_SECONDS);
            if (!is_same_game(game))
                yield break;
            // From here the game waits for the grand prize's button; no routine goes on by itself.
            IsGrandPrizeShowing = true;
            stop_music();
            sound(Sound.SoundFX.GrandPrizeBalloonMaster);
            play(m_grand_prize_screen_animation, m_grand_prize_screen_clips, 0);
            yield break;
        }

        yield return new WaitForSeconds(ROUND_SWIPE_SECONDS);
        if (!is_same_game(game))
            yield break;
        // The round number moves first, since the display, the tickets and the choice of music
        // that follow are for the new round. The swipe has had its time by now, so the old
        // balloons vanish behind it.
        set_up_next_round();
        publish_round();
        destroy_balloons();
        generate_round_ticket_values();
        m_shuffle_complete?.set_value(false);
        play_music();
        yield return open_round(game, fanfare: true);
        if (!is_same_game(game))
            yield break;
        // Throwing is allowed as soon as the balloons are out, a moment before the call to action
        // invites it.
        m_round_completing = false;
        yield return new WaitForSeconds(m_delay_before_call_to_action_appears_at_round_start);
        if (!is_same_game(game))
            yield break;
        show_call_to_action();
    }

    private void set_up_next_round()
    {
        CurrentRound = m_current_round + 1;
        m_current_points = 0;
        CurrentPoints = 0;
        PendingPoints = 0;
        DartsThrownInCurrentRound = 0;
        // Noted at the start because land_points chooses its loading clips by it for the whole
        // round, even after the bought darts are gone.
        m_started_round_with_purchased_dart = m_purchased_darts > 0;
        m_round_reward_collected = false;
    }

    /// <summary>Once per game: pays the grand prize, with the game ended in the same step, and closes after its flyoffs.</summary>
    public void on_balloon_pop_grand_prize_collected_listener(int index, SceneObject? sender)
    {
        // The tester's preview uses the same button: a press closes it here and pays nothing.
        if (!IsGrandPrizeShowing && debug_close_grand_prize_preview())
            return;
        if (!m_game_running || m_grand_prize_collected || !IsGrandPrizeShowing)
            return;

        m_grand_prize_collected = true;
        PlayerResourceManager.Instance.add_amount(
            PlayerResourceType.PrimaryCurrency, GrandPrizeAmount, PlayerResourceChangeType.ScratchOffRoundWin);
        // Prize and reset belong together, so that a restart during the flyoffs cannot resume a
        // game already paid. m_game_running stays true, which lets the delayed closing below still
        // find its game.
        reset_state();
        float seconds = 0;
        if (m_grand_prize_flyoff_resource_ids.Length > 0)
        {
            sound(Sound.SoundFX.GrandPrizeCoinFlyoff);
            var from = sender.live()?.Transform;
            foreach (var flyoff in m_grand_prize_flyoff_resource_ids)
            {
                if (from != null && point("RoundRewardPrimaryCurrency_End") is { } to
                    && fly(flyoff.m_flyoff_resource_id, from, to, flyoff.m_flyoff_amount, true) is var flight and > 0)
                {
                    // The flyoffs start together but their times are added: two of 1.5 seconds
                    // close the game after 1 + 3 = 4 seconds. Without a sender nothing flies and
                    // it closes after 1.
                    seconds += flight;
                }
            }
        }
        int game = m_game_number;
        this.wait_to_call(() =>
        {
            if (is_same_game(game))
                end_balloon_pop();
        }, 1 + seconds);
    }

    // ---- Darts for sale ----

    private void open_out_of_darts_dialog()
    {
        // IsOutOfDartsDialogOpen reads the flag, not the object, and the tap and purchase handlers
        // go by it, so the two are changed together.
        m_out_of_darts_dialog_object.live()?.set_active(true);
        m_out_of_darts_dialog_visible?.set_value(true);
    }

    private void close_out_of_darts_dialog()
    {
        m_out_of_darts_dialog_object.live()?.set_active(false);
        m_out_of_darts_dialog_visible?.set_value(false);
    }

    /// <summary>Two darts for the round's price; a player short of it is told so, and nothing is taken.</summary>
    public void on_premium_confirmation_listener(int index, SceneObject? sender)
    {
        // m_darts_purchased stays up while the bought darts fly in, when the dialog is still open;
        // a second press in that time is not charged.
        if (!m_game_running || !IsOutOfDartsDialogOpen || (m_darts_purchased?.get_value() ?? false))
            return;

        int cost = RoundDartPremiumCost;
        if (!PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, cost))
        {
            PremiumPurchase.refuse(cost, "BalloonPopDarts");
            return;
        }

        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, cost, PlayerResourceChangeType.ScratchOffContinuePlay);
        PremiumPurchase.track("BalloonPopDarts", cost, ("BalloonPopDarts", "Darts", DARTS_PER_PACK), "BalloonPop");
        // The darts and the pot's credit are given in the same step as the payment; the routine
        // started after them only shows the purchase.
        m_darts_purchased?.set_value(true);
        PurchasedDarts = m_purchased_darts + DARTS_PER_PACK;
        BalloonPopRTPPotCoins += DartPackPotCredit;
        start_routine(darts_bought_routine(m_game_number));
    }

    private IEnumerator darts_bought_routine(int game)
    {
        if (m_balloon_pop_out_of_darts00_resource_id != null && m_balloon_pop_out_of_darts01_resource_id != null
            && point("OutOfDarts_Start") is { } from && point("OutOfDarts_End") is { } to)
        {
            float first = fly(m_balloon_pop_out_of_darts00_resource_id, from, to, 1, true);
            yield return new WaitForSeconds(SECOND_PURCHASE_FLYOFF_DELAY);
            float second = fly(m_balloon_pop_out_of_darts01_resource_id, from, to, 1, true);
            // Waits for whichever flight ends later, less the half second already spent on the
            // first: flights of 1.5 and 1.2 seconds leave max(1.0, 1.2) = 1.2. The outer limit
            // keeps the wait from going below 0.
            yield return new WaitForSeconds(Math.Max(0, Math.Max(first - SECOND_PURCHASE_FLYOFF_DELAY, second)));
            if (!is_same_game(game))
                yield break;
            close_out_of_darts_dialog();
            play(m_grand_prize_gold_pile_animation, m_gold_pile_clips, 1);
            play(m_dart_load_animation, m_dart_load_clips, 2);
        }
        else
        {
            close_out_of_darts_dialog();
        }
        m_out_of_free_darts?.set_value(TotalDarts < 1);
        m_darts_purchased?.set_value(false);
        show_call_to_action();
    }

    // ---- Leaving ----

    private void on_balloon_pop_exit_confirmation_display(int index, SceneObject? sender)
    {
        // A round that is decided cannot be left, so its reward is not given up by mistake.
        if (!m_game_running || m_round_completing || RequirementReached)
            return;
        m_exit_confirmation_object.live()?.set_active(true);
        m_exit_confirmation_visible?.set_value(true);
    }

    private void on_balloon_pop_continue_confirmation_listener(int index, SceneObject? sender)
    {
        m_exit_confirmation_object.live()?.set_active(false);
        m_exit_confirmation_visible?.set_value(false);
    }

    /// <summary>Gives up: the token stays spent, and bought darts not thrown are lost.</summary>
    private void on_balloon_pop_give_up_confirmation_listener(int index, SceneObject? sender)
    {
        // Tested again at the press, as the round may have moved on while the question was open.
        if (m_game_running && !m_round_completing && !RequirementReached)
            end_balloon_pop();
    }

    /// <summary>Back to round 1 with nothing held; the pot and the first-game mark stay.</summary>
    private void reset_state()
    {
        CurrentRound = 1;
        // The field is set directly, and the display, the save and the progress bar are then
        // brought in line one by one.
        m_current_points = 0;
        m_points_value?.set_value(0);
        SaveSystemHelper.set_int(CURRENT_POINTS_SAVE_KEY, 0);
        update_progress_fill();
        PendingPoints = 0;
        PurchasedDarts = 0;
        DartsThrownInCurrentRound = 0;
        FreeDartsLeftInRound = m_free_darts_per_round_limit;
        m_current_round_ticket_values = null;
        SaveSystemHelper.delete_key(TICKETS_SAVE_KEY);
        HasGameInProgress = false;
    }

    public void end_balloon_pop()
    {
        if (!m_game_running)
            return;

        // The machine is released at once, while the game's own screen stays up behind the exit
        // swipe until the delayed step below.
        give_game_back();
        on_balloon_pop_continue_confirmation_listener(0, null);
        close_out_of_darts_dialog();
        m_grand_prize_icon_enabled?.set_value(false);
        hide_call_to_action();
        m_round_reward_dialog_visible?.set_value(false);
        reset_state();
        play_transition(TransitionIDs.ExitSwipe);
        m_shuffle_complete?.set_value(false);
        destroy_balloons();
        m_round_completing = false;
        // From here is_same_game is false for this game, so its waiting routines stop at their
        // next check.
        m_game_running = false;
        m_input_blocker.live()?.set_active(false);
        stop_music();
        this.wait_to_call(() =>
        {
            // A new game may have started within the delay, and this late step must not take its
            // screen away.
            if (m_game_running)
                return;
            m_game_screen_displayed?.set_value(false);
            m_exit_coin_swipe_visible?.set_value(false);
            play(m_grand_prize_screen_animation, m_grand_prize_screen_clips, 1);
            IsGrandPrizeShowing = false;
            m_grand_prize_collected = false;
            IsGameShowing = false;
        }, m_outro_transition_close_game_delay);
    }

    // ---- The shop over the game ----

    private void on_shop_opened_listener(string source, ShopDisplaySource display)
    {
        if (!m_game_running)
            return;
        // The game goes on under the shop: only its screen and dialog are hidden, and no round
        // state changes.
        close_out_of_darts_dialog();
        m_game_screen_displayed?.set_value(false);
    }

    private void on_shop_closed_listener(ShopDisplaySource display, bool purchased)
    {
        if (!m_game_running)
            return;
        // The player may have come back without darts, in which case the offer that the shop
        // covered is shown again.
        if (TotalDarts == 0)
            open_out_of_darts_dialog();
        m_game_screen_displayed?.set_value(true);
    }

    // ---- Call to action ----

    private void show_call_to_action()
    {
        if (!m_game_running)
            return;
        m_call_to_action_visible?.set_value(true);
        // With no third phase clip the call to action stays up until something hides it, such as a
        // throw; with one, it hides itself after CALL_TO_ACTION_SECONDS.
        if (m_phase_clips.Length <= 2)
            return;
        play(m_phase_animation, m_phase_clips, 2);
        sound(Sound.SoundFX.FromShuffleToCTA, volume: 0.4f);
        this.wait_to_call(hide_call_to_action, CALL_TO_ACTION_SECONDS);
    }

    private void hide_call_to_action()
    {
        // Read before the flag is lowered: the idle routine is started only after a call to action
        // has really been shown. Every hide also restarts the idle count, so a throw puts the next
        // reminder off.
        bool was_shown = IsCallToActionVisible;
        m_call_to_action_visible?.set_value(false);
        m_idle_seconds = 0;
        if (was_shown && !m_idle_routine_started)
        {
            m_idle_routine_started = true;
            start_routine(call_to_action_idle_routine());
        }
    }

    /// <summary>Shows the call to action again to a player who has not thrown for a while.</summary>
    private IEnumerator call_to_action_idle_routine()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            // While there is nothing to throw at or with, or the call is already up, the count
            // stands still rather than going back to 0.
            if (!m_game_running || m_round_completing || !m_balloons_instantiated || TotalDarts == 0 || RequirementReached
                || IsExitConfirmationOpen || IsCallToActionVisible)
            {
                continue;
            }
            m_idle_seconds++;
            if (m_idle_seconds >= m_idle_time_limit)
            {
                m_idle_seconds = 0;
                show_call_to_action();
            }
        }
    }

    // ---- Flyoffs ----

    private static Transform? point(string name) => FlyoffManager.Instance.live()?.get_flyoff_transform(name);

    /// <summary>The seconds that the flight takes; 0 or less when nothing flew.</summary>
    private static float fly(ResourceID? id, Transform from, Transform to, int amount, bool show_text) =>
        id == null || !id.IsValid || FlyoffManager.Instance.live() is not { } flyoffs
            ? 0
            : flyoffs.show_resource_flyoffs(id, amount, to, 0f, from, show_text);
}
