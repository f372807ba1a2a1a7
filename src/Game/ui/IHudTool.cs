namespace Quorrin.Tallybrook.UI;

/// <summary>A tool over the HUD that the pause key closes, as its own Return (or Enter) would, instead of pausing.</summary>
public interface IHudTool
{
    bool IsOpen { get; }

    void Return();
}
