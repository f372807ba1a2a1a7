using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.Models;

/// <summary>
/// A soft dark patch on the floor under a person, a piece of furniture or a box, so it stands on the floor rather
/// than floating over it. Every patch shares one mesh and one of two decal materials (round, square), so all of them
/// draw in two instanced calls however many there are.
/// </summary>
public static class ContactShadow
{
    private const int TextureSize = 64;
    private const float Lift = 0.004f;

    /// <summary>How far a piece of furniture's shadow reaches past its sides, metres.</summary>
    public const float FurnitureMargin = 0.2f;

    /// <summary>How far a box's shadow reaches past its sides, metres.</summary>
    public const float BoxMargin = 0.09f;

    private static Mesh? patch;
    private static Material? round;
    private static Material? square;

    /// <summary>
    /// Lays a round patch of <paramref name="footprint"/> (x by z, metres) under a person, whose origin is on the
    /// floor; it moves with them.
    /// </summary>
    public static SceneObject Under(SceneObject owner, Vector2 footprint) =>
        Patch(owner, footprint, round ??= Shade(0.42f, roundPatch: true));

    /// <summary>A patch as wide as the furniture's own <paramref name="footprint"/>, dark under it and fading just beyond its sides.</summary>
    public static SceneObject UnderFurniture(SceneObject owner, Vector2 footprint) =>
        Patch(owner, footprint + new Vector2(2 * FurnitureMargin), square ??= Shade(0.5f, roundPatch: false));

    /// <summary>A square patch for <see cref="BoxShadow"/> to size and lay under whichever face the box lies on.</summary>
    public static SceneObject UnderBox(SceneObject owner) =>
        Patch(owner, Vector2.One, square ??= Shade(0.5f, roundPatch: false));

    private static SceneObject Patch(SceneObject owner, Vector2 size, Material material)
    {
        var shadow = new SceneObject("Contact shadow", owner.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, Lift, 0);
        shadow.Transform.LocalScale = new Vector3(size.X, 1, size.Y);
        shadow.AddComponent(new MeshRenderer(patch ??= MeshShapes.Plane(1, 1, name: "contact shadow"), material));
        return shadow;
    }

    private static Material Shade(float darkness, bool roundPatch) => new(new Color(0.05f, 0.04f, 0.04f, darkness), "contact shadow")
    {
        Texture = new Texture(TextureSize, TextureSize, Falloff(roundPatch), "contact shadow"),
        Transparent = true,
        Decal = true,
        Unlit = true,
    };

    /// <summary>
    /// White with an alpha that is full in the middle and fades smoothly to nothing at the rim: over the whole radius
    /// for a round patch, over the outer quarter for a square one.
    /// </summary>
    private static byte[] Falloff(bool roundPatch)
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (var y = 0; y < TextureSize; y++)
            for (var x = 0; x < TextureSize; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) / TextureSize * 2 - Vector2.One;
                var r = roundPatch ? Math.Clamp(1 - d.Length(), 0f, 1f) : Math.Clamp((1 - MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y))) * 4, 0f, 1f);
                var alpha = r * r * (3 - 2 * r);
                var i = (y * TextureSize + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 255, 255, (byte)(alpha * 255));
            }
        return pixels;
    }
}
