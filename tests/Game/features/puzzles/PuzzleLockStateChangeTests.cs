/*
 * Puts a lock look on a padlock node inside a card and switches that node on and off, checking
 * that the card's renderers, picture and sparkles follow it both ways.
 */
namespace CoinShover.Tests;

/// <summary>The look that a closed board's parts take while their lock is shut.</summary>
public sealed class PuzzleLockStateChangeTests : EngineTest
{
    [Fact]
    public void a_shut_lock_darkens_its_parts_and_puts_out_their_sparkles_and_opening_it_gives_back_both_leaving_the_shared_material()
    {
        Material shared = new();
        // Both renderers start from one material, so a tint written to it directly would show in
        // the check on shared at the end.
        MeshRenderer body = new() { SharedMaterial = shared }, face = new() { SharedMaterial = shared };
        UIWidget picture = new();
        PuzzleLockStateChange look = new()
        {
            m_mesh_render = body, m_multiple_part_mesh_render = [face, null], m_widgets = [picture],
            m_unlock_shader_color = Color.White, m_lock_shader_color = Color.hex(0x2D2D2D),
        };
        var sparkles = node("Sparkles", new ParticleSystem());
        // The padlock starts inactive, so that switching it on below is the moment the lock shuts.
        var padlock = node("Padlock", look).inactive();
        node("Card", node("Body", body, sparkles), node("Face", face), node("Picture", picture), padlock).place();

        padlock.set_active(true);
        Assert.Equal((look.m_lock_shader_color, look.m_lock_shader_color, look.m_lock_shader_color, false),
            (body.Material.Color, face.Material.Color, picture.Color, sparkles.ActiveSelf));

        padlock.set_active(false);
        Assert.Equal((Color.White, Color.White, Color.White, true), (body.Material.Color, face.Material.Color, picture.Color, sparkles.ActiveSelf));
        Assert.Equal(Color.White, shared.Color);
        Assert.NotSame(body.Material, face.Material);
    }
}
