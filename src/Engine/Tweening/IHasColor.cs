using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>Something with a colour that tweens can animate; its opacity is the colour's alpha unless it says otherwise.</summary>
public interface IHasColor : IHasAlpha
{
    Color Color { get; set; }

    float IHasAlpha.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
