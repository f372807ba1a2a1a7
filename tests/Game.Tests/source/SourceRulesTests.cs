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

    // A manager reached as Instance?. does nothing, silently, when the scene lacks it; Needed<T> reports that once.
    [GeneratedRegex(@"\b(\w*Manager|PC)\.Instance\?\.")]
    private static partial Regex SilentManagerLookup();

    [Fact]
    public void A_manager_is_looked_up_with_a_question_mark_only_where_a_comment_says_why_it_may_be_missing()
    {
        var silent = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SourceRoot(), "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (!SilentManagerLookup().IsMatch(lines[i])) continue;
                // The reason stands on the line or in the comment just above it.
                var explained = Enumerable.Range(Math.Max(0, i - 3), i - Math.Max(0, i - 3) + 1).Any(j => lines[j].Contains("//", StringComparison.Ordinal));
                if (!explained) silent.Add($"{Path.GetRelativePath(SourceRoot(), file)}:{i + 1}: {lines[i].Trim()}");
            }
        }
        Assert.Empty(silent);
    }
}
