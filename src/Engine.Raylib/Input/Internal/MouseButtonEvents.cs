using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantric.Engine.Raylib.Input.Internal;

/// <summary>
/// Counts left-button presses as the window system delivers them. raylib keeps only each button's state at the
/// frame, so a click whose press and release both arrive between two frames leaves no trace there; GLFW, built
/// into raylib's library, calls a mouse-button callback for every event. raylib's library does not export GLFW's
/// setter, so it is looked up in the library's symbol table (<see cref="NativeSymbols"/>); where it cannot be
/// found nothing is installed and the button's state alone counts, as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0, Press = 1;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibCallback;
    private static nint s_window;
    private static int s_presses;

    /// <summary>Hooks the current window once; raylib's own callback still runs after ours for every event.</summary>
    public static void Install()
    {
        nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        if (window == 0 || window == s_window) return;
        s_window = window;
        nint setter = NativeSymbols.FindInRaylib("glfwSetMouseButtonCallback");
        if (setter == 0) return;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        s_raylibCallback = set(window, &OnButton);
        s_presses = 0;
    }

    /// <summary>Whether the left button was pressed since the last call, even if it was let go again.</summary>
    public static bool TakePressed()
    {
        bool any = s_presses > 0;
        s_presses = 0;
        return any;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) s_presses++;
        if (s_raylibCallback != null) s_raylibCallback(window, button, action, mods);
    }
}
