using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// The lamps that light one draw: of the lamps in view, those whose reach touches the object's bounds, nearest first,
/// at most <see cref="RenderSystem.MaxLamps"/>. A shelf at the back of the store is lit by the two lamps above it, not
/// by the eight nearest the camera, and pays for two.
/// </summary>
internal sealed class LampChoice
{
    public readonly Vector3[] Positions = new Vector3[RenderSystem.MaxLamps];
    public readonly Vector3[] Colors = new Vector3[RenderSystem.MaxLamps];
    public readonly float[] Ranges = new float[RenderSystem.MaxLamps];
    private readonly PointLamp?[] chosen = new PointLamp?[RenderSystem.MaxLamps];
    private readonly float[] distance = new float[RenderSystem.MaxLamps];

    public int Count { get; private set; }

    /// <summary>The lamps reaching a sphere; a radius of infinity takes the lamps nearest <paramref name="centre"/>.</summary>
    public void Choose(List<PointLamp> lamps, Vector3 centre, float radius)
    {
        Count = 0;
        foreach (var lamp in lamps)
        {
            // How far the lamp's reach falls short of the object (negative: it reaches in).
            var gap = Vector3.Distance(lamp.Transform.Position, centre) - radius - lamp.Range;
            if (gap > 0 && !float.IsPositiveInfinity(radius)) continue;
            var key = float.IsPositiveInfinity(radius) ? Vector3.Distance(lamp.Transform.Position, centre) - lamp.Range : gap;
            Insert(lamp, key);
        }
        for (var i = 0; i < Count; i++)
        {
            var lamp = chosen[i]!;
            Positions[i] = lamp.Transform.Position;
            Colors[i] = new Vector3(lamp.Color.R, lamp.Color.G, lamp.Color.B) * lamp.Intensity;
            Ranges[i] = MathF.Max(0.01f, lamp.Range);
        }
    }

    // Keeps the nearest by key in order, dropping the farthest once full.
    private void Insert(PointLamp lamp, float key)
    {
        var at = Count;
        while (at > 0 && distance[at - 1] > key) at--;
        if (at >= chosen.Length) return;
        var last = Math.Min(Count, chosen.Length - 1);
        for (var i = last; i > at; i--)
        {
            chosen[i] = chosen[i - 1];
            distance[i] = distance[i - 1];
        }
        chosen[at] = lamp;
        distance[at] = key;
        Count = Math.Min(Count + 1, chosen.Length);
    }

    public bool SameAs(LampChoice other)
    {
        if (Count != other.Count) return false;
        for (var i = 0; i < Count; i++)
            if (Positions[i] != other.Positions[i] || Colors[i] != other.Colors[i] || Ranges[i] != other.Ranges[i]) return false;
        return true;
    }

    public void CopyFrom(LampChoice other)
    {
        Count = other.Count;
        Array.Copy(other.Positions, Positions, Count);
        Array.Copy(other.Colors, Colors, Count);
        Array.Copy(other.Ranges, Ranges, Count);
    }

    /// <summary>Forces the next comparison to differ (a new pass sends everything again).</summary>
    public void Invalidate() => Count = -1;
}
