using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>A dressed, animated person and the parts of its right hand the shop needs.</summary>
public sealed record CustomerBody(SceneObject Root, Animator Animator, Transform Grip, SceneObject Cash, SceneObject Card)
{
    /// <summary>
    /// Builds a person in <paramref name="look"/> with its feet at the root's origin, facing +z, playing the
    /// customer controller. The grip sits in the right palm; the cash and card hang from it, shown as built.
    /// </summary>
    public static CustomerBody Build(PersonLook look, string? name = null)
    {
        var root = new SceneObject(name ?? look.Name);
        var rig = HumanoidRig.Build(root, look.Proportions, PersonDresser.For(look));
        var grip = new SceneObject("Grip", rig[HumanBone.RightHand]!).Transform;
        grip.LocalPosition = new Vector3(0, -0.085f, 0.02f);
        var cash = PaymentProps.Cash(grip);
        var card = PaymentProps.Card(grip);
        Models.ContactShadow.Under(root, new Vector2(0.62f * look.Build, 0.5f));
        var animator = root.AddComponent<Animator>();
        animator.Controller = CustomerAnimations.Controller;
        animator.Rig = rig;
        return new CustomerBody(root, animator, grip, cash, card);
    }
}
