using System.Collections;
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Navigation;
using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A cardboard box of one product: a body that falls and tumbles, a container whose grid comes from its volume
/// rounded down to a tenth of a metre (a box a little over a size counts as that size), and four flaps. The player
/// picks it up, opens it, moves its units one at a time onto a shelf and back, stores it on a rack or throws it.
/// Trays (<see cref="NoLits"/>) have no flaps and count as always open. A box not on a rack (nor on its way into a
/// trash can) is saved by the boxes' save participant.
/// </summary>
public sealed partial class Box : ProductContainer, IInteractable
{
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "A box");

    public const string Hint = "Tap to pick up this box";

    private BoxLids? lids;
    private BoxHandling? handling;

    public Transform? LidFront { get; init; }
    public Transform? LidBack { get; init; }
    public Transform? LidLeft { get; init; }
    public Transform? LidRight { get; init; }

    /// <summary>An open tray without lids (the name the game has always used for it).</summary>
    public bool NoLits { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>The box stands on a warehouse rack.</summary>
    public bool IsStored { get; internal set; }

    /// <summary>The box went into a trash can and is on its way out: it is no longer part of the store.</summary>
    public bool IsSwallowed { get; private set; }

    public BoxLids Lids => lids ??= new BoxLids(LidFront, LidBack, LidLeft, LidRight);

    public BoxHandling Handling => handling ??= new BoxHandling(this);

    public bool IsDisposable => Handling.IsDisposable;

    public bool IsCheckingCollision => Handling.IsCheckingCollision;

    /// <summary>The player holding the box, while held.</summary>
    public PlayerController? Player => Handling.Player;

    public float CollisionCheckDuration { get => Handling.CollisionCheckDuration; set => Handling.CollisionCheckDuration = value; }

    protected override void Awake() => Handling.Create();

    protected override void Start() => Handling.StartWhenLoaded(() => IsStored || IsSwallowed);

    protected override void Update() => Handling.Advance(Time.DeltaTime);

    protected override void OnCollisionEnter(Collision collision) => Handling.HandleCollision(collision);

    /// <summary>Whether the store's loose boxes include this one: not on a rack (its rack saves it), not being swallowed.</summary>
    public bool IsSavedLoose => !IsStored && !IsSwallowed;

    /// <summary>This box's record in the save; the object's name is the model it is rebuilt from.</summary>
    public BoxData ToRecord() => new()
    {
        Name = SceneObject.Name,
        Location = new Location(Transform.Position),
        Orientation = new Orientation(Transform.Rotation),
        ProductID = Product?.ProductID ?? 0,
        Quantity = Quantity,
        IsOpen = IsOpen,
    };

    /// <summary>The volume rounded down to a tenth on every axis, for fitting.</summary>
    public override Vector3 Size => base.Size.FloorToTenth();

    /// <summary>The volume's height, not rounded.</summary>
    public float Height => base.Size.Y;

    protected override UnitGrid? QuantityOverride(Product product) =>
        product.OverrideBoxQuantity ? product.BoxQuantity : null;

    public void SetActivePhysics(bool on) => Handling.SetActivePhysics(on);

    /// <summary>
    /// A full box of <paramref name="product"/> at a world pose, as a delivery brings it: its own box model, named
    /// after it (the save finds the model again by that name), filled with the box quantity. Null, with a warning,
    /// for a product that has no box.
    /// </summary>
    public static Box? Deliver(Product product, Vector3 position, Quaternion rotation)
    {
        if (product.Box is not { } model)
        {
            Engine.Platform.DevLog.Warning($"{product.Name} has no box model named {product.BoxName}; nothing is delivered.");
            return null;
        }
        var root = SceneObject.Instantiate(model, position, rotation);
        if (root.GetComponent<Box>() is not { } box)
        {
            Engine.Platform.DevLog.Warning($"The model {product.BoxName} is not a product box.");
            SceneObject.Destroy(root);
            return null;
        }
        root.Name = product.BoxName;
        box.RestoreProducts(product, int.MaxValue);
        return box;
    }

    /// <summary>The trash can takes the box: it stops moving and behaving as a box, and leaves the save.</summary>
    internal void Swallow()
    {
        IsSwallowed = true;
        Handling.SetActivePhysics(false);
        Enabled = false;
    }
}
