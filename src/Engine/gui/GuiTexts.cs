namespace CoinShover.Engine;

/// <summary>The GUI asks for the same texts in every frame; each is laid out and painted once, and kept while in use.</summary>
static class GuiTexts
{
    static readonly Recent<TextRequest, TextLayout> s_layouts = new(request => new TextLayout(request));
    static readonly Recent<(TextLayout Layout, Color Ink), TextPicture> s_pictures = new(key => new(key.Layout, key.Ink));

    public static TextLayout layout(TextRequest request) => s_layouts.get(request);

    public static TextPicture picture(TextLayout layout, Color ink) => s_pictures.get((layout, ink));

    public static void begin_frame()
    {
        s_layouts.forget_unused();
        s_pictures.forget_unused();
    }

    sealed class Recent<TKey, TValue>(Func<TKey, TValue> make) where TKey : notnull
    {
        Dictionary<TKey, TValue> m_used = [], m_used_before = [];

        public TValue get(TKey key) =>
            m_used.TryGetValue(key, out var value) ? value : m_used[key] = m_used_before.GetValueOrDefault(key) ?? make(key);

        public void forget_unused()
        {
            (m_used, m_used_before) = (m_used_before, m_used);
            m_used.Clear();
        }
    }
}
