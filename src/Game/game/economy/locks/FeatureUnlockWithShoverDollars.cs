/*
 * Holds the price, texts and icons of an unlock offer, and opens the FeatureLock on the same
 * object once the offer is taken. A caller asks can_purchase_feature_unlock first and calls
 * unlock_feature after charging, since neither method looks at the price or the balance.
 */
namespace CoinShover;

/// <summary>The offer to open the lock beside it early, for premium currency. The offer's dialog does the charging.</summary>
public class FeatureUnlockWithShoverDollars : Component
{
    /// <summary>The name of the remote integer that holds the price.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_cost_leanplum_id = "";
    [EditorField] internal string m_unlock_message = "";
    [EditorField] internal Texture? m_game_icon;
    [EditorField] internal Texture? m_game_icon_round;
    [EditorField] internal string m_is_locked_header_text = "";
    [EditorField] internal string m_is_locked_main_text = "";

    /// <summary>
    /// Read from the remote variables at each access, with 0 as the default, so the price can
    /// change while the object lives.
    /// </summary>
    public virtual int ShoverDollarCost => ABVariables.get_int(m_cost_leanplum_id, 0);
    public string UnlockMessage => m_unlock_message;
    public Texture? GameIcon => m_game_icon;
    public Texture? GameIconRound => m_game_icon_round;
    public string IsLockedHeaderText => m_is_locked_header_text;
    public string IsLockedMainText => m_is_locked_main_text;

    /// <summary>
    /// False both when the lock is already open and when the object has no lock.
    /// </summary>
    public bool can_purchase_feature_unlock() => get_component<FeatureLock>() is { IsLocked: true };

    /// <summary>
    /// Goes through the lock's setter, which saves the flag and raises the change event. Without a
    /// lock, or with an open one, nothing happens.
    /// </summary>
    public void unlock_feature() => get_component<FeatureLock>()?.IsLocked = false;

    public void validity_checks()
    {
        report_if(m_game_icon is null, "m_game_icon is not hooked up.");
        report_if(m_game_icon_round is null, "m_game_icon_round is not hooked up.");
        report_if(m_unlock_message == "", "m_unlock_message is empty.");
        report_if(m_is_locked_header_text == "", "m_is_locked_header_text is empty.");
        report_if(m_is_locked_main_text == "", "m_is_locked_main_text is empty.");

        static void report_if(bool is_wrong, string problem)
        {
            if (is_wrong)
                Log.error($"{nameof(FeatureUnlockWithShoverDollars)}.{nameof(validity_checks)} : {problem}");
        }
    }
}
