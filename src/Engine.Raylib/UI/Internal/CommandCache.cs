using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// Keeps the interface's costly looks (text runs, sprites of many shapes) drawn once into an atlas, so that each is
/// one quad per frame while it stays unchanged. A software rasteriser pays for every triangle, and a portrait or a
/// line of text is hundreds of them. The atlas holds plain colours with their coverage, so its quads blend as every
/// other interface quad does and share one batch with them: a change of blending would start a second batch, and a
/// batch waits for the rasteriser to finish the one before it, as its vertex buffer is reused. A look is composed in
/// the atlas by letting each shape's colour replace the one below and its coverage lay over it; that is the look
/// drawn shape by shape wherever no two colours mix, which callers make sure of (one colour, or opaque shapes
/// wherever colours meet). Callers place a look once it comes back or stays (<see cref="Find"/> says how it has been
/// seen), so an element animated through ever new looks never pays for a placement, which costs a wait for the
/// rasteriser as well; looks unseen for a while are forgotten, and a full atlas starts again empty.
/// </summary>
internal sealed class CommandCache : IDisposable
{
    private const int Granularity = 256;
    /// <summary>A look larger than this share of the atlas is drawn directly: it would crowd out many small ones.</summary>
    private const int LargestShare = 8;
    /// <summary>A look seen again within this many frames was seen lately.</summary>
    private const int RecentFrames = 30;
    private const int ForgetAfterFrames = 120;
    /// <summary>A full atlas starts again at most this often; in between, looks that find no room are drawn directly.</summary>
    private const int FramesBetweenRestarts = 60;
    private const int Never = int.MinValue / 2;
    // The GL factors for composing in the atlas: colour replaced, coverage laid over.
    private const int GlZero = 0, GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly Dictionary<CommandLook, Entry> _entries = new();
    private ShelfPacker? _packer;
    private RenderTexture2D _composer;
    private Texture2D _atlas;
    private int _frame, _generation, _lastRestart = Never;
    private bool _restartPending, _atlasCleared;

    /// <summary>Starts a frame of a screen of this size: a new size starts an atlas of the new size.</summary>
    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _frame++;
        int width = RoundUp(screenWidth), height = RoundUp(screenHeight);
        if (_packer == null || _packer.Width != width || _packer.Height != height)
        {
            UnloadAtlas();
            _entries.Clear();
            _packer = new ShelfPacker(width, height);
        }
        if (_restartPending) Restart();
        if (_frame % RecentFrames == 0) ForgetUnseen();
    }

    /// <summary>
    /// The look's slot when it is in the atlas, else an empty one; and how it has been seen: in how many frames running,
    /// this one included, and whether in one of the last frames before this one as well.
    /// </summary>
    public AtlasSlot Find(in CommandLook look, out int framesRunning, out bool seenLately)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, look, out bool known);
        if (!known) entry = new Entry { FirstSeen = _frame, LastSeen = _frame, SeenBefore = Never, Running = 1, Generation = -1 };
        else if (entry.LastSeen != _frame)
        {
            entry.Running = entry.LastSeen == _frame - 1 ? entry.Running + 1 : 1;
            (entry.SeenBefore, entry.LastSeen) = (entry.LastSeen, _frame);
        }
        framesRunning = entry.Running;
        seenLately = _frame - entry.SeenBefore <= RecentFrames;
        return entry.Generation == _generation ? entry.Slot : default;
    }

    /// <summary>
    /// Reserves atlas room for a look whose pixels span <paramref name="width"/> × <paramref name="height"/> from
    /// <paramref name="offsetX"/>, <paramref name="offsetY"/> of its anchor; the caller draws it there between
    /// <see cref="BeginPlacing"/> and <see cref="EndPlacing"/> this frame. False when it is too large or the atlas is full.
    /// </summary>
    public bool TryPlace(in CommandLook look, int offsetX, int offsetY, int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (_packer == null || (long)width * height * LargestShare > (long)_packer.Width * _packer.Height) return false;
        if (!_packer.TryPlace(width, height, out int x, out int y))
        {
            if (_frame - _lastRestart >= FramesBetweenRestarts) _restartPending = true;
            return false;
        }
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, look);
        if (Unsafe.IsNullRef(ref entry)) return false;
        slot = new AtlasSlot(x, y, width, height, offsetX, offsetY);
        entry.Slot = slot;
        entry.Generation = _generation;
        return true;
    }

    /// <summary>Draws from here on into the atlas's render target; the screen's drawing so far is kept.</summary>
    public void BeginPlacing()
    {
        if (_atlas.Id == 0)
        {
            _composer = Rl.LoadRenderTexture(_packer!.Width, _packer.Height);
            var blank = Rl.GenImageColor(_packer.Width, _packer.Height, Raylib_cs.Color.Blank);
            _atlas = Rl.LoadTextureFromImage(blank);
            Rl.UnloadImage(blank);
            Rl.SetTextureFilter(_atlas, TextureFilter.Point);
            _atlasCleared = false;
        }
        Rl.BeginTextureMode(_composer);
        // Cleared once per start: the packer never hands out the same room twice until the next one.
        if (!_atlasCleared) Rl.ClearBackground(Raylib_cs.Color.Blank);
        _atlasCleared = true;
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Back to drawing on the screen, in raylib's usual blending, with the render target copied into the atlas: a
    /// batch that reads a render target's own texture makes the next batch of the frame wait for the rasteriser, so
    /// the screen reads a plain copy (a read-back and an upload, on the frames that place looks only).
    /// </summary>
    public void EndPlacing()
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rl.EndTextureMode();
        var image = Rl.LoadImageFromTexture(_composer.Texture);
        unsafe { Rl.UpdateTexture(_atlas, image.Data); }
        Rl.UnloadImage(image);
    }

    /// <summary>Lays a slot over the screen with its top-left at <paramref name="anchor"/> plus the slot's offset.</summary>
    public void DrawSlot(in AtlasSlot slot, Vector2 anchor)
    {
        // The atlas's rows run from the bottom, so a slot is read upside down; texels map one to one onto pixels.
        var source = new Rectangle(slot.X, _atlas.Height - slot.Y - slot.Height, slot.Width, -slot.Height);
        var target = new Rectangle(anchor.X + slot.OffsetX, anchor.Y + slot.OffsetY, slot.Width, slot.Height);
        Rl.DrawTexturePro(_atlas, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>The number of looks known, placed or not.</summary>
    public int Count => _entries.Count;

    private void Restart()
    {
        _restartPending = false;
        _lastRestart = _frame;
        _generation++;
        _packer!.Reset();
        _atlasCleared = false;
    }

    /// <summary>Forgets looks unseen for a while, and sooner those seen once only (an animation's passing looks).</summary>
    private void ForgetUnseen()
    {
        foreach (var (look, entry) in _entries)
            if (_frame - entry.LastSeen > ForgetAfterFrames || entry.LastSeen == entry.FirstSeen && _frame - entry.FirstSeen > RecentFrames)
                _entries.Remove(look);
    }

    private static int RoundUp(int size) => Math.Max(Granularity, (size + Granularity - 1) / Granularity * Granularity);

    private void UnloadAtlas()
    {
        if (_atlas.Id != 0)
        {
            Rl.UnloadRenderTexture(_composer);
            Rl.UnloadTexture(_atlas);
        }
        (_composer, _atlas) = (default, default);
        _generation++;
    }

    public void Dispose()
    {
        UnloadAtlas();
        _entries.Clear();
    }

    private struct Entry
    {
        public int FirstSeen, LastSeen, SeenBefore, Running, Generation;
        public AtlasSlot Slot;
    }
}
