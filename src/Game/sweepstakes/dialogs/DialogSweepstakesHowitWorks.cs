/*
 * Shows one rule page at a time by publishing the page's index as a named value. Creation
 * registers that value and the click callback that changes it; showing the dialog holds popups
 * back until it hides.
 */
namespace CoinShover;

/// <summary>The help dialog, which shows one of its rule pages at a time.</summary>
public sealed class DialogSweepstakesHowitWorks : DialogComponent, INamedValueProvider, ICallbackProvider
{
    NamedValueInt? m_rules_mode;

    public static bool IsDisplayed { get; private set; }

    protected override void on_create()
    {
        register_named_values();
        register_callbacks(false);
    }

    public void register_named_values() => m_rules_mode = NamedValueRegistry.Root.set_int("Sweepstakes.HowItWorks.RulesMode", 0);

    public void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback("Sweepstakes.HowItWorks.OnShowRulesClick", (index, _) => m_rules_mode.set_value(index));

    public override void on_shown()
    {
        // Goes back to page 0, since the value still holds the page clicked last time.
        m_rules_mode.set_value(0);
        IsDisplayed = true;
        PopupManager.Instance.disable_popups();
    }

    public override void on_hidden()
    {
        IsDisplayed = false;
        PopupManager.Instance.enable_popups(force_enable: false);
    }
}
