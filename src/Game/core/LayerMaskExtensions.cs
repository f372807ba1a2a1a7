using Quorrin.Tallybrook.Engine.Physics;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Core;

/// <summary>Tests on 32-bit layer masks, where bit n stands for layer n.</summary>
public static class LayerMaskExtensions
{
    public static bool Contains(this int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
    public static bool Contains(this int mask, SceneObject sceneObject) => mask.Contains(sceneObject.Layer);
    public static bool Contains(this int mask, Collider collider) => mask.Contains(collider.SceneObject.Layer);
    public static bool Contains(this int mask, Transform transform) => mask.Contains(transform.SceneObject.Layer);

    /// <summary>
    /// The layer a mask names, for objects that move themselves onto a configured layer: the lowest set bit among
    /// 1 to 31; 0 for an empty mask; -1 when only layer 0 is set (a mask that names the default layer is an authoring fault).
    /// </summary>
    public static int ToSingleLayer(this int mask)
    {
        if (mask == 0) return 0;
        var above = mask & ~1;
        return above == 0 ? -1 : System.Numerics.BitOperations.TrailingZeroCount(above);
    }
}
