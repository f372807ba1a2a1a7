namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>Plain-text line breaking for world labels (the UI's rich text has its own layout).</summary>
internal static class TextWrap
{
    /// <summary>Lines no wider than <paramref name="width"/> where words allow; a word wider than the line stays whole.</summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }
}
