using System.Numerics;
using Vantric.Engine.Physics;

namespace Vantric.Engine.Tests.Replays;

/// <summary>
/// A small run to record: boxes on a floor pushed by a pusher that follows the pointer and the keys, one of them
/// placed by a drawn seed, and a clock watcher whose state is the wall clock it saw. A script plays it as a person
/// would: drags, taps, keys, text, the wheel, a resized window, a lost focus and uneven frames.
/// </summary>
internal static class ReplayFixture
{
    public const int Frames = 300;
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public static HeadlessHost NewHost(ulong seed = 42, IWallClock? clock = null) =>
        new(new WorldOptions { Seed = seed, WallClock = clock ?? new ManualWallClock(Start) });

    public static void Build(World world)
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        var pusher = new SceneObject("pusher").AddComponent<Pusher>();
        for (int i = 0; i < 3; i++)
        {
            var box = new SceneObject($"box {i}");
            box.Transform.Position = new Vector3(i * 2f, 0.5f + i * 0.01f, (float)(world.Seeds.Next() % 100) / 50f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            pusher.Box ??= box.AddComponent<PhysicsBody>();
        }
        new SceneObject("clock watcher").AddComponent<ClockWatcher>();
    }

    /// <summary>Scripts frame <paramref name="frame"/> of the run and steps it.</summary>
    public static void PlayFrame(HeadlessHost host, int frame, ManualWallClock? clock = null)
    {
        var input = host.Input;
        switch (frame % 100)
        {
            case 5: input.PressPointer(new Vector2(100, 200)); break;
            case 40: input.ReleasePointer(); break;
            case 50: input.HoldKey(Key.Right); break;
            case 70: input.ReleaseKey(Key.Right); input.Type("hé 🙂"); break;
            case 80: input.Scroll(2); input.TouchTap(3, new Vector2(10, 20)); break;
        }
        if (frame % 100 is > 5 and < 40) input.MovePointer(new Vector2(100 + frame % 100 * 7, 200 - frame % 13));
        if (frame == 120) host.World.Screen.Width = 800;
        if (frame == 150) host.World.Application.NotifyFocus(false);
        if (frame == 160) host.World.Application.NotifyFocus(true);
        float delta = frame % 7 == 0 ? 1f / 30f : 1f / 60f;
        clock?.Advance(TimeSpan.FromSeconds(delta * 1.01));
        host.Step(1, delta);
    }

    /// <summary>Records the whole run and answers its bytes.</summary>
    public static byte[] Record(int frames = Frames, string version = "1.2.3")
    {
        var clock = new ManualWallClock(Start);
        var host = NewHost(clock: clock);
        var recorder = FrameRecorder.Attach(host.World, version, [new("mode", "test")], [new("preferences.json", "{}"u8.ToArray())]);
        Build(host.World);
        for (int frame = 0; frame < frames; frame++) PlayFrame(host, frame, clock);
        var bytes = new MemoryStream();
        recorder.CopyTo(host.World, bytes);
        return bytes.ToArray();
    }

    /// <summary>Plays a recording into a fresh world built as the recorded one was.</summary>
    public static ReplayPlayer Replay(Recording recording, Action<World, long>? meddle = null)
    {
        var host = new HeadlessHost(ReplayPlayer.WorldOptionsFor(recording, Path.GetTempPath(), "Test", null));
        var player = new ReplayPlayer(recording, host.World);
        Build(host.World);
        while (!player.Ended)
        {
            meddle?.Invoke(host.World, player.Frame);
            player.Step();
        }
        return player;
    }
}

/// <summary>Pushes the first box towards the pointer while it is held and sideways while Right is held.</summary>
internal sealed class Pusher : Behaviour
{
    public PhysicsBody? Box;

    protected override void OnFrame()
    {
        if (Box == null) return;
        var input = World.Input;
        var push = Vector3.Zero;
        if (input.PointerHeld) push.X += (input.PointerPosition.X - 300) / 100f;
        if (input.GetKey(Key.Right)) push.Z += 2;
        push.Y += input.ScrollDelta + input.TypedText.Length + input.TouchCount * 0.5f + World.Screen.Width / 1000f;
        if (!World.Application.IsFocused) push = Vector3.Zero;
        if (push != Vector3.Zero) Box.Velocity = push;
    }
}

/// <summary>Its state is the wall clock and the frame it last saw, so a replay with another clock differs here.</summary>
internal sealed class ClockWatcher : Behaviour, IReplayState
{
    private long _ticks;
    private float _delta;

    protected override void OnFrame() => (_ticks, _delta) = (World.Time.UtcNow.Ticks, World.Time.UnscaledDeltaTime);

    public void AddState(ref StateHash hash)
    {
        hash.Add(_ticks);
        hash.Add(_delta);
    }
}
