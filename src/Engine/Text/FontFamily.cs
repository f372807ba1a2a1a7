using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Text;

/// <summary>
/// The regular and bold faces that labels use. Italic has no face of its own: it is drawn slanted from the regular
/// or bold face and advances as they do.
/// </summary>
public sealed class FontFamily(Font regular, Font bold)
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private static FontFamily? fallback;

    public Font Regular { get; } = regular;
    public Font Bold { get; } = bold;

    public Font Get(FontStyle style) => (style & FontStyle.Bold) != 0 ? Bold : Regular;

    /// <summary>Reads the two faces from <paramref name="folder"/>.</summary>
    public static FontFamily Load(string folder) =>
        new(Font.Load(System.IO.Path.Combine(folder, RegularFile)), Font.Load(System.IO.Path.Combine(folder, BoldFile)));

    /// <summary>
    /// The game's faces, from assets/Fonts beside the executable unless set first. Loaded on first use; a missing
    /// file fails with the path it looked for.
    /// </summary>
    public static FontFamily Default
    {
        get => fallback ??= Load(System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"));
        set => fallback = value;
    }
}
