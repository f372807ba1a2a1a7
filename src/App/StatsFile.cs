using Quorrin.Tallybrook.Engine.Diagnostics;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.App;

/// <summary>Writes <c>--stats</c> once the run is over; a file that cannot be written is said, not thrown.</summary>
internal static class StatsFile
{
    public static bool Write(FrameStatistics stats, string path)
    {
        try
        {
            stats.WriteJson(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"tallybrook: --stats \"{SafeText.Name(path)}\" could not be written: {SafeText.Message(e.Message)}");
            return false;
        }
    }
}
