namespace CoinShover;

/// <summary>
/// The root of the main scene. Managers only register themselves when the scene creates them; this is the one place
/// that knows the order in which they start. It also runs the per-frame item processing and owns the full save.
/// </summary>
public sealed partial class Main : ComponentSingleton<Main>
{
    public const int APP_TARGET_FRAMERATE = 60;
    public const string PLAYER_PRIMARY_CURRENCY_VALUE = "Player.PrimaryCurrency.Value";
    public const string PLAYER_PREMIUM_CURRENCY_VALUE = "Player.PremiumCurrency.Value";
    public const string PLAYER_CURRENT_MACHINE = "Player.CurrentMachine";

    [EditorField] internal string m_app_name = "";

    /// <summary>The point that an exploding bomb throws prizes toward.</summary>
    [EditorField] internal Transform m_item_bomb_explosion_target = null!;

    private readonly WaitForEndOfFrame m_wait_for_end_of_frame = new();

    public string AppName => m_app_name;

    /// <summary>Set by the last deferred start-up step. Until then, items that leave the board wait in their queues.</summary>
    public bool IsDoneInitializing { get; set; }

    public static void quit_game() => Application.quit();

    public void validity_checks() => Utility.serialized_field_null_check(this);

    protected override void on_create()
    {
        Instance = this;
        if (Application.IsDevelopmentBuild)
        {
            DebugManager.LogLevel = LogLevel.LogVerbose;
        }
    }

    protected override void on_start() => init();

    protected override void on_frame()
    {
        if (IsDoneInitializing)
        {
            ItemHandler.Instance.process_queues();
        }

        m_save_game_timer?.update();
        Statistics.update();
    }

    private static void qa_log(string message) => QAToolkit.log(message);
}
