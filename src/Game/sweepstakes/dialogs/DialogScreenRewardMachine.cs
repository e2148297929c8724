/*
 * Runs the reveal of one drawing as a chain of steps, each started by a delay or by the end of a
 * clip. begin_sequence stores the result, queues the tiers and starts the machine's clip;
 * count_down_entries then launches the entry tickets and hands over to start_winner_tier_sequence.
 * Each round from there tumbles, takes one tier from m_result_queue and plays the ticket's intro,
 * idle and exit, until the queue is empty and the end cap dialog opens. The steps show themselves
 * through named values, which on_dialog_create registers, so it has to run before begin_sequence.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// Plays a drawing's result as a show on the reward machine: the player's tickets fly in, the drum tumbles, and a winning
/// ticket slides out for each tier, the player's own shining under fireworks. The show moves on the machine's and the
/// ticket's clip events only; a tier that shows no ticket, or a result without entries, goes on by itself.
/// </summary>
public sealed class DialogScreenRewardMachine : DialogHoldingPopups, INamedValueProvider, ICallbackProvider
{
    public const string TICKET_INTRO = "WinningTicketReveal_Intro", TICKET_IDLE = "WinningTicketReveal_Idle",
        TICKET_EXIT = "WinningTicketReveal_Exit", MACHINE_SLAM = "MachineSlam";
    const float LIGHTS_SECONDS = 0.3f;

    [EditorField] internal Animation m_machine = null!, m_ticket = null!;
    [EditorField] internal ResourceID m_fly_off_daily_entry_count = null!, m_fly_off_weekly_entry_count = null!;
    [EditorField] internal Transform m_fly_off_daily_start_position = null!, m_fly_off_weekly_start_position = null!, m_fly_off_end_position = null!;
    /// <summary>
    /// All in seconds. The shuffle delay is waited before each tier, so at its default three queued
    /// tiers add 3 x 2 = 6 seconds to the show.
    /// </summary>
    [EditorField] internal float m_ticket_shuffle_delay = 2, m_entry_impact_fx_duration = 2, m_initial_show_winner_delay = 3, m_machine_zoom_delay = 1;
    [EditorField] internal UITweener? m_darken_machine_tween;
    [EditorField] internal ResourceID? m_winner_affidavit_dialog;

    readonly Queue<(RewardTierInfo Tier, bool Won)> m_result_queue = new();
    /// <summary>
    /// m_is_winner speaks of the ticket now showing, while Result.IsWinner speaks of the whole
    /// drawing. m_lights_running keeps a second lights_routine from starting beside the first.
    /// </summary>
    bool m_is_winner, m_lights_running;
    string[] m_lights_sprite_names = ["SideLights00", "SideLights01"];
    int m_light_sprite_index;

    NamedValueString? m_drawing_date, m_prize_amount, m_winner_name, m_winner_id, m_tier_sprite, m_lights_sprite, m_tier_name;
    NamedValueInt? m_user_entry_count, m_current_tier, m_type;
    NamedValueBool? m_add_entries, m_show_impact, m_show_explosion, m_show_shine, m_show_you_won, m_show_fireworks, m_ticket_visibility;

    public static bool IsDisplayed { get; private set; }

    protected override bool Displayed { set => IsDisplayed = value; }

    public SweepstakesResultInfo Result { get; private set; }

    public override void on_dialog_create()
    {
        register_named_values();
        register_callbacks(false);
    }

    /// <summary>
    /// The keys use two different prefixes, "SweepstakesResult." and "SweepstakesResults.", so
    /// whatever binds to a value has to spell its key exactly as here.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_drawing_date = values.set_string("SweepstakesResult.DrawingDate", "");
        m_user_entry_count = values.set_int("SweepstakesResult.UserEntryCount", 0);
        m_prize_amount = values.set_string("SweepstakesResult.PrizeAmount", "");
        m_winner_name = values.set_string("SweepstakesResults.WinnerName", "");
        m_winner_id = values.set_string("SweepstakesResults.WinnerID", "");
        m_current_tier = values.set_int("SweepstakesResults.CurrentTier", 0);
        m_tier_sprite = values.set_string("SweepstakesResults.CurrentTierSprite", "");
        m_type = values.set_int("SweepstakesResults.Type", 0);
        m_add_entries = values.set_bool("SweepstakesResults.AddEntries", false);
        m_show_impact = values.set_bool("SweepstakesResults.ShowImpactFX", false);
        m_show_explosion = values.set_bool("SweepstakesResults.ShowRewardExplosionFX", false);
        m_show_shine = values.set_bool("SweepstakesResults.ShowTicketShine", false);
        m_show_you_won = values.set_bool("SweepstakesResults.ShowYouWonUI", false);
        m_show_fireworks = values.set_bool("SweepstakesResults.ShowFireworksFX", false);
        m_lights_sprite = values.set_string("SweepstakesResults.LightsSpriteName", "");
        m_tier_name = values.set_string("SweepstakesResults.RewardTierName", "");
        m_ticket_visibility = values.set_bool("SweepstakesResults.TicketVisibility", false);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback("SweepstakesResults.OnClaimPrizeClick", (_, _) => on_claim_prize_click());
        callbacks.register_callback("SweepstakesResults.OnWinnerTicketReveal_Intro.Finished", (_, _) => on_ticket_intro_finished());
        callbacks.register_callback("SweepstakesResults.OnWinnerTicketReveal_Idle.Finished", (_, _) => on_ticket_idle_finished());
        callbacks.register_callback("SweepstakesResults.OnWinnerTicketReveal_Exit.Finished", (_, _) => on_ticket_exit_finished());
    }

    /// <summary>A player who closes the show has seen the result, which is not shown again.</summary>
    public override void on_hidden()
    {
        // The claim click and the end cap acknowledge the result as well; the check below keeps a
        // result already marked as viewed from being acknowledged again on closing.
        base.on_hidden();
        if (Result.IsValidObject && !SweepstakesClientManager.is_result_viewed(Result.SweepstakeGUID ?? ""))
            SweepstakesClientManager.Instance.live()?.acknowledge_result(Result.SweepstakeGUID ?? "", Result.IsWinner);
    }

    public void begin_sequence(SweepstakesResultInfo result)
    {
        m_lights_sprite.set_value("SideLightsOff");
        Result = result;
        // Reads Result, so it has to follow the assignment above.
        enqueue_win_sequence();
        bool valid = result.IsValidObject;
        // An invalid result and a type name that does not parse both give 0, which
        // get_reward_sprite_name treats as daily.
        m_type.set_value(valid && Enum.TryParse(result.Type, out SweepstakesUIType type) ? (int)type : 0);
        m_drawing_date.set_value(valid ? result.SweepstakeEndDate.ToString("d", CultureInfo.InvariantCulture) : "");
        m_user_entry_count.set_value(valid ? result.UserEntryCount : 0);
        m_add_entries.set_value(true);
        m_show_impact.set_value(false);
        m_current_tier.set_value(0);
        m_tier_sprite.set_value("");
        // Stopped and rewound first, so that the delayed play starts from the clip's first frame
        // even if an earlier show left it part way.
        m_machine.stop();
        m_machine.rewind();
        m_ticket_visibility.set_value(false);
        this.wait_to_call(() => m_machine.play(), m_machine_zoom_delay);
    }

    /// <summary>Tiers 3, 2 and 1 for everybody, then 4 and 5 only to their winners.</summary>
    void enqueue_win_sequence()
    {
        // Tiers left over from an unfinished show would otherwise be played ahead of the new ones.
        m_result_queue.Clear();
        foreach (int tier in (int[])[3, 2, 1, 4, 5])
        {
            // The record and the win are separate answers: a tier without a valid record is
            // skipped even among the first three. For example, with valid records for all five
            // tiers and a player who won only tier 4, the queue becomes 3, 2, 1, 4.
            RewardTierInfo record = SweepstakesClientManager.is_user_winner(Result, tier, out bool won);
            if (record.IsValidObject && (tier <= 3 || won))
                m_result_queue.Enqueue((record, won));
        }
    }

    /// <summary>The machine's count-up frame: the player's tickets fly in. With none, the tiers follow at once.</summary>
    public void count_down_entries()
    {
        int count = m_user_entry_count.get_value();
        if (count == 0)
        {
            m_add_entries.set_value(false);
            start_winner_tier_sequence();
            return;
        }
        ResourceID template = m_type.get_value() == (int)SweepstakesUIType.weekly ? m_fly_off_weekly_entry_count : m_fly_off_daily_entry_count;
        Transform start = m_type.get_value() == (int)SweepstakesUIType.weekly ? m_fly_off_weekly_start_position : m_fly_off_daily_start_position;
        // The count and the type are published by begin_sequence and read back here. The count is
        // already copied to a local, so the shown number can drop to 0 while the tickets fly.
        m_user_entry_count.set_value(0);
        m_darken_machine_tween?.play_forward();
        play_entry_fly_off(template, start, m_fly_off_end_position, count);
    }

    /// <summary>
    /// The three waits all start at launch, and the tiers do not wait for the impact effect to end.
    /// With the default delays and a flight of 1.5 seconds, the impact shows from 1.5 to 3.5
    /// seconds while the first tumble starts at 3.
    /// </summary>
    void play_entry_fly_off(ResourceID template, Transform start, Transform end, int count)
    {
        start_lights("SideLights00", "SideLights01");
        float seconds = DialogClaimEntries.play_fly_off(template, start, end, count);
        this.wait_to_call(() => m_show_impact.set_value(true), seconds);
        this.wait_to_call(() => m_show_impact.set_value(false), seconds + m_entry_impact_fx_duration);
        this.wait_to_call(() =>
        {
            m_add_entries.set_value(false);
            m_darken_machine_tween?.play_reverse();
            start_winner_tier_sequence();
        }, m_initial_show_winner_delay);
    }

    /// <summary>
    /// Swaps the pair of sprites that the lights alternate between. A loop already running picks up
    /// the new pair at its next step, within LIGHTS_SECONDS, so it need not be restarted.
    /// </summary>
    void start_lights(string first, string second)
    {
        m_lights_sprite_names = [first, second];
        if (m_lights_running)
            return;
        m_lights_running = true;
        start_routine(lights_routine());
    }

    IEnumerator lights_routine()
    {
        while (true)
        {
            // Flips between 0 and 1, so the index always fits the two names. It moves before the
            // sprite is set, so a first run starts with the second name.
            m_light_sprite_index = 1 - m_light_sprite_index;
            m_lights_sprite.set_value(m_lights_sprite_names[m_light_sprite_index]);
            yield return new WaitForSeconds(LIGHTS_SECONDS);
        }
    }

    /// <summary>
    /// One round of the show. It is entered again after each ticket, and since animate_tier_intro
    /// removes a tier every time, the rounds come to an end.
    /// </summary>
    void start_winner_tier_sequence()
    {
        m_current_tier.set_value(-1);
        m_tier_sprite.set_value("");
        m_show_you_won.set_value(false);
        start_lights("SideLights00", "SideLights01");
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.SweepstakesTicketsTumbling);
        this.wait_to_call(animate_tier_intro, m_ticket_shuffle_delay);
    }

    void animate_tier_intro()
    {
        // Reached with an empty queue when no tier qualified at all, or when the last tier was
        // skipped for want of a ticket.
        if (!m_result_queue.TryDequeue(out var next))
        {
            show_mid_or_end_cap_dialog();
            return;
        }
        m_darken_machine_tween?.play_forward();
        m_is_winner = next.Won;
        m_tier_name.set_value(next.Tier.TierIdentifier ?? "");
        m_show_shine.set_value(next.Won);
        m_current_tier.set_value(next.Tier.Tier);
        m_tier_sprite.set_value(get_reward_sprite_name(next.Tier.Rewards));
        start_lights("SideLightsOff", "SideLightsAll");
        m_machine.play(MACHINE_SLAM);
        slide_in_winner_ticket(next.Tier, next.Won);
    }

    /// <summary>
    /// Only the first reward decides the sprite. A null or empty list fails the pattern and gives
    /// an empty name, as does a reward type other than the two listed.
    /// </summary>
    string get_reward_sprite_name(List<SweepstakesRewardInfo>? rewards) => rewards is [var first, ..]
        ? first.RewardType switch
        {
            SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD => SweepstakesClientManager.get_gift_card_sprite_name(first.RewardAmount),
            SweepstakesClientManager.AWARD_TYPE_PREMIUM_CURRENCY => m_type.get_value() != 0 ? "ShoverDollarGiftCardWeekly" : "ShoverDollarGiftCardDaily",
            _ => "",
        }
        : "";

    void slide_in_winner_ticket(RewardTierInfo tier, bool won)
    {
        // Turned off here and on again once the ticket plays, so each ticket makes the value
        // change from false to true.
        m_show_explosion.set_value(false);
        string? type = SweepstakesClientManager.reward_type_of(SweepstakesClientManager.Instance.PromotionType);
        // A ticket needs a known promotion type and a valid first reward of that type; a null or
        // empty reward list fails at once.
        if (tier.Rewards is not [_, ..] rewards || type is null || rewards.FirstOrDefault(each => each.RewardType == type) is not { IsValidObject: true } reward)
        {
            // No ticket shows, so no clip event will come: the show goes on to the next tier.
            start_winner_tier_sequence();
            return;
        }
        m_prize_amount.set_value(SweepstakesClientManager.get_shover_dollar_str(reward.RewardAmount));
        string name = won ? AccountsManager.Instance.BMDisplayName : tier.Winners.FirstOrDefault() ?? "";
        // A display name carries its id after "#": "Ann#1234" shows the name "Ann" and the id
        // "1234". Splitting an empty name still yields one empty part, so parts[0] exists even
        // when the tier lists no winner.
        string[] parts = name.Split('#');
        m_winner_name.set_value(parts[0]);

        // A name without an id of its own shows none, never the previous winner's.
        m_winner_id.set_value(parts.Length > 1 ? parts[1] : "");
        m_ticket_visibility.set_value(true);
        m_ticket.play(TICKET_INTRO);
        m_show_explosion.set_value(true);
        Sound.Instance.live()?.play_sfx(won ? Sound.SoundFX.SweepstakesRevealWinnerPlayer : Sound.SoundFX.SweepstakesRevealWinner);
    }

    /// <summary>
    /// Another player's ticket lets the machine brighten again at once, while the player's own
    /// keeps it dark behind the fireworks.
    /// </summary>
    void on_ticket_intro_finished()
    {
        if (m_is_winner)
        {
            m_show_you_won.set_value(true);
            m_show_fireworks.set_value(true);
        }
        else
        {
            m_darken_machine_tween?.play_reverse();
        }
        m_ticket.play(TICKET_IDLE);
    }

    /// <summary>
    /// The player's own ticket replays its idle clip until the prize is claimed, since only the
    /// claim click clears m_is_winner; any other ticket leaves after one idle.
    /// </summary>
    void on_ticket_idle_finished()
    {
        if (!m_is_winner)
            m_ticket.play(TICKET_EXIT);
        else
            m_ticket.play(TICKET_IDLE);
    }

    void on_ticket_exit_finished()
    {
        m_show_fireworks.set_value(false);
        m_ticket_visibility.set_value(false);
        // Checked here so that the last ticket leads straight to the end cap, without another
        // tumble and shuffle delay.
        if (m_result_queue.Count == 0)
            show_mid_or_end_cap_dialog();
        else
            start_winner_tier_sequence();
    }

    void on_claim_prize_click()
    {
        SweepstakesClientManager.Instance.acknowledge_result(Result.SweepstakeGUID ?? "", Result.IsWinner);
        m_show_you_won.set_value(false);
        m_is_winner = false;
        SceneObject? opened = DialogManager.Instance.open_from_id(m_winner_affidavit_dialog);
        if (opened?.get_component<DialogSweepstakesWinnerAffidavit>() is { } claim && opened.get_component<DialogBase>() is { } dialog)
        {
            claim.populate(Result);
            // The ticket leaves only when the affidavit dialog is destroyed, and its exit event
            // then resumes the show. This screen may be gone by then, hence live(). If no
            // affidavit opens, the exit is played directly so that the show still goes on.
            dialog.on_destroy_event += _ => m_ticket.live()?.play(TICKET_EXIT);
        }
        else
        {
            m_ticket.play(TICKET_EXIT);
        }
    }

    void show_mid_or_end_cap_dialog()
    {
        // The lights loop has no end of its own and is stopped here. The flag has to be cleared
        // with it, or start_lights would take the loop for running and never start it again.
        stop_all_routines();
        m_lights_running = false;
        m_lights_sprite.set_value("SpriteLightsOff");
        SweepstakesClientManager.Instance.acknowledge_result(Result.SweepstakeGUID ?? "", Result.IsWinner);
        SweepstakesClientManager.Instance.show_results_end_cap_dialog(Result);
    }
}
