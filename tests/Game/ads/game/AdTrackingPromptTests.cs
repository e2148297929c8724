/*
 * Plays the tracking prompt through one or more runs of the game, with the player's presses and
 * the system's answer made by the test. The manager's static events are written to m_seen as text,
 * so a whole flow is compared as one list of strings. Each launch makes a new manager, yet the
 * waits go on from run to run, so their state lives outside the instance and is measured against
 * the test clock. The Permissions double takes the place of the phone's plugin and must be
 * registered before a prompt is shown.
 */
namespace CoinShover.Tests;

/// <summary>The tracking prompt on an iPhone, whose permission a double of the phone's plugin answers.</summary>
public sealed class AdTrackingPromptTests : ConfigTest
{
    readonly Permissions m_phone = new();
    readonly List<string> m_seen = [];

    public AdTrackingPromptTests()
    {
        Plugins.register("com.brightmoor.BMDevicePermissions", m_phone);
        IOSAdTrackingManager.on_show_start_event += on_start;
        IOSAdTrackingManager.on_show_result_event += on_result;
        IOSAdTrackingManager.on_show_finished_event += on_finished;
    }

    public override void Dispose()
    {
        IOSAdTrackingManager.on_show_start_event -= on_start;
        IOSAdTrackingManager.on_show_result_event -= on_result;
        IOSAdTrackingManager.on_show_finished_event -= on_finished;
        // The platform is static and most tests here set it to iPhone, so it is put back for the
        // tests that follow.
        Application.Platform = RuntimePlatform.Android;
        base.Dispose();
    }

    void on_start(IOSAdTrackingManager.Placement placement, string prompt) => m_seen.Add($"start {placement} {prompt}");
    void on_result(string prompt, string button) => m_seen.Add($"{prompt} {button}");
    void on_finished() => m_seen.Add("finished");

    /// <summary>A new run of the game on the same phone: what it saw since the last.</summary>
    string[] launch(Action? answer = null)
    {
        m_seen.Clear();
        IOSAdTrackingManager prompt = new() { m_current_device_version = new Version(14, 5) };
        prompt.initialize(new SceneObject("Dialog"));
        prompt.show_launch_placement();
        // The answer runs while the dialog is waiting, before the events are copied. Without one,
        // the launch is expected to finish by itself.
        answer?.Invoke();
        return [.. m_seen];
    }

    /// <summary>
    /// Index 0 is heard as Deny and 1 as Ok. The registry must report that it took the call, or the
    /// test fails at the press.
    /// </summary>
    static void press(string callback, int index) => Assert.True(DefaultCallbackRegistry.Instance.call(callback, index, null));

    [Fact]
    public void on_android_nothing_is_asked_and_the_flow_ends_at_once()
    {
        new IOSAdTrackingManager().show_launch_placement();
        // The finished event comes even where nothing is asked, so whatever waits for the prompt
        // can go on.
        Assert.Equal(["finished"], m_seen);
        Assert.Equal(0, m_phone.Requests);
    }

    [Fact]
    public void declining_waits_out_the_growing_cooldowns_and_a_refusal_leads_to_the_settings()
    {
        Application.Platform = RuntimePlatform.IPhone;
        Assert.Equal(["start FirstLaunch Custom", "Custom Deny", "finished"],
            launch(() => press(IOSAdTrackingManager.ON_DISPLAY_RESULT, 0)));

        TestClock.advance(TimeSpan.FromHours(3));
        Assert.Equal(["finished"], launch());

        // 3 and 1.1 hours make 4.1 since the refusal: the first wait is still on at 3 hours and
        // over by now.
        TestClock.advance(TimeSpan.FromHours(1.1));
        Assert.Equal(["start SubsequentLaunch Custom", "Custom Ok", "start SubsequentLaunch AppleNative",
            "AppleNative Deny", "finished"], launch(() =>
        {
            press(IOSAdTrackingManager.ON_DISPLAY_RESULT, 1);
            Assert.Equal(1, m_phone.Requests);
            // The double's state changes before the answer is reported, so a read of the
            // permission and the reported result agree.
            m_phone.State = DevicePermissionState.Denied;
            BMDevicePermissions.on_request_permission_result((int)DevicePermissions.AD_TRACKING, (int)DevicePermissionState.Denied);
        }));

        // The second wait is 12 hours.
        TestClock.advance(TimeSpan.FromHours(11));
        Assert.Equal(["finished"], launch());
        // 11 and 1.1 hours make 12.1, just past the wait. The launch at 11 hours, which showed
        // nothing, did not start the wait again.
        TestClock.advance(TimeSpan.FromHours(1.1));
        Assert.Equal(["start SubsequentLaunch DirectResurface", "DirectResurface Ok", "finished"],
            launch(() => press(IOSAdTrackingManager.ON_DIRECT_RESURFACE_RESULT, 1)));
        // After a system refusal, Ok opens the phone's settings instead of leading to another
        // AppleNative prompt.
        Assert.Equal(1, m_phone.SettingsOpened);
    }

    [Fact]
    public void a_permission_turned_off_in_the_settings_teaches_the_way_back_and_a_granted_one_asks_nothing()
    {
        Application.Platform = RuntimePlatform.IPhone;
        m_phone.State = DevicePermissionState.Denied;
        Assert.Equal(["start FirstLaunch PhoneSettingResurface", "PhoneSettingResurface Ok", "finished"], launch(() =>
        {
            // Two dialogs are answered, the offer and then its instructions, but the flow reports
            // a single PhoneSettingResurface result.
            press(IOSAdTrackingManager.ON_RESURFACE_RESULT, 1);
            press(IOSAdTrackingManager.ON_RESURFACE_INSTRUCTIONS_RESULT, 1);
        }));

        m_phone.State = DevicePermissionState.Authorized;
        // Two days are longer than both waits in the test above, so the silence comes from the
        // granted permission and not from a cooldown.
        TestClock.advance(TimeSpan.FromDays(2));
        Assert.Equal(["finished"], launch());
        Assert.Equal((int)DevicePermissionState.Authorized, Preferences.get_int(IOSAdTrackingManager.SAVE_KEY_LAST_PERMISSION_STATE));
    }

    [Fact]
    public void a_loading_scene_made_again_in_the_same_run_hears_the_system_answer_once()
    {
        Application.Platform = RuntimePlatform.IPhone;
        IOSAdTrackingManager prompt = new() { m_current_device_version = new Version(17, 5) };
        prompt.initialize(new SceneObject("Dialog"));
        // The second initialize on the same manager must not add a second listener for the
        // system's answer, or "AppleNative Allow" and "finished" would appear twice.
        prompt.initialize(new SceneObject("Dialog again"));
        prompt.show_launch_placement();
        press(IOSAdTrackingManager.ON_DISPLAY_RESULT, 1);
        BMDevicePermissions.on_request_permission_result((int)DevicePermissions.AD_TRACKING, (int)DevicePermissionState.Authorized);
        Assert.Equal(["start FirstLaunch Custom", "Custom Ok", "start FirstLaunch AppleNative", "AppleNative Allow", "finished"], m_seen);
    }

    /// <summary>
    /// Answers with State whichever permission is asked about. A request is only counted and never
    /// answered here, so a test delivers the result itself through on_request_permission_result.
    /// </summary>
    sealed class Permissions
    {
        public DevicePermissionState State = DevicePermissionState.NotDetermined;
        public int Requests, SettingsOpened;

        public void set_request_callback(PluginProxy _) { }
        public int get_permission_state(int _) => (int)State;
        public void request_permission(int _) => Requests++;
        public void open_device_settings(int _) => SettingsOpened++;
    }
}
