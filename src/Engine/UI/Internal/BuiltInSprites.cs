/*
 * Builds the engine's stock sprites as lists of coloured shapes, with coordinates running from 0
 * to 1 and y growing upwards. Create yields them one by one under the names they are looked up by,
 * calling a helper for each of the more complex pictures. Parts are listed from back to front, so
 * their order in a list is part of the drawing. Line, Turn and Outlined produce or transform parts
 * for the picture helpers.
 */
using System.Numerics;
using static Vantric.Engine.UI.SpritePart;

namespace Vantric.Engine.UI.Internal;

/// <summary>The sprites every game has: plain shapes, icons and the form portraits, drawn in a unit square.</summary>
internal static class BuiltInSprites
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// The shared dark tone for outlines, eyes, mouths and brows, so the pictures look like one
    /// set.
    /// </summary>
    private static readonly Color Ink = new(0.12f, 0.1f, 0.16f);

    /// <summary>
    /// An iterator: sprites are built while the caller enumerates, and a second enumeration builds
    /// new ones.
    /// </summary>
    public static IEnumerable<Sprite> Create()
    {
        yield return new Sprite("square", [Box(0, 0, 1, 1, White)]);
        yield return new Sprite("rounded", [Rounded(0, 0, 1, 1, 0.35f, White)]);
        yield return new Sprite("pill", [Rounded(0, 0, 1, 1, 1f, White)]);
        yield return new Sprite("circle", [Circle(0.5f, 0.5f, 0.5f, White)]);
        yield return new Sprite("ring", [Ring(0.5f, 0.5f, 0.5f, 0.22f, White)]);
        // A translucent disc and rim, then four arrowheads whose tips sit 0.05 inside the top,
        // bottom, left and right edges.
        yield return new Sprite("joystick_base",
        [
            Circle(0.5f, 0.5f, 0.5f, new Color(0.1f, 0.08f, 0.2f, 0.35f)),
            Ring(0.5f, 0.5f, 0.5f, 0.08f, new Color(1f, 1f, 1f, 0.8f)),
            Triangle(new(0.5f, 0.95f), new(0.44f, 0.87f), new(0.56f, 0.87f), new Color(1f, 1f, 1f, 0.7f)),
            Triangle(new(0.5f, 0.05f), new(0.56f, 0.13f), new(0.44f, 0.13f), new Color(1f, 1f, 1f, 0.7f)),
            Triangle(new(0.05f, 0.5f), new(0.13f, 0.44f), new(0.13f, 0.56f), new Color(1f, 1f, 1f, 0.7f)),
            Triangle(new(0.95f, 0.5f), new(0.87f, 0.56f), new(0.87f, 0.44f), new Color(1f, 1f, 1f, 0.7f)),
        ]);
        // The three discs shrink while their centres climb from 0.46 to 0.58, which leaves a dark
        // edge below and a light spot above.
        yield return new Sprite("joystick_knob",
        [
            Circle(0.5f, 0.46f, 0.5f, new Color(0.2f, 0.12f, 0.35f, 0.5f)),
            Circle(0.5f, 0.52f, 0.46f, new Color(1f, 0.55f, 0.25f)),
            Circle(0.5f, 0.58f, 0.32f, new Color(1f, 0.72f, 0.42f)),
        ]);
        // The argument counts counter-clockwise quarter turns from up, so 1 is left, 2 is down and
        // 3 is right; names and numbers must stay paired.
        yield return new Sprite("arrow_up", Arrow(0));
        yield return new Sprite("arrow_left", Arrow(1));
        yield return new Sprite("arrow_down", Arrow(2));
        yield return new Sprite("arrow_right", Arrow(3));
        yield return new Sprite("hand", Hand());
        yield return new Sprite("video_camera", VideoCamera(), 1.2f);
        yield return new Sprite("star", Star(new Color(1f, 0.82f, 0.2f)));
        yield return new Sprite("coin", Coin());
        yield return new Sprite("error", Error());
        yield return new Sprite("warning", Warning());
        yield return new Sprite("log", Info());
        yield return new Sprite("girl", Girl());
        // The form portraits wear the colours of the forms' skins: a purple chomper, a green beast, a red ogre.
        yield return new Sprite("monster_little", Monster(new Color(0.62f, 0.4f, 0.9f), horns: 0.08f, teeth: 2, brows: false));
        yield return new Sprite("monster_medium", Monster(new Color(0.45f, 0.85f, 0.35f), horns: 0.14f, teeth: 3, brows: false));
        yield return new Sprite("monster_big", Monster(new Color(0.95f, 0.32f, 0.3f), horns: 0.2f, teeth: 4, brows: true));
    }

    /// <summary>A thick segment from a to b as two triangles.</summary>
    private static IEnumerable<SpritePart> Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        // The two points must differ, because normalizing a zero vector gives NaN corners.
        var d = Vector2.Normalize(b - a);
        // The direction turned by 90 degrees and scaled to half the thickness. Adding and
        // subtracting it at both ends gives the four corners of a rectangle with flat ends.
        var n = new Vector2(-d.Y, d.X) * (thickness / 2);
        yield return Triangle(a + n, a - n, b - n, color);
        yield return Triangle(a + n, b - n, b + n, color);
    }

    private static List<SpritePart> Arrow(int quarterTurns)
    {
        var parts = new List<SpritePart>
        {
            Triangle(new(0.5f, 0.95f), new(0.08f, 0.5f), new(0.92f, 0.5f), White),
            Box(0.33f, 0.06f, 0.34f, 0.46f, White),
        };
        // SpritePart is changed by making a copy, so the turned part has to be stored back in the
        // list.
        for (int i = 0; i < parts.Count; i++) parts[i] = Turn(parts[i], quarterTurns);
        return parts;
    }

    /// <summary>Turns a part by quarter turns counter-clockwise about the centre of the unit square.</summary>
    private static SpritePart Turn(SpritePart part, int quarterTurns)
    {
        Vector2 Rotate(Vector2 p)
        {
            // One turn maps (x, y) to (1 - y, x): the arrow tip (0.5, 0.95) moves to (0.05, 0.5),
            // which points left. Zero turns leave the point alone.
            for (int i = 0; i < quarterTurns; i++) p = new Vector2(1 - p.Y, p.X);
            return p;
        }
        if (part.Shape == SpriteShape.Triangle) return part with { A = Rotate(part.A), B = Rotate(part.B), C = Rotate(part.C) };
        var a = Rotate(part.Area.Min);
        var b = Rotate(part.Area.Max);
        // After a turn the old minimum corner need not be the minimum any more. The arrow's shaft,
        // from (0.33, 0.06) to (0.67, 0.52), gives (0.94, 0.33) and (0.48, 0.67), so the corners
        // are sorted per axis before the rectangle is made.
        return part with { Area = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)) };
    }

    /// <summary>The parts twice: grown in ink underneath, then in colour, for a cartoon outline.</summary>
    private static List<SpritePart> Outlined(IEnumerable<SpritePart> parts, float width)
    {
        // Copied because the parts are walked twice, and a lazy sequence such as Line would
        // otherwise run again.
        var list = new List<SpritePart>(parts);
        var result = new List<SpritePart>();
        // Shapes with an area move out by width on all four sides, hence twice the width in size.
        // Triangles change colour only and keep their corners.
        foreach (var p in list)
            result.Add(p.Shape == SpriteShape.Triangle
                ? p with { Color = Ink }
                : p with { Color = Ink, Area = new Rect(p.Area.X - width, p.Area.Y - width, p.Area.Width + 2 * width, p.Area.Height + 2 * width) });
        // All ink goes before all colour. Pairing each part with its own ink would draw outlines
        // across neighbours that overlap, where only the outer silhouette should show.
        result.AddRange(list);
        return result;
    }

    private static List<SpritePart> Hand()
    {
        var skin = new Color(1f, 0.86f, 0.74f);
        // The palm comes last to cover the lower ends of the fingers. The tallest finger ends at
        // 0.96, so the 0.035 outline still fits below 1.
        return Outlined(
        [
            Rounded(0.36f, 0.42f, 0.2f, 0.54f, 1f, skin),
            Rounded(0.1f, 0.22f, 0.2f, 0.34f, 1f, skin),
            Rounded(0.52f, 0.36f, 0.17f, 0.3f, 1f, skin),
            Rounded(0.66f, 0.3f, 0.16f, 0.28f, 1f, skin),
            Rounded(0.2f, 0.04f, 0.62f, 0.5f, 0.6f, skin),
        ], 0.035f);
    }

    private static List<SpritePart> VideoCamera() =>
    [
        Rounded(0.04f, 0.14f, 0.62f, 0.5f, 0.35f, White),
        Triangle(new(0.62f, 0.39f), new(0.96f, 0.16f), new(0.96f, 0.62f), White),
        Circle(0.2f, 0.78f, 0.14f, White),
        Circle(0.48f, 0.78f, 0.14f, White),
    ];

    private static List<SpritePart> Star(Color color)
    {
        var parts = new List<SpritePart>();
        var centre = new Vector2(0.5f, 0.48f);
        for (int i = 0; i < 5; i++)
        {
            // Angles in radians, starting straight up and stepping 72 degrees per point. The
            // valleys lie 36 degrees to either side of the tip, so one point's left valley is the
            // next point's right valley and the star closes without gaps.
            float outer = MathF.PI / 2 + i * 2 * MathF.PI / 5, inner = outer + MathF.PI / 5, previous = outer - MathF.PI / 5;
            var tip = centre + 0.5f * new Vector2(MathF.Cos(outer), MathF.Sin(outer));
            var right = centre + 0.2f * new Vector2(MathF.Cos(previous), MathF.Sin(previous));
            var left = centre + 0.2f * new Vector2(MathF.Cos(inner), MathF.Sin(inner));
            // Two triangles per point, both starting at the centre, since the star's outline is
            // concave and cannot be one convex shape.
            parts.Add(Triangle(centre, right, tip, color));
            parts.Add(Triangle(centre, tip, left, color));
        }
        return parts;
    }

    /// <summary>
    /// The face is smaller than the rim and sits 0.03 higher, so the rim shows 0.09 at the bottom
    /// but only 0.03 at the top, which gives the coin thickness.
    /// </summary>
    private static List<SpritePart> Coin() =>
    [
        Circle(0.5f, 0.5f, 0.5f, new Color(0.85f, 0.55f, 0.1f)),
        Circle(0.5f, 0.53f, 0.44f, new Color(1f, 0.8f, 0.2f)),
        Ring(0.5f, 0.53f, 0.34f, 0.16f, new Color(1f, 0.9f, 0.5f)),
        Rounded(0.42f, 0.32f, 0.16f, 0.42f, 1f, new Color(0.85f, 0.55f, 0.1f)),
    ];

    private static List<SpritePart> Error()
    {
        var parts = new List<SpritePart> { Circle(0.5f, 0.5f, 0.5f, new Color(0.9f, 0.22f, 0.25f)) };
        parts.AddRange(Line(new(0.3f, 0.3f), new(0.7f, 0.7f), 0.14f, White));
        parts.AddRange(Line(new(0.3f, 0.7f), new(0.7f, 0.3f), 0.14f, White));
        return parts;
    }

    private static List<SpritePart> Warning() =>
    [
        Triangle(new(0.5f, 0.97f), new(0.02f, 0.06f), new(0.98f, 0.06f), new Color(1f, 0.78f, 0.15f)),
        Rounded(0.44f, 0.36f, 0.12f, 0.38f, 1f, Ink),
        Circle(0.5f, 0.22f, 0.07f, Ink),
    ];

    /// <summary>
    /// The bar ends at 0.6 and the dot is centred at 0.75, forming a letter i. Create registers
    /// this picture as "log".
    /// </summary>
    private static List<SpritePart> Info() =>
    [
        Circle(0.5f, 0.5f, 0.5f, new Color(0.3f, 0.55f, 0.95f)),
        Rounded(0.43f, 0.18f, 0.14f, 0.42f, 1f, White),
        Circle(0.5f, 0.75f, 0.08f, White),
    ];

    private static List<SpritePart> Girl()
    {
        var hair = new Color(0.42f, 0.22f, 0.14f);
        var skin = new Color(1f, 0.86f, 0.74f);
        var pink = new Color(1f, 0.45f, 0.65f);
        // Hair is drawn first and the face over it, then a fringe over the forehead; eyes, cheeks,
        // mouth and bow follow on top.
        return
        [
            Circle(0.5f, 0.55f, 0.42f, hair),
            Rounded(0.1f, 0.06f, 0.8f, 0.5f, 0.5f, hair),
            Circle(0.5f, 0.5f, 0.31f, skin),
            Ellipse(0.5f, 0.76f, 0.3f, 0.12f, hair),
            Circle(0.39f, 0.5f, 0.045f, Ink),
            Circle(0.61f, 0.5f, 0.045f, Ink),
            Circle(0.33f, 0.39f, 0.05f, new Color(1f, 0.6f, 0.62f)),
            Circle(0.67f, 0.39f, 0.05f, new Color(1f, 0.6f, 0.62f)),
            Ellipse(0.5f, 0.33f, 0.07f, 0.035f, new Color(0.85f, 0.2f, 0.3f)),
            Triangle(new(0.72f, 0.86f), new(0.6f, 0.96f), new(0.62f, 0.78f), pink),
            Triangle(new(0.72f, 0.86f), new(0.84f, 0.96f), new(0.86f, 0.76f), pink),
            Circle(0.72f, 0.86f, 0.04f, pink),
        ];
    }

    private static List<SpritePart> Monster(Color body, float horns, int teeth, bool brows)
    {
        // Derived from the body colour, so a new monster needs just one colour. It shows as a rim,
        // wider below because the dark ellipse is larger and its centre lower.
        var dark = new Color(body.R * 0.55f, body.G * 0.55f, body.B * 0.55f);
        var horn = new Color(1f, 0.95f, 0.8f);
        // Horns come first so that the body hides their bases. Their tips rise with the parameter:
        // 0.08 puts them at 0.74 + 0.128 = 0.868.
        var parts = new List<SpritePart>
        {
            Triangle(new(0.2f, 0.7f), new(0.34f, 0.74f), new(0.16f, 0.74f + horns * 1.6f), horn),
            Triangle(new(0.66f, 0.74f), new(0.8f, 0.7f), new(0.84f, 0.74f + horns * 1.6f), horn),
            Ellipse(0.5f, 0.46f, 0.44f, 0.4f, dark),
            Ellipse(0.5f, 0.48f, 0.4f, 0.36f, body),
            Circle(0.37f, 0.56f, 0.11f, White),
            Circle(0.63f, 0.56f, 0.11f, White),
            Circle(0.39f, 0.54f, 0.05f, Ink),
            Circle(0.61f, 0.54f, 0.05f, Ink),
            Ellipse(0.5f, 0.3f, 0.22f, 0.09f, Ink),
        };
        // The teeth share a fixed span from 0.32 to 0.68. Three teeth are 0.12 wide and start at
        // 0.32, 0.44 and 0.56, so more teeth means narrower ones.
        float width = 0.36f / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float x = 0.32f + i * width;
            parts.Add(Triangle(new(x, 0.37f), new(x + width, 0.37f), new(x + width / 2, 0.29f), White));
        }
        // Added last to lie over the eyes. The inner ends are lower than the outer ones, which
        // makes a frown.
        if (brows)
        {
            parts.AddRange(Line(new(0.26f, 0.72f), new(0.45f, 0.64f), 0.06f, Ink));
            parts.AddRange(Line(new(0.55f, 0.64f), new(0.74f, 0.72f), 0.06f, Ink));
        }
        return parts;
    }
}
