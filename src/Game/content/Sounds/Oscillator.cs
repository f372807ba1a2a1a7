using System.Runtime.CompilerServices;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorrin.Tallybrook.Content.Sounds;

/// <summary>
/// One damped sine partial of a struck tone. After the rise, whole vectors of samples are made at once: each lane is
/// a phasor that turns a vector's width of samples per step, so voicing every note of the music at start-up is cheap.
/// </summary>
internal readonly struct Oscillator(double step, double fall, double damped, double level, int rise, int hold)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> target)
    {
        var t = 0;
        for (; t < Math.Min(rise, target.Length); t++)
            target[t] += (float)(Amplitude(t) * Math.Sin(step * t) * t / rise);
        var width = Vector<float>.Count;
        if (t >= target.Length) return;
        Span<float> re = stackalloc float[width], im = stackalloc float[width];
        for (var k = 0; k < width; k++)
        {
            var a = Amplitude(t + k);
            (re[k], im[k]) = ((float)(a * Math.Cos(step * (t + k))), (float)(a * Math.Sin(step * (t + k))));
        }
        var r = new Vector<float>(re);
        var i = new Vector<float>(im);
        var (turnRe, turnIm) = Turn(fall, width);
        var damping = false;
        ref var to = ref MemoryMarshal.GetReference(target);
        for (; t <= target.Length - width; t += width)
        {
            Vector.StoreUnsafe(Vector.LoadUnsafe(ref to, (nuint)t) + i, ref to, (nuint)t);
            if (!damping && t + 2 * width > hold)
            {
                // Lanes switch to the faster fall together; a vector's width (under 0.4 ms) of lateness is inaudible.
                damping = true;
                (turnRe, turnIm) = Turn(damped, width);
            }
            (r, i) = (r * turnRe - i * turnIm, r * turnIm + i * turnRe);
        }
        i.CopyTo(im);
        for (var k = 0; t < target.Length; t++, k++) target[t] += im[k];
    }

    private double Amplitude(int t) => level * Math.Pow(fall, t);

    private (Vector<float> Re, Vector<float> Im) Turn(double perSample, int width)
    {
        var magnitude = Math.Pow(perSample, width);
        return (new Vector<float>((float)(magnitude * Math.Cos(step * width))), new Vector<float>((float)(magnitude * Math.Sin(step * width))));
    }
}
