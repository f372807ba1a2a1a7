/*
 * Checks the HUD's bill warning in two ways. The theory feeds short text descriptions through
 * Parse into BillNotification.Classify, with day 10 as today. The other test builds the HUD on the
 * fixture's loop and follows one bill from issue to payment, watching the icon's visibility,
 * colour and shake.
 */
using Quorrin.Tallybrook.Content.Hud;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Finance;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.Finance;

public sealed class BillNotificationTests
{
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>Bills as "due+grace" with an optional status letter (p paid, c charged), on day 10.</summary>
    [Theory]
    [InlineData("", BillUrgency.None)]
    [InlineData("13+1", BillUrgency.None)]
    [InlineData("11+1", BillUrgency.DueSoon)]
    [InlineData("10+1", BillUrgency.DueSoon)]
    [InlineData("10+0", BillUrgency.DueSoon)]
    [InlineData("9+1", BillUrgency.InGrace)]
    [InlineData("7+3", BillUrgency.InGrace)]
    [InlineData("9+0", BillUrgency.None)]
    [InlineData("7+2", BillUrgency.None)]
    [InlineData("11+1 9+2", BillUrgency.InGrace)]
    [InlineData("9+2 11+1", BillUrgency.InGrace)]
    [InlineData("10+1p 9+1c", BillUrgency.None)]
    [InlineData("10+1p 11+1", BillUrgency.DueSoon)]
    public void The_warning_shows_the_most_pressing_unpaid_bill(string bills, BillUrgency urgency)
    {
        // Dropping empty entries turns "" into an empty list; Parse would fail on an empty text
        // when it reads the last character.
        var list = bills.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
        // Due day plus grace is the last day that still counts: "9+1" reaches day 10 and is in
        // grace, while "9+0" ended on day 9 and no longer warns.
        Assert.Equal(urgency, BillNotification.Classify(list, 10));
    }

    [Fact]
    public void The_icon_turns_yellow_then_red_shakes_while_shown_and_hides_once_paid()
    {
        using var f = new FinanceFixture();
        var hud = HudBuilder.Build();
        try
        {
            f.Loop.Run(2);
            var warning = hud.SceneObject.GetComponentInChildren<BillNotification>()!;
            var icon = warning.WarningImage;
            Assert.False(icon.Active);

            var bill = f.Finance.CreateBillFromTemplate(new BillTemplate { DueOffset = 1, GracePeriodDays = 1 }, 2);
            Assert.False(icon.Active); // due on day 3, two days off

            f.StartDay(2);
            Assert.Equal((true, Yellow), (icon.Active, icon.Color));
            // The icon is still at rest 0.9 seconds after it appears, so the swing is looked for
            // in the 60 single frames that follow.
            f.Loop.RunFor(0.9f);
            Assert.Equal(0f, icon.Angle);
            var angles = new List<float>();
            for (var i = 0; i < 60; i++)
            {
                f.Loop.Run(1);
                angles.Add(icon.Angle);
            }
            Assert.True(angles.Max() > 5f && angles.Min() < -5f, $"the shake swung between {angles.Min()} and {angles.Max()} degrees");

            // Due on day 3 with one day's grace, the bill is in its last grace day on day 4.
            f.StartDay(4);
            Assert.Equal((true, Red), (icon.Active, icon.Color));

            Assert.True(f.Finance.PayBill(bill));
            Assert.False(icon.Active);
            Assert.Null(warning.ShakeTween);
            // Running on after the payment shows that no leftover tween moves the hidden icon.
            f.Loop.RunFor(3f);
            Assert.Equal(0f, icon.Angle);
        }
        finally
        {
            // In the finally block, the HUD is removed even when an assertion fails, while the
            // fixture's loop is still there to run a frame.
            SceneObject.Destroy(hud.SceneObject);
            f.Loop.Run(1);
        }
    }

    /// <summary>
    /// Reads "10+1p" as due day 10, one day's grace, paid. The letter has to be trimmed before the
    /// split, or int.Parse would fail on "1p".
    /// </summary>
    private static Bill Parse(string text)
    {
        var status = text[^1] switch { 'p' => BillStatus.Paid, 'c' => BillStatus.Charged, _ => BillStatus.Unpaid };
        var parts = text.TrimEnd('p', 'c').Split('+');
        return new Bill { DueDay = int.Parse(parts[0]), GracePeriodDays = int.Parse(parts[1]), Status = status };
    }
}
