using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.Timing;
using Quorrin.Tallybrook.Engine.UI;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The back office's own status: the balance and level in the title bar, the countdown to the next delivery, and
/// along the bottom the last thing the game said to the player (the HUD's message line lies under the window).
/// Texts change only when what they show changes.
/// </summary>
public sealed class MonitorStatusBar : Behaviour
{
    public const string NothingOnTheWay = "No deliveries on the way";

    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The back office's status bar");
    private decimal shownMoney = decimal.MinValue;
    private int shownLevel = -1;
    private int shownSeconds = -1;
    private int shownBoxes = -1;
    private float messageLeft;

    public required Label MoneyText { get; init; }
    public required Label DeliveryText { get; init; }
    public required Label MessageText { get; init; }

    protected override void OnEnable() => PlayerMessages.OnMessage += HandleMessage;
    protected override void OnDisable() => PlayerMessages.OnMessage -= HandleMessage;

    protected override void LateUpdate()
    {
        if (!MoneyText.ActiveInHierarchy) return;
        if (data.Get() is { } manager && (manager.PlayerMoney != shownMoney || manager.Data.CurrentLevel != shownLevel))
        {
            shownMoney = manager.PlayerMoney;
            shownLevel = manager.Data.CurrentLevel;
            MoneyText.Text = string.Format(CultureInfo.InvariantCulture, "<b>${0:N2}</b>   <color=#A8B2BE>Level {1}</color>", shownMoney, shownLevel);
        }
        ShowDelivery();
        if (messageLeft > 0 && (messageLeft -= Time.DeltaTime) <= 0) MessageText.Text = "";
    }

    private void ShowDelivery()
    {
        // A store without a computer (a test's HUD alone) has nothing on the way.
        var computer = PC.Instance;
        var boxes = computer?.PurchaseOrders.Count ?? 0;
        var seconds = (int)MathF.Ceiling(computer?.NextDeliveryIn ?? 0);
        if (boxes == shownBoxes && seconds == shownSeconds) return;
        shownBoxes = boxes;
        shownSeconds = seconds;
        DeliveryText.Text = boxes == 0 ? NothingOnTheWay
            : string.Format(CultureInfo.InvariantCulture, "{0} {1} on the way   Next delivery <b>{2:mm\\:ss}</b>", boxes, boxes == 1 ? "box" : "boxes", TimeSpan.FromSeconds(seconds));
    }

    private void HandleMessage(string text, Color colour, float seconds)
    {
        MessageText.Text = text;
        MessageText.Color = colour;
        // A little longer than the HUD's line keeps it: here it is the only place the message shows.
        messageLeft = Math.Max(seconds, 1f) + 2f;
    }
}
