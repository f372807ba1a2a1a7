/*
 * Pins down the conversion between decibels and linear gain, and how mixer levels set by name
 * arrive at the device as gains. The two theories test the conversion functions alone; the last
 * test goes through a mixer and a recording device.
 */
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;

namespace Quorrin.Tallybrook.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// The formula gives 0.0001 at -80 dB, which four decimals would still tell from 0, so the row
    /// demands true silence there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void Decibels_map_to_gain_as_ten_to_the_dB_over_20_with_minus_80_silent(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);

    /// <summary>
    /// Zero and negative gains have no finite logarithm, so they too must land on the -80 floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.8f, -1.9382f)]
    [InlineData(0.00001f, -80f)] // 20·log10 would be −100
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    public void Slider_values_map_to_decibels_as_20_log10_clamped_at_minus_80(float gain, float decibels) =>
        Assert.Equal(decibels, Decibels.FromGain(gain), 3);

    [Fact]
    public void Group_levels_set_by_parameter_name_reach_the_device_as_gains()
    {
        var device = new NullAudioDevice();
        var audio = AudioSystem.Use(device, new GameLoop(1) { RethrowExceptions = true });

        audio.Mixer.SetDecibels("BGM Volume", -6.0206f);
        audio.Mixer.SetDecibels("SFX Volume", -80f);
        Assert.Equal(0.5f, device.GroupGain(AudioGroup.Music), 4);
        Assert.Equal(0f, device.GroupGain(AudioGroup.Effects));
        Assert.Equal(-6.0206f, audio.Mixer.GetDecibels("BGM Volume"), 4);

        // Levels below the floor are stored as the floor, so reading back gives Decibels.Silence
        // and not -500.
        audio.Mixer.Effects.Decibels = -500f;
        Assert.Equal(Decibels.Silence, audio.Mixer.Effects.Decibels);
        // The message for an unknown name mentions an existing parameter, which helps to spot a
        // misspelling. NaN is refused as well, since it has no place in a range.
        Assert.Contains("\"SFX Volume\"", Assert.Throws<ArgumentException>(() => audio.Mixer.SetDecibels("Voice Volume", 0)).Message);
        Assert.Throws<ArgumentException>(() => audio.Mixer.SetDecibels("BGM Volume", float.NaN));
    }
}
