namespace CoinShover.Engine;

/// <summary>Places its object's children, and gives a widget on the same object the size that they take.</summary>
public abstract class UILayout : Component
{
    bool m_is_due = true;

    /// <summary>Kept from one layout to the next, so that a continuous layout allocates nothing.</summary>
    readonly List<Transform> m_children = [];

    /// <summary>The point of the whole block that lies at the object's position.</summary>
    [field: EditorField]
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Whether inactive children leave no gap.</summary>
    [field: EditorField]
    public bool HideInactive { get; set; } = true;

    [field: EditorField]
    public bool SortByName { get; set; }

    /// <summary>Lays out in every frame, so that it follows children that come, go or change size.</summary>
    [field: EditorField]
    public bool Continuous { get; set; }

    [field: EditorField]
    public List<EventDelegate> OnReposition { get; set; } = [];

    /// <summary>Setting it asks for a new layout before the next picture.</summary>
    public bool RepositionNow
    {
        set => m_is_due |= value;
    }

    /// <summary>The children that are laid out, in their order. Anchored ones place themselves.</summary>
    public List<Transform> get_child_list()
    {
        List<Transform> children = [];
        collect_children(children);
        return children;
    }

    /// <summary>Fills the list with the children that are laid out, in their order.</summary>
    protected virtual void collect_children(List<Transform> children)
    {
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.get_child(i);
            if ((!HideInactive || is_present(child)) && !child.is_anchored())
                children.Add(child);
        }
        if (SortByName)
            sort_by_name(children);
    }

    /// <summary>Lays out at once. It works on a template too.</summary>
    public void reposition()
    {
        m_is_due = false;
        collect_children(m_children);
        var size = place(m_children);
        if (SceneObject.get_component<UIWidget>() is { } widget)
            (widget.Size, widget.Pivot) = (size, Pivot);
        EventDelegate.execute(OnReposition);
    }

    internal void reposition_if_due()
    {
        if (Enabled && (m_is_due || Continuous))
            reposition();
    }

    /// <summary>Moves the children and returns the size of the block.</summary>
    protected abstract Vector2 place(List<Transform> children);

    /// <summary>A bare holder whose children are all inactive counts as inactive itself.</summary>
    static bool is_present(Transform child)
    {
        if (!child.SceneObject.ActiveSelf || child.ChildCount == 0 || child.get_component<UIRect>() != null)
            return child.SceneObject.ActiveSelf;
        for (int i = 0; i < child.ChildCount; i++)
        {
            if (is_present(child.get_child(i)))
                return true;
        }
        return false;
    }

    /// <summary>Insertion, which keeps siblings of one name in their order and, unlike the list's sort, allocates nothing.</summary>
    static void sort_by_name(List<Transform> children)
    {
        for (int i = 1; i < children.Count; i++)
        {
            Transform moving = children[i];
            int j = i;
            for (; j > 0 && string.CompareOrdinal(children[j - 1].SceneObject.Name, moving.SceneObject.Name) > 0; j--)
                children[j] = children[j - 1];
            children[j] = moving;
        }
    }
}
