using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Products;

/// <summary>
/// A cardboard box of one product. It fits units by its volume rounded down to a tenth of a metre, so a box a
/// little over a size counts as that size. Trays (<see cref="NoLits"/>) have no flaps and count as always open.
/// Carrying, opening and throwing arrive later; the box models already carry their flaps. A box lying in the
/// world is saved by the boxes' save participant.
/// </summary>
public sealed class Box : ProductContainer
{
    /// <summary>Flap turn of a box rebuilt open, in degrees about each flap's hinge.</summary>
    public const float OpenFlapAngle = 160f;

    public Transform? LidFront { get; init; }
    public Transform? LidBack { get; init; }
    public Transform? LidLeft { get; init; }
    public Transform? LidRight { get; init; }

    /// <summary>An open tray without lids (the name the game has always used for it).</summary>
    public bool NoLits { get; init; }

    public bool IsOpen { get; private set; }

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

    /// <summary>Flaps straight to open, without animation: a saved open box being rebuilt.</summary>
    public void SetLidsOpen()
    {
        // Each flap turns about its own hinge: front about right, back about left, left about back, right about forward.
        Turn(LidFront, Vector3.UnitX);
        Turn(LidBack, -Vector3.UnitX);
        Turn(LidLeft, -Vector3.UnitZ);
        Turn(LidRight, Vector3.UnitZ);
        IsOpen = true;
    }

    private static void Turn(Transform? flap, Vector3 hinge)
    {
        if (flap is not null) flap.LocalRotation = Quaternion.CreateFromAxisAngle(hinge, OpenFlapAngle * MathF.PI / 180f);
    }
}
