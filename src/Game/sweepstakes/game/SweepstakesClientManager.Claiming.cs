/*
 * Takes a claim from the button to the flying tickets. on_receive_entries_click_listener turns
 * away clicks that cannot claim, then asks for a name, offers the doubling video or claims
 * directly; the video's callbacks and its refusal also end in claim_entries. That method lets one
 * request out at a time through m_waiting_for_claim_response, and on_claim_entry_complete_listener
 * clears the flag, plays the tickets and raises the events. m_video_double_entry_suceeded carries
 * the earned doubling from the video to the claim. update_auto_entries animates the weekly bar
 * from the daily award.
 */
using System.Globalization;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Opening the entries dialog, claiming an entry (display name first, then an optional doubling video) and the
/// tickets that fly when the claim is answered.</summary>
public sealed partial class SweepstakesClientManager
{
    const string INTERNET_REQUIRED = "Internet Connection Required";
    /// <summary>
    /// AUTO_ENTRY_REFILLS must stay above AUTO_ENTRY_EMPTIES, or the emptying would wipe out the
    /// refilled bar.
    /// </summary>
    const float INTERNET_REQUIRED_SECONDS = 3f, WEEKLY_FLY_OFF_DELAY = 3f, GLOW_AFTER_FLY_OFF = 1f, AUTO_ENTRY_EMPTIES = 3f, AUTO_ENTRY_REFILLS = 3.1f;

    SceneObject? m_video_double_entry_dialog;
    DialogClaimEntries? m_dialog_claim_entries;
    /// <summary>
    /// The doubling is kept until a claim succeeds, so after an error the next click claims doubled
    /// with no second video. The other flag keeps updates from touching the weekly bar while its
    /// delayed steps are pending.
    /// </summary>
    bool m_video_double_entry_suceeded, m_entries_are_animating;

    /// <summary>
    /// Built on first use and switched on only when a video succeeds before the login date is
    /// known.
    /// </summary>
    Subscription ClaimOnDate => field ??= subscription(() => NetworkTime.on_date_query_success_event += claim_doubled_on_date,
        () => NetworkTime.on_date_query_success_event -= claim_doubled_on_date);

    /// <summary>A video is cached, and the double-entry placement may show one now.</summary>
    public bool IsVideoAvailable => GameFeature.Each.Any(feature => feature.has_rewarded_video(IncentVideoPlacement.SweepstakesDoubleEntry));

    /// <summary>The entries dialog, while it is open.</summary>
    public DialogClaimEntries? ClaimEntriesDialog => m_dialog_claim_entries.live();

    /// <param name="index">The click's source, such as <see cref="ClickCallbackSource.HUD"/>.</param>
    public void on_open_entries_dialog_listener(int index, SceneObject? button)
    {
        // A needed update comes before anything else, then waiting results; the entries dialog
        // opens only when neither applies.
        if (State == SweepstakesState.UpdateRequired || ForceNeedsUpdate)
            Application.open_url(URLData.Instance.get_url_by_app_type(PXFlavor.AppType));
        else if (HasPendingResults)
            on_open_results_dialog_listener(0, null);
        else
            show_sweepstakes_dialog(index);
    }

    public void show_sweepstakes_dialog(int ui_source) => this.wait_to_call(() =>
    {
        if (DialogManager.Instance.open_from_id(m_sweepstakes_dialog)?.get_component<DialogClaimEntries>() is { } dialog)
        {
            m_dialog_claim_entries = dialog;
            // A source outside the enum is logged as its bare number, so callers may pass any
            // click index.
            string source = Enum.IsDefined((ClickCallbackSource)ui_source) ? $"{(ClickCallbackSource)ui_source}" : $"{ui_source}";
            MetricsManagerBase.track_ui_interaction("SweepstakesEntries", "Displayed", "Screen", null, source);
        }
        on_sweepstakes_dialog_opened_event?.Invoke();
    }, 0, end_of_frame: true);

    public void close_claim_entries_dialog()
    {
        if (m_dialog_claim_entries.live() is { } dialog)
            DialogManager.Instance.close(dialog.SceneObject);
        m_dialog_claim_entries = null;
    }

    public void on_open_help_dialog_listener(int index, SceneObject? button)
    {
        DialogManager.Instance.open_from_id(m_sweepstakes_help_dialog);
        MetricsManagerBase.track_ui_interaction("SweepstakesHowItWorks", "Displayed", "Screen", null, "SweepstakesEntries");
    }

    public void show_submit_name_dialog()
    {
        DialogManager.Instance.open_from_id(m_submit_name_dialog);
        MetricsManagerBase.track_ui_interaction("Sweepstakes", "Displayed", "Screen", null, "SweepstakesEntries");
    }

    /// <summary>The entries dialog's claim button.</summary>
    public void on_receive_entries_click_listener(int index, SceneObject? button)
    {
        // Entries in UnitTestResponseData let the click through without a connection.
        if (!NetworkStateManager.IsConnected && SweepstakesManager.Instance.UnitTestResponseData.Count == 0)
        {
            StatusMessage.show_message(INTERNET_REQUIRED, INTERNET_REQUIRED_SECONDS);
            return;
        }
        // Waiting results take precedence over a new claim: they are opened and the entries dialog
        // is closed.
        if (ActiveResults is [_, ..])
        {
            on_open_results_dialog_listener(0, null);
            close_claim_entries_dialog();
            return;
        }
        if (State is SweepstakesState.CalculatingResults or SweepstakesState.EntriesPending)
            return;
        // Pressing the button counts as having seen the first prompt. try_show_ftue tests the same
        // mark and so queues no prompts afterwards.
        if (m_ftue_prompt00 is { } first && !TutorialManager.Instance.get_has_been_shown(first))
        {
            TutorialManager.Instance.set_has_been_shown(first, true);
            on_sweepstakes_tutorial_skipped_event?.Invoke();
        }
        // The button claims for the daily drawing alone; the weekly gains its entries through the
        // automatic rule in update_auto_entries.
        if (get_ui_data_by_type(SweepstakesUIType.daily) is not { HasUnclaimedEntries: true, Sweepstake: { } daily })
            return;
        // The name is settled before the video is offered, so no video is watched for a claim that
        // would then stop here.
        if (AccountsManager.Instance.BMDisplayName == "")
        {
            show_submit_name_dialog();
            return;
        }
        // The video is not offered again once the doubling is earned, which matters when the claim
        // after it failed.
        if (!m_video_double_entry_suceeded && daily.is_entry_claim_video_multiplier_available("") && IsVideoAvailable)
        {
            show_video_double_entry_dialog();
            return;
        }
        // The request type only goes to the metrics; the first argument decides the doubling, so a
        // retry after a watched video is still doubled.
        claim_entries(m_video_double_entry_suceeded, EntriesRequestType.NoVideo);
    }

    public void show_video_double_entry_dialog() => m_video_double_entry_dialog = DialogManager.Instance.open_from_id(m_multiply_entries_video_dialog);

    public void on_watch_double_entry_video_listener(int index, SceneObject? button)
    {
        if (!NetworkStateManager.IsConnected)
        {
            StatusMessage.show_message(INTERNET_REQUIRED, INTERNET_REQUIRED_SECONDS);
            return;
        }
        // Any stops at the first feature that shows the video, so at most one is started. If none
        // does, the not-ready dialog opens.
        if (!GameFeature.Each.Any(feature => feature.shows_rewarded_video(IncentVideoPlacement.SweepstakesDoubleEntry,
                IncentiveRewardType.SweepstakesDoubleEntry, on_watch_double_entry_video_success, on_watch_double_entry_video_failed)))
        {
            on_watch_double_entry_video_failed();
        }
        MetricsManagerBase.track_ui_interaction("SweepstakesEntries", "VideoRequested", "Screen", "SweepstakesVideoBtn", null);
        if (button.live() is { } sender)
            DialogManager.Instance.close(sender);
    }

    public void on_miss_out_double_entry_video_listner(int index, SceneObject? button)
    {
        close_video_double_entry_dialog();
        claim_entries(false, EntriesRequestType.VideoDeclined);
    }

    void close_video_double_entry_dialog()
    {
        if (m_video_double_entry_dialog.live() is { } dialog)
            DialogManager.Instance.close(dialog);
        m_video_double_entry_dialog = null;
    }

    public void on_watch_double_entry_video_success()
    {
        // Set before the claim, so that the doubling outlasts a failed request or a wait for the
        // date.
        m_video_double_entry_suceeded = true;
        close_video_double_entry_dialog();
        if (NetworkTime.IsLoginDateSet)
            claim_entries(true, EntriesRequestType.VideoSuccess);
        else
            ClaimOnDate.on();
    }

    void claim_doubled_on_date(DateTime date)
    {
        // Switched off first, so that later date queries do not send another claim.
        ClaimOnDate.off();
        claim_entries(true, EntriesRequestType.VideoSuccess);
    }

    public void on_watch_double_entry_video_failed() => DialogManager.Instance.open_from_id(m_video_not_ready_dialog);

    public void claim_entries(bool double_entries, EntriesRequestType video_state)
    {
        // A second call before the answer does nothing, so a double click sends one request. The
        // same goes for a missing daily drawing or no available general entry.
        if (m_waiting_for_claim_response || get_ui_data_by_type(SweepstakesUIType.daily)?.Sweepstake is not { } daily
            || daily.get_first_available_entry_by_type(SWEEPSTAKES_ENTRY_TYPE_GENERAL) is not { IsValidObject: true } entry)
        {
            return;
        }
        // Set before the request goes out; set after it, an answer given within the call would be
        // overwritten and the flag would stay on.
        m_waiting_for_claim_response = true;
        update_state();
        MetricsManagerBase.track_ui_interaction("SweepstakesEntries", "Pressed", "Screen", $"{video_state}", null);
        SweepstakesManager.Instance.claim_entry(entry.EntryGUID!, double_entries);
    }

    void on_claim_entry_complete_listener(List<ClaimResult> claim_results, Dictionary<string, List<EntryInfo>> remaining_entries, ErrorCode error_code)
    {
        // Cleared on success and error alike, since claim_entries refuses every claim while it is
        // set.
        m_waiting_for_claim_response = false;
        if (error_code != ErrorCode.None)
        {
            close_video_double_entry_dialog();
            Values.m_entries_not_ready.set_value(true);
            DialogManager.Instance.open_from_id(m_not_ready_dialog);
            update_state();
            return;
        }
        // The doubling is spent only here, past the error branch, so a failed claim keeps it.
        m_video_double_entry_suceeded = false;
        if (claim_results.Count > 0)
            Sound.Instance.live()?.play_sfx(Sound.SoundFX.SweepstakesTicketEarned);
        if (ActiveSweepstakes is not [_, ..] active)
            return;
        // -1 stands for no daily award; the value goes on to the metrics and to update_all.
        int daily = -1;
        List<Sweepstake> maxed = [];
        foreach (ClaimResult result in claim_results)
        {
            // A result for a drawing that is no longer active is skipped.
            if (active.FirstOrDefault(each => each.SweepstakeGUID == result.SweepstakeGUID) is not { } sweepstake)
                continue;
            if (ClaimEntriesDialog is not null)
            {
                if (sweepstake.Type == $"{SweepstakesUIType.daily}")
                {
                    daily = result.EntriesAwarded;
                    play_daily_fly_off(result.EntriesAwarded);
                }
                else if (sweepstake.Type == $"{SweepstakesUIType.weekly}")
                {
                    // The weekly count is written in the same delayed call as its tickets, so the
                    // number changes when they fly. The delay equals the time after which
                    // update_auto_entries empties the bar.
                    int awarded = result.EntriesAwarded;
                    this.wait_to_call(() =>
                    {
                        m_weekly_current_entry_count.set_value(sweepstake.CurrentEntryCount);
                        play_weekly_fly_off(awarded);
                    }, WEEKLY_FLY_OFF_DELAY);
                }
            }
            // Gathered here and announced after update_all, so listeners find refreshed values.
            // The Contains test announces a drawing once even if two results name it.
            if (sweepstake.CurrentEntryCount >= sweepstake.MaxEntries && !maxed.Contains(sweepstake))
                maxed.Add(sweepstake);
            on_sweepstakes_entry_claimed_event?.Invoke(sweepstake);
        }
        MetricsManagerBase.track_item_action("SweepstakesEntries", "Sweepstakes", daily.ToString(CultureInfo.InvariantCulture), "EntriesClaimed");
        update_all(daily);
        foreach (Sweepstake sweepstake in maxed)
            on_sweepstakes_entries_maxed_event?.Invoke(sweepstake);
        if (!HasUnclaimedEntries)
        {
            // At the maximum nothing more can be claimed, so cycling stops before toggle_hud
            // decides about the banner.
            if (State == SweepstakesState.HasMaxEntries)
                HUDCycleEnabled = false;
            toggle_hud();
        }
        on_sweepstakes_entries_updated_event?.Invoke();
    }

    public void play_daily_fly_off(int count)
    {
        if (ClaimEntriesDialog is not { } dialog)
            return;
        // The dialog returns how long its tickets fly, which sets the length of the glow: a flight
        // of 2 seconds glows for 3.
        float seconds = dialog.play_daily_fly_offs(count);
        glow(m_daily_glow_visible, seconds);
    }

    public void play_weekly_fly_off(int count)
    {
        if (ClaimEntriesDialog is not { } dialog)
            return;
        float seconds = dialog.play_weekly_fly_offs(count);
        glow(m_weekly_glow_visible, seconds);
    }

    void glow(NamedValueBool? value, float seconds)
    {
        value.set_value(true);
        this.wait_to_call(() => value.set_value(false), seconds + GLOW_AFTER_FLY_OFF);
    }

    /// <summary>The weekly's bar of automatic entries, which fills from the daily's claims and empties when it pays.</summary>
    public void update_auto_entries(int daily_entries_awarded)
    {
        _ = Values;
        Sweepstake? daily = get_sweepstake_by_type(SweepstakesUIType.daily), weekly = get_sweepstake_by_type(SweepstakesUIType.weekly);
        if (daily is null || weekly is null)
        {
            m_weekly_auto_entry_awarded.set_value(0);
            m_weekly_auto_entry_progress.set_value(0);
            m_weekly_auto_entry_requirement.set_value(0);
            m_weekly_auto_entry_fill_progress.set_value(0);
            return;
        }
        // The progress as the bar shows it, read before anything below overwrites it.
        int progress = m_weekly_auto_entry_progress.get_value();
        AutoEntryInfo rule = daily.AutoEntries.FirstOrDefault(each => each.SweepstakeGUID == weekly.SweepstakeGUID);
        if (!rule.IsValidObject)
            return;
        m_weekly_auto_entry_awarded.set_value(rule.NumEntriesAwarded);
        int required = rule.RequiredEntryCount;
        // While the bar is animating, only the award and the requirement are updated; the delayed
        // calls own the progress and the fill.
        if (!m_entries_are_animating)
        {
            // A bar already shown full starts again from 0. With 5 required and 3 shown, an award
            // of 1 gives 4 and just updates the bar, 2 gives 5 and fills it, and 4 gives 7 and
            // refills it afterwards.
            int total = daily_entries_awarded + (progress < required ? progress : 0);
            // The cast keeps the fraction, since 2 / 5 in integers would be 0; a requirement of 0
            // must not be divided by.
            float fill = required == 0 ? 0 : (float)rule.CurrentEntryProgress / required;
            if (total < required)
            {
                // The rule's own progress is shown, not the total, which serves only to tell
                // whether the bar was filled.
                m_weekly_auto_entry_progress.set_value(rule.CurrentEntryProgress);
                m_weekly_auto_entry_fill_progress.set_value(fill);
            }
            else
            {
                m_entries_are_animating = true;
                m_weekly_auto_entry_progress.set_value(required);
                m_weekly_auto_entry_fill_progress.set_value(1f);
                this.wait_to_call(() =>
                {
                    m_weekly_auto_entry_progress.set_value(0);
                    m_weekly_auto_entry_fill_progress.set_value(0f);
                }, AUTO_ENTRY_EMPTIES, end_of_frame: true);
                // Only a surplus refills the bar, using the progress and fill captured now; an
                // exact fill leaves it empty.
                if (total > required)
                {
                    this.wait_to_call(() =>
                    {
                        m_weekly_auto_entry_progress.set_value(rule.CurrentEntryProgress);
                        m_weekly_auto_entry_fill_progress.set_value(fill);
                    }, AUTO_ENTRY_REFILLS, end_of_frame: true);
                }
                // Released at the refill time even when there is no refill, so the bar can follow
                // the next award.
                this.wait_to_call(() => m_entries_are_animating = false, AUTO_ENTRY_REFILLS);
            }
        }
        m_weekly_auto_entry_requirement.set_value(required);
    }
}
