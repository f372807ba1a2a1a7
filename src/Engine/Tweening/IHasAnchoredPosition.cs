using System.Numerics;

namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>A UI element placed by its pivot's offset from its anchors, in reference pixels, that tweens can slide.</summary>
public interface IHasAnchoredPosition
{
    Vector2 AnchoredPosition { get; set; }
}
