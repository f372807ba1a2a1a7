using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// How a worker looks: the slot's uniform shirt over dark work trousers and boots, with a face and hair of its own
/// (by the slot's place in the list), so two workers of one kind are told apart.
/// </summary>
public static class StaffLooks
{
    private static readonly Color Trousers = new(0.16f, 0.18f, 0.24f);
    private static readonly Color Boots = new(0.12f, 0.1f, 0.09f);

    private static readonly (Color Skin, Color Hair, HairStyle Style, float Height, float Build)[] Faces =
    [
        (new(0.84f, 0.63f, 0.46f), new(0.12f, 0.1f, 0.09f), HairStyle.Short, 1.02f, 1.0f),
        (new(0.96f, 0.8f, 0.67f), new(0.7f, 0.45f, 0.22f), HairStyle.Bob, 0.96f, 0.92f),
        (new(0.6f, 0.42f, 0.3f), new(0.08f, 0.07f, 0.07f), HairStyle.Bald, 1.05f, 1.12f),
        (new(0.92f, 0.74f, 0.6f), new(0.9f, 0.82f, 0.55f), HairStyle.Bun, 0.94f, 0.95f),
    ];

    public static PersonLook For(EmployeeProfile profile, int slot)
    {
        var face = Faces[(slot + (int)profile.Type) % Faces.Length];
        var uniform = ModelColours.Hex(profile.Uniform, new Color(0.24f, 0.43f, 0.56f));
        return new PersonLook($"Staff {profile.DisplayName}", face.Skin, uniform, Trousers, Boots, face.Hair, face.Style, face.Height, face.Build, ShortSleeves: profile.Type == EmployeeType.Sorter);
    }
}
