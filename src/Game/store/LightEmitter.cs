using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Store;

/// <summary>Lamps that are lit exactly at night: each object of <see cref="LightObjects"/> is active then and inactive by day.</summary>
public sealed class LightEmitter : Behaviour
{
    private TimeManager? clock;

    public List<SceneObject> LightObjects { get; } = new();

    protected override void Start()
    {
        clock = TimeManager.Instance;
        if (clock is null)
        {
            DevLog.Warning($"{SceneObject.Name} has lamps but the scene has no clock; they stay as they are.");
            return;
        }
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
