namespace CoinShover;

/// <summary>Drops obsolete keys, from the save and from the preferences, when its scene creates it.</summary>
public sealed class PlayerPrefDeleter : Component
{
    [EditorField] internal List<string> m_player_pref_keys_to_delete = [];

    protected override void on_create()
    {
        foreach (var key in m_player_pref_keys_to_delete.Where(key => !string.IsNullOrEmpty(key)))
            SaveSystemHelper.delete_key(key);
    }
}
