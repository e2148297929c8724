/*
 * Signs the player in to Play Games through PlayGamesClient and keeps their profile and friends.
 * initialize must come first, as it activates the client with the access that the game needs; it
 * then loads the profile of a player who is already authenticated or tries a silent login. Answers
 * to a login arrive in on_login_answered, which loads the profile, retries visibly or reports
 * failure. A saved flag remembers whether the next launch may sign in by itself, and friends are
 * fetched only when load_friends is called.
 */
namespace CoinShover;

/// <summary>The player's Play Games identity: signing in and out, their profile and friends. It does nothing on iOS.</summary>
public sealed class BMGooglePlayGamesManager : Asset
{
    public const string GAMES_MANAGER_NAME = "BMGooglePlayGamesManager";
    public const string EMS_IDENTIFIER = "GPG";
    public const string AUTO_SIGN_IN_AVAILABLE_SAVE_KEY = "BMGooglePlayGamesManager.AutoSignInAvailable";
    public const double SECONDS_BETWEEN_DATA_REQUESTS = 10;

    /// <summary>Stands for a player who has no picture.</summary>
    [EditorField] internal Texture? m_default_user_picture;

    readonly List<BMGooglePlayGamesFriend> m_friends = [];
    /// <summary>
    /// Set by load_data and compared in refresh_if_stale, to limit how often a resume reloads the
    /// profile.
    /// </summary>
    DateTime m_last_data_request;

    public static event Action? on_initialize_complete_event;
    public static event Action? on_login_attempt_event;
    public static event Action? on_login_complete_event;
    public static event Action? on_login_failed_event;
    public static event Action? on_logout_complete_event;
    public static event Action<BMGooglePlayGamesFriend>? on_friend_loaded_event;
    public static event Action? on_friends_loaded_event;
    public static event Action<BMGooglePlayGamesFriend>? on_current_user_updated_event;

    public static BMGooglePlayGamesManager Instance => RequiredAsset.load<BMGooglePlayGamesManager>(GAMES_MANAGER_NAME);

    public bool IsInitialized { get; private set; }
    public bool IsOAuthAuthenticated { get; private set; }
    public bool IsLoggedIn => !Platforms.IsiOS && CurrentUser is not null && PlayGamesClient.IsAuthenticated;
    public bool EnableLocalRequestForUpload { get; set; }
    public BMGooglePlayGamesFriend? CurrentUser { get; private set; }
    public IReadOnlyList<BMGooglePlayGamesFriend> Friends => m_friends;
    public List<string> FriendIds => [.. m_friends.Select(friend => friend.Id)];
    public bool FriendsLoaded { get; private set; }
    public Texture? DefaultUserImage => m_default_user_picture;

    /// <summary>The backend is given an ID token in place of a one-time code.</summary>
    internal bool UsesIdToken => IsOAuthAuthenticated && AppIDs.get_string_id(ValidAppIDs.GooglePlayGamesWebClientID) is [_, ..];

    static bool IsAutoSignInAvailable
    {
        // A missing key reads as 1, so a fresh install may try to sign in automatically.
        get => Preferences.get_int(AUTO_SIGN_IN_AVAILABLE_SAVE_KEY, 1) == 1;
        set => Preferences.set_int(AUTO_SIGN_IN_AVAILABLE_SAVE_KEY, value ? 1 : 0);
    }

    public void initialize(bool automatic_signin, bool enable_cloud_save, bool enable_logging, bool oauth_authentication)
    {
        if (IsInitialized || Platforms.IsiOS)
            return;
        // Placed after the guard, so that repeated calls do not subscribe twice.
        SessionManager.OnApplicationResumeEvent += _ => refresh_if_stale();
        // Must be set before activate, because UsesIdToken reads it. Cloud save takes precedence:
        // with both cloud save and OAuth on, SavedGames is requested.
        IsOAuthAuthenticated = oauth_authentication;
        PlayGamesClient.activate(
            enable_cloud_save ? PlayGamesClient.Access.SavedGames
            : UsesIdToken ? PlayGamesClient.Access.IdTokenWithEmail
            : PlayGamesClient.Access.ServerAuthCode,
            enable_logging);
        IsInitialized = true;

        // A player who is already authenticated gets their data loaded without any login events.
        if (PlayGamesClient.IsAuthenticated)
            load_data();
        else if (automatic_signin && IsAutoSignInAvailable)
            login(silent: true);
        on_initialize_complete_event?.Invoke();
    }

    /// <summary>A silent attempt that fails is followed by one that may show the sign-in screen.</summary>
    public void login(bool silent)
    {
        if (Platforms.IsiOS)
            return;
        on_login_attempt_event?.Invoke();
        // On a phone without the client the answer is an immediate false. A silent login then runs
        // through here twice, raising two attempt events and one failure event.
        PlayGamesClient.authenticate(silent, success => on_login_answered(success, silent));
    }

    public void logout()
    {
        if (!IsLoggedIn)
            return;
        CurrentUser = null;
        m_friends.Clear();
        PlayGamesClient.sign_out();
        // Keeps the next launch from signing the player straight back in; a later successful login
        // turns it on again.
        IsAutoSignInAvailable = false;
        UserIDs.set_user_id(UserIDType.GooglePlayGames, "");
        on_logout_complete_event?.Invoke();
    }

    /// <summary>The signed-in player counts as their own friend.</summary>
    public BMGooglePlayGamesFriend? get_friend(string? user_id) =>
        string.IsNullOrEmpty(user_id) ? null
        : user_id == CurrentUser?.Id ? CurrentUser
        : m_friends.Find(friend => friend.Id == user_id);

    public List<BMGooglePlayGamesFriend> get_friends_sorted_by_name() => [.. m_friends.OrderBy(friend => friend.UserName)];

    public void load_data()
    {
        m_last_data_request = BMDateTime.Now;
        load_current_user();
    }

    public void load_current_user()
    {
        CurrentUser = new BMGooglePlayGamesFriend(PlayGamesClient.LocalUser, PlayGamesClient.UserDisplayName);
        UserIDs.set_user_id(UserIDType.GooglePlayGames, CurrentUser.Id);
        on_current_user_updated_event?.Invoke(CurrentUser);
    }

    public void load_friends() => PlayGamesClient.load_friends(profiles =>
    {
        // Null means that the request failed: the known friends stay and no event is raised.
        if (profiles is null)
            return;
        foreach (UserProfile profile in profiles)
        {
            // A known friend is updated in place, so references held elsewhere stay valid and the
            // list gets no duplicates. Entries are only added or refreshed here; logout empties
            // the list.
            BMGooglePlayGamesFriend? friend = m_friends.Find(known => known.Id == profile.Id);
            if (friend is null)
                m_friends.Add(friend = new BMGooglePlayGamesFriend(profile));
            else
                friend.load(profile);
            on_friend_loaded_event?.Invoke(friend);
        }
        on_friends_loaded_event?.Invoke();
        // An empty answer does not count as loaded, but it does not undo an earlier load either.
        FriendsLoaded |= profiles.Length > 0;
    });

    void on_login_answered(bool success, bool silent)
    {
        if (success && PlayGamesClient.IsAuthenticated)
        {
            // Comes before the event, so that listeners find CurrentUser filled in.
            load_data();
            on_login_complete_event?.Invoke();
            IsAutoSignInAvailable = true;
            PlatformAnalytics.track_social_connect(EMS_IDENTIFIER, "GooglePlayGames");
            return;
        }

        // Cleared even when a visible attempt follows, and set again if that one succeeds. If both
        // fail, the next launch makes no attempt by itself.
        IsAutoSignInAvailable = false;
        if (silent)
            login(silent: false);
        else
            on_login_failed_event?.Invoke();
    }

    void refresh_if_stale()
    {
        // Coming back 4 seconds after the last load does nothing; after 12 seconds the profile is
        // read again.
        if (PlayGamesClient.IsAuthenticated
            && (BMDateTime.Now - m_last_data_request).TotalSeconds >= SECONDS_BETWEEN_DATA_REQUESTS)
            load_data();
    }
}
