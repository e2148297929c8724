namespace CoinShover;

/// <summary>A screen that owns the recycling list on its object, and knows what goes into it.</summary>
public abstract class ScreenScrollable : Component
{
    /// <summary>Seconds.</summary>
    public const float REFRESH_RATE = 0.1f;

    protected UIScrollableBase m_scrollable_base = null!;

    public bool IsScrollableDirty => m_scrollable_base.DirtyCounter > 0;

    public virtual void refresh() => m_scrollable_base.refresh();

    public abstract ISortable[] fetch_data();

    public virtual void toggle_additional_input(bool available) => m_scrollable_base.toggle_additional_input(available);

    /// <summary>Redraws the rows; for dirty data or an empty list it fetches the items again, keeping the place.</summary>
    /// <param name="delay_callback">For an empty list only: fill it a moment later, and then call this.</param>
    public void refresh_scrollable_base(bool is_data_dirty, Action? delay_callback = null)
    {
        bool is_empty = m_scrollable_base.Data is [];
        int index = m_scrollable_base.ScrollIndex;
        void rebuild()
        {
            m_scrollable_base.rebuild(fetch_data());
            m_scrollable_base.snap_to_index(index);
        }

        if (is_empty && delay_callback != null)
            this.wait_to_call(rebuild + delay_callback, REFRESH_RATE);
        else if (is_empty || is_data_dirty)
            rebuild();
        else
            m_scrollable_base.refresh();
    }

    protected override void on_create()
    {
        m_scrollable_base = get_component<UIScrollableBase>()!;
        m_scrollable_base.setup(null);
    }
}
