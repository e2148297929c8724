/*
 * Pairs a value with the conditions under which it is wanted, and leaves to each subclass which
 * transform property receives it. TransformChangeApplier reads Applies first and then calls
 * apply_change, which does not check the conditions itself.
 */
namespace CoinShover;

/// <summary>A value for a transform, and the builds and screens that it is meant for. An empty list means all.</summary>
public abstract class TransformChangeApplierDataBase<T> where T : struct
{
    [EditorField] internal Config.DistributionType[] m_affected_distribution_types = [];
    [EditorField] internal AspectRatioClass[] m_affected_aspect_ratios = [];
    /// <summary>
    /// Replaces all three axes of a Vector3 property. Left unset it is zero, which for a scale
    /// shrinks the object to nothing.
    /// </summary>
    [EditorField] internal T m_change;

    /// <summary>
    /// Both lists must agree, while one match within a list is enough. With two distributions and
    /// no aspect ratios listed, either distribution passes on every screen.
    /// </summary>
    public bool Applies =>
        (m_affected_distribution_types is [] || m_affected_distribution_types.Any(Config.does_distribution_contain_bits))
        && (m_affected_aspect_ratios is [] || m_affected_aspect_ratios.Contains(AspectRatios.get_aspect_ratio()));

    /// <summary>
    /// A transform that is null or no longer live is skipped silently.
    /// </summary>
    public abstract void apply_change(Transform? transform);
}

public sealed class LocalPositionChangeData : TransformChangeApplierDataBase<Vector3>
{
    public override void apply_change(Transform? transform) => transform.live()?.LocalPosition = m_change;
}

public sealed class GlobalPositionChangeData : TransformChangeApplierDataBase<Vector3>
{
    public override void apply_change(Transform? transform) => transform.live()?.Position = m_change;
}

public sealed class LocalRotationChangeData : TransformChangeApplierDataBase<Vector3>
{
    public override void apply_change(Transform? transform) => transform.live()?.LocalEulerAngles = m_change;
}

public sealed class GlobalRotationChangeData : TransformChangeApplierDataBase<Vector3>
{
    public override void apply_change(Transform? transform) => transform.live()?.EulerAngles = m_change;
}

public sealed class LocalScaleChangeData : TransformChangeApplierDataBase<Vector3>
{
    public override void apply_change(Transform? transform) => transform.live()?.LocalScale = m_change;
}
