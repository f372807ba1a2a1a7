using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// The game's one random source, seeded per run (<c>--seed</c>, and every test) so a run can be repeated exactly.
/// </summary>
public sealed class GameRandom(int seed)
{
    // 2^24 + 1 equally likely steps make 0 and 1 both reachable, as "both ends included" asks.
    private const int Steps = 1 << 24;
    private Random source = new(seed);

    /// <summary>The current loop's source.</summary>
    public static GameRandom Current => GameLoop.Current.Random;

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => source.Next(0, Steps + 1) / (float)Steps;

    /// <summary>Uniform between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>True with probability <paramref name="probability"/>.</summary>
    public bool Chance(float probability) => source.NextDouble() < probability;

    /// <summary>A uniformly chosen element; default for an empty list.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[source.Next(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = source.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A point uniformly inside the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = source.NextDouble() * Math.PI * 2;
        var radius = Math.Sqrt(source.NextDouble());
        return new((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
