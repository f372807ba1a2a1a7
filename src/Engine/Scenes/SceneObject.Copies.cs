using System.Numerics;
using System.Runtime.CompilerServices;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Scenes;

// Many copies of one template at once: a restored store fills every shelf with tens of thousands of units in one
// go. A load happens once in a process, long before tiered compilation would promote this path, so the methods an
// object's creation runs through are compiled optimised from their first call.
public sealed partial class SceneObject
{
    /// <summary>
    /// Builds one copy of <paramref name="template"/> per entry of <paramref name="localPositions"/>, each a child of
    /// <paramref name="parent"/> standing unturned at its position, and appends them to <paramref name="into"/> in
    /// that order. Behaviours in the copies wake together, in creation order, once the last copy is built.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void InstantiateAll(Template template, Transform parent, ReadOnlySpan<Vector3> localPositions, List<SceneObject> into)
    {
        into.EnsureCapacity(into.Count + localPositions.Length);
        parent.ReserveChildren(localPositions.Length);
        using (GameLoop.Current.Lifecycle.BeginConstruction())
        {
            foreach (var position in localPositions)
            {
                var copy = template.Create();
                copy.Transform.SetParent(parent, keepWorldPose: false);
                copy.Transform.SetLocalPositionAndRotation(position, Quaternion.Identity);
                into.Add(copy);
            }
        }
    }
}
