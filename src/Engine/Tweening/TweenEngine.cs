namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>Advances the loop's running tweens once a frame (placeholder until the tweening library lands).</summary>
public sealed class TweenEngine
{
    internal void Advance(float scaledDelta, float unscaledDelta) { }
}
