using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Physics;
using VantricTools.Menus.Utils;

namespace Game.Tests.Autoplay;

/// <summary>
/// Plays a level as a person does, from what the screen shows: every <see cref="_reactionSeconds"/> it picks the nearest enemy it
/// can see in the play area in the room it is in and drags the joystick toward it; with none in sight it walks the
/// room up and down looking; it runs at a door once the door glows open, at the boss once the doors are down, and
/// taps about nine times a second in the battle. It steers round the walls and props it can see in its way, and
/// when it makes no headway it steps aside for a moment, as a thumb does.
/// </summary>
public sealed class PersonLikePlayer
{
    private const float TapsPerSecond = 9f;
    private const float StuckSeconds = 1f;
    private const float SidestepSeconds = 0.8f;
    private const float LookAhead = 2.5f;
    private static readonly float[] Turns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 125f, -125f];

    private readonly GameFixture _game;
    private readonly float _reactionSeconds;
    /// <summary>How far the thumb pushes the stick, in fractions of its reach (1 is full speed).</summary>
    private readonly float _push;
    private Vector3 _goal;
    private float _sinceChoice = float.MaxValue;
    private bool _lookingBack;
    private Vector3 _lastHeadway;
    private float _sinceHeadway;
    private float _sidestepLeft;
    private int _side = 1;
    private bool _held;
    private int _frame;

    public PersonLikePlayer(GameFixture game, float reactionSeconds, float push) =>
        (_game, _reactionSeconds, _push) = (game, reactionSeconds, push);

    /// <summary>Plays from the end of the intro until the level is complete; the seconds of play it took, or null past the limit.</summary>
    public double? Play(float limitSeconds)
    {
        var world = _game.World;
        double start = world.Time.TimeSinceStart;
        float sinceTap = 0f, inBattle = 0f;
        while (_game.Game.state != GameState.LevelComplete)
        {
            if (world.Time.TimeSinceStart - start > limitSeconds) return null;
            float dt = 1f / 60f;
            if (Player.instance!.IsInBossBattle)
            {
                Release();
                inBattle += dt;
                sinceTap += dt;
                if (inBattle > _reactionSeconds && sinceTap >= 1f / TapsPerSecond)
                {
                    sinceTap = 0f;
                    _game.Input.Tap(new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f));
                }
            }
            else Steer(dt);
            _game.Host.Step(1, dt);
        }
        Release();
        return world.Time.TimeSinceStart - start;
    }

    private void Steer(float dt)
    {
        var player = Player.instance!;
        var from = player.SceneObject.Transform.Position;
        var level = _game.Game.LoadedLevel!;
        _sinceChoice += dt;
        if (_sinceChoice >= _reactionSeconds)
        {
            _sinceChoice = 0f;
            _goal = ChooseGoal(level, from);
        }
        var toward = RoundTheWallBetween(from, _goal);
        var heading = new Vector2(toward.X - from.X, toward.Z - from.Z);
        if (heading.LengthSquared() < 0.04f) { Release(); return; }
        heading = AroundWhatIsInTheWay(from, Vector2.Normalize(heading), player.transformationStep);
        TrackHeadway(from, dt);
        if (_sidestepLeft > 0f)
        {
            _sidestepLeft -= dt;
            heading = Vector2.Normalize(new Vector2(-heading.Y, heading.X) * _side - heading * 0.3f);
        }
        Drag(heading);
    }

    private Vector3 ChooseGoal(CustomLevel level, Vector3 from)
    {
        Door? next = null;
        float roomBack = Content.Levels.LevelKit.StartZ;
        foreach (var door in level.Doors)
        {
            if (!door.IsAlive()) { roomBack = MathF.Max(roomBack, door.Transform.Position.Z); continue; }
            next = door;
            break;
        }
        if (next is { destroyable: true }) return Through(from, next.Transform.Position);
        float roomFront = next?.Transform.Position.Z ?? float.MaxValue;
        if (NearestVisibleEnemy(level, from, roomBack, roomFront) is { } enemy
            && (next != null || Player.instance!.transformationStep < 2 || level.Boss == null))
            return enemy;
        if (next == null && level.Boss != null) return level.Boss.Transform.Position;
        // Nothing in sight: walk the room up and down, to the other side each way, until something shows.
        float front = MathF.Min(roomFront, from.Z + 40f) - 3f, back = roomBack + 3f;
        if (!_lookingBack && from.Z > front - 1f) _lookingBack = true;
        if (_lookingBack && from.Z < back + 1f) _lookingBack = false;
        float side = _lookingBack ? -5f : 5f;
        return new Vector3(side, from.Y, _lookingBack ? back : front);
    }

    /// <summary>A door is run at square on: first in front of its middle, then through it.</summary>
    private static Vector3 Through(Vector3 from, Vector3 door) =>
        from.Z < door.Z - 4f && MathF.Abs(from.X - door.X) > 1.5f ? door - new Vector3(0, 0, 4f) : door + new Vector3(0, 0, 4f);

    private Vector3? NearestVisibleEnemy(CustomLevel level, Vector3 from, float roomBack, float roomFront)
    {
        var camera = CustomCamera.instance!.mainCam!;
        var screen = _game.World.Screen;
        var area = HudScaler.PlayArea(screen, SafeArea.AdsHeight);
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in level.Enemies)
        {
            if (!enemy.IsAlive() || enemy.died || !enemy.SceneObject.ActiveInHierarchy) continue;
            var at = enemy.Transform.Position;
            if (at.Z < roomBack || at.Z > roomFront) continue;
            if (!CameraProjection.WorldToScreenPoint(camera, at, screen.Width, screen.Height, out var point) || !area.Contains(point)) continue;
            float distance = Vector3.DistanceSquared(at, from);
            if (distance < bestDistance) (best, bestDistance) = (at, distance);
        }
        return best;
    }

    /// <summary>
    /// With a wall seen between her and the goal, the end of that wall she can pass (the end away from the hedge,
    /// else the nearer), just past its far side; the goal itself when the way is open.
    /// </summary>
    private Vector3 RoundTheWallBetween(Vector3 from, Vector3 goal)
    {
        var eye = from + new Vector3(0, 0.6f, 0);
        var line = new Vector3(goal.X - from.X, 0, goal.Z - from.Z);
        float length = line.Length();
        if (length < 0.5f || !_game.World.Physics.Raycast(eye, line / length, length, LayerMask.GetMask(Layers.Default), out var hit)
            || hit.Collider is not BoxCollider box) return goal;
        var matrix = box.Transform.LocalToWorldMatrix;
        float left = float.MaxValue, right = float.MinValue;
        for (int c = 0; c < 4; c++)
        {
            var corner = box.Center + new Vector3(((c & 1) - 0.5f) * box.Size.X, 0, (((c >> 1) & 1) - 0.5f) * box.Size.Z);
            float x = Vector3.Transform(corner, matrix).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        const float Clearance = 2f, Hedge = Content.Levels.LevelKit.HalfWidth - 1.5f;
        bool leftOpen = left - Clearance > -Hedge, rightOpen = right + Clearance < Hedge;
        bool goLeft = leftOpen && (!rightOpen || from.X - left < right - from.X);
        float farSide = Vector3.Transform(box.Center, matrix).Z + MathF.Sign(line.Z) * (box.Size.Z / 2f + 1.2f);
        return new Vector3(goLeft ? left - Clearance : right + Clearance, from.Y, farSide);
    }

    /// <summary>The heading nearest the wanted one that is clear for a few steps, turning the same way as last time first.</summary>
    private Vector2 AroundWhatIsInTheWay(Vector3 from, Vector2 heading, int form)
    {
        int blocking = LayerMask.GetMask(Layers.Default, Layers.Props, Layers.Doors) | (form < 2 ? LayerMask.GetMask(Layers.Breakables) : 0);
        var physics = _game.World.Physics;
        foreach (float turn in Turns)
        {
            float r = turn * _side * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
            var candidate = new Vector2(heading.X * c - heading.Y * s, heading.X * s + heading.Y * c);
            if (physics.Raycast(from + new Vector3(0, 0.6f, 0), new Vector3(candidate.X, 0, candidate.Y), LookAhead, blocking, out _)) continue;
            if (turn * _side < 0) _side = -_side;
            return candidate;
        }
        return heading;
    }

    private void TrackHeadway(Vector3 from, float dt)
    {
        if (Vector3.DistanceSquared(from, _lastHeadway) > 0.5f) { _lastHeadway = from; _sinceHeadway = 0f; return; }
        _sinceHeadway += dt;
        if (_sinceHeadway < StuckSeconds) return;
        _sinceHeadway = 0f;
        _sidestepLeft = SidestepSeconds;
        _side = -_side;
    }

    private void Drag(Vector2 heading)
    {
        var stick = InputManager.instance!.joystick.Background!.WorldRect;
        float wobble = (++_frame & 1) == 0 ? 0.5f : -0.5f;
        var at = stick.Center + heading * stick.Width / 2f * _push + new Vector2(wobble, 0);
        if (!_held) { _game.Input.PressPointer(stick.Center); _held = true; }
        else _game.Input.MovePointer(at);
    }

    private void Release()
    {
        if (!_held) return;
        _game.Input.ReleasePointer();
        _held = false;
    }
}
