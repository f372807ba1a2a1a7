using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// The wardrobe and the body types the town's shoppers are put together from: each look is one draw of a skin, a
/// hairdo and its colour, a top with long or short sleeves, trousers or a skirt's colour, shoes, a height and a build.
/// </summary>
public static class LookMix
{
    public static readonly Color[] Skins =
    [
        new(0.98f, 0.84f, 0.72f), new(0.96f, 0.8f, 0.67f), new(0.84f, 0.63f, 0.46f),
        new(0.72f, 0.52f, 0.37f), new(0.6f, 0.42f, 0.3f), new(0.42f, 0.29f, 0.21f),
    ];

    public static readonly Color[] Hairs =
    [
        new(0.1f, 0.09f, 0.09f), new(0.24f, 0.17f, 0.13f), new(0.42f, 0.27f, 0.15f), new(0.55f, 0.32f, 0.17f),
        new(0.93f, 0.74f, 0.4f), new(0.72f, 0.3f, 0.14f), new(0.86f, 0.84f, 0.8f), new(0.55f, 0.55f, 0.55f),
    ];

    public static readonly Color[] Tops =
    [
        new(0.93f, 0.55f, 0.45f), new(0.36f, 0.62f, 0.55f), new(0.62f, 0.5f, 0.78f), new(0.96f, 0.8f, 0.35f),
        new(0.45f, 0.66f, 0.9f), new(0.85f, 0.3f, 0.3f), new(0.95f, 0.95f, 0.93f), new(0.25f, 0.3f, 0.38f),
        new(0.5f, 0.72f, 0.35f), new(0.9f, 0.6f, 0.75f), new(0.6f, 0.42f, 0.28f), new(0.2f, 0.45f, 0.6f),
    ];

    public static readonly Color[] Bottoms =
    [
        new(0.3f, 0.36f, 0.52f), new(0.2f, 0.24f, 0.36f), new(0.78f, 0.7f, 0.55f), new(0.27f, 0.27f, 0.31f),
        new(0.35f, 0.45f, 0.33f), new(0.9f, 0.88f, 0.82f), new(0.45f, 0.3f, 0.25f), new(0.12f, 0.12f, 0.14f),
    ];

    public static readonly Color[] Shoes =
    [
        new(0.95f, 0.95f, 0.93f), new(0.33f, 0.24f, 0.19f), new(0.2f, 0.2f, 0.24f), new(0.55f, 0.3f, 0.32f), new(0.4f, 0.55f, 0.75f),
    ];

    public const float ShortestHeight = 0.9f;
    public const float TallestHeight = 1.08f;
    public const float SlightestBuild = 0.86f;
    public const float StockiestBuild = 1.22f;

    /// <summary>One look, each choice a uniform draw from <paramref name="draw"/> (values in [0, 1]).</summary>
    public static PersonLook Draw(string name, Func<float> draw)
    {
        T Pick<T>(T[] items) => items[Math.Min(items.Length - 1, (int)(draw() * items.Length))];
        var skin = Pick(Skins);
        var style = Pick(Enum.GetValues<HairStyle>());
        var hair = Pick(Hairs);
        var top = Pick(Tops);
        var bottom = Pick(Bottoms);
        var shoes = Pick(Shoes);
        var height = ShortestHeight + (TallestHeight - ShortestHeight) * draw();
        var build = SlightestBuild + (StockiestBuild - SlightestBuild) * draw();
        var shortSleeves = draw() < 0.4f;
        return new PersonLook(name, skin, top, bottom, shoes, hair, style, height, build, shortSleeves);
    }

    /// <summary>
    /// What tells two looks apart at a glance: the same clothes, hair and skin with a slightly different height is
    /// the same person to a player.
    /// </summary>
    public static (Color Skin, Color Top, Color Bottom, Color Hair, HairStyle Style) Silhouette(PersonLook look) =>
        (look.Skin, look.Top, look.Bottom, look.Hair, look.HairStyle);
}
