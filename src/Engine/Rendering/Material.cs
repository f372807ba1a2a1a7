namespace Quorrin.Tallybrook.Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader. Materials are shared: many renderers may use one, and a change here
/// (the clock switching emission at night, a colour tween) shows on all of them in the next frame. Renderers that
/// share a mesh and a material are drawn together in one instanced call.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "material")
    {
        Color = color;
        Name = name;
    }

    public Material(string name = "material") : this(Color.White, name) { }

    public string Name { get; }

    /// <summary>Multiplies the texture and the vertex colours; its alpha is the opacity when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; }

    /// <summary>An image over the surface, or none for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting and before fog; counts only while <see cref="EmissionEnabled"/>.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public bool EmissionEnabled { get; set; }

    /// <summary>Blended over what lies behind it, drawn after all opaque surfaces, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the sun, lamps and ambient light (screens, signs); fog still applies.</summary>
    public bool Unlit { get; set; }

    /// <summary>The emission colour as the shader sees it: black while switched off.</summary>
    public Color EffectiveEmission => EmissionEnabled ? EmissionColor : Color.Black;

    public Material Clone(string? name = null) => new(Color, name ?? Name)
    {
        Texture = Texture,
        EmissionColor = EmissionColor,
        EmissionEnabled = EmissionEnabled,
        Transparent = Transparent,
        Unlit = Unlit,
    };

    public override string ToString() => Name;
}
