/*
 * Opens the price tool on a made-up product and checks the price it holds as it is stepped, held,
 * scrolled, slid, typed, confirmed or dropped. Prices are whole cents inside the tool, while the
 * data manager hands them back in dollars. A change stays in the tool's CustomPrice until Confirm
 * stores it, and Return discards it. The last tests need no tool: they compare the acceptance line
 * and its percentage with the rule the customers follow.
 */
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Products;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Game.Tests.UI;

/// <summary>The price tool: its range in cents, stepping and typing within it, the profit and acceptance lines, Confirm and Return.</summary>
public sealed class PriceCustomizerTests : IDisposable
{
    private readonly HudFixture hud = new();
    private readonly Tallybrook.Core.DataManager data;
    private readonly PriceCustomizer tool;
    private int closes;

    public PriceCustomizerTests()
    {
        data = hud.Harness.Open();
        tool = (PriceCustomizer)hud.Hud.PriceEditor!;
    }

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// With no saved price the tool starts at PriceInCents, which is also the cost that profit is
    /// measured against.
    /// </summary>
    private static Product Costing(long cents) => new() { ProductID = 901, Name = "Test Tin", PriceInCents = cents };

    /// <summary>
    /// The frame after opening lets the tool settle before its texts are read or input is sent.
    /// </summary>
    private void Open(Product product)
    {
        tool.Open(product, () => closes++);
        hud.Step();
    }

    /// <summary>
    /// The range runs from half the cost, fraction dropped, to twice the cost: 199 gives 99 to 398,
    /// and 1 gives 0 to 2. A saved price outside it is pulled to the nearer bound, even one too
    /// large for an int. Profit is price less cost, so 400 against 200 is a green $2.00 and 100
    /// against 200 a red $-1.00.
    /// </summary>
    [Theory]
    [InlineData(200, null, 100, 400, 200, "$2.00", "<color=white>Profit: $0.00")]
    [InlineData(199, null, 99, 398, 199, "$1.99", "<color=white>Profit: $0.00")]
    [InlineData(200, 12_000_000_000L, 100, 400, 400, "$4.00", "<color=green>Profit: $2.00")]
    [InlineData(200, 10L, 100, 400, 100, "$1.00", "<color=red>Profit: $-1.00")]
    [InlineData(1, null, 0, 2, 1, "$0.01", "<color=white>Profit: $0.00")]
    public void It_opens_on_half_to_twice_the_cost_with_a_saved_price_pulled_into_range(long cost, long? saved, float min, float max, long start, string shown, string profit)
    {
        var product = Costing(cost);
        // The saved price has to be in place before Open, which reads it to choose the starting
        // value.
        if (saved is { } cents) data.Data.CustomPrices.Add(new CustomPrice(product.ProductID, cents));
        Open(product);
        Assert.Equal((min, max), (tool.MinValue, tool.MaxValue));
        Assert.Equal(start, tool.CustomPrice!.PriceInCents);
        Assert.Equal(shown, tool.CustomPriceText.Text);
        Assert.Equal(profit, tool.ProfitText.Text);
    }

    [Fact]
    public void The_buttons_step_a_cent_ten_with_shift_a_dollar_with_ctrl_and_stop_at_the_bounds()
    {
        Open(Costing(200));
        // Fifty steps up take 200 to 250, and a hundred down take that to 150, all inside the
        // range of 100 to 400.
        for (var i = 0; i < 50; i++) tool.StepPrice(+1);
        Assert.Equal(("$2.50", "<color=green>Profit: $0.50"), (tool.CustomPriceText.Text, tool.ProfitText.Text));
        for (var i = 0; i < 100; i++) tool.StepPrice(-1);
        Assert.Equal(("$1.50", "<color=red>Profit: $-0.50"), (tool.CustomPriceText.Text, tool.ProfitText.Text));

        hud.Input.Hold(Key.LeftShift);
        // The held key needs a frame to register before StepPrice can see it. The step is then ten
        // cents, 150 to 160.
        hud.Step();
        tool.StepPrice(+1);
        Assert.Equal(160, tool.CustomPrice!.PriceInCents);
        hud.Input.Release(Key.LeftShift);
        hud.Input.Hold(Key.LeftControl);
        hud.Step();
        // With Ctrl the price goes 160, 260, 360 and then stops at 400 instead of 460. Five steps
        // down reach 100 on the third and stay there.
        tool.StepPrice(+1);
        tool.StepPrice(+1);
        tool.StepPrice(+1);
        Assert.Equal(400, tool.CustomPrice.PriceInCents);
        for (var i = 0; i < 5; i++) tool.StepPrice(-1);
        Assert.Equal(100, tool.CustomPrice.PriceInCents);
    }

    [Fact]
    public void A_held_button_repeats_and_the_wheel_moves_the_price()
    {
        Open(Costing(200));
        hud.Hud.ToggleCrosshair(false); // as the player's Busy state frees the pointer
        var button = tool.DecreaseButton.ScreenRect;
        hud.Input.MovePointer(new System.Numerics.Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        hud.Step();
        hud.Input.Hold(PointerButton.Left);
        hud.Step();
        // The press itself takes off one cent at once, and repeating begins only after
        // RepeatDelay, so just short of that the price is still 199.
        Assert.Equal(199, tool.CustomPrice!.PriceInCents);
        hud.StepFor(PriceCustomizer.RepeatDelay - 0.05f);
        Assert.Equal(199, tool.CustomPrice.PriceInCents);
        hud.StepFor(1f);
        hud.Input.Release(PointerButton.Left);
        hud.Step();
        // The number of repeats depends on how frames fall, so a range is accepted: 9 to 19 cents
        // below 199.
        Assert.InRange(tool.CustomPrice.PriceInCents, 180, 190);
        var released = tool.CustomPrice.PriceInCents;
        hud.StepFor(0.5f);
        Assert.Equal(released, tool.CustomPrice.PriceInCents);

        // Each notch gets its own frame and adds one cent.
        hud.Input.Scroll(1);
        hud.Step();
        hud.Input.Scroll(1);
        hud.Step();
        Assert.Equal(released + 2, tool.CustomPrice.PriceInCents);
    }

    [Fact]
    public void A_slider_value_between_cents_drops_its_fraction_and_a_typed_price_is_taken_on_enter()
    {
        Open(Costing(200));
        // The fraction is cut, not rounded: 249.9 gives 249.
        tool.PriceSlider.Value = 249.9f;
        Assert.Equal(249, tool.CustomPrice!.PriceInCents);

        // Typed text waits in Typed and leaves the price alone until Enter, which applies it
        // without closing the tool.
        hud.Input.Type("3.4");
        hud.Step();
        Assert.Equal("3.4", tool.Typed);
        hud.Input.Hold(Key.Enter);
        hud.Step();
        Assert.Equal((340L, "$3.40"), (tool.CustomPrice.PriceInCents, tool.CustomPriceText.Text));
        Assert.True(tool.IsOpen);

        // The third decimal is not accepted, so 9.99 remains. Applied, that is 999 cents, which
        // the upper bound cuts to 400.
        tool.Type("9.999");
        Assert.Equal("9.99", tool.Typed);
        tool.ApplyTyped();
        Assert.Equal(400, tool.CustomPrice.PriceInCents);
    }

    /// <summary>
    /// A leading dollar sign is skipped, a comma serves as the decimal point and digits past the
    /// cents are cut, so 1.239 gives 123. Input that fails to parse leaves 0 in the result.
    /// </summary>
    [Theory]
    [InlineData("2.5", true, 250L)]
    [InlineData("$3", true, 300L)]
    [InlineData("2,49", true, 249L)]
    [InlineData("1.239", true, 123L)]
    [InlineData("", false, 0L)]
    [InlineData(".", false, 0L)]
    [InlineData("1.2.3", false, 0L)]
    [InlineData("-1", false, 0L)]
    [InlineData("<b>", false, 0L)]
    public void Typed_prices_parse_to_whole_cents(string typed, bool ok, long cents)
    {
        Assert.Equal(ok, PriceQuote.TryParseTyped(typed, out var parsed));
        Assert.Equal(cents, parsed);
    }

    [Fact]
    public void Confirm_stores_the_price_and_return_leaves_the_old_one()
    {
        var product = Costing(200);
        Open(product);
        tool.StepPrice(+1);
        // The step to 201 is thrown away, but the callback still runs, because both ways out close
        // the tool.
        tool.Return();
        Assert.Equal((1, false), (closes, tool.IsOpen));
        Assert.Equal(2.00m, data.GetCustomProductPrice(product));

        var heard = new List<int>();
        // Listening starts after the first round, so the one id heard comes from Confirm.
        data.OnPriceChanged += heard.Add;
        Open(product);
        tool.StepPrice(+1);
        tool.ConfirmButton.Click();
        Assert.Equal((2, false), (closes, tool.IsOpen));
        Assert.Equal(2.01m, data.GetCustomProductPrice(product));
        Assert.Equal([901], heard);
        Assert.Null(tool.CustomPrice);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(80, 100)]
    [InlineData(110, 100)]
    [InlineData(125, 100)]
    [InlineData(150, 100)]
    [InlineData(199, 100)]
    [InlineData(200, 100)]
    [InlineData(250, 100)]
    [InlineData(345, 287)]
    [InlineData(5, 0)]
    public void The_acceptance_line_agrees_with_the_shoppers_own_rule(long priceCents, long marketCents)
    {
        var price = priceCents / 100m;
        var market = marketCents / 100m;
        const int draws = 20_000;
        var willing = 0;
        // This tries 20,001 evenly spaced draws from 0 to 1, both ends included, and counts the
        // willing ones. One draw is worth about 0.00005, so the allowed gap of 0.001 is some
        // twenty draws.
        for (var i = 0; i <= draws; i++)
            if (Customer.IsWillingToBuy(price, market, i / (float)draws)) willing++;
        var share = PriceTolerance.AcceptedShare(price, market);
        Assert.InRange(share - willing / (float)(draws + 1), -0.001f, 0.001f);
        // AcceptanceLine takes the price in cents but the market price in dollars, as in 345 and
        // 2.87.
        Assert.Equal($"Shoppers who buy at this price: {PriceQuote.Percent(share)}%", PriceQuote.AcceptanceLine(priceCents, market));
    }

    /// <summary>
    /// Plain rounding would turn 0.996 into 100 and 0.004 into 0; they must give 99 and 1, so that
    /// 100 and 0 are kept for shares of exactly 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.996f, 99)]
    [InlineData(0.72f, 72)]
    [InlineData(0.004f, 1)]
    [InlineData(0f, 0)]
    public void The_percentage_never_rounds_to_all_or_none_when_it_is_not(float share, int percent) =>
        Assert.Equal(percent, PriceQuote.Percent(share));
}
