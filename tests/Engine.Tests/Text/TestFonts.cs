using Quorrin.Tallybrook.Engine.Text;

namespace Quorrin.Tallybrook.Engine.Tests.Text;

/// <summary>The game's own fonts, found in the source tree, so layout tests measure what the game measures.</summary>
internal static class TestFonts
{
    private static FontFamily? family;

    public static FontFamily Family => family ??= FontFamily.Load(Folder());

    /// <summary>Makes the game's fonts the default for labels built in tests.</summary>
    public static void UseAsDefault() => FontFamily.Default = Family;

    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Game", "assets", "Fonts");
            if (File.Exists(Path.Combine(candidate, FontFamily.RegularFile))) return candidate;
        }
        throw new FileNotFoundException("The fonts in src/Game/assets/Fonts were not found above the test folder.");
    }
}
