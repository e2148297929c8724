namespace CoinShover;

/// <summary>Asks a tester for one text at a time. Subscribe first, then start; listeners last for one entry.</summary>
public static class SimpleTextInput
{
    static ScreenKeyboard? s_input_keyboard;
    static string s_original_text = "";
    static bool s_active;

    /// <summary>With the entered text, or the original one when the entry was given up.</summary>
    public static event Action<string>? on_input_finished_event;

    /// <summary>Does nothing during another entry, whose listeners count as part of it.</summary>
    public static void start_input(string original_value, KeyboardType keyboard_type = KeyboardType.Default)
    {
        if (s_active)
            return;
        (s_active, s_original_text) = (true, original_value);
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
        s_input_keyboard = ScreenKeyboard.open(original_value, keyboard_type);
    }

    public static void invoke_input_finished(string new_value)
    {
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
        s_input_keyboard?.close();
        s_input_keyboard = null;
        try
        {
            on_input_finished_event?.Invoke(new_value);
        }
        finally
        {
            (s_active, on_input_finished_event) = (false, null);
        }
    }

    public static void on_editor_input_finished_listener(string new_value) => invoke_input_finished(new_value);

    static void on_engine_update_listener(float delta)
    {
        if (s_input_keyboard is { Status: not KeyboardStatus.Visible } keyboard)
            invoke_input_finished(keyboard.Status == KeyboardStatus.Done ? keyboard.Text : s_original_text);
    }
}
