using System.Numerics;
using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Customers;

// The pick animations bring the hand to about the right height; the reach goal puts it on the goods themselves,
// whatever the shelf's depth, so the pick event really is the moment the hand closes on them.
public sealed partial class Customer
{
    private const float ReachInSeconds = 0.6f;
    private const float ReachOutSeconds = 0.35f;
    private const float ReachStrength = 1f;

    private bool reaching;
    private float reachWeight;

    /// <summary>Starts pulling the right hand to <paramref name="goods"/>; null lets go, fading back to the animation.</summary>
    private void ReachFor(SceneObject? goods)
    {
        if (animator is null) return;
        var hand = animator.Hand(HandSide.Right);
        reaching = goods is not null;
        // Hold a fixed point: once the goods ride in the hand, following them would chase the hand itself.
        hand.Target = null;
        if (goods is not null) hand.Position = goods.Transform.Position;
        hand.Rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80f * MathF.PI / 180f);
    }

    protected override void LateUpdate()
    {
        if (animator is null || (reachWeight <= 0f && !reaching)) return;
        var step = Time.DeltaTime / (reaching ? ReachInSeconds : ReachOutSeconds);
        reachWeight = Math.Clamp(reachWeight + (reaching ? step : -step), 0f, 1f);
        var eased = reachWeight * reachWeight * (3f - 2f * reachWeight);
        animator.Hand(HandSide.Right).Weight = eased * ReachStrength;
    }
}
