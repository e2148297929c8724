namespace CoinShover.Engine;

/// <summary>Places its object's children, and gives a widget on the same object the size that they take.</summary>
public abstract class UILayout : Component
{
    bool m_is_due = true;

    /// <summary>The point of the whole block that lies at the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Whether inactive children leave no gap.</summary>
    public bool HideInactive { get; set; } = true;

    public bool SortByName { get; set; }

    /// <summary>Lays out in every frame, so that it follows children that come, go or change size.</summary>
    public bool Continuous { get; set; }

    public List<EventDelegate> OnReposition { get; set; } = [];

    /// <summary>Setting it asks for a new layout before the next picture.</summary>
    public bool repositionNow
    {
        set => m_is_due |= value;
    }

    /// <summary>The children that are laid out, in their order. Anchored ones place themselves.</summary>
    public virtual List<Transform> get_child_list()
    {
        var children = Transform.Children.Where(child => (!HideInactive || is_present(child)) && !child.is_anchored());
        return [.. SortByName ? children.OrderBy(child => child.SceneObject.Name, StringComparer.Ordinal) : children];
    }

    /// <summary>Lays out at once. It works on a template too.</summary>
    public void reposition()
    {
        m_is_due = false;
        var size = place(get_child_list());
        if (SceneObject.get_component<UIWidget>() is { } widget)
            (widget.Size, widget.Pivot) = (size, Pivot);
        EventDelegate.Execute(OnReposition);
    }

    internal void reposition_if_due()
    {
        if (Enabled && (m_is_due || Continuous))
            reposition();
    }

    /// <summary>Moves the children and returns the size of the block.</summary>
    protected abstract Vector2 place(List<Transform> children);

    /// <summary>A bare holder whose children are all inactive counts as inactive itself.</summary>
    static bool is_present(Transform child) => child.SceneObject.ActiveSelf
        && (child.ChildCount == 0 || child.get_component<UIRect>() != null || child.Children.Any(is_present));
}
