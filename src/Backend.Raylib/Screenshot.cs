using Quorrin.Tallybrook.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>The frame being drawn, written as PNG; call it before the frame ends (the back buffer is read).</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            // Draws still waiting in raylib's batch are not in the back buffer yet.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            var ok = ExportImage(image, full);
            UnloadImage(image);
            if (ok) return true;
            Console.Error.WriteLine($"tallybrook: could not write the screenshot to {full}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"tallybrook: could not write the screenshot to {path}: {e.Message}");
        }
        DevLog.Warning($"Screenshot to {path} failed.");
        return false;
    }
}
