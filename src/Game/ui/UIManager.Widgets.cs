using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.UI;

public sealed partial class UIManager
{
    /// <summary>The ring is hidden at this progress and below, so a quick tap never flashes it.</summary>
    public const float HoldRingThreshold = 0.2f;

    /// <summary>How far above a speaker's feet its bubble floats, metres.</summary>
    public const float BubbleHeight = 2f;

    /// <summary>Shows the box card for a product box.</summary>
    public void DisplayBoxInfo(Box box) => BoxInfo.Show(box);

    /// <summary>Shows the box card for a furniture box, the piece looked up in the catalogue.</summary>
    private readonly Needed<DataManager> catalogue = new(static () => DataManager.Instance, "The HUD's box card");

    public void DisplayBoxInfo(FurnitureBox box) => BoxInfo.Show(box, catalogue.Get()?.GetFurnitureById(box.FurnitureID));

    public void HideBoxInfo() => BoxInfo.Hide();

    /// <summary>Above 0.2 shows the ring filled to <paramref name="progress"/> (clamped to 0..1); otherwise hides it.</summary>
    public void UpdateHoldProgress(float progress)
    {
        var ring = HoldProgressImage.Parent ?? HoldProgressImage;
        ring.Active = progress > HoldRingThreshold;
        if (ring.Active) HoldProgressImage.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>Shows the seconds until the next delivery as minutes and seconds; 0 or less hides the timer.</summary>
    public void UpdateDeliveryTimer(float time)
    {
        var widget = DeliveryTimerText.Parent ?? DeliveryTimerText;
        widget.Active = time > 0f;
        if (widget.Active) DeliveryTimerText.Text = FormatDeliveryTimer(time);
    }

    public static string FormatDeliveryTimer(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "Next Delivery:\n{0:mm\\:ss}", TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Shows <paramref name="chat"/> in a bubble over <paramref name="speaker"/>, behind the rest of the HUD; the
    /// bubble follows the speaker until its time is up and then goes away by itself.
    /// </summary>
    public ChatBubble ShowChatBubble(string chat, Transform speaker)
    {
        var bubble = ChatBubbleTemplate();
        Canvas.Root.Add(bubble);
        bubble.SetAsFirstSibling();
        bubble.Show(chat, speaker);
        bubbles.Add(bubble);
        return bubble;
    }

    private void PlaceChatBubbles(float deltaTime)
    {
        if (bubbles.Count == 0) return;
        var camera = Camera.Main;
        for (var i = 0; i < bubbles.Count;)
        {
            if (bubbles[i].Advance(deltaTime, camera, Canvas.Scale)) i++;
            else bubbles.RemoveAt(i);
        }
    }
}
