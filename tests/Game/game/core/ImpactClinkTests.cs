namespace CoinShover.Tests;

/// <summary>The ring of a coin struck by another or by the pusher.</summary>
public sealed class ImpactClinkTests : ToolkitTest
{
    readonly Mixer m_mixer = Mixer.Current = new Mixer();

    public override void Dispose()
    {
        Mixer.Current = null;
        base.Dispose();
    }

    /// <summary>The pitch it rang at and the loudest sample of it, or nothing when it stayed silent.</summary>
    (float Pitch, float Peak)? strike(float speed, SceneObject struck, float patience = 0)
    {
        play(0.2f);
        m_mixer.mix(new float[AudioClip.SAMPLE_RATE]);
        AudioSource effects = Sound.Instance.EffectsSource!;
        effects.Pitch = 0f;
        SceneObject coin = Nodes.node("Coin", new Rizi(), new ImpactClink(), new SphereCollider { Radius = 0.2f }).copy();
        Component.notify(coin.get_component<ImpactClink>()!, struck.get_component<Collider>()!, PhysicsEvent.CollisionEnter, speed);
        coin.destroy();

        // The clip is made on a worker thread the first time it is wanted; a voice waits for it.
        float[] heard = new float[AudioClip.SAMPLE_RATE / 4];
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(patience);
        m_mixer.mix(heard);
        while (heard.Max(MathF.Abs) == 0 && DateTime.UtcNow < deadline)
        {
            System.Threading.Thread.Sleep(1);
            m_mixer.mix(heard);
        }
        float peak = heard.Max(MathF.Abs);
        return peak > 0 ? (effects.Pitch, peak) : null;
    }

    [Fact]
    public void a_harder_blow_rings_higher_and_louder_and_a_soft_one_or_one_on_the_floor_not_at_all()
    {
        SceneObject other = Nodes.node("Other", new Rizi(), new SphereCollider { Radius = 0.2f }).copy();
        SceneObject floor = Nodes.node("Floor", new BoxCollider { Size = Vector3.One }).copy();

        Assert.NotNull(strike(3f, other, patience: 10));
        Assert.Null(strike(0.2f, other));
        Assert.Null(strike(3f, floor));
        var rings = new[] { 0.8f, 2f, 3.5f }.Select(speed => strike(speed, other)!.Value).ToArray();

        Assert.True(rings[0].Pitch < rings[1].Pitch && rings[1].Pitch < rings[2].Pitch, string.Join(", ", rings));
        Assert.True(rings[0].Peak < rings[1].Peak && rings[1].Peak < rings[2].Peak, string.Join(", ", rings));
        // Past the hardest blow it rings no higher; its loudness varies only with the clip's own small detuning.
        var harder = strike(9f, other)!.Value;
        Assert.Equal(rings[2].Pitch, harder.Pitch);
        Assert.Equal(rings[2].Peak, harder.Peak, rings[2].Peak * 0.2f);
    }
}
