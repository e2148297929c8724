/*
 * Picks one entry of a list for each incoming number and moves m_transform to its position. The
 * list is sorted at creation in a direction that suits the check, so the first entry that passes
 * is also the nearest. If none passes, nothing moves.
 */
namespace CoinShover;

/// <summary>Moves an object to the listed place whose index is the nearest to a number among those that pass a check.</summary>
public sealed class ValueMultiPositionBinding : ValueFloatBinding
{
    /// <summary>How an entry's index must stand to the number.</summary>
    public enum ReferenceCheckType
    {
        EqualToReference, LessThanReference, LessThanEqualReference, GreaterThanReference, GreaterThanEqualReference,
    }

    public enum PositionType { Local, Global }

    public sealed class PositionChangeData
    {
        public float Index;
        public PositionType PositionType;
        public Vector3 Position;
    }

    [EditorField] internal ReferenceCheckType m_reference_check_type;
    [EditorField] internal List<PositionChangeData> m_position_changes = [];
    [EditorField] internal Transform? m_transform;

    protected override void on_create()
    {
        // With indexes 1, 3, 5 and the number 4, LessThanReference tries 5, then 3, and stops
        // there. GreaterThanReference needs the ascending order: it tries 1, 3, 5 and stops at 5.
        bool descending = m_reference_check_type
            is ReferenceCheckType.LessThanReference or ReferenceCheckType.LessThanEqualReference;
        // Sorts the list itself, and not stably: among entries with equal indexes, which comes
        // first is not fixed.
        m_position_changes.Sort((a, b) => a.Index.CompareTo(b.Index) * (descending ? -1 : 1));
        base.on_create();
    }

    protected override void trigger_binding(SceneObject target, float number)
    {
        // Find takes the first match, so an entry added after creation must keep the sorted order.
        if (!m_transform.is_live() || m_position_changes.Find(entry => passes(entry.Index, number)) is not { } change)
            return;
        if (change.PositionType == PositionType.Global)
            m_transform.Position = change.Position;
        else
            m_transform.LocalPosition = change.Position;
    }

    bool passes(float index, float number) => m_reference_check_type switch
    {
        ReferenceCheckType.EqualToReference => Maths.approximately(index, number),
        ReferenceCheckType.LessThanReference => index < number,
        ReferenceCheckType.LessThanEqualReference => index <= number,
        ReferenceCheckType.GreaterThanReference => index > number,
        ReferenceCheckType.GreaterThanEqualReference => index >= number,
        _ => false,
    };
}
