namespace CoinShover;

/// <summary>A saved flag that keeps the feature on its object shut. It starts locked.</summary>
public sealed class FeatureLock : Component
{
    [EditorField] internal GameSaveKeys.Ids m_save_key_id;

    /// <summary>An older key, which held 1 for unlocked.</summary>
    [EditorField] internal GameSaveKeys.Ids m_legacy_save_key_id_to_migrate;

    /// <summary>When not empty, this is the key, whatever the id says.</summary>
    [EditorField] internal string m_save_key = "";

    /// <summary>Raised with whether it is now locked.</summary>
    public event Action<bool>? on_feature_lock_change_event;

    public NamedValueBool IsLockedValue { get => field ??= new("IsLocked", true); private set; }
    public bool Loaded { get; private set; }

    public bool IsLocked
    {
        get => IsLockedValue.Value;
        set
        {
            if (value == IsLocked)
                return;

            IsLockedValue.Value = value;
            save();
            on_feature_lock_change_event?.Invoke(value);
        }
    }

    private string? SaveKey => m_save_key != "" ? m_save_key : GameSaveKeys.get_save_key(m_save_key_id);

    public static bool is_feature_locked(SceneObject? feature) =>
        feature.is_live() && feature.get_components<FeatureLock>().Any(feature_lock => feature_lock.IsLocked);

    public static FeatureLock? get_feature_lock(SceneObject? feature) => feature.live()?.get_component<FeatureLock>();

    /// <summary>Publishes the flag under that name from now on.</summary>
    public void set_is_locked_value(string named_value) =>
        IsLockedValue = NamedValueRegistry.Root.set_bool(named_value, IsLocked);

    public void load()
    {
        if (Loaded)
            return;

        if (SaveSystemHelper.has_key(SaveKey))
            IsLockedValue.Value = SaveSystemHelper.get_int(SaveKey, 1) == 1;
        else if (GameSaveKeys.get_save_key(m_legacy_save_key_id_to_migrate) is { } legacy && SaveSystemHelper.has_key(legacy))
            IsLockedValue.Value = SaveSystemHelper.get_int(legacy, 1) == 0;
        Loaded = true;
    }

    public void save()
    {
        if (Loaded)
            SaveSystemHelper.set_int(SaveKey, IsLocked ? 1 : 0);
    }

    protected override void on_create() => load();
}
