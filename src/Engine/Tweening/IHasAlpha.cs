namespace Quorrin.Tallybrook.Engine.Tweening;

/// <summary>Something with an opacity, 0 (invisible) to 1 (opaque), that fades can animate: pictures, labels, groups.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
