using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook.Engine.Audio;
using Raylib_cs;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>Our float clips as the 16-bit PCM raylib takes: a wave for sounds, a WAV file in memory for streamed music.</summary>
internal static unsafe class RaylibAudioPcm
{
    private const int WavHeaderBytes = 44;

    /// <summary>A sound holding a copy of the clip (raylib converts the wave into its own buffer).</summary>
    public static Sound LoadSound(AudioClip clip)
    {
        var data = (short*)NativeMemory.Alloc((nuint)clip.Samples.Length, sizeof(short));
        try
        {
            Convert(clip.Samples, data);
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames, // frames, despite the name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>
    /// The clip as a complete WAV file in native memory. Raylib's music decoder reads from this memory for as long
    /// as the music lives, so the caller frees it only after unloading the music.
    /// </summary>
    public static (IntPtr Data, int Size) WriteWav(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        var size = WavHeaderBytes + dataBytes;
        var file = (byte*)NativeMemory.Alloc((nuint)size);
        var header = new Span<byte>(file, WavHeaderBytes);
        var blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], size - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], (short)1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], (short)16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        Convert(clip.Samples, (short*)(file + WavHeaderBytes));
        return ((IntPtr)file, size);
    }

    private static void Convert(float[] samples, short* into)
    {
        for (var i = 0; i < samples.Length; i++)
            into[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
    }
}
