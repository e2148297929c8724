/*
 * Answers each rise of the regeneration limit bonus that LevelBonusManager reports by requesting a
 * centred popup. init has to run first, as it publishes the quantity and attaches the listener.
 */
namespace CoinShover;

/// <summary>Announces a level bonus that has raised the regeneration limit.</summary>
public sealed class LevelBonusManagerUI : ComponentSingleton<LevelBonusManagerUI>
{
    public const string PLUS_ONE_REGEN_POPUP = "PlusOneRegenLimit", QUANTITY = "LevelRegenPopUp.Quantity";

    public void init()
    {
        // Published once as 1; the listener requests the popup without writing it again.
        NamedValueRegistry.Root.set_int(QUANTITY, 1);
        listen(() => LevelBonusManager.on_regen_limit_bonus_increase_event += on_regen_limit_bonus_increase_listener,
            () => LevelBonusManager.on_regen_limit_bonus_increase_event -= on_regen_limit_bonus_increase_listener);
    }

    protected override void on_create() => Instance = this;

    static void on_regen_limit_bonus_increase_listener(int new_bonus, int previous_bonus) =>
        PopupManager.Instance.request_popup(
            false, PopupManager.PopupLocations.Center, PLUS_ONE_REGEN_POPUP, PopupManager.GENERIC_STYLE);
}
