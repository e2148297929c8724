namespace CoinShover.Tests;

/// <summary>Tests of the bed before a pusher that stands with its face at one place, on a floor that grips the coins.</summary>
public abstract class StandingPusherTest : PhysicsTest
{
    /// <summary>Lays the floor and the standing pusher, with the bed's tidying on it or not.</summary>
    protected void stand_pusher(float face_z, bool tidied, float ledge_z = 0)
    {
        Physics.Gravity = new(0, -17, 0);
        floor().SharedMaterial = new PhysicsMaterial("Floor") { DynamicFriction = 1 };
        node("Core", new ItemStorage()).place();
        var pusher = node("Pusher", new Plow { m_max_z = face_z, m_min_z = face_z, Enabled = false },
            new RigidBody { IsKinematic = true, UseGravity = false },
            new BoxCollider { Center = new(0, 0.11f, 2), Size = new(2.6f, 0.22f, 4) });
        if (tidied)
        {
            pusher.with(new BedTidy { m_top = pusher.the<BoxCollider>(), m_coin_radius = RADIUS,
                m_coin_half_thickness = THICKNESS / 2, m_ledge_z = ledge_z });
        }
        pusher.at(0, 0, face_z).place();
    }
}
