namespace CoinShover;

/// <summary>
/// Shows the queued prompts one at a time, each once its owner has asked for it and the player is free. Their displays are made
/// beneath this object, where their buttons find its "ButtonClicked".
/// </summary>
public sealed partial class TutorialManager
    : ComponentSingleton<TutorialManager>, ICallbackRegistry, ICallbackProvider, INamedValueProvider
{
    /// <summary>Seconds of game time between two looks at the queue.</summary>
    public const float SHOW_NEXT_TUTORIAL_DELAY = 0.1f;

    private readonly CallbackRegistry m_callbacks = new();
    private readonly Queue<TutorialPrompt> m_tutorial_prompts = [];
    private readonly WaitForSeconds m_yield_wait = new(SHOW_NEXT_TUTORIAL_DELAY);
    private NamedValueBool? m_skip_tutorials_enabled;
    private bool m_routine_running;

    public static event Action? on_tutorial_manager_initialized_event;

    /// <summary>While false, as it is until <see cref="init"/>, prompts are ignored.</summary>
    public static bool TutorialsEnabled { get; set; }

    /// <summary>Holds prompts back while the game plays by itself.</summary>
    public static bool IgnorePlayerRedirects { get; set; }

    /// <summary>The prompt taken from the queue: waiting for its moment, or on screen.</summary>
    public TutorialPrompt? CurrentTutorial { get; private set; }

    public int NumPendingTutorials => m_tutorial_prompts.Count;

    /// <summary>While on, dismissing one prompt dismisses all that are queued.</summary>
    public bool IsSkipTutorialsEnabled => m_skip_tutorials_enabled.get_value();

    /// <summary>A win's moment over the machine is not cut into: the level that won experience brings waits for its stars to land.</summary>
    private bool IsPlayerReadyForTutorial =>
        !IgnorePlayerRedirects && (CurrentTutorial is not { MainScreenNoDialogsOnly: true } || IsMainScreenFree)
            && !GameFeature.any_holds_back(Hold.Tutorial) && FlyoffManager.Instance?.IsMomentInFlight != true;

    private static bool IsMainScreenFree =>
        Menus.CurrentScreen == ScreenType.Main && !DialogManager.IsAnyDialogOpen && !Menus.IsScreenLocked;

    public void init()
    {
        register_callbacks(false);
        register_named_values();
        m_tutorial_sequences = get_components_in_children<TutorialSequence>();
        TutorialsEnabled = true;
        on_tutorial_manager_initialized_event?.Invoke();
    }

    public void register_callbacks(bool for_validation)
    {
        register_callback("ButtonClicked", button_clicked);
        DefaultCallbackRegistry.Instance.register_callback("TutorialManager.TutorialDismissed", button_clicked);
        DefaultCallbackRegistry.Instance.register_callback("TutorialManager.ToggleSkipTutorials", toggle_skip_tutorials);
    }

    public void register_named_values() =>
        m_skip_tutorials_enabled = NamedValueRegistry.Root.set_bool("TutorialManager.SkipTutorialsDisabled", false);

    public void register_callback(string name, CallbackRegistryDelegate? callback) =>
        m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    /// <summary>Queues a prompt, unless it has had its one showing. It then waits for <see cref="show_tutorial"/>.</summary>
    public void add_tutorial(TutorialPrompt? prompt, Action? on_dismiss = null)
    {
        if (!TutorialsEnabled || prompt is null)
            return;

        prompt.on_dismiss_callback = on_dismiss;
        if (is_due(prompt))
            m_tutorial_prompts.Enqueue(prompt);
    }

    /// <summary>Asks for a queued prompt. If it is next and the player is free, it is on screen when this returns.</summary>
    public void show_tutorial(TutorialPrompt? prompt)
    {
        if (!TutorialsEnabled || prompt is null)
            return;

        prompt.ShowIfReady = true;
        if (!m_routine_running)
            start_routine(process_tutorial_prompts());
    }

    /// <summary>Queues a prompt and asks for it.</summary>
    public void add_and_show_tutorial(TutorialPrompt? prompt, Action? on_dismiss = null)
    {
        add_tutorial(prompt, on_dismiss);
        show_tutorial(prompt);
    }

    /// <summary>A prompt that is already waiting for its moment stays, and is shown later.</summary>
    public void dismiss_all_tutorials(bool set_all_as_shown)
    {
        while (m_tutorial_prompts.TryDequeue(out var prompt))
        {
            if (set_all_as_shown)
                set_has_been_shown(prompt, true);
        }

        if (IsTutorialShowing)
            dismiss_current_tutorial(ignore_dismiss_delay: false);
    }

    /// <summary>The player's own dismissal.</summary>
    public void handle_dismiss_tutorial()
    {
        if (IsSkipTutorialsEnabled)
            dismiss_all_tutorials(set_all_as_shown: true);
        else
            dismiss_current_tutorial(ignore_dismiss_delay: false);
    }

    public void button_clicked(int index, SceneObject? sender) => handle_dismiss_tutorial();

    public void hardware_back_button_up() => handle_dismiss_tutorial();

    public void toggle_skip_tutorials(int index, SceneObject? sender) =>
        m_skip_tutorials_enabled.set_value(!IsSkipTutorialsEnabled);

    protected override void on_create() => Instance = this;

    protected override void on_destroyed() => m_routine_running = false;

    private bool is_due(TutorialPrompt prompt) => prompt.IsShownMultipleTimes || !get_has_been_shown(prompt);

    private IEnumerator process_tutorial_prompts()
    {
        m_routine_running = true;
        while (m_tutorial_prompts.Count > 0)
        {
            CurrentTutorial ??= m_tutorial_prompts.Dequeue();
            while (CurrentTutorial is { ResourceId.IsValid: true } waiting && !(waiting.ShowIfReady && IsPlayerReadyForTutorial))
                yield return m_yield_wait;

            if (!IsTutorialShowing)
            {
                if (CurrentTutorial is not { ResourceId.IsValid: true } prompt || !is_due(prompt))
                {
                    CurrentTutorial = null;
                    continue;
                }

                load_and_display_tutorial_resource(prompt);
            }

            yield return m_yield_wait;
        }

        m_routine_running = false;
    }
}
