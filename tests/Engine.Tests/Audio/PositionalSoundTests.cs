/*
 * Covers how a looping sound placed in the world is heard: Falloff alone as a function of
 * distance, then a live source followed through movement, disabling and destruction. The live test
 * runs a frame after each move, because volume and pan are brought up to date by the loop, and
 * reads the voices held by the recording device.
 */
using System.Numerics;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Engine.Tests.Audio;

/// <summary>Looping sounds in the world: the fall-off with distance from the camera, the pan, and the voice's life.</summary>
public sealed class PositionalSoundTests
{
    private static readonly AudioClip Hum = SoundSynth.ToClip("hum", SoundSynth.Tone(Waveform.Sine, 60, 0.5f));

    private readonly GameLoop loop = new(1) { RethrowExceptions = true };
    private readonly NullAudioDevice device = new();

    public PositionalSoundTests() => AudioSystem.Use(device, loop);

    /// <summary>
    /// Full gain holds up to 1 m and silence starts at 15 m. A NaN distance counts as full gain, so
    /// no NaN is passed on as a volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(15f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void The_gain_is_full_near_the_source_and_nothing_from_the_audible_distance_on(float distance, float gain) =>
        Assert.Equal(gain, PositionalSound.Falloff(distance, 1f, 15f), 5);

    [Fact]
    public void The_gain_falls_steadily_between_the_distances()
    {
        var previous = 1f;
        for (var d = 1.5f; d < 15f; d += 0.5f)
        {
            var gain = PositionalSound.Falloff(d, 1f, 15f);
            // Requires a real drop of at least 0.0001 for every half metre, which rules out
            // plateaus as well as rises.
            Assert.InRange(gain, 0f, previous - 1e-4f);
            previous = gain;
        }
        // Just inside the limit the gain is already close to 0, so a source does not cut out
        // audibly at 15 m.
        Assert.True(PositionalSound.Falloff(14.9f, 1f, 15f) < 0.01f);
    }

    [Fact]
    public void A_source_loops_while_enabled_heard_by_the_camera_as_near_as_it_is_and_on_its_side()
    {
        var ear = new SceneObject("ear").AddComponent(new Camera());
        var engine = new SceneObject("engine");
        // The distance is √(4² + 3²) = 5, the value given to Falloff below.
        engine.Transform.Position = new Vector3(4, 0, 3); // 5 m away, to the right of a camera looking along +z
        var sound = engine.AddComponent(new PositionalSound { Clip = Hum, MaxDistance = 15f });
        loop.Run(1, 0.02f);

        var (handle, voice) = Assert.Single(device.Loops);
        Assert.Same(Hum, voice.Clip);
        Assert.Equal(PositionalSound.Falloff(5f, 1f, 15f), voice.Volume, 4);
        Assert.True(voice.Pan > 0.3f);

        engine.Transform.Position = new Vector3(0, 0, 20);
        loop.Run(1, 0.02f);
        // At 20 m the voice is silent but still present under the same handle, so coming closer
        // makes it audible without a new start.
        Assert.Equal(0f, device.Loops[handle].Volume);

        // Moves the listener instead of the source: 1 m apart is the near distance, hence full
        // volume.
        ear.Transform.Position = new Vector3(0, 0, 19);
        loop.Run(1, 0.02f);
        Assert.Equal(1f, device.Loops[handle].Volume);

        sound.Enabled = false;
        // Disabling ends the voice at once, with no frame in between, and enabling starts one
        // again. After Destroy the test runs a frame before it looks.
        Assert.Empty(device.Loops);
        sound.Enabled = true;
        Assert.Single(device.Loops);
        SceneObject.Destroy(engine);
        loop.Run(1, 0.02f);
        Assert.Empty(device.Loops);
    }
}
