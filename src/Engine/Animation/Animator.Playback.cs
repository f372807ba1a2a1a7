/*
 * Step moves one layer on by dt. When no blend is running it asks Choose for a transition and lets
 * Begin set up the next state; then it advances the states in play and, once the blend is
 * complete, makes the next state current. Advance moves a clip's time and has FireBetween raise
 * the events passed on the way. Layers keep their own playback, while the parameter values and
 * event handlers are shared by the animator.
 */
namespace Quorrin.Tallybrook.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>What one layer is playing: the current state, the one blending in, and their times.</summary>
    private sealed class LayerPlayback(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState? Current { get; set; } = layer.DefaultState;
        public float Time { get; set; }
        /// <summary>
        /// True until the state's first advance, so that an event at time 0 fires on entry.
        /// </summary>
        public bool Fresh { get; set; } = true;
        /// <summary>
        /// Set exactly while a blend is running.
        /// </summary>
        public AnimatorState? Next { get; set; }
        public float NextTime { get; set; }
        public bool NextFresh { get; set; }
        public float Blend { get; set; }
        public float BlendSeconds { get; set; }
        public float Weight { get; set; } = layer.Weight;

        /// <summary>
        /// Not wrapped for looping clips: 2.5 s into a 2 s clip gives 1.25. Without a clip it stays
        /// 0.
        /// </summary>
        public float NormalizedTime => Current?.Clip is { } clip ? Time / clip.Length : 0f;
    }

    private void Step(int index, LayerPlayback layer, float dt)
    {
        if (layer.Current is null) return;
        // A running blend is not interrupted; other transitions wait until it ends.
        if (layer.Next is null && Choose(layer) is { } transition) Begin(layer, transition);

        var fromWeight = 1f;
        if (layer.Next is not null)
        {
            layer.Blend += dt;
            // A blend of zero seconds completes at once, so the old state is not advanced again.
            // With 0.2 s and a dt of 0.05, the first step gives 0.25.
            var progress = layer.BlendSeconds <= 0 ? 1f : MathF.Min(1f, layer.Blend / layer.BlendSeconds);
            fromWeight = 1f - progress;
            layer.NextTime = Advance(index, layer.Next, layer.NextTime, dt, layer.NextFresh, progress);
            layer.NextFresh = false;
        }
        if (layer.Next is null || fromWeight > 0)
        {
            layer.Time = Advance(index, layer.Current, layer.Time, dt, layer.Fresh, fromWeight);
            layer.Fresh = false;
        }
        if (layer.Next is not null && fromWeight <= 0)
        {
            layer.Current = layer.Next;
            // The time carries over, so the clip runs on without a jump.
            layer.Time = layer.NextTime;
            layer.Fresh = false;
            layer.Next = null;
        }
    }

    private AnimatorTransition? Choose(LayerPlayback layer)
    {
        // Indexed loops: these are read-only list interfaces, whose enumerators would be boxed every frame.
        var any = layer.Layer.AnyStateTransitions;
        // Any-state transitions come first, and list order decides among several that hold.
        // Skipping the current state keeps a lasting condition from restarting it.
        for (var i = 0; i < any.Count; i++)
            if (any[i].Destination != layer.Current && Holds(any[i], layer)) return any[i];
        var own = layer.Current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i], layer)) return own[i];
        return null;
    }

    private bool Holds(AnimatorTransition t, LayerPlayback layer)
    {
        // Without an exit time or conditions, a transition waits for the clip's end. The small
        // margin below absorbs rounding.
        var exit = t.ExitTime ?? (t.Conditions.Count == 0 ? 1f : null);
        if (exit is { } e && layer.NormalizedTime < e - 1e-5f) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var (parameter, kind) = conditions[i];
            // A parameter that was not set counts as false.
            var value = values.GetValueOrDefault(parameter);
            if (kind == AnimatorConditionKind.IsFalse ? value : !value) return false;
        }
        return true;
    }

    private void Begin(LayerPlayback layer, AnimatorTransition t)
    {
        foreach (var (parameter, kind) in t.Conditions)
            if (kind == AnimatorConditionKind.Triggered) values[parameter] = false;
        layer.Next = t.Destination;
        layer.NextTime = 0;
        layer.NextFresh = true;
        layer.Blend = 0;
        layer.BlendSeconds = t.BlendSeconds;
    }

    /// <summary>Moves a state's clip time on and fires the events passed on the way (the start counts on entry).</summary>
    private float Advance(int index, AnimatorState state, float time, float dt, bool fresh, float weight)
    {
        var clip = state.Clip;
        if (clip is null) return time + dt;
        var from = time;
        var to = time + dt * state.Speed;
        // A clip that does not loop rests at its end, where time stops moving and no further
        // events fire.
        if (!clip.Loop) to = MathF.Min(to, clip.Length);
        if (clip.Events.Count > 0 && (to > from || fresh)) FireBetween(index, state, clip, from, to, fresh, weight * LayerWeight(index));
        return to;
    }

    private float LayerWeight(int index) => index == 0 ? 1f : Math.Clamp(playback[index].Weight, 0f, 1f);

    private void FireBetween(int index, AnimatorState state, AnimationClip clip, float from, float to, bool inclusive, float weight)
    {
        var firstCycle = clip.Loop ? (int)MathF.Floor(from / clip.Length) : 0;
        var lastCycle = clip.Loop ? (int)MathF.Floor(to / clip.Length) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            // By index: a foreach over the read-only list would box its enumerator on every frame with events.
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var e = clip.Events[i];
                var at = cycle * clip.Length + e.Time;
                // The start is excluded except on entry and the end included, so an event on a
                // frame boundary fires once. In a looping 1 s clip, going from 0.9 to 1.2 fires an
                // event at 0.1 through cycle 1, at 1.1.
                var passed = inclusive && at == from || at > from && at <= to;
                if (passed) Raise(new AnimationEventInfo(e.Name, index, state.Name, clip, weight));
            }
        }
    }

    private void Raise(AnimationEventInfo info)
    {
        try
        {
            EventRaised?.Invoke(info);
            // The copy lets a handler add or remove handlers while the loop runs. An exception
            // ends this event's remaining calls, is reported, and playback goes on.
            if (handlers.TryGetValue(info.Name, out var list))
                foreach (var handler in list.ToArray()) handler(info);
        }
        catch (Exception e) { SceneObject.Loop.ReportException(this, e); }
    }
}
