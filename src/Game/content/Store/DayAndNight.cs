using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Store;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The store's clock with its sky, and what changes at night: street lamps along the pavement come on, the haze
/// turns a deep evening blue, the shop's lamps burn brighter and the shop windows glow with the light inside. The sun rides high enough over the
/// street to light the shop front through the morning.
/// </summary>
internal static class DayAndNight
{
    /// <summary>Night from dusk to sunrise; the sun is down from about six in the evening.</summary>
    public static readonly TimeRange Night = new(18, 30, 6, 0);

    public static readonly Vector3[] StreetLamps = [new(-11f, 0, -2.6f), new(5f, 0, -2.6f)];

    private static readonly Material LampHead = new(new Color(0.9f, 0.9f, 0.86f), "street lamp head") { EmissionColor = new Color(1f, 0.86f, 0.6f) };
    private static readonly Color StreetLampColor = new(1f, 0.78f, 0.5f);

    public static TimeManager Build(Transform parent)
    {
        var clock = new TimeManager
        {
            NightTime = Night,
            SunDirectionOffset = 20f,
            SunIntensity = 0.6f,
            DayFogColor = new Color(0.68f, 0.78f, 0.9f),
            NightFogColor = new Color(0.05f, 0.07f, 0.13f),
            DayAmbientColor = new Color(0.36f, 0.35f, 0.34f),
            NightAmbientColor = new Color(0.12f, 0.13f, 0.18f),
        };
        // The windows show the warm store behind them; the lamp heads light up with their lamps.
        StorePalette.Glass.EmissionColor = new Color(0.24f, 0.2f, 0.12f);
        clock.EmissiveMaterials.Add(StorePalette.Glass);
        clock.EmissiveMaterials.Add(LampHead);
        new SceneObject("Clock", parent).AddComponent(clock);
        parent.SceneObject.AddComponent<ShopLamps>();

        var lamps = Group("Street lamps", parent);
        var emitter = lamps.AddComponent<LightEmitter>();
        foreach (var at in StreetLamps) emitter.LightObjects.Add(StreetLamp(lamps.Transform, at));
        return clock;
    }

    /// <summary>A lamp post at the kerb's edge leaning its head over the pavement; returns the light, lit only at night.</summary>
    private static SceneObject StreetLamp(Transform parent, Vector3 foot)
    {
        var post = Group("Street lamp", parent).Transform;
        Block("Lamp post", post, foot + new Vector3(0, 2.1f, 0), new Vector3(0.12f, 4.2f, 0.12f), StorePalette.Plastic);
        Block("Lamp arm", post, foot + new Vector3(0, 4.15f, 0.45f), new Vector3(0.08f, 0.08f, 0.9f), StorePalette.Plastic, solid: false);
        Block("Lamp head", post, foot + new Vector3(0, 4.05f, 0.85f), new Vector3(0.36f, 0.12f, 0.5f), LampHead, solid: false);
        var light = new SceneObject("Street lamp light", post);
        light.Transform.Position = foot + new Vector3(0, 3.7f, 0.85f);
        light.AddComponent(new PointLamp { Color = StreetLampColor, Range = 9f, Intensity = 1.1f });
        return light;
    }
}
