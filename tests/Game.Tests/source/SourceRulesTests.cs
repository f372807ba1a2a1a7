using System.Text.RegularExpressions;

namespace Quorrin.Tallybrook.Game.Tests.Source;

/// <summary>Rules of the code base that the compiler does not enforce, checked over the sources in src/.</summary>
public sealed partial class SourceRulesTests
{
    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tallybrook.slnx"))) return Path.Combine(dir.FullName, "src");
        throw new DirectoryNotFoundException("The tests run outside the repository; src/ is not found.");
    }

    // A declaration without a body: when no file supplies one, every call to it compiles to nothing.
    [GeneratedRegex(@"\bpartial\s+void\s+\w+\s*\([^)]*\)\s*;")]
    private static partial Regex BodilessPartialVoid();

    [Fact]
    public void No_partial_void_hook_is_declared()
    {
        var hooks = Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => BodilessPartialVoid().Matches(File.ReadAllText(f)).Select(m => $"{Path.GetRelativePath(SourceRoot(), f)}: {m.Value}"))
            .ToList();
        Assert.Empty(hooks);
    }
}
