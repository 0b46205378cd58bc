namespace Vantric.Engine.Replays.Internal;

/// <summary>What the host gave one frame besides input: its length, the wall clock, the screen and the focus.</summary>
internal struct HostFrame
{
    public float Delta;
    public long WallTicks;
    public int Width, Height;
    public float Dpi;
    public bool Focused, HadFocus;

    public static HostFrame Of(World world, float delta) => new()
    {
        Delta = delta,
        WallTicks = world.Time.UtcNow.Ticks,
        Width = world.Screen.Width,
        Height = world.Screen.Height,
        Dpi = world.Screen.Dpi,
        Focused = world.Application.IsFocused,
        HadFocus = world.Application.HasHadFocus,
    };
}
