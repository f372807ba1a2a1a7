namespace Quorrin.Tallybrook.Engine.Hosting;

public sealed partial class GameLoop
{
    /// <summary>The most fixed steps one frame may take; beyond that the simulation slows rather than spirals.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time, in the engine's frame order.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (HasQuit) return;
        current = this;
        Clock.BeginFrame(realDeltaSeconds);
        Stages.BeginFrame();

        foreach (var s in systems) s.PollInput();

        var fixedSteps = 0;
        while (Clock.FixedAccumulator + 1e-9 >= Clock.FixedDeltaTime && fixedSteps < MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            fixedSteps++;
            Clock.InFixedStep = true;
            var outer = Stages.Enter(FrameStage.Physics);
            try
            {
                Lifecycle.RunFixedUpdates();
                foreach (var s in systems) s.FixedStep(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InFixedStep = false;
                Stages.Leave(outer);
            }
            Sequences.ResumeAfterFixedStep();
        }
        if (fixedSteps == MaxFixedStepsPerFrame) Clock.FixedAccumulator = Math.Min(Clock.FixedAccumulator, Clock.FixedDeltaTime);

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.ResumeFrame();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();

        foreach (var s in systems) s.PreRender();
        var beforeDrawing = Stages.Enter(FrameStage.Drawing);
        foreach (var s in systems) s.Render();
        Stages.Leave(beforeDrawing);

        Sequences.ResumeEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.Advance(Lifecycle);
        foreach (var s in systems) s.EndFrame();

        if (QuitRequested) Quit();
        Stages.EndFrame();
    }

    /// <summary>Runs frames of a fixed length, as the headless host and tests do.</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames && !HasQuit; i++) Step(frameSeconds);
    }

    /// <summary>Advances at least <paramref name="seconds"/> of real time in fixed frames.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        Run((int)Math.Ceiling(seconds / frameSeconds - 1e-6), frameSeconds);

    private void Quit()
    {
        if (HasQuit) return;
        Lifecycle.Broadcast(AllScenes(), b => b.InvokeOnApplicationQuit());
        HasQuit = true;
    }
}
