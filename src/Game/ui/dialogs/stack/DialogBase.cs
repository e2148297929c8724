namespace CoinShover;

/// <summary>Marks the root of a dialog, and completes each change at once unless a companion has said that it will.</summary>
public sealed class DialogBase : DialogComponent
{
    /// <summary>What the stack's queries and events know the dialog by.</summary>
    [EditorField] internal string m_name = "";
    [EditorField] internal bool m_is_unique;

    /// <summary>Backing out of the dialogs above this one stops here.</summary>
    [EditorField] internal bool m_is_back_stop;

    /// <summary>Stays open through the back key and through screen changes.</summary>
    [EditorField] internal bool m_is_tutorial;

    /// <summary>Where the additional content goes; the dialog itself when unset.</summary>
    [EditorField] internal Transform? m_additional_templates_parent;
    [EditorField] internal SceneObject[] m_additional_templates = [];
    [EditorField] internal ResourceID[] m_on_create_resource_ids = [];

    /// <summary>Added to the z at which the stack places the dialog.</summary>
    [EditorField] internal float m_depth_adjustment;

    /// <summary>Raised when any dialog has finished showing.</summary>
    public static event Action<DialogBase>? on_dialog_displayed_event;

    public event Action<DialogBase>? on_hidden_event;

    public event Action<DialogBase>? on_destroy_event;

    public new string Name => m_name;
    public bool IsUnique => m_is_unique;
    public bool IsBackStop => m_is_back_stop;
    public bool IsTutorial => m_is_tutorial;
    public float DepthAdjustment => m_depth_adjustment;

    public bool HandlesShowingInternally { get; set; }
    public bool HandlesHidingInternally { get; set; }
    public bool HandlesCoveringInternally { get; set; }

    /// <summary>Its parts have had their creation callback, which they have once, as the dialog is first opened.</summary>
    public bool IsCreated { get; set; }

    /// <summary>From the start of a close until the dialog is shown again.</summary>
    public bool IsClosing { get; set; }

    /// <summary>Everything in the dialog that listens, this component included, in depth-first order.</summary>
    public IReadOnlyList<IDialogCallbacks> ListOfCallbacks { get; private set; } = [];

    /// <summary>The dialog that the object is part of.</summary>
    public static DialogBase? find_dialog_base(SceneObject? part) =>
        part.live()?.get_component_in_parent<DialogBase>(include_inactive: true);

    public void cache_callback_list() => ListOfCallbacks = get_components_in_children<IDialogCallbacks>();

    public void validity_checks()
    {
        if (m_name.Length == 0)
            Log.error("Name is invalid");
        if (m_additional_templates.Length > 0 && !Utility.validity_check_array(m_additional_templates, this))
            Log.error("m_additional_prefabs is invalid.");
    }

    public override void on_dialog_create() =>
        instantiate_all(m_additional_templates, m_on_create_resource_ids, m_additional_templates_parent.live() ?? Transform);

    public override void on_showing()
    {
        SceneObject.set_active(true);
        IsClosing = false;
        if (!HandlesShowingInternally)
            send(part => part.on_shown());
    }

    public override void on_shown() => on_dialog_displayed_event?.Invoke(this);

    public override void on_covering()
    {
        if (!HandlesCoveringInternally)
            send(part => part.on_covered());
    }

    public override void on_covered() => SceneObject.set_active(false);

    public override void on_uncovering()
    {
        if (!HandlesCoveringInternally)
            send(part => part.on_uncovered());
    }

    public override void on_uncovered() => SceneObject.set_active(true);

    public override void on_hiding()
    {
        if (!HandlesHidingInternally)
            send(part => part.on_hidden());
    }

    public override void on_hidden()
    {
        SceneObject.set_active(false);
        send(part => part.on_disable());
        on_hidden_event?.Invoke(this);
    }

    /// <summary>Makes one callback on every part of the dialog that still exists.</summary>
    internal void send(Action<IDialogCallbacks> callback)
    {
        foreach (IDialogCallbacks part in ListOfCallbacks.Where(part => (part as Component).is_live()))
            callback(part);
    }

    protected override void on_destroy() => on_destroy_event?.Invoke(this);
}
