using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// On Linux, the sound library prints a few dozen lines to standard error when it finds no sound card. Our own
/// warning says the same in one line, so its messages are dropped; elsewhere, or without the library, nothing happens.
/// </summary>
internal static unsafe class AlsaMessages
{
    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The real signature ends in "...": on the platforms with this library the variable part can be left unread.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
