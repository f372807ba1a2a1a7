using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The door to the HUD's message line for code that reports to the player. The HUD's line attaches itself with
/// <see cref="ShowOn"/>; what is said while no line is attached (at start-up, before the HUD is built: "Save slot 1
/// cannot be read") is held, and the line shows it first when it attaches, so nothing said to the player is lost.
/// </summary>
public static class PlayerMessages
{
    /// <summary>The red of refusals.</summary>
    public static readonly Color Refusal = new(1f, 0f, 0f, 1f);

    /// <summary>Messages held for a line at the most; a run with no HUD at all (headless tools) keeps only the first ones.</summary>
    public const int MostHeld = 16;

    private static Action<string, Color, float>? line;
    private static List<(string Text, Color Color, float Seconds)>? held;

    /// <summary>Raised with the text, its colour and how many seconds it shows, as each message is said; for observers (recordings, tests).</summary>
    public static event Action<string, Color, float>? OnMessage;

    /// <summary>Whether a message line is attached.</summary>
    public static bool HasLine => line is not null;

    /// <summary>Messages said while no line was attached, waiting for one.</summary>
    public static int Held => held?.Count ?? 0;

    public static void Log(string text) => Log(text, Color.White);

    public static void Log(string text, Color color, float seconds = 1f)
    {
        OnMessage?.Invoke(text, color, seconds);
        if (line is { } show)
        {
            show(text, color, seconds);
            return;
        }
        DevLog.Info($"[message, held for the HUD] {text}");
        held ??= new();
        if (held.Count < MostHeld) held.Add((text, color, seconds));
    }

    /// <summary>Makes <paramref name="show"/> the message line: first the held messages, in the order said, then every new one.</summary>
    public static void ShowOn(Action<string, Color, float> show)
    {
        line = show;
        if (held is not { } waiting) return;
        held = null;
        foreach (var (text, color, seconds) in waiting) show(text, color, seconds);
    }

    /// <summary>Detaches <paramref name="show"/> if it is the line; messages are held again until the next one.</summary>
    public static void StopShowingOn(Action<string, Color, float> show)
    {
        if (line == show) line = null;
    }

    /// <summary>No line and nothing held, as when the game starts.</summary>
    public static void Forget()
    {
        line = null;
        held = null;
    }
}
