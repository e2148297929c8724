namespace CoinShover;

/// <summary>The stack of open dialogs, and the only way that one is shown or removed. This file opens them.</summary>
public sealed partial class DialogManager : ComponentSingleton<DialogManager>, ICallbackRegistry, ICallbackProvider
{
    /// <summary>How far each dialog stands from the one below it; a lower z is nearer.</summary>
    public const float DIALOG_Z_SEPARATION = -50f;

    /// <summary>Bottom first. A dialog that was destroyed without being closed stays here, and is passed over.</summary>
    readonly List<DialogBase> m_dialog_list = [];
    readonly CallbackRegistry m_callbacks = new();

    /// <summary>Raised with the dialog's name, also when it was open already.</summary>
    public static event Action<string>? on_dialog_opened_event;

    /// <summary>Raised when a dialog has hidden, and once more for each that <see cref="close_all_dialogs"/> closes.</summary>
    public static event Action? on_dialog_closed_event;

    /// <summary>False where there is no manager.</summary>
    public static bool IsAnyDialogOpen => Instance?.NumDialogs > 0;

    /// <summary>Includes those that are closing.</summary>
    public int NumDialogs => m_dialog_list.Count;

    /// <summary>The name of the lowest dialog that can be seen.</summary>
    public string? VisibleDialog => LiveDialogs.FirstOrDefault(dialog => dialog.SceneObject.ActiveInHierarchy)?.Name;

    IEnumerable<DialogBase> LiveDialogs => m_dialog_list.Where(dialog => dialog.is_live());

    public void init() => register_callbacks(false);

    public void register_callbacks(bool for_validation)
    {
        register_callback("OpenDialog", (_, sender) => open_sender(sender));
        register_callback("CloseDialog", (_, sender) => close_parent_dialog(sender));
        register_callback("CloseAllDialogs", (_, _) => close_all_dialogs());
    }

    public void register_callback(string name, CallbackRegistryDelegate? callback) =>
        m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    /// <param name="index">0 is the bottom.</param>
    public DialogBase get_dialog(int index) => m_dialog_list[index];

    public DialogBase? get_dialog(string? name) => LiveDialogs.FirstOrDefault(dialog => dialog.Name == name);

    public bool is_dialog_open(string? name) => get_dialog(name) != null;

    public bool is_top_dialog(string? name) => m_dialog_list is [.., var top] && top.Name == name;

    public SceneObject? open_from_id(ResourceID? id, Dictionary<DialogParamType, object?>? parameters = null)
    {
        if (id is not { IsValid: true })
            return null;
        ResourceLoader loader = unless_spent(ResourceLoader.get_loader_from_id(id))
            ?? ResourceLoader.create_new_loader(id.BackupRecoveryPath, SceneObject, new ResourceID(id));
        return open_from_loader(loader, parameters);
    }

    /// <summary>Templates of the same name count as the same dialog.</summary>
    public SceneObject? open_from_template(SceneObject? template, Dictionary<DialogParamType, object?>? parameters = null)
    {
        if (!template.is_live())
            return null;
        ResourceLoader loader = unless_spent(ResourceLoader.get_loader_from_name(template.Name))
            ?? ResourceLoader.create_new_loader(template.Name, SceneObject);
        loader.Template = template;
        return open_from_loader(loader, parameters);
    }

    public SceneObject? open_from_loader(ResourceLoader? loader, Dictionary<DialogParamType, object?>? parameters = null)
    {
        if (!loader.is_live())
            return null;
        // A dialog that is asked for while it shrinks away finishes closing first.
        if (is_closing(loader))
            loader.CachedResource?.get_component<DialogTransition>()?.stop_scale_animation();

        // Loading would activate a dialog that is open already but covered.
        if (loader.CachedResource?.get_component<DialogBase>() is { } stacked && m_dialog_list.Contains(stacked))
            return announce(stacked, parameters);

        // Unloaded by a machine switch, the dialog would never be closed, and would keep its place on the stack.
        loader.m_unload_on_machine_switch = false;
        if (loader.load() is not { } instance)
            return null;
        if (instance.get_component<DialogBase>() is not { } dialog)
        {
            Log.error($"{instance.Name} cannot be opened: it has no DialogBase.");
            loader.unload();
            return null;
        }

        prepare(dialog);
        enable_dialog(dialog);
        return announce(dialog, parameters);
    }

    public void apply_parameters(SceneObject? dialog_object, Dictionary<DialogParamType, object?>? parameters)
    {
        if (parameters != null)
            dialog_object.live()?.get_component<DialogBase>()?.send(part => part.on_parameters(parameters));
    }

    protected override void on_create() => Instance = this;

    static bool is_closing(ResourceLoader loader) => loader.CachedResource?.get_component<DialogBase>() is { IsClosing: true };

    /// <summary>A loader that goes with its closing or closed dialog would take a new one with it.</summary>
    static ResourceLoader? unless_spent(ResourceLoader? loader) =>
        loader is { DestroyLoaderOnUnload: true } && (loader.CachedResource == null || is_closing(loader)) ? null : loader;

    void open_sender(SceneObject? sender)
    {
        if (sender.live()?.get_component<ResourceLoader>() is { } loader)
            open_from_loader(loader);
        else
            open_from_template(sender);
    }

    /// <summary>A dialog is created as it is first opened, also one that was built ahead asleep.</summary>
    static void prepare(DialogBase dialog)
    {
        dialog.cache_callback_list();
        if (dialog.IsCreated)
            return;
        dialog.IsCreated = true;
        dialog.send(part => part.on_create());
        dialog.cache_callback_list();
    }

    SceneObject announce(DialogBase dialog, Dictionary<DialogParamType, object?>? parameters)
    {
        on_dialog_opened_event?.Invoke(dialog.Name);
        Menus.DisableHUDSparkles = true;
        apply_parameters(dialog.SceneObject, parameters);
        return dialog.SceneObject;
    }

    void enable_dialog(DialogBase dialog)
    {
        DialogBase? tail = find_tail_dialog();
        float z = (tail?.Transform.LocalPosition.Z ?? 0) + DIALOG_Z_SEPARATION + dialog.DepthAdjustment;
        dialog.Transform.LocalPosition = dialog.Transform.LocalPosition with { Z = z };

        tail?.send(part => part.on_covering());
        dialog.send(part => part.on_enable());
        m_dialog_list.Add(dialog);
        dialog.on_hidden_event += on_dialog_hidden_listener;
        dialog.send(part => part.on_showing());
    }

    /// <summary>The topmost dialog that is staying.</summary>
    DialogBase? find_tail_dialog() => LiveDialogs.LastOrDefault(dialog => !dialog.IsClosing);
}
