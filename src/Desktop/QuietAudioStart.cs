using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Opens the sound card without the sound library's own chatter: with no device, its drivers
/// print some thirty lines on standard error, when the game's one warning says all that matters.
/// Only the opening is quietened; later messages of the libraries are printed as usual.
/// </summary>
internal static unsafe class QuietAudioStart
{
    private const string AlsaLibrary = "libasound.so.2";

    public static void InitAudioDevice()
    {
        // The library reports a missing device as a warning, through the same log as the window's.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var setAlsaHandler = AlsaHandlerSetter(out var alsa);
        try
        {
            if (setAlsaHandler is not null)
            {
                setAlsaHandler(&IgnoreAlsaError);
            }

            Raylib.InitAudioDevice();
        }
        finally
        {
            if (setAlsaHandler is not null)
            {
                // Null gives the library back its own handler.
                setAlsaHandler(null);
                NativeLibrary.Free(alsa);
            }

            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>ALSA's snd_lib_error_set_handler, when ALSA is on this machine (the sound library loads the same copy).</summary>
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> AlsaHandlerSetter(out nint library)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(AlsaLibrary, out library))
        {
            library = 0;
            return null;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setter))
        {
            return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setter;
        }

        NativeLibrary.Free(library);
        library = 0;
        return null;
    }

    /// <summary>
    /// Takes ALSA's error report and drops it. ALSA passes a format and its values after these
    /// five; a handler that reads only the first five is called safely.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }
}
