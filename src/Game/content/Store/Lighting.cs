using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using static Quorrin.Tallybrook.Content.Store.BuildingParts;

namespace Quorrin.Tallybrook.Content.Store;

/// <summary>
/// The shop's own light under the sky the clock keeps (the sun, the haze and the night are the clock's): soft warm
/// ambient light, a pale sky fading into haze, and ceiling panels with warm lamps over the sales floor. The annex and the warehouse have their lamps under their
/// expansions, so at most eight are ever lit.
/// </summary>
internal static class Lighting
{
    /// <summary>Two rows of three panels over the aisles.</summary>
    public static readonly Vector3[] SalesFloorLamps =
    [
        new(-4.5f, 3.05f, 3.2f), new(0f, 3.05f, 3.2f), new(4.5f, 3.05f, 3.2f),
        new(-4.5f, 3.05f, 7.4f), new(0f, 3.05f, 7.4f), new(4.5f, 3.05f, 7.4f),
    ];

    public static readonly Color LampColor = new(1f, 0.87f, 0.7f);
    public const float LampRange = 7.5f;
    public const float LampIntensity = 0.75f;

    public static void Build(Transform parent)
    {
        var settings = RenderSystem.Current.Settings;
        settings.AmbientColor = new Color(0.36f, 0.35f, 0.34f);
        settings.SkyColor = new Color(0.62f, 0.76f, 0.9f);
        settings.FogColor = new Color(0.72f, 0.8f, 0.88f);
        settings.FogStart = 30;
        settings.FogEnd = 140;

        var lamps = Group("Ceiling lamps", parent).Transform;
        foreach (var at in SalesFloorLamps) Lamp(lamps, at);
    }

    /// <summary>A ceiling panel with its lamp just below it.</summary>
    public static void Lamp(Transform parent, Vector3 at)
    {
        var lamp = Group("Ceiling lamp", parent).Transform;
        Block("Lamp housing", lamp, at + new Vector3(0, 0.06f, 0), new Vector3(1.3f, 0.06f, 0.5f), StorePalette.LampShade, solid: false);
        Block("Lamp panel", lamp, at + new Vector3(0, 0.025f, 0), new Vector3(1.2f, 0.02f, 0.4f), StorePalette.LampGlow, solid: false);
        var light = new SceneObject("Lamp light", lamp);
        light.Transform.Position = at - new Vector3(0, 0.3f, 0);
        light.AddComponent(new PointLamp { Color = LampColor, Range = LampRange, Intensity = LampIntensity });
    }
}
