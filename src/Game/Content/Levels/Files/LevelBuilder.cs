using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>Builds the template level of a design with the level kit: the enclosure, then each piece in file order.</summary>
public static class LevelBuilder
{
    public static TemplateLevelData Build(LevelDesign design, ParticleEffect blood)
    {
        var kit = new LevelKit(design.Name, design.Theme, blood);
        kit.Enclosure();
        foreach (var item in design.Items)
        {
            int first = kit.Content.ChildCount;
            item.Kind.Build(kit, item);
            if (item.Yaw != 0f) Turn(kit.Content, first, item);
        }
        return kit.Data(design.Id);
    }

    /// <summary>
    /// Turns what one piece added (the children from <paramref name="first"/> on) about the vertical line through
    /// its place. Offsets are turned in the ground plane only, so a part right above the place keeps its exact height.
    /// </summary>
    private static void Turn(Transform content, int first, LevelItem item)
    {
        var turn = Euler.ToQuaternion(0, item.Yaw, 0);
        float radians = item.Yaw * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        for (int i = first; i < content.ChildCount; i++)
        {
            var part = content.GetChild(i);
            var position = part.LocalPosition;
            float dx = position.X - item.At.X, dz = position.Z - item.At.Y;
            if (dx != 0f || dz != 0f)
                part.LocalPosition = new Vector3(item.At.X + dx * cos + dz * sin, position.Y, item.At.Y - dx * sin + dz * cos);
            part.LocalRotation = turn * part.LocalRotation;
        }
    }
}
