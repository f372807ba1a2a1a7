namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader. Materials are shared: many renderers may use one, and a change here
/// (the clock switching emission at night, a colour tween) shows on all of them in the next frame. Renderers that
/// share a mesh and a material are drawn together in one instanced call, or merged once they keep still.
/// </summary>
public sealed class Material
{
    private Color color;
    private Texture? texture;
    private Color emissionColor = Color.Black;
    private bool emissionEnabled;
    private bool transparent;
    private bool unlit;
    private bool decal;

    public Material(Color color, string name = "material")
    {
        this.color = color;
        Name = name;
    }

    public Material(string name = "material") : this(Color.White, name) { }

    public string Name { get; }

    /// <summary>Multiplies the texture and the vertex colours; its alpha is the opacity when <see cref="Transparent"/>.</summary>
    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>An image over the surface, or none for plain colour.</summary>
    public Texture? Texture { get => texture; set => Set(ref texture, value); }

    /// <summary>Light the surface gives off by itself, added after lighting and before fog; counts only while <see cref="EmissionEnabled"/>.</summary>
    public Color EmissionColor { get => emissionColor; set => Set(ref emissionColor, value); }

    public bool EmissionEnabled { get => emissionEnabled; set => Set(ref emissionEnabled, value); }

    /// <summary>Blended over what lies behind it, drawn after all opaque surfaces, farthest first.</summary>
    public bool Transparent { get => transparent; set => Set(ref transparent, value); }

    /// <summary>
    /// A transparent surface laid on opaque ones (a contact shadow on the floor): drawn before the sorted transparent
    /// surfaces, every renderer of one mesh and material in one instanced call, since decals need no order among
    /// themselves and nothing transparent lies under them. Only counts with <see cref="Transparent"/>.
    /// </summary>
    public bool Decal { get => decal; set => Set(ref decal, value); }

    /// <summary>Ignores the sun, lamps and ambient light (screens, signs); fog still applies.</summary>
    public bool Unlit { get => unlit; set => Set(ref unlit, value); }

    /// <summary>Grows with every change, so merged geometry that baked this material's colour knows to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>The emission colour as the shader sees it: black while switched off.</summary>
    public Color EffectiveEmission => EmissionEnabled ? EmissionColor : Color.Black;

    /// <summary>Plain lit colour that can be baked into merged vertices (no texture, emission, blending or unlit look).</summary>
    internal bool IsPlainColour => texture is null && !transparent && !unlit && !emissionEnabled;

    public Material Clone(string? name = null) => new(Color, name ?? Name)
    {
        Texture = Texture,
        EmissionColor = EmissionColor,
        EmissionEnabled = EmissionEnabled,
        Transparent = Transparent,
        Decal = Decal,
        Unlit = Unlit,
    };

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    public override string ToString() => Name;
}
