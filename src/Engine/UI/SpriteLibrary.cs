using System.Collections.Concurrent;
using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.UI;

/// <summary>
/// Sprites by name, for images and for inline icons in text (<c>&lt;sprite name=coin&gt;</c>). The built-in
/// shapes and icons are always there; games register their own at start-up.
/// </summary>
public static class SpriteLibrary
{
    private static readonly ConcurrentDictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);

    static SpriteLibrary()
    {
        foreach (var sprite in BuiltInSprites.Create()) s_sprites[sprite.Name] = sprite;
    }

    public static Sprite Square => Get("square");
    public static Sprite Rounded => Get("rounded");
    public static Sprite Pill => Get("pill");
    public static Sprite Circle => Get("circle");
    public static Sprite Ring => Get("ring");

    /// <summary>Adds or replaces a sprite under its name.</summary>
    public static void Register(Sprite sprite) => s_sprites[sprite.Name] = sprite;

    public static bool TryGet(string name, out Sprite sprite) => s_sprites.TryGetValue(name, out sprite!);

    public static Sprite Get(string name) =>
        s_sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>Every registered name, sorted; for tools and tests.</summary>
    public static List<string> Names()
    {
        var names = new List<string>(s_sprites.Keys);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
