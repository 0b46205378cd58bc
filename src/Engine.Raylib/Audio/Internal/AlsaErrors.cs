using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantric.Engine.Raylib.Audio.Internal;

/// <summary>
/// ALSA prints every step of a failed device search to stderr (some thirty-five lines on a machine without a
/// sound card). Its error handler is replaced with one that drops them; the audio device reports the outcome.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing to silence.
        }
    }

    // The handler is variadic in C; one that reads none of its arguments can ignore the rest.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
