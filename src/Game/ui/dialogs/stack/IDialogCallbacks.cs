namespace CoinShover;

/// <summary>
/// The life cycle of a dialog, as told to every component in it that cares. Each "-ing" callback starts a change and the
/// matching one completes it: at once, or when the <see cref="DialogTransition"/> ends.
/// </summary>
public interface IDialogCallbacks
{
    /// <summary>After <see cref="on_showing"/>, for every open that passes parameters.</summary>
    void on_parameters(Dictionary<DialogParamType, object?> param_list) { }

    /// <summary>Once for each new instance, before it joins the stack.</summary>
    void on_create() { }

    /// <summary>The stack never sends this; see <see cref="DialogBase.on_destroy_event"/>.</summary>
    void on_destroy() { }

    /// <summary>Just before the dialog joins the stack.</summary>
    void on_enable() { }

    /// <summary>Twice for each close: before and after the dialog leaves the stack.</summary>
    void on_disable() { }

    void on_showing() { }
    void on_shown() { }

    /// <summary>Another dialog opens over this one.</summary>
    void on_covering() { }
    void on_covered() { }

    /// <summary>The dialog over this one closes.</summary>
    void on_uncovering() { }
    void on_uncovered() { }

    void on_hiding() { }
    void on_hidden() { }
}
