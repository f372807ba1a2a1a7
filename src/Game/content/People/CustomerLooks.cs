using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The people who shop at the store: each look is one customer template. A few are drawn by hand; the rest of the
/// town is mixed from <see cref="LookMix"/> with a fixed seed, so the same regulars come back game after game.
/// </summary>
public static class CustomerLooks
{
    private static readonly Color Light = new(0.96f, 0.8f, 0.67f);
    private static readonly Color Tan = new(0.84f, 0.63f, 0.46f);
    private static readonly Color Brown = new(0.6f, 0.42f, 0.3f);
    private static readonly Color Deep = new(0.42f, 0.29f, 0.21f);

    /// <summary>How many looks the town has, the hand-drawn ones included.</summary>
    public const int TownSize = 30;

    private const int TownSeed = 4127;

    private static IReadOnlyList<PersonLook>? all;

    public static IReadOnlyList<PersonLook> All => all ??= Town();

    private static IReadOnlyList<PersonLook> Town()
    {
        var looks = new List<PersonLook>(HandDrawn);
        var random = new Engine.Platform.GameRandom(TownSeed);
        while (looks.Count < TownSize)
        {
            var look = LookMix.Draw($"Customer {looks.Count + 1:00}", () => random.Value);
            // Nobody in town dresses exactly like anybody else.
            if (looks.All(l => LookMix.Silhouette(l) != LookMix.Silhouette(look))) looks.Add(look);
        }
        return looks;
    }

    private static readonly PersonLook[] HandDrawn =
    [
        new("Customer Maren", Light, Top: new(0.93f, 0.55f, 0.45f), Bottom: new(0.3f, 0.36f, 0.52f), Shoes: new(0.95f, 0.95f, 0.93f),
            Hair: new(0.55f, 0.32f, 0.17f), HairStyle.Bob, Height: 0.95f, Build: 0.92f),
        new("Customer Odell", Deep, Top: new(0.36f, 0.62f, 0.55f), Bottom: new(0.78f, 0.7f, 0.55f), Shoes: new(0.33f, 0.24f, 0.19f),
            Hair: new(0.1f, 0.09f, 0.09f), HairStyle.Short, Height: 1.06f, Build: 1.05f, ShortSleeves: true),
        new("Customer Wilma", Tan, Top: new(0.62f, 0.5f, 0.78f), Bottom: new(0.27f, 0.27f, 0.31f), Shoes: new(0.55f, 0.3f, 0.32f),
            Hair: new(0.86f, 0.84f, 0.8f), HairStyle.Bun, Height: 0.9f, Build: 1.12f),
        new("Customer Hollis", Brown, Top: new(0.96f, 0.8f, 0.35f), Bottom: new(0.35f, 0.45f, 0.33f), Shoes: new(0.2f, 0.2f, 0.24f),
            Hair: new(0.24f, 0.17f, 0.13f), HairStyle.Bald, Height: 1.02f, Build: 1.22f, ShortSleeves: true),
        new("Customer Priya", Light, Top: new(0.45f, 0.66f, 0.9f), Bottom: new(0.9f, 0.88f, 0.82f), Shoes: new(0.4f, 0.55f, 0.75f),
            Hair: new(0.93f, 0.74f, 0.4f), HairStyle.Short, Height: 1.0f, Build: 0.88f),
    ];
}
