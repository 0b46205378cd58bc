using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Engine.Physics;

namespace Bench;

/// <summary>
/// One physics step: 500 kinematic bodies with trigger volumes moving among 100 static colliders, and 200 dynamic
/// bodies on a floor that keep pushing into each other, so contacts are solved every step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;
    private readonly List<PhysicsBody> _movers = new();
    private readonly List<PhysicsBody> _crowd = new();
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var random = new Random(7);
        for (int i = 0; i < 100; i++)
        {
            var wall = new SceneObject("static" + i);
            wall.Transform.Position = new Vector3(random.NextSingle() * 200 - 100, 0, random.NextSingle() * 200 - 100);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 4);
        }
        for (int i = 0; i < 500; i++)
        {
            var mover = new SceneObject("kinematic" + i);
            mover.Transform.Position = new Vector3(random.NextSingle() * 200 - 100, 0, random.NextSingle() * 200 - 100);
            mover.AddComponent<SphereCollider>().IsTrigger = true;
            var body = mover.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.Velocity = new Vector3(random.NextSingle() * 8 - 4, 0, random.NextSingle() * 8 - 4);
            _movers.Add(body);
        }
        AddCrowd(random);
        for (int i = 0; i < 200; i++) Step();   // reach a steady state: pools and pair sets grown
    }

    /// <summary>Dynamic capsules packed on a floor, as a crowd of enemies is.</summary>
    private void AddCrowd(Random random)
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -21, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        for (int i = 0; i < 200; i++)
        {
            var member = new SceneObject("dynamic" + i);
            member.Transform.Position = new Vector3(i % 14 * 1.1f - 7, -20, i / 14 * 1.1f - 7);
            member.AddComponent<CapsuleCollider>();
            var body = member.AddComponent<PhysicsBody>();
            body.FreezeRotation = true;
            body.Velocity = new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1);
            _crowd.Add(body);
        }
    }

    [Benchmark]
    public void Step()
    {
        // Turn the movers back now and then so they keep crossing each other and the static colliders.
        if (++_step % 250 == 0)
            foreach (var body in _movers) body.Velocity = -body.Velocity;
        // The crowd walks towards its middle, as enemies converge on the player.
        foreach (var body in _crowd)
        {
            var inward = -body.Position with { Y = 0 };
            body.Velocity = new Vector3(0, body.Velocity.Y, 0) + Vector3.Normalize(inward + new Vector3(1e-3f, 0, 0)) * 2f;
        }
        _world.Physics.Step(0.02f);
    }
}
