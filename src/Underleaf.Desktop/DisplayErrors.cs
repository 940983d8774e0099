using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Underleaf.Desktop;

/// <summary>
/// Errors that the X server sends while the window and its OpenGL open. Left to the display library, the first one ends
/// the process with a report meant for its developers, as when the OpenGL driver cannot be loaded; here it is noted, so
/// that the player is told what to do about it.
/// </summary>
internal static unsafe class DisplayErrors
{
    private static delegate* unmanaged[Cdecl]<nint, nint, int> previous;
    private static volatile bool opening;
    private static volatile bool happened;

    /// <summary>Whether the X server refused something since <see cref="WatchWhileOpening"/>.</summary>
    public static bool Happened => happened;

    /// <summary>Notes the errors until <see cref="StopWatching"/>; after that they are handled as before.</summary>
    public static void WatchWhileOpening()
    {
        if (previous is null && NativeLibrary.TryLoad("libX11.so.6", out var x11)
            && NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler))
        {
            previous = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>>)setHandler)(&Note);
        }

        opening = true;
    }

    public static void StopWatching() => opening = false;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Note(nint display, nint error)
    {
        if (opening || previous is null)
        {
            happened = true;
            return 0;
        }

        return previous(display, error);
    }
}
