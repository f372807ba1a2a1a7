using System.Numerics;
using Quorrin.Tallybrook.Content.Models;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// One hireable worker: the person in the slot's uniform playing the staff controller, its walking agent, two hand
/// targets on either side of where a carried box sits, and the worker of the slot's kind (a janitor with its
/// cleaner and a tool of each kind in the right hand).
/// </summary>
public sealed class StaffTemplate(EmployeeProfile profile, int slot) : EmployeeTemplate($"Staff {profile.Type} {slot + 1}", profile)
{
    /// <summary>The folder the staff templates are registered in.</summary>
    public const string Folder = "Employees";

    private Texture? avatar;

    public PersonLook Look { get; } = StaffLooks.For(profile, slot);

    /// <summary>One template per authored slot, in file-name order; a slot's index counts within its type.</summary>
    public static List<StaffTemplate> LoadAll()
    {
        var profiles = AssetFolders.LoadAll<EmployeeProfile>(Folder);
        var counts = new Dictionary<EmployeeType, int>();
        var templates = new List<StaffTemplate>();
        foreach (var profile in profiles)
        {
            var slot = counts.GetValueOrDefault(profile.Type);
            counts[profile.Type] = slot + 1;
            templates.Add(new StaffTemplate(profile, slot));
        }
        return templates;
    }

    public override Texture? Avatar
    {
        get
        {
            if (avatar is not null || RenderSystem.Current is not { } render) return avatar;
            var holder = new SceneObject("Avatar model");
            holder.SetActive(false);
            var body = Body(holder.Transform);
            avatar = render.Icons.Request(body.Root, 128, 180f, 8f);
            SceneObject.Destroy(holder);
            return avatar;
        }
    }

    protected override SceneObject Build()
    {
        var body = Body(null);
        var root = body.Root;
        root.AddComponent<NavAgent>().Radius = 0.25f;
        var hips = body.Rig[HumanBone.Hips]!;
        var left = HandTarget("Left hand target", hips, new Vector3(-0.19f, 0.06f, 0.43f), -90);
        var right = HandTarget("Right hand target", hips, new Vector3(0.19f, 0.06f, 0.43f), 90);
        Employee worker = Profile.Type switch
        {
            EmployeeType.Cashier => new Cashier { Profile = Profile, HipsBone = hips },
            EmployeeType.Janitor => new Janitor { Profile = Profile, HipsBone = hips, LeftHandTarget = left, RightHandTarget = right },
            EmployeeType.Sorter => new Sorter { Profile = Profile, HipsBone = hips, LeftHandTarget = left, RightHandTarget = right },
            _ => new Stocker { Profile = Profile, HipsBone = hips, LeftHandTarget = left, RightHandTarget = right },
        };
        if (Profile.Type == EmployeeType.Janitor)
        {
            root.AddComponent<Cleaner>();
            var grip = new SceneObject("Tool grip", body.Rig[HumanBone.RightHand]);
            grip.Transform.LocalPosition = new Vector3(0, -0.07f, 0.02f);
            CleaningToolModels.AddAll(grip.Transform);
        }
        root.AddComponent(worker);
        return root;
    }

    // Hand targets sit on either side of the box carried at the hips, palms inward.
    private static Transform HandTarget(string name, Transform hips, Vector3 besideBox, float palmYaw)
    {
        var target = new SceneObject(name, hips).Transform;
        target.LocalPosition = besideBox;
        target.LocalRotation = Rotation.Euler(0, 0, palmYaw);
        return target;
    }

    private (SceneObject Root, HumanoidRig Rig) Body(Transform? parent)
    {
        var root = new SceneObject(Name, parent);
        var rig = HumanoidRig.Build(root, Look.Proportions, PersonDresser.For(Look));
        var animator = root.AddComponent<Animator>();
        animator.Controller = StaffAnimations.Controller;
        animator.Rig = rig;
        return (root, rig);
    }
}
