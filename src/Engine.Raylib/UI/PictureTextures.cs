using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace Engine.Raylib.UI;

/// <summary>
/// The textures of the interface's pictures, read from their files when first drawn and again when a picture
/// shows a new file; drawing an unchanged picture only looks its texture up. A file that cannot be read draws nothing.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> _textures = new();

    public void Draw(Picture picture, RlRect into, RlColor tint)
    {
        if (!_textures.TryGetValue(picture, out var entry) || entry.Version != picture.Version)
        {
            if (entry.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(entry.Texture);
            entry = (File.Exists(picture.Path) ? Load(picture.Path) : default, picture.Version);
            _textures[picture] = entry;
        }
        if (entry.Texture.Id == 0) return;
        var source = new RlRect(0, 0, entry.Texture.Width, entry.Texture.Height);
        Raylib_cs.Raylib.DrawTexturePro(entry.Texture, source, into, System.Numerics.Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
            if (texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static Texture2D Load(string path)
    {
        var texture = Raylib_cs.Raylib.LoadTexture(path);
        if (texture.Id != 0) Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
