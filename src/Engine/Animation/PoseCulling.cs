using System.Numerics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>
/// Poses only the people the view may see. An animator whose rig is out of view still plays (states, blends and
/// events are as before) but leaves the joints where they were; once the cameras stand where the frame is drawn
/// from, after their rigs have moved, every rig put off that has come into view is posed, so nobody is drawn in an
/// old pose. Without a main camera (a run with no view) everything is posed as it plays.
/// </summary>
internal sealed class PoseCulling : IFrameSystem
{
    /// <summary>A sphere of this radius round <see cref="PersonCentre"/> above a rig's feet holds the whole person, arms out and a carried box included.</summary>
    public const float PersonRadius = 1.5f;

    public static readonly Vector3 PersonCentre = new(0, 0.9f, 0);

    private readonly GameLoop loop;
    private readonly RenderSystem view;
    private readonly List<Animator> putOff = new();

    // Made after the render system, so this system's PreRender comes after the camera rigs have moved.
    private PoseCulling(GameLoop loop)
    {
        this.loop = loop;
        view = RenderSystem.Of(loop);
    }

    public static PoseCulling Of(GameLoop loop) => loop.GetSystem<PoseCulling>() ?? loop.AddSystem(new PoseCulling(loop));

    /// <summary>Puts off posing <paramref name="rig"/> while the main camera cannot see it; false when it is to be posed now.</summary>
    public bool PutOff(Animator animator, HumanoidRig rig)
    {
        if (IsSeen(view.MainCamera, rig)) return false;
        putOff.Add(animator);
        return true;
    }

    void IFrameSystem.PreRender()
    {
        if (putOff.Count == 0) return;
        var stages = loop.Stages;
        var outer = stages.Enter(FrameStage.Animation);
        var camera = view.MainCamera;
        foreach (var animator in putOff)
            if (!animator.IsDestroyed && animator.Rig is { } rig && IsSeen(camera, rig)) animator.PoseNow();
        putOff.Clear();
        stages.Leave(outer);
    }

    private static bool IsSeen(Camera? camera, HumanoidRig rig) =>
        camera is null || camera.MaySee(rig.Transform.Position + PersonCentre, PersonRadius);
}
