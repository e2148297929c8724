/*
 * Runs particle systems through the engine's frames and checks how many particles they hold, where
 * these are and what memory they take. Each test copies a node built as a template and works on
 * the copy. Times given to play add up, so each check depends on the ones before it.
 */
namespace CoinShover.Tests;

public sealed class ParticleSystemTests : EngineTest
{
    [Fact]
    public void an_effect_emits_its_burst_and_rate_and_goes_when_its_children_are_done()
    {
        var effect = node("Effect",
            new ParticleSystem { Burst = 10, Rate = 21, Duration = 0.5f, StartDelay = 0.2f, DestroyWhenDone = true },
            node("Smoke", new ParticleSystem { Burst = 1, StartLifetime = 3 })).copy().the<ParticleSystem>();
        effect.play();
        play(0.1f);
        // Still within the start delay of 0.2 seconds.
        Assert.Equal(0, effect.Particles.Length);
        play(0.9f);
        // The burst gives 10, and 21 a second for half a second gives 10.5, of which 10 are whole.
        Assert.Equal(20, effect.Particles.Length);
        play(1);
        // The effect has stopped emitting, but the smoke's particle lives until 3 seconds and
        // holds off the destruction until then.
        Assert.Equal((false, true), (effect.IsPlaying, effect.is_alive()));
        play(1.1f);
        Assert.False(effect.is_live());
    }

    [Fact]
    public void a_loop_freezes_in_a_pause_and_plays_out_after_a_stop()
    {
        var system = node("Loop", new ParticleSystem { Rate = 30, Loop = true, PlayAutomatically = true })
            .copy().the<ParticleSystem>();
        play(3);
        system.pause();
        var frozen = system.Particles.ToArray();
        play(2);
        Assert.Equal(frozen, system.Particles.ToArray());

        system.play();
        play(2);
        system.stop();
        // At 30 a second, about 30 particles at once means that each lives for about a second, so
        // the 1.1 seconds below outlast them.
        Assert.InRange(system.Particles.Length, 29, 31);
        play(1.1f);
        Assert.False(system.is_alive());
    }

    [Fact]
    public void world_particles_stay_behind_also_when_the_space_changes()
    {
        var system = node("Trail", new ParticleSystem { StartSpeed = 0, StartSize = 1, SimulationSpace = SimulationSpace.World })
            .at(0, 4, 0).scaled(2).copy().the<ParticleSystem>();
        system.emit(1);
        system.Transform.Position = Vector3.Zero;
        frames();
        Assert.Equal((new Vector3(0, 4, 0), 2), (system.Particles[0].Position, system.Particles[0].Size));

        system.SimulationSpace = SimulationSpace.Local;
        // The system now stands at the origin at scale 2, so world height 4 and size 2 become 2
        // and 1.
        Assert.Equal((new Vector3(0, 2, 0), 1), (system.Particles[0].Position, system.Particles[0].Size));
    }

    [Fact]
    public void a_burst_takes_room_for_itself_and_one_past_its_room_doubles_it()
    {
        // Takes the allocations of a first use, so that they are not counted below.
        node("Other", new ParticleSystem()).copy().the<ParticleSystem>().emit(1);
        var system = node("Shower", new ParticleSystem { StartLifetime = 5, MaxParticles = 50 }).copy().the<ParticleSystem>();
        long room(int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            system.emit(count);
            // Whole-number division drops the array's header and leaves the count of particles
            // allocated.
            return (GC.GetAllocatedBytesForCurrentThread() - before) / System.Runtime.CompilerServices.Unsafe.SizeOf<Particle>();
        }

        // The 31st particle doubles the room from 30 to 60, which MaxParticles cuts to 50; the
        // next 19 then fit exactly.
        Assert.Equal((30, 0, 50), (room(30), room(0), room(1)));
        Assert.Equal(0, room(19));
        Assert.Equal(50, system.Particles.Length);
    }

    [Fact]
    public void an_effect_reaches_its_children_each_time_without_garbage()
    {
        var effect = node("Effect", new ParticleSystem { Burst = 2, StartLifetime = 5 },
            node("Spark", new ParticleSystem { Burst = 3, StartLifetime = 5 })).copy().the<ParticleSystem>();
        var spark = effect.SceneObject.get_components_in_children<ParticleSystem>()[1];
        // One uncounted round lets lists and buffers be made first.
        effect.play();
        effect.pause();
        effect.stop();
        effect.clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            effect.play();
            effect.pause();
            effect.stop();
            effect.clear();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        effect.play();
        frames();
        Assert.Equal((2, 3), (effect.Particles.Length, spark.Particles.Length));
    }
}
