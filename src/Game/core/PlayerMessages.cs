using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Core;

/// <summary>
/// The door to the HUD's message line for code that reports to the player. The HUD subscribes to
/// <see cref="OnMessage"/>; until one does, messages go to the development log so nothing is lost.
/// </summary>
public static class PlayerMessages
{
    /// <summary>The red of refusals.</summary>
    public static readonly Color Refusal = new(1f, 0f, 0f, 1f);

    /// <summary>Raised with the text, its colour and how many seconds it shows.</summary>
    public static event Action<string, Color, float>? OnMessage;

    public static void Log(string text) => Log(text, Color.White);

    public static void Log(string text, Color color, float seconds = 1f)
    {
        if (OnMessage is { } show) show(text, color, seconds);
        else DevLog.Info($"[message] {text}");
    }
}
