using System.Runtime.InteropServices;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Whether a window can be opened at all. raylib crashes the process (it cannot be caught) when GLFW finds no usable
/// display, so the host asks X11 and GLX first and turns a missing display into a message.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise why not, in words for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "no X display (DISPLAY is not set; this build needs X11 or XWayland)"
                : "no graphical display (DISPLAY is not set)";
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return $"the display {name} cannot be reached";
            try
            {
                if (!glXQueryExtension(display, out _, out _)) return $"the display {name} has no OpenGL (GLX)";
            }
            finally { XCloseDisplay(display); }
        }
        catch (DllNotFoundException e)
        {
            return $"the X11 or OpenGL libraries are missing ({e.Message})";
        }
        catch (EntryPointNotFoundException e)
        {
            return $"the OpenGL library lacks GLX ({e.Message})";
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
