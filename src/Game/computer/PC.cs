using System.Collections;
using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The store's computer on its desk. Tapping it boots it while the view moves to its screen, then opens the back
/// office (the monitor) until the player returns. It also holds the cart and the orders on their way (PC.Cart.cs,
/// PC.Delivery.cs), so deliveries go on whether or not anyone sits at it.
/// </summary>
public sealed partial class PC : Behaviour, IInteractable
{
    public const string InteractHint = "Tap to turn on the PC";
    public const string OnHoldText = "<size=0.5>On Hold...";
    public const string StandbyText = "<size=0.5>Standby...";

    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The store computer");
    private PlayerController? player;
    private Camera? coveredView;

    public static PC? Instance { get; private set; }

    /// <summary>The view of the screen, live only while the player uses the computer.</summary>
    public VirtualCamera? MonitorCamera { get; init; }

    /// <summary>What the screen itself shows in the world.</summary>
    public WorldLabel? MonitorText { get; init; }

    /// <summary>Texture pixels of the screen's label per screen unit of its texts' sizes.</summary>
    public float ScreenPixelsPerUnit { get; init; } = 100f;

    /// <summary>What the screen says, in the screen's own units.</summary>
    public string ScreenText { get; private set; } = "";

    public float BootingDuration { get; init; } = 1.5f;
    public int TotalBarSegments { get; init; } = 50;

    /// <summary>The player at the computer, from the tap until Return.</summary>
    public PlayerController? Player => player;

    /// <summary>Between the tap and the monitor coming up.</summary>
    public bool IsBooting { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        var layer = GameConfig.Instance?.InteractableLayer.ToSingleLayer() ?? 0;
        if (layer > 0) SceneObject.Layer = layer;
        if (MonitorCamera is not null) MonitorCamera.Enabled = false;
        SetScreenText(OnHoldText);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The hint line is a setting the player may turn off, so the HUD may have none.
    public void OnFocused() => hud.Get()?.InteractMessage?.Display(InteractHint);

    public void OnDefocused() => hud.Get()?.InteractMessage?.Hide();

    public void Interact(PlayerController player)
    {
        if (this.player is not null) return;
        this.player = player;
        if (MonitorCamera is not null) MonitorCamera.Enabled = true;
        StartSequence(BootPC());
        player.StateManager.PushState(PlayerState.Busy);
        hud.Get()?.InteractMessage?.Hide();
    }

    /// <summary>The screen while booting: <paramref name="elapsed"/> seconds into <paramref name="duration"/>, a bar of <paramref name="segments"/>.</summary>
    public static string BootText(float elapsed, float duration, int segments)
    {
        var progress = duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        var filled = (int)MathF.Round(progress * segments, MidpointRounding.ToEven);
        var bar = new string('|', filled) + new string('.', segments - filled);
        var percent = (int)MathF.Round(progress * 100f, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "Booting the PC\nPlease wait...\n<mspace=0.1>[{0}]</mspace>\n{1}%", bar, percent);
    }

    public static string BootedText(int segments) =>
        "Booting the PC\nPlease wait...\n<mspace=0.1>[" + new string('|', segments) + "]</mspace>\n100%";

    // The first text shows on the frame of the tap, with that frame's time already counted.
    private IEnumerator BootPC()
    {
        IsBooting = true;
        var elapsed = 0f;
        while (elapsed < BootingDuration)
        {
            elapsed += Time.DeltaTime;
            SetScreenText(BootText(elapsed, BootingDuration, TotalBarSegments));
            yield return null;
        }
        SetScreenText(BootedText(TotalBarSegments));
        yield return new WaitForSeconds(0.5f);
        IsBooting = false;
        if (hud.Get()?.PCMonitor is not { } monitor)
        {
            Leave();
            yield break;
        }
        monitor.Display(Leave);
        // The back office covers the whole screen: the store behind it need not be drawn until the player returns.
        coveredView = Camera.Main;
        if (coveredView is not null) coveredView.Enabled = false;
    }

    private void Leave()
    {
        if (coveredView is not null) coveredView.Enabled = true;
        coveredView = null;
        if (MonitorCamera is not null) MonitorCamera.Enabled = false;
        SetScreenText(StandbyText);
        var leaving = player;
        player = null;
        leaving?.StateManager.PopState();
    }

    private void SetScreenText(string text)
    {
        ScreenText = text;
        if (MonitorText is not null) MonitorText.Text = ScreenMarkup.ToPixels(text, ScreenPixelsPerUnit);
    }
}
