using System.Numerics;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Tweening;

namespace Quorrin.Tallybrook.Store;

// The sky over the store: the sun follows the time of day, and the haze eases between its day and night colours.
// Our renderer casts no shadows, so a sun below the horizon would light the undersides of everything; its light
// therefore fades out as it sets, and the ambient light with it, down to the night's.
public sealed partial class TimeManager
{
    /// <summary>Seconds the fog takes to turn to its day or night colour.</summary>
    public const float FogFadeSeconds = 3f;

    private Tween? fogTween;

    /// <summary>The sun's colour and its strength at noon.</summary>
    public Color SunColor { get; init; } = new(1f, 0.95f, 0.85f);
    public float SunIntensity { get; init; } = 0.55f;

    /// <summary>Ambient light with the sun high, and with it set.</summary>
    public Color DayAmbientColor { get; init; } = new(0.36f, 0.35f, 0.34f);
    public Color NightAmbientColor { get; init; } = new(0.36f, 0.35f, 0.34f);

    /// <summary>How much of the day's light the sky gives at <paramref name="minuteOfDay"/>: 1 with the sun well up, 0 once it has set.</summary>
    public float DaylightAt(float minuteOfDay)
    {
        var pitch = SunMidnightOffset + minuteOfDay / MinutesPerDay * 360f;
        var height = MathF.Sin(pitch * MathF.PI / 180f);
        // Full light from about 15° above the horizon, none from just below it.
        var t = Math.Clamp((height + 0.05f) / 0.3f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private Sun CreateSun()
    {
        var light = new SceneObject("Sun", Transform).AddComponent(new Sun { Color = SunColor, Intensity = SunIntensity });
        RenderSystem.Current.Settings.Sun = light;
        return light;
    }

    private void TurnSun()
    {
        if (sun is null) return;
        sun.Transform.EulerAngles = new Vector3(SunMidnightOffset + totalMinutes / MinutesPerDay * 360f, SunDirectionOffset, 0f);
        var daylight = DaylightAt(totalMinutes);
        sun.Intensity = SunIntensity * daylight;
        RenderSystem.Current.Settings.AmbientColor = Color.Lerp(NightAmbientColor, DayAmbientColor, daylight);
    }

    private void FadeFog(bool isNight)
    {
        var settings = RenderSystem.Current.Settings;
        fogTween?.Kill();
        // The sky is the haze at its thickest, so it takes the fog's colour.
        fogTween = Tweens.To(() => settings.FogColor, c => settings.FogColor = settings.SkyColor = c, isNight ? NightFogColor : DayFogColor, FogFadeSeconds)
            .WithEase(Ease.Linear)
            .WithTarget(this);
    }
}
