namespace CoinShover;

/// <summary>Keeps objects in one of two places, by a condition.</summary>
public sealed class ValuePositionBinding : ValueBoolBinding
{
    public enum PositionType { Local, Global }

    public sealed class PositionChangeData
    {
        public Transform Transform = null!;
        public PositionType PositionType;

        /// <summary>The old one is for no, the new one for yes.</summary>
        public Vector3 OldPosition, NewPosition;
    }

    [EditorField] internal PositionChangeData[] m_position_changes = [];

    protected override void trigger_binding(SceneObject target, bool result)
    {
        foreach (var change in m_position_changes)
        {
            var position = result ? change.NewPosition : change.OldPosition;
            if (change.PositionType == PositionType.Global)
                change.Transform.Position = position;
            else
                change.Transform.LocalPosition = position;
        }
    }
}
