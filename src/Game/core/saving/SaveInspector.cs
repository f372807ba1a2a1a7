using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// <c>tallybrook save show FILE</c>: prints a save as indented JSON (<see cref="SaveJson"/>), which
/// <c>save import</c> turns back into the same file. An unreadable file gets one line on standard error saying why.
/// </summary>
public static class SaveInspector
{
    /// <summary>The exit code: 0 when the save was printed, 1 when it could not be read.</summary>
    public static int Run(string path, TextWriter stdout, TextWriter stderr)
    {
        var result = SaveSystem.LoadFile(path);
        if (result.Data is { } data)
        {
            stdout.WriteLine(ToJson(data));
            return 0;
        }
        var why = result.Problem ?? "there is no such file";
        stderr.WriteLine($"tallybrook save: {SafeText.Message(path)} cannot be read: {SafeText.Message(why)}.");
        return 1;
    }

    public static string ToJson(GameData data) => SaveJson.Write(data);
}
