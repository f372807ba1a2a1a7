using System.Globalization;
using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Diagnostics;

/// <summary>
/// The frame-statistics panel in the top-right corner (clear of the HUD's clock and money), toggled with F3: frames a second, the median and worst frame
/// of the last second, CPU time by stage, and what the last frame drew. Its text is remade twice a second, so
/// showing it costs a few strings then and nothing in between.
/// </summary>
public sealed class FrameStatsOverlay : IOverlayDrawer
{
    private const float RefreshMs = 500;
    private const float TextSize = 16;
    private readonly FrameStatistics stats;
    private string[] lines = [];
    private double sinceRefresh = double.MaxValue;

    internal FrameStatsOverlay(FrameStatistics stats) => this.stats = stats;

    public bool Visible { get; set; }

    // Over everything, the UI canvases included.
    public int OverlayOrder => int.MaxValue;

    public void DrawOverlay(IPainter2D painter)
    {
        if (!Visible) return;
        var recent = stats.Recent;
        sinceRefresh += recent.LatestMs;
        if (sinceRefresh >= RefreshMs)
        {
            sinceRefresh = 0;
            lines = Lines(recent.Summarise());
        }
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, painter.MeasureText(line, TextSize, FontStyle.Regular).X);
        var height = lines.Length * (TextSize + 2) + 12;
        var left = MathF.Max(8, painter.Size.X - width - 24);
        painter.FillRoundedRect(new RectangleF(left, 8, width + 16, height), 6, new Color(0, 0, 0, 0.7f));
        for (var i = 0; i < lines.Length; i++)
            painter.DrawText(lines[i], new Vector2(left + 8, 14 + i * (TextSize + 2)), TextSize, FontStyle.Regular, Color.White);
    }

    internal static string[] Lines(RecentSummary s)
    {
        var c = CultureInfo.InvariantCulture;
        var fps = s.Seconds > 0 ? s.Frames / s.Seconds : 0;
        var stages = s.StageMs;
        return
        [
            string.Create(c, $"{fps:F0} fps   frame {s.MedianMs:F1} ms median, {s.WorstMs:F1} ms worst"),
            string.Create(c, $"simulation {stages[(int)FrameStage.Simulation]:F2}  physics {stages[(int)FrameStage.Physics]:F2}  navigation {stages[(int)FrameStage.Navigation]:F2} ms"),
            string.Create(c, $"animation {stages[(int)FrameStage.Animation]:F2}  drawing {stages[(int)FrameStage.Drawing]:F2} ms"),
            string.Create(c, $"{s.Drawn.Triangles:N0} triangles, {s.Drawn.DrawCalls} draw calls, {s.Drawn.Instances:N0} instances"),
        ];
    }
}
