namespace CoinShover;

/// <summary>Names an asset by its id in <see cref="ResourceRecords"/>. Two are equal when their ids are.</summary>
public class ResourceID
{
    /// <summary>The downloadable bundle that holds the asset; Invalid for a built-in one.</summary>
    [EditorField] internal AssetBundleType m_asset_bundle_type = AssetBundleType.Invalid;
    [EditorField] internal int m_id;

    /// <summary>How many instances <see cref="ResourceManager.preload"/> keeps ready.</summary>
    [EditorField] internal int m_preload_count;

    /// <summary>The name of a built-in fallback.</summary>
    [EditorField] internal string m_backup_recovery_path = "";
    [EditorField] internal string m_backup_recovery_extension = "";

    public ResourceID() { }

    public ResourceID(ResourceID other) => copy(other);

    public AssetBundleType AssetBundleType => m_asset_bundle_type;
    public int ID => m_id;
    public int PreloadCount => m_preload_count;
    public bool IsValid => m_id > 0;
    public string BackupRecoveryPath => m_backup_recovery_path;
    public string BackupRecoveryExtension => m_backup_recovery_extension;

    public static bool operator ==(ResourceID? a, ResourceID? b) => Equals(a, b);

    public static bool operator !=(ResourceID? a, ResourceID? b) => !Equals(a, b);

    /// <summary>Takes over everything from the other id.</summary>
    public void copy(ResourceID other)
    {
        m_asset_bundle_type = other.m_asset_bundle_type;
        m_id = other.m_id;
        m_preload_count = other.m_preload_count;
        m_backup_recovery_path = other.m_backup_recovery_path;
        m_backup_recovery_extension = other.m_backup_recovery_extension;
    }

    public override bool Equals(object? other) => other is ResourceID id && id.m_id == m_id;

    public override int GetHashCode() => m_id;

    public override string ToString() => $"{m_backup_recovery_path} #{m_id}".TrimStart();
}
