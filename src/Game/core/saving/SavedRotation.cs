using System.Numerics;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

public static class SavedRotation
{
    /// <summary>
    /// The saved rotation, made unit length where it is not; a hand-edited or damaged one (zero or not a number)
    /// stands the object upright instead, so it is neither lost nor drawn inside out.
    /// </summary>
    public static Quaternion Of(Orientation saved, string what)
    {
        var q = saved.ToQuaternion();
        var length = q.Length();
        if (float.IsFinite(length) && length > 1e-3f) return MathF.Abs(length - 1f) < 1e-4f ? q : Quaternion.Normalize(q);
        DevLog.Warning($"The saved rotation of {what} is not a rotation; it stands upright.");
        return Quaternion.Identity;
    }
}
