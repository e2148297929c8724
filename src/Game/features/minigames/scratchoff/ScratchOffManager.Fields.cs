namespace CoinShover;

/// <summary>The places of a card's fields, which they may trade from card to card.</summary>
public sealed partial class ScratchOffManager
{
    /// <summary>One slot of the card: the mesh that a field shows there, or its place and the clip that collects it.</summary>
    public readonly record struct FieldPositionData(Mesh? DisplayObjectMesh, Vector3 FieldPosition, AnimationClip? ObjectCollectionAnimation)
    {
        public FieldPositionData(Mesh? mesh) : this(mesh, Vector3.Zero, null) { }

        public FieldPositionData(Vector3 position, AnimationClip? collection) : this(null, position, collection) { }
    }

    /// <summary>The fields trade places from card to card.</summary>
    [EditorField] internal bool m_randomize_game_field_locations;

    /// <summary>A clip calls <see cref="randomize_fields_receiver"/> in place of each card start.</summary>
    [EditorField] internal bool m_activate_randomize_via_animation;

    private FieldPositionData[] m_game_field_potential_locations = [];

    /// <summary>
    /// The shuffle draws from a stream of its own, seeded from the game's generator without taking a step of it, so that
    /// dealing a card moves no other draw of the run.
    /// </summary>
    const string FIELD_SHUFFLE_STREAM = "ScratchOff.FieldShuffle";

    /// <summary>Deals the slots out to the fields afresh.</summary>
    public void randomize_fields_receiver()
    {
        if (!RandomHelper.has_stream(FIELD_SHUFFLE_STREAM))
            RandomHelper.set_random_seed(FIELD_SHUFFLE_STREAM, (int)(Rng.State.X ^ Rng.State.W));
        m_game_field_potential_locations.shuffle(FIELD_SHUFFLE_STREAM);
        for (var i = 0; i < m_game_fields.Length && i < m_game_field_potential_locations.Length; i++)
        {
            var (field, slot) = (m_game_fields[i], m_game_field_potential_locations[i]);
            if (field.ShowsMesh)
            {
                field.DisplayObjectMesh = slot.DisplayObjectMesh;
            }
            else
            {
                field.Transform.LocalPosition = slot.FieldPosition;
                field.ScoreCollectionAnimation = slot.ObjectCollectionAnimation;
            }
        }
    }
}
