/*
 * Turns collected seasonal prizes into reward games that open one after another. A prize enqueues
 * its theme's content, and a single routine tries once a second to open the head of the queue,
 * which happens when ReadyForPlay holds. While a game is open the screen is locked and the machine
 * paused; the dialog's destruction undoes both, and the next game also waits until the last one's
 * rewards have dropped. The queue is saved as theme numbers and restored once the download system
 * is ready.
 */
namespace CoinShover;

// The reward games that collected seasonal prizes earn: queued, and shown one at a time when the main screen is calm.
public sealed partial class SeasonalContentManager
{
    const string QUEUE_KEY = "SeasonalContent.CurrentGameThemeTypes", MINI_GAME_PAUSE_CALLER = "SeasonalContentShowRewardGame";

    private readonly Queue<SeasonalContentBase> m_seasonal_content_queue = new();
    private SeasonalContentBase? m_minigame_seasonal_content;
    private SceneObject? m_minigame_dialog;
    /// <summary>
    /// m_minigame_rewards_spawn_done starts true so that the first game need not wait for drops
    /// that no game has made.
    /// </summary>
    private bool m_show_game_routine_running, m_minigame_rewards_spawn_done = true, m_queue_restored;
    private string m_saved_queue = "";

    public bool IsRewardMiniGameActive => m_minigame_seasonal_content.is_live();

    public bool IsRewardMiniGameVisible => m_minigame_dialog.live()?.ActiveInHierarchy ?? false;

    public bool IsWaitingtoShowRewardGame => m_seasonal_content_queue.Count > 0 && !IsRewardMiniGameActive;

    /// <summary>
    /// The time scale test keeps a game from opening while time is stopped or nearly so. A missing
    /// tutorial manager counts as no tutorial.
    /// </summary>
    public bool ReadyForPlay =>
        Menus.CurrentScreen == ScreenType.Main && !IsRewardMiniGameActive && m_seasonal_content_queue.Count > 0
        && m_minigame_rewards_spawn_done && !DialogManager.IsAnyDialogOpen && !Menus.IsScreenLocked && !Menus.ShouldUpdateScreen
        && Time.Scale > 1e-4f && TutorialManager.Instance.live()?.CurrentTutorial is null;

    /// <summary>A collected prize queues its theme's game; one of an unknown theme queues nothing.</summary>
    private void on_seasonal_prize_collected_listener(ItemCollectable item)
    {
        if (MachineProxy.IsAutodropOn)
            return;
        if (theme_of_group(item.GroupId) is var theme && theme == AssetBundleType.Invalid)
            return;
        if (get_seasonal_content(theme) is { } content)
            m_seasonal_content_queue.Enqueue(content);
        show_reward_game();
    }

    public void show_reward_game()
    {
        // One routine serves the whole queue, so prizes collected while it runs are picked up by
        // its loop; a second routine would try to open games alongside it.
        if (!m_show_game_routine_running)
            start_routine(show_reward_game_routine());
    }

    private System.Collections.IEnumerator show_reward_game_routine()
    {
        m_show_game_routine_running = true;
        var second = new WaitForSeconds(1f);
        // A game that cannot open yet stays queued and is tried again a second later. The loop
        // ends when the queue is empty, which may be while the last game is still open.
        while (m_seasonal_content_queue.Count > 0)
        {
            show_next_reward_game();
            yield return second;
        }
        m_show_game_routine_running = false;
    }

    private void show_next_reward_game()
    {
        if (!ReadyForPlay)
            return;

        // Taken out before the check, so content that was destroyed while queued is dropped and
        // does not block those behind it.
        var content = m_seasonal_content_queue.Dequeue();
        if (!content.is_live())
            return;

        cover_the_banner(true);
        Menus.IsScreenLocked = true;
        PopupManager.Instance.disable_popups();
        m_minigame_seasonal_content = content;
        m_minigame_dialog = content.open_reward_minigame();
        // Stays false after the dialog closes, until the drops are reported done, and so holds
        // back the next game.
        m_minigame_rewards_spawn_done = false;
        if (m_minigame_dialog?.get_component<DialogBase>() is not { } dialog)
        {
            Log.error("SeasonalContentManager: the reward game did not open");
            close_reward_game_cover();
            // No game means no drops to wait for; left false, this would keep ReadyForPlay false
            // and stall the queue.
            m_minigame_rewards_spawn_done = true;
            return;
        }

        dialog.on_destroy_event += on_minigame_dialog_destroyed;
        // Paused after the handler is attached, since that handler is what resumes the machine,
        // under the same caller name.
        MachineProxy.CurrentMachine?.pause(true, false, MINI_GAME_PAUSE_CALLER);
    }

    private void on_minigame_dialog_destroyed(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_minigame_dialog_destroyed;
        close_reward_game_cover();
        MachineProxy.CurrentMachine?.pause(false, false, MINI_GAME_PAUSE_CALLER);
    }

    private static void cover_the_banner(bool covered)
    {
        foreach (var feature in GameFeature.Each)
            feature.screen_covered(MINI_GAME_BANNER_REASON, covered, forced: !covered);
    }

    private const string MINI_GAME_BANNER_REASON = "ShowSeasonalMiniGame";

    /// <summary>
    /// Undoes what show_next_reward_game set up, for a closed game and for one that failed to open.
    /// Clearing the content makes IsRewardMiniGameActive false, without which no further game could
    /// start.
    /// </summary>
    private void close_reward_game_cover()
    {
        cover_the_banner(false);
        Menus.IsScreenLocked = false;
        PopupManager.Instance.enable_popups(false);
        m_minigame_seasonal_content = null;
        m_minigame_dialog = null;
    }

    private void on_minigame_rewards_spawned_listener() => m_minigame_rewards_spawn_done = true;

    /// <summary>The back key while a game is open: the shop's dialogs close, nothing else.</summary>
    public void on_hardware_back_button_pressed()
    {
        // The currency dialog is tried first, so when both are open one press closes it and leaves
        // the shop for the next.
        if (NotEnoughCurrencyDialogManager.Instance.live() is { IsDialogOpen: true } short_of)
            short_of.close(false);
        else if (DialogShop.IsVisible)
            DialogShop.close_shop(0, null);
    }

    /// <summary>The open game's theme first, then the queue's, joined by bars; the open game keeps its board.</summary>
    private void save_mini_game_queue()
    {
        List<int> themes = [];
        if (m_minigame_seasonal_content.live() is { } open)
        {
            themes.Add((int)open.ThemeType);
            open.save_game_state();
        }
        // Turns the queue once through itself: live contents go back in the same order and
        // destroyed ones fall out. The count is taken at the start, so those put back are not
        // visited twice.
        for (var i = m_seasonal_content_queue.Count; i > 0; i--)
        {
            var queued = m_seasonal_content_queue.Dequeue();
            if (!queued.is_live())
                continue;
            themes.Add((int)queued.ThemeType);
            m_seasonal_content_queue.Enqueue(queued);
        }
        // Before the restore, an empty queue means not yet read rather than nothing owed, so the
        // loaded text is written back instead of being wiped.
        if (!m_queue_restored && themes.Count == 0)
        {
            SaveSystemHelper.set_string(QUEUE_KEY, m_saved_queue);
            return;
        }
        // An open game of theme 5 with two games of theme 7 queued is saved as "5|7|7"; nothing
        // open or queued after the restore saves an empty text.
        SaveSystemHelper.set_string(QUEUE_KEY, string.Join('|', themes));
    }

    /// <summary>Read now; the contents come back once the downloads know what is on disk.</summary>
    private void load_mini_game_queue()
    {
        m_saved_queue = SaveSystemHelper.get_string(QUEUE_KEY, "") ?? "";
        if (DownloadManager.Instance.live() is { IsSystemReady: true })
            restore_mini_game_queue();
        else
            start_routine(restore_when_downloads_are_ready());
    }

    private System.Collections.IEnumerator restore_when_downloads_are_ready()
    {
        yield return new WaitUntil(() => DownloadManager.Instance.live() is { IsSystemReady: true });
        restore_mini_game_queue();
    }

    private void restore_mini_game_queue()
    {
        if (m_queue_restored)
            return;

        // Set before the queue is filled, so a second call cannot enqueue the saved games twice.
        m_queue_restored = true;
        foreach (var part in m_saved_queue.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // Parts that are not numbers, -1, and themes without content are skipped: "5|x|-1|7"
            // brings back 5 and 7 if both have content.
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var theme)
                && theme != -1 && get_seasonal_content((AssetBundleType)theme) is { } content)
                m_seasonal_content_queue.Enqueue(content);
        }
        // The save puts the open game first, so the head of the queue is the one whose board is
        // loaded.
        if (m_seasonal_content_queue.Count > 0)
            m_seasonal_content_queue.Peek().load_game_state();
    }
}
