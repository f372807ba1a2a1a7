using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Store;

/// <summary>
/// The shop's own lamps, which burn day and night and make up for the daylight as it goes: with the sun down they
/// shine <see cref="NightBoost"/> times as bright, so the store stays a lit room while the street goes dark. They
/// are every lamp under this object that no <see cref="LightEmitter"/> switches, taken on the first frame.
/// </summary>
public sealed class ShopLamps : Behaviour
{
    private readonly List<(PointLamp Lamp, float Intensity)> lamps = new();

    public float NightBoost { get; init; } = 1.8f;

    public int Count => lamps.Count;

    protected override void Start()
    {
        foreach (var lamp in SceneObject.GetComponentsInChildren<PointLamp>(includeInactive: true))
            if (lamp.SceneObject.GetComponentInParent<LightEmitter>(includeInactive: true) is null) lamps.Add((lamp, lamp.Intensity));
    }

    protected override void LateUpdate()
    {
        if (TimeManager.Instance is not { IsClockSet: true } clock) return;
        var boost = NightBoost + (1f - NightBoost) * clock.DaylightAt(clock.TotalMinutes);
        foreach (var (lamp, intensity) in lamps) lamp.Intensity = intensity * boost;
    }
}
