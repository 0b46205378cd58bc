using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics;

namespace Bench;

/// <summary>One physics step: 500 kinematic bodies with trigger volumes moving among 100 static colliders.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;
    private readonly List<PhysicsBody> _movers = new();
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
        for (int i = 0; i < 200; i++) Step();   // reach a steady state: pools and pair sets grown
    }

    [Benchmark]
    public void Step()
    {
        // Turn the movers back now and then so they keep crossing each other and the static colliders.
        if (++_step % 250 == 0)
            foreach (var body in _movers) body.Velocity = -body.Velocity;
        _world.Physics.Step(0.02f);
    }
}
