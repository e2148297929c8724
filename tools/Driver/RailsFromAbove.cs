namespace CoinShover.Driver;

/// <summary>
/// The coins and other items over a lane rail's bare top, as the physics world sees them from above: rays are cast up
/// through the rail's top, and each item's own collider that they pass through lies over it. It shares nothing with the
/// rail's nudge but the rail, so that what the nudge misses, this sees: the benches' rail figures and the journeys judge
/// the nudge by it.
/// </summary>
sealed class RailsFromAbove(BoxCollider[] rails)
{
    /// <summary>The lane rails of the machine being played, which the nudges mark.</summary>
    public static RailsFromAbove of(Machine machine) =>
        new([.. machine.SceneObject.get_components_in_children<RailNudge>().Select(nudge => nudge.get_component<BoxCollider>()!)]);

    /// <summary>
    /// How far in from the top's long edges and its front end the rays rise: a coin must reach more than this over the top.
    /// </summary>
    const float LITTLE = 0.01f;

    /// <summary>Between two rays along a line: a coin on edge across the rail is 0.08 thick.</summary>
    const float STEP = 0.02f;

    /// <summary>How far under the top a ray starts, inside the rail, so that a coin that lies on the top is met.</summary>
    const float BELOW = 0.01f;

    /// <summary>How high over the top a coin is still looked for: above the deepest pile.</summary>
    const float HIGHEST = 0.6f;

    readonly HashSet<ItemCollectable> m_over = [];

    /// <summary>The items that reach over the bare top of a rail, in front of the pusher's face at <paramref name="face_z"/>.</summary>
    public HashSet<ItemCollectable> look(float face_z)
    {
        m_over.Clear();
        foreach (BoxCollider rail in rails)
        {
            Vector3 half = rail.Size / 2;
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 line = rail.Center + new Vector3(side * (half.X - LITTLE), half.Y - BELOW, 0);
                for (float along = -half.Z + LITTLE; along <= half.Z; along += STEP)
                {
                    Vector3 start = rail.Transform.transform_point(line + new Vector3(0, 0, along));
                    if (start.Z >= face_z)
                        break;
                    look_up_from(start);
                }
            }
        }
        return m_over;
    }

    void look_up_from(Vector3 start)
    {
        Vector3 at = start;
        float left = HIGHEST + BELOW;
        // Each ray starts just inside what the last one met, which it therefore passes through.
        while (left > 0 && Physics.raycast(new Ray(at, Vector3.UnitY), out RaycastHit hit, left))
        {
            if (hit.Collider.get_component_in_parent<ItemCollectable>() is { } item)
                m_over.Add(item);
            float risen = hit.Distance + 0.001f;
            (at, left) = (at + (Vector3.UnitY * risen), left - risen);
        }
    }
}
