using System.Collections;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Store;

/// <summary>Lamps that are lit exactly at night: each object of <see cref="LightObjects"/> is active then and inactive by day.</summary>
public sealed class LightEmitter : Behaviour
{
    private TimeManager? clock;

    public List<SceneObject> LightObjects { get; } = new();

    protected override void Start() => StartSequence(Follow());

    // The clock may wake after the lamps; they follow it from the moment it knows the time.
    private IEnumerator Follow()
    {
        if (TimeManager.Instance is not { IsClockSet: true })
            yield return new WaitUntil(() => TimeManager.Instance is { IsClockSet: true });
        clock = TimeManager.Instance!;
        clock.OnNightTimeChanged += HandleNightTimeChanged;
        HandleNightTimeChanged(clock.IsNightTime());
    }

    protected override void OnDisable()
    {
        if (clock is not null) clock.OnNightTimeChanged -= HandleNightTimeChanged;
        clock = null;
    }

    private void HandleNightTimeChanged(bool isNight)
    {
        foreach (var lamp in LightObjects) lamp.SetActive(isNight);
    }
}
