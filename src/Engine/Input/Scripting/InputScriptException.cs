using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Input.Scripting;

/// <summary>A line of an input script that cannot be played; the message names the line, and quotes it safely.</summary>
public sealed class InputScriptException(int line, string problem) : Exception(SafeText.Message($"line {line}: {problem}"))
{
    public int Line { get; } = line;
}
