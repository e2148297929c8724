/*
 * Looks for its named text each frame until the registry has it, then keeps it in a link until the
 * object is destroyed. The root registry is used unless another has been handed over. A click
 * reads the text at that moment, so a later change of the value is followed, and it goes no
 * further without a connection.
 */
namespace CoinShover;

/// <summary>A button that opens the web address in a named text.</summary>
public sealed class ValueOnClickURLBinding : OnClickBase, INamedValueConsumer
{
    [EditorField] internal string m_named_value = "";

    readonly ValueLink m_link = new(on_changed: () => { });
    NamedValueRegistry? m_value_registry;

    public string NamedValue => m_named_value;

    public IEnumerable<string> NamedValues => [m_named_value];

    public bool cache_value_registry() => (m_value_registry ??= NamedValueRegistry.Root) != null;

    public void override_value_registry(NamedValueRegistry? registry) => m_value_registry = registry ?? m_value_registry;

    public void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.error("Invalid m_named_value!");
    }

    public void on_click()
    {
        if (!StatusMessage.require_connection())
            return;
        SessionManager.s_start_new_session_on_next_resume = true;
        open_web_page(ValueText.of(m_link.Value));
    }

    /// <summary>The text may come from the backend: nothing but a web page is opened.</summary>
    internal static void open_web_page(string? text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Application.open_url(address.AbsoluteUri);
    }

    protected override void on_create() => on_frame();

    protected override void on_frame()
    {
        // The text may be registered after this button is created, so the search repeats until the
        // link holds a value. A number under that name is not held.
        if (m_link.Value == null && cache_value_registry()
            && m_value_registry!.get_named_value(m_named_value) is NamedValueString value)
            m_link.hold(value);
    }

    protected override void on_destroy() => m_link.release();
}
