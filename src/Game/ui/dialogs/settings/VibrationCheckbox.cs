/*
 * Puts vibration behind the base class's toggle; a change is set in Utility first and then saved.
 */
namespace CoinShover;

/// <summary>Switches vibration off.</summary>
public sealed class VibrationCheckbox : SettingCheckbox
{
    protected override bool IsOn
    {
        get => Utility.VibrationEnabled;
        set
        {
            Utility.VibrationEnabled = value;
            SaveSystemHelper.save_bool(GameSaveKeys.get_save_key(GameSaveKeys.Ids.VibrationEnabled)!, value);
        }
    }
}
