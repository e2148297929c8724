namespace CoinShover;

/// <summary>One of the few rows that a recycling list moves about and fills with one item after another.</summary>
public abstract class WidgetScrollable : Component
{
    /// <summary>What is lined up with the list's centre; the row itself when unset.</summary>
    [EditorField] internal Transform? m_center;

    /// <summary>Tells this row's named values from those of the other rows.</summary>
    [EditorField] internal string m_widget_identifier = "";

    public abstract ISortable? Data { get; }

    public string Identifier { get => m_widget_identifier; set => m_widget_identifier = value; }

    public Transform Center => m_center.live() ?? Transform;

    /// <summary>Shows an item; nothing for null.</summary>
    public abstract void populate(ISortable? data);

    public abstract void refresh();
}
