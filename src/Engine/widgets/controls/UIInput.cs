namespace CoinShover.Engine;

/// <summary>A text field. It takes the keyboard while it is selected, and shows a placeholder while it is empty.</summary>
public sealed class UIInput : Component
{
    /// <summary>Returns the character to add at an index of the text, or 0 to refuse it.</summary>
    public delegate char Validator(string text, int index, char added);

    const float BLINK_SECONDS = 1;

    static int s_is_input_active_counter;
    static UIInput? s_current;

    float m_blink;

    /// <summary>Whether the player is typing into any field.</summary>
    public static bool IsInputActive => s_is_input_active_counter > 0;

    /// <summary>The field whose callbacks are running.</summary>
    public static UIInput? Current => s_current;

    [field: EditorField]
    public UILabel Label { get; set; } = null!;

    /// <summary>A child of the label that blinks after the text.</summary>
    [field: EditorField]
    public UIWidget? Caret { get; set; }

    [field: EditorField]
    public string Placeholder { get; set; } = "";
    [field: EditorField]
    public Color TextColor { get; set; } = Color.Black;
    [field: EditorField]
    public Color PlaceholderColor { get; set; } = Color.Gray;

    /// <summary>Whether Enter starts a new line instead of submitting.</summary>
    [field: EditorField]
    public bool Multiline { get; set; }

    /// <summary>0 for no limit.</summary>
    [field: EditorField]
    public int CharacterLimit { get; set; }

    [field: EditorField]
    public Validator? OnValidate { get; set; }
    [field: EditorField]
    public List<EventDelegate> OnChange { get; set; } = [];
    [field: EditorField]
    public List<EventDelegate> OnSubmit { get; set; } = [];

    public bool IsSelected { get; private set; }

    [field: EditorField]
    public string Value
    {
        get;
        set
        {
            if (field == (value ??= ""))
                return;
            field = value;
            m_blink = 0;
            OnChange.run_as(this, ref s_current);
        }
    } = "";

    public void on_select(bool is_selected)
    {
        is_selected &= Enabled;
        if (IsSelected == is_selected)
            return;
        (IsSelected, m_blink) = (is_selected, 0);
        s_is_input_active_counter += is_selected ? 1 : -1;
    }

    public void on_click() => on_select(true);

    /// <summary>Adds characters as if they were typed.</summary>
    public void insert(string typed)
    {
        var text = Value;
        foreach (var character in typed.Where(character => !char.IsControl(character) || (Multiline && character == '\n')))
        {
            var accepted = OnValidate?.Invoke(text, text.Length, character) ?? character;
            if (accepted != 0 && (CharacterLimit <= 0 || text.Length < CharacterLimit))
                text += accepted;
        }
        Value = text;
    }

    protected override void on_disable() => on_select(false);

    protected override void on_frame()
    {
        if (!IsSelected)
            return;
        m_blink = (m_blink + Time.UnscaledDelta) % BLINK_SECONDS;
        var is_pasting = Input.key_pressed(Key.V) && (Input.key_held(Key.LeftControl) || Input.key_held(Key.RightControl));
        insert(is_pasting ? Input.Clipboard.Text : Input.TypedText);
        if (Input.key_pressed(Key.Backspace) && Value.Length > 0)
            Value = Value[..^(Value.Length > 1 && char.IsLowSurrogate(Value[^1]) ? 2 : 1)];
        if (!Input.key_pressed(Key.Enter))
            return;
        if (Multiline)
        {
            insert("\n");
            return;
        }
        UICamera.SelectedObject = null;
        OnSubmit.run_as(this, ref s_current);
    }

    protected override void on_late_frame()
    {
        var shows_placeholder = Value.Length == 0 && !IsSelected;
        (Label.ReadsMarkup, Label.Wraps) = (false, Multiline);
        (Label.Text, Label.Color) = shows_placeholder ? (Placeholder, PlaceholderColor) : (Value, TextColor);
        if (Caret is null)
            return;
        Caret.Enabled = IsSelected && m_blink < BLINK_SECONDS * 0.6f;
        Caret.Height = Label.Layout.FontSize;
        Caret.Transform.move_to(Label.TextBox.at(Vector2.UnitY) + Label.Layout.End * new Vector2(1, -1));
    }
}
