using Vantric.Engine.Raylib.Rendering.Internal;
using Vantric.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// The graphics device's copy of each interface texture, uploaded on its first draw and again after each
/// <see cref="Vantric.Engine.UI.Texture.Apply"/>. Copies live until the drawer is disposed.
/// </summary>
internal sealed class TextureUploads : IDisposable
{
    private readonly Dictionary<Vantric.Engine.UI.Texture, (Texture2D Device, int Version)> _uploads = new(ReferenceEqualityComparer.Instance);
    private Raylib_cs.Color[] _bytes = [];

    /// <summary>The device texture with the last applied pixels; an empty one (id 0) before the first upload.</summary>
    public Texture2D Uploaded(Vantric.Engine.UI.Texture texture)
    {
        if (texture.Version == 0) return default;
        if (_uploads.TryGetValue(texture, out var upload) && upload.Version == texture.Version) return upload.Device;
        if (upload.Device.Id == 0)
        {
            var image = Rl.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            upload.Device = Rl.LoadTextureFromImage(image);
            Rl.UnloadImage(image);
            Rl.SetTextureFilter(upload.Device, TextureFilter.Bilinear);
        }
        var pixels = texture.Pixels;
        if (_bytes.Length < pixels.Length) _bytes = new Raylib_cs.Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) _bytes[i] = pixels[i].ToRaylib();
        Rl.UpdateTexture(upload.Device, _bytes.AsSpan(0, pixels.Length));
        _uploads[texture] = (upload.Device, texture.Version);
        return upload.Device;
    }

    public void Dispose()
    {
        foreach (var (device, _) in _uploads.Values) Rl.UnloadTexture(device);
        _uploads.Clear();
    }
}
