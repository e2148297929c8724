/*
 * Looks up a key's text, fills its placeholders and hands the result to the widget on the same
 * object. on_start subscribes to the events, builds the parameters and shows the first text. After
 * that a localisation event runs on_localize with the parameters already built, while a cache
 * event rebuilds them first. The subscriptions last until on_destroy.
 */
namespace CoinShover;

/// <summary>The parameters that can come from the localisation cache. There are none yet.</summary>
public enum LocalizationCacheType;

/// <summary>Keeps its label, text field or sprite showing a key's text in the current language.</summary>
public sealed class UILocalize : Component
{
    readonly Subscriptions m_subscriptions = new();

    static readonly Dictionary<LocalizationCacheType, string> s_cache = [];

    [EditorField] public string key = "";

    /// <summary>Parameter i is the first that is given of: a literal, a key's text, a cached text.</summary>
    [EditorField] internal string[] m_params = [], m_params_key = [];

    [EditorField] internal LocalizationCacheType[] m_params_enum = [];

    /// <summary>
    /// What on_localize formats with. It is a snapshot, so parameters changed from code show only
    /// after build_params and then on_localize.
    /// </summary>
    object?[] m_params_cached = [];
    bool m_is_started;

    public static event Action? on_localization_cache_changed_event;

    public static void invoke_localization_cache_changed_event() => on_localization_cache_changed_event?.Invoke();

    /// <summary>
    /// The longest array sets the count. With m_params ["5"] and m_params_key ["", "COINS"] there
    /// are two parameters: "5" and the text of COINS.
    /// </summary>
    public void build_params() => m_params_cached =
        [.. Enumerable.Range(0, Math.Max(m_params.Length, Math.Max(m_params_key.Length, m_params_enum.Length)))
            .Select(parameter)];

    public void on_localize()
    {
        if (string.IsNullOrEmpty(key))
            return;
        string text = Localization.get(key);
        // Without parameters, a text that ends in {0} loses its placeholder, so "Level {0}" shows
        // as "Level ". One with {0} only further forward, such as "{0} coins", is shown unchanged.
        if (m_params_cached is not [])
            set_value(string.Format(text, m_params_cached));
        else
            set_value(text.EndsWith("{0}") ? text.Replace("{0}", "") : text);
    }

    public void set_value(string? text)
    {
        // An empty text leaves the widget showing what it had.
        if (string.IsNullOrEmpty(text))
            return;
        switch (get_component<UIWidget>())
        {
            // Must stand before the plain label case, which would match too. Here the text becomes
            // the input's placeholder and the label itself is not written.
            case UILabel label when get_component_in_parent<UIInput>() is { } input && input.Label == label:
                input.Placeholder = text;
                break;
            case UILabel label:
                label.Text = text;
                break;
            case UISprite sprite:
                // For a sprite the localised text is a sprite name. A button that drives this
                // sprite gets it as well, so that its normal state names the same image.
                if (get_component_in_parent<UIButton>() is { } button && button.Target == sprite)
                    button.NormalSprite = text;
                sprite.SpriteName = text;
                sprite.size_to_image();
                break;
        }
    }

    protected override void on_start()
    {
        m_is_started = true;
        m_subscriptions.add(() => Localization.on_localize_event += on_localize,
            () => Localization.on_localize_event -= on_localize);
        if (m_params_enum.Length > 0)
            m_subscriptions.add(() => on_localization_cache_changed_event += on_localization_cache_changed_listener,
                () => on_localization_cache_changed_event -= on_localization_cache_changed_listener);
        // Called directly to build the parameters and show the first text, without waiting for an
        // event.
        on_localization_cache_changed_listener();
    }

    protected override void on_enable()
    {
        // Before on_start the parameters are not built, and the text would appear without them.
        if (m_is_started)
            on_localize();
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    /// <summary>
    /// An empty entry counts as not given and falls through to the next source; when all three have
    /// nothing the parameter is "", so the placeholder still has a value.
    /// </summary>
    string parameter(int index) =>
        m_params.ElementAtOrDefault(index) is { Length: > 0 } literal ? literal
        : m_params_key.ElementAtOrDefault(index) is { Length: > 0 } text_key ? Localization.get(text_key)
        : index < m_params_enum.Length ? s_cache.GetValueOrDefault(m_params_enum[index], "") : "";

    void on_localization_cache_changed_listener()
    {
        build_params();
        on_localize();
    }
}
