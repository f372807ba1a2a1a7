using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

/// <summary>Lines a customer may say in a chat bubble. Lines may contain the placeholder "{product}".</summary>
public sealed class Dialogue
{
    public List<Line> Lines { get; init; } = new();

    /// <summary>A uniformly chosen line; empty, with a warning, when there are none.</summary>
    public string GetRandomLine()
    {
        if (Lines is not { Count: > 0 })
        {
            DevLog.Warning("Dialogue list is empty.");
            return "";
        }
        return Lines[GameRandom.Current.Range(0, Lines.Count)].Text;
    }

    public sealed class Line
    {
        public string Text { get; init; } = "";
    }
}
