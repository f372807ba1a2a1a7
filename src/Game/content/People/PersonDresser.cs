/*
 * Turns a person's look into the coloured meshes that hang on the segments of a rig. For hands
 * back a callback to be run per segment with its bone and size; the staff template passes it to
 * the rig builder. The callback looks in a static store keyed by look and bone, and only on a miss
 * has Dress pick the shapes for that bone and merge them in one builder. Hit or miss, the segment
 * then gets a renderer with the stored mesh and the shared material.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// Gives each segment of a rig its look from a <see cref="PersonLook"/>: one mesh per segment, its parts merged and
/// coloured by vertex, so a person costs one draw per segment whatever its details.
/// </summary>
internal static class PersonDresser
{
    // Every person shares one white material; the colours live in the vertices.
    private static readonly Material Skin = new(Color.White, "person");
    /// <summary>
    /// Scaling Ball or Rod by a vector gives that full width, height and depth in metres, as both
    /// are one unit across.
    /// </summary>
    private static readonly Mesh Ball = MeshShapes.Sphere(0.5f, 14, 9, "person ball");
    private static readonly Mesh Rod = MeshShapes.Cylinder(0.5f, 1f, 10, "person rod");

    // Every customer of a look wears the same meshes: a spawn builds none after the first of its look.
    private static readonly Dictionary<(PersonLook, HumanBone), Mesh> worn = new();

    public static Action<HumanBone, SceneObject, Vector3> For(PersonLook look) =>
        (bone, segment, size) =>
        {
            // Looks are records, so equal values find the same entry even from separate instances.
            // The size is not in the key: the first size seen for a look and bone shapes the mesh,
            // so sizes must follow from the look, as its Proportions do.
            if (!worn.TryGetValue((look, bone), out var mesh))
            {
                var b = new MeshBuilder();
                Dress(b, look, bone, size);
                worn[(look, bone)] = mesh = b.Build($"{look.Name} {bone}");
            }
            segment.AddComponent(new MeshRenderer(mesh, Skin));
        };

    private static void Dress(MeshBuilder b, PersonLook look, HumanBone bone, Vector3 size)
    {
        var wide = look.Build;
        // A bone without a case adds no shapes, yet its mesh is still built and stored.
        switch (bone)
        {
            case HumanBone.Hips:
                b.Append(MeshShapes.RoundedBox(new Vector3(size.X + 0.02f, 0.18f, 0.21f * wide), 0.05f), Matrix4x4.Identity, look.Bottom);
                break;
            case HumanBone.Spine:
                Torso(b, look, size);
                break;
            case HumanBone.Head:
                Head(b, look, size);
                break;
            case HumanBone.LeftUpperArm or HumanBone.RightUpperArm:
                Limb(b, size, 0.047f * wide, look.Top);
                break;
            case HumanBone.LeftLowerArm or HumanBone.RightLowerArm:
                // Short sleeves bare only the forearm; the upper arm keeps the top's colour.
                Limb(b, size, 0.04f * wide, look.ShortSleeves ? look.Skin : look.Top);
                break;
            case HumanBone.LeftHand or HumanBone.RightHand:
                b.Append(Ball, Matrix4x4.CreateScale(0.07f, 0.11f, 0.05f), look.Skin);
                break;
            case HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg:
                Limb(b, size, 0.068f * wide, look.Bottom);
                break;
            case HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg:
                // The square root softens the build on the shins: at 1.22 the radius is about
                // 0.061, where plain scaling would give 0.067.
                Limb(b, size, 0.055f * MathF.Sqrt(wide), look.Bottom);
                break;
            case HumanBone.LeftFoot or HumanBone.RightFoot:
                b.Append(MeshShapes.RoundedBox(new Vector3(0.1f, size.Y + 0.02f, 0.25f), 0.035f), Matrix4x4.Identity, look.Shoes);
                break;
        }
    }

    /// <summary>A rounded capsule along the segment, overlapping its joints a little so elbows and knees stay closed.</summary>
    private static void Limb(MeshBuilder b, Vector3 size, float radius, Color colour)
    {
        // A radius of 0.047 adds about 0.056 to the length. The floor of two radii below takes
        // over once a segment is shorter than 0.8 of its radius, leaving room for both round ends.
        var length = size.Y + radius * 1.2f;
        b.Append(MeshShapes.Capsule(radius, MathF.Max(length, radius * 2), 10, 2), Matrix4x4.Identity, colour);
    }

    private static void Torso(MeshBuilder b, PersonLook look, Vector3 size)
    {
        var depth = 0.22f * look.Build;
        // Chest and belly as two rounded blocks, the belly a touch narrower, so the figure is not a plain brick.
        b.Append(MeshShapes.RoundedBox(new Vector3(size.X + 0.04f, size.Y * 0.6f, depth), 0.07f), Matrix4x4.CreateTranslation(0, size.Y * 0.18f, 0), look.Top);
        // In parts of the torso's height the belly spans -0.47 to 0.03 and the chest -0.12 to
        // 0.48, so they overlap and leave no gap at the waist.
        b.Append(MeshShapes.RoundedBox(new Vector3(size.X * 0.92f, size.Y * 0.5f, depth * 0.95f), 0.06f), Matrix4x4.CreateTranslation(0, -size.Y * 0.22f, 0), look.Top);
        b.Append(Rod, Matrix4x4.CreateScale(0.09f, 0.1f, 0.09f) * Matrix4x4.CreateTranslation(0, size.Y / 2 + 0.02f, 0), look.Skin);
        // A collar in a lighter shade of the top.
        b.Append(Rod, Matrix4x4.CreateScale(0.13f, 0.025f, 0.12f) * Matrix4x4.CreateTranslation(0, size.Y / 2 - 0.005f, 0.005f), Lighter(look.Top));
    }

    private static void Head(MeshBuilder b, PersonLook look, Vector3 size)
    {
        b.Append(Ball, Matrix4x4.CreateScale(size), look.Skin);
        // The face looks along +Z; eyes, nose and mouth are set in metres from this front, so they
        // follow the head's depth.
        var front = size.Z / 2;
        var eye = new Color(0.16f, 0.13f, 0.12f);
        foreach (var x in new[] { -0.036f, 0.036f })
            b.Append(Ball, Matrix4x4.CreateScale(0.022f, 0.026f, 0.014f) * Matrix4x4.CreateTranslation(x, 0.012f, front - 0.008f), eye);
        b.Append(Ball, Matrix4x4.CreateScale(0.03f, 0.035f, 0.03f) * Matrix4x4.CreateTranslation(0, -0.012f, front - 0.002f), Darker(look.Skin, 0.94f));
        b.Append(Ball, Matrix4x4.CreateScale(0.045f, 0.012f, 0.01f) * Matrix4x4.CreateTranslation(0, -0.052f, front - 0.012f), new Color(0.7f, 0.38f, 0.36f));
        foreach (var x in new[] { -size.X / 2, size.X / 2 })
            b.Append(Ball, Matrix4x4.CreateScale(0.02f, 0.05f, 0.035f) * Matrix4x4.CreateTranslation(x, 0, -0.005f), Darker(look.Skin, 0.95f));
        Hair(b, look, size);
    }

    private static void Hair(MeshBuilder b, PersonLook look, Vector3 s)
    {
        // Sizes and offsets are fractions of the head, so hair fits any height. Scale comes before
        // translation, or the offset would be scaled too. Short's cap, 0.62 tall at 0.22, spans
        // -0.09 to 0.53 against a skull ending at 0.5.
        Matrix4x4 At(float sx, float sy, float sz, float y, float z) => Matrix4x4.CreateScale(s.X * sx, s.Y * sy, s.Z * sz) * Matrix4x4.CreateTranslation(0, s.Y * y, s.Z * z);
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                b.Append(Ball, At(1.08f, 0.62f, 1.08f, 0.22f, -0.04f), hair);
                b.Append(Ball, At(1.05f, 0.8f, 0.7f, 0.02f, -0.2f), hair);
                break;
            case HairStyle.Bob:
                b.Append(Ball, At(1.12f, 0.66f, 1.1f, 0.22f, -0.04f), hair);
                // Reaches from 0.405 down to -0.645, below the chin at -0.5, while its front stops
                // at 0.24, clear of the face.
                b.Append(Ball, At(1.2f, 1.05f, 0.8f, -0.12f, -0.16f), hair);
                break;
            case HairStyle.Bun:
                b.Append(Ball, At(1.07f, 0.62f, 1.07f, 0.22f, -0.04f), hair);
                b.Append(Ball, At(1.03f, 0.75f, 0.7f, 0.04f, -0.2f), hair);
                b.Append(Ball, At(0.45f, 0.4f, 0.45f, 0.42f, -0.48f), hair);
                break;
            case HairStyle.Long:
                b.Append(Ball, At(1.1f, 0.64f, 1.1f, 0.22f, -0.04f), hair);
                // Down the back to the shoulders, behind the ears.
                b.Append(Ball, At(1.12f, 1.5f, 0.62f, -0.32f, -0.26f), hair);
                break;
            case HairStyle.Bald:
                // Tops out at 0.02, so the crown stays bare above a band around the back.
                b.Append(Ball, At(1.02f, 0.32f, 0.62f, -0.14f, -0.26f), hair);
                break;
        }
    }

    /// <summary>
    /// Moves each channel 35% of the way to white, so 0.6 becomes 0.74 and 1 stays 1; alpha is
    /// kept.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1 - c.R) * 0.35f, c.G + (1 - c.G) * 0.35f, c.B + (1 - c.B) * 0.35f, c.A);
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
