using System.Numerics;
using Engine.Particles;
using Engine.Tests.Scene;

namespace Engine.Tests.Particles;

public sealed class ParticleSpaceTests : ParticleTest
{
    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 5f)]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    public void Moving_the_object_carries_local_particles_and_leaves_world_ones(ParticleSystemSimulationSpace space, float expectedX)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.startSpeed = 1f;
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();
        Frames(1, 0.1f);

        ps.transform.position = new Vector3(5f, 0f, 0f);
        Frames(1, 0.1f);

        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        Approx.Equal(new Vector3(expectedX, 0.2f, 0f), world);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemSimulationSpace.World)]
    public void Particles_leave_along_the_object_s_up_axis_in_either_space(ParticleSystemSimulationSpace space)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.startSpeed = 2f;
        ps.transform.position = new Vector3(1f, 2f, 3f);
        ps.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();

        Frames(1, 0.5f);

        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        var up = ps.transform.up;
        Approx.Equal(new Vector3(1f, 2f, 3f) + up, world);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemSimulationSpace.World)]
    public void Gravity_pulls_down_in_the_world_even_on_a_turned_object(ParticleSystemSimulationSpace space)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.gravityModifier = 1f;
        ps.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();

        Run(1f, 0.05f);

        var p = ps.particles[0];
        var worldVelocity = Vector3.TransformNormal(p.velocity, ps.simulationToWorld);
        Approx.Equal(Engine.Physics.Physics.gravity, worldVelocity, 1e-3f);
        var worldPosition = Vector3.Transform(p.position, ps.simulationToWorld);
        Approx.Equal(0.5f * Engine.Physics.Physics.gravity, worldPosition, 1e-3f);
    }

    [Fact]
    public void Presets_are_one_shot_bursts_that_end_by_themselves()
    {
        foreach (var setUp in new Func<ParticleSystem, ParticleSystem>[] { ParticlePresets.Smoke, ParticlePresets.Sparkles, ParticlePresets.CoinBurst })
        {
            var ps = setUp(System());
            ps.main.stopAction = ParticleSystemStopAction.Callback;
            var counter = ps.gameObject.AddComponent<StopCounter>();
            ps.Play();
            Frames(2);
            Assert.True(ps.particleCount > 5, ps.sprite + " emitted " + ps.particleCount);
            Assert.All(ps.particles.ToArray(), p => Assert.InRange(p.color.a, 0f, 1f));

            Run(4f, 0.05f);
            Assert.Equal(1, counter.calls);
        }
    }
}
