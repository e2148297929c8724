/*
 * Runs the dialogs for a manual cloud save or load, from button press to result. A settings button
 * opens the choice, confirm records the answer in the named values SAVE_MODE and KEEP_DEVICE_MODE,
 * and carry_out reads them back to save, load or do nothing more. Both actions end in show_result,
 * whose retry button leads to carry_out again. Those values are the only link between the steps,
 * so they must be set before carry_out runs.
 */
namespace CoinShover;

// Saving to the cloud and loading from it by hand: the choice, its confirmation and its result.
public sealed partial class SocialGamesManager
{
    const string LOAD_HEADER = "Confirm Cloud Load";

    [EditorField] internal ResourceID m_manual_cloud_save_load_dialog_resource_id = null!;
    [EditorField] internal ResourceID m_save_load_confirmation_dialog_resource_id = null!;
    [EditorField] internal ResourceID m_cloud_success_fail_dialog_resource_id = null!;

    /// <summary>Covers the screen while a save is on its way.</summary>
    [EditorField] internal SceneObject m_blocker = null!;

    static SceneObject? s_cloud_save_load_dialog;

    public static bool IsCloudSaveLoadDialogVisible => s_cloud_save_load_dialog.is_live();

    public void register_callbacks(bool for_validation)
    {
        (string Name, Action Action)[] buttons =
        [
            ("settings_cloud_save_button", () => open_manual_dialog(save_mode: true, fresh_read: true)),
            ("settings_cloud_load_button", () => open_manual_dialog(save_mode: false, fresh_read: true)),
            ("save_to_cloud", () => confirm("Confirm Cloud Save", save_mode: true, keep_device_data: false)),
            ("load_from_cloud", on_load_from_cloud_pressed),
            ("load_from_device", () => confirm("Confirm Keep Device Data", save_mode: false, keep_device_data: true)),
            ("confirmation_yes_button", carry_out),
            ("cloud_fail_retry_button", carry_out),
        ];
        // The short names become full receiver names, such as
        // "SocialGamesManager.save_to_cloud_pressed_receiver".
        foreach ((string name, Action action) in buttons)
            DefaultCallbackRegistry.Instance.register_callback($"SocialGamesManager.{name}_pressed_receiver", (_, _) => action());
    }

    void open_manual_dialog(bool save_mode, bool fresh_read)
    {
        Values.set_bool(SAVE_MODE, save_mode);
        if (!StatusMessage.require_connection())
            return;
        if (!AccountsManager.Instance.IsLoggedIn)
        {
            StatusMessage.show_message($"Log into {AdapterID}");
            return;
        }

        // Set only once the connection and login checks have passed, so a refused opening does not
        // cancel the automatic offer that may be waiting in offer_cloud_save.
        m_has_cloud_load_ever_been_seen = true;
        refresh_save_data();
        if (fresh_read)
        {
            // The flag goes up before the request, so that an answer arriving during the call can
            // still lower it through on_read_finished.
            Values.set_bool(IS_FETCHING, true);
            CloudSaveHandler.fetch_new_cloud_data();
        }
        s_cloud_save_load_dialog = DialogManager.Instance.open_from_id(m_manual_cloud_save_load_dialog_resource_id);
    }

    void on_load_from_cloud_pressed()
    {
        if (CloudSaveHandler.HasCloudData)
            confirm(LOAD_HEADER, save_mode: false, keep_device_data: false);
        else
            StatusMessage.show_message(Values.get_bool(IS_FETCHING) ? "Still Fetching Data..." : "No Cloud Data Available");
    }

    void confirm(string header, bool save_mode, bool keep_device_data)
    {
        Values.set_bool(SAVE_MODE, save_mode);
        Values.set_bool(KEEP_DEVICE_MODE, keep_device_data);
        // Keeping the device's data replaces nothing, and loading replaces the device's game.
        // Saving counts as replacing only when a cloud save has been read: with HasCloudData
        // false, save mode gives false.
        Values.set_bool(OVERWRITES, !keep_device_data && (!save_mode || CloudSaveHandler.HasCloudData));
        Values.set_string(CONFIRMATION_HEADER, header);
        DialogManager.Instance.open_from_id(m_save_load_confirmation_dialog_resource_id);
    }

    void carry_out()
    {
        DialogManager.Instance.close(s_cloud_save_load_dialog.live());
        // Keeping the device's data needs no work beyond closing the dialog, so that answer falls
        // through both branches.
        if (Values.get_bool(SAVE_MODE))
            save_to_cloud();
        else if (!Values.get_bool(KEEP_DEVICE_MODE))
            load_from_cloud();
    }

    internal void save_to_cloud()
    {
        // The active blocker doubles as the sign that a save is under way, and a second press is
        // ignored.
        if (m_blocker.ActiveSelf)
            return;
        byte[]? bytes = Main.Instance.save_game(force_write: true);
        set_blocked(true);
        // Subscribed before the post, so that a result raised during the call is not missed.
        foreach (Subscription posting in Posting)
            posting.on();
        // Forcing skips the checks that hold back automatic posts, but empty bytes, a cloud save
        // from a newer version or a missing session token still refuse it. A refused post raises
        // no event, so the failure has to be finished here.
        if (!CloudSaveHandler.post(bytes, force: true))
            finish_posting(succeeded: false);
    }

    /// <summary>What ends a save to the cloud, whichever way it goes.</summary>
    Subscription[] Posting => field ??=
    [
        subscription(() => BMCloudSaveManager.OnSaveStatePostSuccessEvent += on_posted,
            () => BMCloudSaveManager.OnSaveStatePostSuccessEvent -= on_posted),
        subscription(() => BMCloudSaveManager.OnSaveStatePostFailedEvent += on_post_failed,
            () => BMCloudSaveManager.OnSaveStatePostFailedEvent -= on_post_failed),
    ];

    void on_posted() => finish_posting(succeeded: true);

    void on_post_failed(BMServerCall.ErrorCode code) => finish_posting(succeeded: false);

    void finish_posting(bool succeeded)
    {
        // Automatic posts raise the same events, so staying subscribed would open a result dialog
        // for each of them.
        foreach (Subscription posting in Posting)
            posting.off();
        set_blocked(false);
        show_result(succeeded, save_mode: true);
    }

    /// <summary>The running game still holds the old state, so after a load it must never save again.</summary>
    internal void load_from_cloud()
    {
        if (!Main.Instance.EnableSaving)
            return;
        // Saving is off before the load starts, so that nothing reacting to the load's events can
        // write the old state over the new one. It comes back only if the load fails.
        Main.Instance.EnableSaving = false;
        bool loaded = CloudSaveHandler.load();
        Main.Instance.EnableSaving = !loaded;
        show_result(loaded, save_mode: false);
    }

    void set_blocked(bool blocked)
    {
        m_blocker.set_active(blocked);
        MachineProxy.CurrentMachine.live()?.pause(blocked, clear_prior_pauses: false, nameof(SocialGamesManager));
    }

    void show_result(bool succeeded, bool save_mode)
    {
        // Set before the dialog opens. carry_out reads the two modes on a retry, so they must name
        // the action that has just ended, even if it was not started through confirm.
        Values.set_bool(ACTION_SUCCEEDED, succeeded);
        Values.set_bool(SAVE_MODE, save_mode);
        Values.set_bool(KEEP_DEVICE_MODE, false);
        SceneObject? result = DialogManager.Instance.open_from_id(m_cloud_success_fail_dialog_resource_id);
        // Without a dialog there is no destroy event to wait for, so the closing step runs at
        // once.
        if (DialogBase.find_dialog_base(result) is { } dialog)
            dialog.on_destroy_event += _ => on_closed();
        else
            on_closed();

        void on_closed()
        {
            s_cloud_save_load_dialog = null;
            // Only a successful load quits, and only after the player has closed the result. After
            // a save or a failed load the game goes on.
            if (succeeded && !save_mode)
                Application.quit();
        }
    }
}
