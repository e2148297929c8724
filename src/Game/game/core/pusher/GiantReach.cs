namespace CoinShover;

/// <summary>
/// Carries a giant coin on with the pusher's face as the face comes to its front limit, when the giant lies just beyond the
/// face's reach. A giant coin drops onto the bed a little in front of where the face turns back, less than a plain coin's
/// width: there the face never touches it, and no coin that it shoves fits flat between the two to pass its push on, so
/// the giant lay where it fell for the whole of play, filling the middle lane, and the prizes let go later came down on it.
/// Once the face comes within a plain coin's width of the giant's back rim, it shoves it along at its own speed, as if it
/// reached that much further, so that the face at its limit leaves a coin's width behind the giant, which the coins it
/// shoves fill. A giant coin that lies further ahead is the pile's to move, and all is left while the pusher stands.
/// </summary>
public sealed class GiantReach : Component
{
    /// <summary>The radius of a plain coin.</summary>
    [EditorField] internal float m_coin_radius = 0.2f;

    Plow m_plow = null!;
    float m_last_z;

    protected override void on_create()
    {
        m_plow = get_component<Plow>()!;
        m_last_z = m_plow.CurrentZ;
    }

    protected override void on_physics_step()
    {
        float face_z = m_plow.CurrentZ, came = m_last_z - face_z;
        m_last_z = face_z;
        if (came <= 0 || m_plow.Paused || m_plow.IsParked || ItemStorage.Instance.live() is not { } storage)
            return;
        float width = 2 * m_coin_radius, speed = came / Time.FixedStep;
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (!BedRest.is_giant(item) || !item.SceneObject.ActiveSelf
                || item.get_component<Collider>() is not { } outline
                || item.get_component<RigidBody>() is not { IsKinematic: false } body)
                continue;
            float back = outline.Bounds.Max.Z;
            if (back < face_z && face_z - back < width && back > m_plow.MaxZ - width && body.Velocity.Z > -speed)
                body.add_force(new Vector3(0, 0, -speed - body.Velocity.Z) * body.Mass, ForceMode.Impulse);
        }
    }
}
