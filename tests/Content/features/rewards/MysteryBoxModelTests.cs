using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>How the mystery box lies on the playfield.</summary>
public sealed class MysteryBoxModelTests : PhysicsTest
{
    /// <summary>
    /// Tipped onto an edge, past the balance onto its side, or onto a corner, the box rocks back onto its base, and does not
    /// rest leaning on the coins under one side. Degrees about the level x axis, then about the vertical.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(-50f, 90f)]
    [InlineData(40f, 45f)]
    public void a_tipped_box_rocks_back_onto_its_base_over_a_coin_under_one_side(float tip, float turn)
    {
        floor();
        coin(0.2f, THICKNESS / 2, 0);
        SceneObject box = MysteryBoxModel.item().at(0, 0.5f, 0).copy();
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tip * MathF.PI / 180);
        play(4);
        Assert.True(box.Transform.Up.Y > 0.95f, $"It lies with its up axis at {box.Transform.Up}.");
    }

    /// <summary>
    /// One side of the box leans on two coins lying on each other, as the pile shoves them under it, its middle short of
    /// theirs: its base weight alone leaves it propped there, and it turns back onto its base, pressing them out.
    /// </summary>
    [Fact]
    public void a_box_propped_on_two_coins_turns_back_onto_its_base()
    {
        float rest(bool righted)
        {
            restart_engine();
            floor();
            coin(0.25f, THICKNESS / 2, 0);
            coin(0.25f, 1.5f * THICKNESS, 0);
            SceneObject box = MysteryBoxModel.item().at(0, 0.35f, 0).rotated(0, 0, -20).copy();
            if (!righted)
                box.the<RigidBody>().Righting = 0;
            play(4);
            return MathF.Acos(Math.Clamp(box.Transform.Up.Y, -1, 1)) * 180 / MathF.PI;
        }

        Assert.True(rest(righted: false) > 15, "propped without turning back");
        Assert.True(rest(righted: true) < 10, "on its base");
    }

    /// <summary>
    /// The crate that is drawn fills the box that collides, edge to edge but for the raised marks on its faces, so that it
    /// neither pokes its corners into the coins and the walls nor hangs over the pile on corners that it does not show.
    /// </summary>
    [Fact]
    public void the_drawn_crate_fills_the_box_that_collides()
    {
        SceneObject box = MysteryBoxModel.item().copy();
        box.Transform.Position = Vector3.Zero;
        box.Transform.Rotation = Quaternion.Identity;
        Vector3 half = box.the<BoxCollider>().Size / 2;
        Bounds drawn = box.get_components_in_children<MeshRenderer>().Select(part => part.Bounds).Aggregate((a, b) => a.including(b));
        const float MARKS = 0.03f;
        Assert.True(Vector3.Distance(drawn.Min, -half) < MARKS && Vector3.Distance(drawn.Max, half) < MARKS,
            $"The crate is drawn from {drawn.Min} to {drawn.Max}, and collides from {-half} to {half}.");
    }
}
