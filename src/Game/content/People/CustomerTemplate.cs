using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Player;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>
/// A shopper of one look: the dressed person, its walking agent, the hand's grip with the cash and card, and the
/// customer's own behaviour. The store spawns these at its spawn points.
/// </summary>
public sealed class CustomerTemplate(PersonLook look) : Template(look.Name)
{
    /// <summary>The folder the customer templates are registered in.</summary>
    public const string Folder = "Customers";

    private static IReadOnlyList<CustomerTemplate>? all;

    public PersonLook Look { get; } = look;

    /// <summary>One template per look of <see cref="CustomerLooks.All"/>, in that order.</summary>
    public static IReadOnlyList<CustomerTemplate> All => all ??= CustomerLooks.All.Select(l => new CustomerTemplate(l)).ToArray();

    /// <summary>Registers every customer template under <see cref="Folder"/>, for code that looks them up by name.</summary>
    public static void RegisterAll()
    {
        foreach (var template in All) AssetFolders.RegisterTemplate(Folder, template);
    }

    protected override SceneObject Build()
    {
        var body = CustomerBody.Build(Look);
        var root = body.Root;
        root.AddComponent<NavAgent>().Radius = 0.25f;
        var hand = body.Grip.Parent!.SceneObject;
        var attachments = hand.AddComponent(new HandAttachments { Grip = body.Grip, Cash = body.Cash, Card = body.Card });
        root.AddComponent(new Customer { HandAttachments = attachments });
        return root;
    }
}
