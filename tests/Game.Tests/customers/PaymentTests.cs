/*
 * Checks the money rules of the till: which sums a customer may hand over, when change or a typed
 * card amount is accepted, and how the payment terminal builds and confirms its entry. The payment
 * options are drawn from seeded random numbers; the counter tests begin a payment directly,
 * without a customer or goods, and compare the player's balance before and after. The terminal
 * tests must open the panel and let it finish sliding before keys count.
 */
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

public sealed class PaymentTests
{
    /// <summary>
    /// Attribute arguments cannot be decimals, so amounts are written as strings and parsed here,
    /// independent of the machine's culture.
    /// </summary>
    private static decimal M(string amount) => decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("3.75", "50.00,50.00,5.00", "3.75,50.00,50.00,5.00")]
    [InlineData("50.00", "50.00,50.00,50.00", "50.00,50.00,50.00,50.00")]
    [InlineData("62.30", "62.30,62.30,65.00", "62.30,62.30,65.00")]
    public void CustomersHandOverTheExactTotalABigNoteOrTheNextFiveDollars(string total, string withoutExact, string withExact)
    {
        var seen = new HashSet<string>();
        var random = new GameRandom(11);
        // Two hundred draws gather the distinct option lists, enough for both outcomes to turn up.
        // Each list is joined in order, so the order of the options is checked too: 3.75 gives two
        // fifties and the next five dollars, 5.00, with the exact sum first when it is drawn.
        for (var i = 0; i < 200; i++)
            seen.Add(string.Join(",", CheckoutCounter.GetPaymentOptions(M(total), MoneyDenominations.All, random).Select(o => o.ToString("F2", System.Globalization.CultureInfo.InvariantCulture))));
        // Above the largest note no draw is made, so the exact total comes only from the rounding options.
        var expected = M(total) > 50m ? new[] { withoutExact } : new[] { withoutExact, withExact };
        Assert.Equal(expected.Order(), seen.Order());
    }

    [Fact]
    public void TheExactOptionIsDrawnAboutThreeTimesInTen()
    {
        var random = new GameRandom(5);
        // A count of 4 means the exact total was added to the usual three options. Three in ten of
        // 2000 draws is 600, and the band allows 80 either way.
        var exact = Enumerable.Range(0, 2000).Count(_ => CheckoutCounter.GetPaymentOptions(3.75m, MoneyDenominations.All, random).Count == 4);
        Assert.InRange(exact, 520, 680);
    }

    [Theory]
    [InlineData("7.50", "10.00", 250, true, "7.50")]    // exact change: the total is kept
    [InlineData("7.50", "10.00", 500, true, "5.00")]    // too much change costs the player the excess
    [InlineData("7.50", "10.00", 200, false, "0")]
    [InlineData("50.00", "50.00", 0, true, "50.00")]    // nothing due, nothing laid out
    public void ChangeIsAcceptedWhenItCoversWhatIsDue(string total, string handedOver, int changeCents, bool accepted, string credited)
    {
        using var fixture = new CheckoutFixture();
        var counter = fixture.Counter;
        counter.BeginPayment(M(total), M(handedOver));
        foreach (var note in counter.Denominations)
            while (changeCents >= note) { counter.UpdateGivenChange(note); changeCents -= note; }
        // Read after the change is laid out, so the difference is what the check itself credits:
        // 10.00 handed over less 5.00 in change credits 5.00, and less 2.50 credits 7.50. Refused
        // change credits nothing.
        var before = fixture.Data.PlayerMoney;

        Assert.Equal(accepted, counter.CheckGivenChange());
        Assert.Equal(accepted, counter.IsPaymentComplete);
        Assert.Equal(M(credited), fixture.Data.PlayerMoney - before);
        if (!accepted) Assert.Contains((CheckoutCounter.InsufficientChangeMessage, PlayerMessages.Refusal), fixture.Messages);
    }

    [Fact]
    public void ChangeBeyondTheBalanceAndTheCustomersMoneyIsNotLaidOut()
    {
        using var fixture = new CheckoutFixture();
        // With an empty balance only the customer's 5.00 can be given back. The first 500 cents
        // use it up, so the next 100 are not added and the list keeps one entry.
        fixture.Data.PlayerMoney = 0m;
        fixture.Counter.BeginPayment(3.75m, 5m);
        fixture.Counter.UpdateGivenChange(500);
        fixture.Counter.UpdateGivenChange(100);
        Assert.Single(fixture.Counter.GivenChange);
        fixture.Counter.UndoGivenChange();
        Assert.Empty(fixture.Counter.GivenChange);
        Assert.Equal(0m, fixture.Counter.GivenChangeTotal);
    }

    [Theory]
    [InlineData("7.50", "7.5", true)]
    [InlineData("7.50", "7.50", true)]
    [InlineData("7.50", "7.05", false)]
    public void ACardAmountMustEqualTheTotal(string total, string typed, bool accepted)
    {
        using var fixture = new CheckoutFixture();
        fixture.Counter.BeginPayment(M(total), 0m);
        var before = fixture.Data.PlayerMoney;
        Assert.Equal(accepted, fixture.Counter.CheckEnteredAmount(M(typed)));
        Assert.Equal(accepted ? M(total) : 0m, fixture.Data.PlayerMoney - before);
        Assert.Equal(accepted ? 0 : 1, fixture.Messages.Count(m => m.Text == CheckoutCounter.InvalidAmountMessage));
        // Confirming again before the terminal has closed pays nothing more.
        fixture.Counter.CheckEnteredAmount(M(total));
        fixture.Counter.CheckGivenChange();
        // Holds for every row: an accepted first entry is not paid twice, and after the refused
        // 7.05 the correct total is paid here for the first time.
        Assert.Equal(M(total), fixture.Data.PlayerMoney - before);
    }

    [Theory]
    [InlineData("1,2,.,.,5", "12.5")]
    [InlineData("back", "")]
    [InlineData("3,back,4", "4")]
    [InlineData("x,9", "9")]
    [InlineData("1,2,3,4,5,6,7,8,9,0,1,2,3,4,5,6,7,.,9,9,9,9", "12345678901234567.99")]
    [InlineData("9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,9,.,5", "99999999999999999999")]
    [InlineData("1,2,3,4,5,6,7,8,9,0,1,2,3,4,5,6,7,8,9,9,back,0,0", "12345678901234567890")]
    public void TerminalKeysBuildTheEntry(string keys, string entry)
    {
        using var fixture = new CheckoutFixture();
        var terminal = new PaymentTerminal();
        terminal.Append("1");
        Assert.Equal("", terminal.EnteredAmount);   // keys do nothing until the terminal is open
        terminal.Open();
        // Waits for the slide at 60 steps a second; the cast drops any fraction, and two extra
        // steps cover it.
        fixture.Step((int)(PaymentPanel.SlideSeconds * 60) + 2);
        // A second point and unknown keys are ignored, and back removes the last character. An
        // entry holds 20 characters, the point included: 17 digits, the point and two nines fill
        // it, so further nines are dropped. In the last row back frees one place, which the first
        // 0 takes and the second cannot.
        foreach (var key in keys.Split(',')) terminal.Append(key);
        Assert.Equal(entry, terminal.EnteredAmount);
        Assert.Equal("$ " + entry, terminal.DisplayText.Text);
    }

    [Fact]
    public void The_keyboard_types_on_the_open_terminal_as_its_keys_do_and_Return_confirms()
    {
        using var fixture = new CheckoutFixture();
        var input = fixture.Harness.Loop.GetSystem<Engine.Input.ScriptedInput>()!;
        var terminal = new PaymentTerminal();
        decimal? heard = null;
        terminal.OnConfirm += amount => heard = amount;
        // Steps once so the input is seen, hands it to the terminal, then releases the keys and
        // steps again so that nothing held carries over into the next call.
        void Frame(Action act)
        {
            act();
            fixture.Step();
            terminal.TakeKeyboard();
            input.ReleaseAll();
            fixture.Step();
        }
        Frame(() => input.Type("4"));
        Assert.Equal("", terminal.EnteredAmount);

        terminal.Open();
        fixture.Step((int)(PaymentPanel.SlideSeconds * 60) + 2);
        // The comma counts as a decimal point and the x is dropped, giving 12.57; Backspace then
        // leaves 12.5.
        Frame(() => input.Type("12,5x7"));
        Frame(() => input.Hold(Engine.Input.Key.Backspace));
        Assert.Equal("12.5", terminal.EnteredAmount);
        Frame(() => input.Hold(Engine.Input.Key.Enter));
        Assert.Equal(12.5m, heard);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("0.", false)]
    [InlineData("12.5", true)]
    public void TerminalConfirmsOnlyAPositiveAmount(string typed, bool confirmed)
    {
        using var fixture = new CheckoutFixture();
        var terminal = new PaymentTerminal();
        decimal? heard = null;
        terminal.OnConfirm += amount => heard = amount;
        terminal.Open();
        fixture.Step((int)(PaymentPanel.SlideSeconds * 60) + 2);
        foreach (var key in typed) terminal.Append(key.ToString());
        terminal.ConfirmAmount();
        Assert.Equal(confirmed, heard is not null);
        if (confirmed) Assert.Equal(12.5m, heard);
        else Assert.Contains(fixture.Messages, m => m.Text == CheckoutCounter.InvalidAmountMessage);
        // Confirming leaves the entry as typed, whether it was accepted or refused.
        Assert.Equal(typed, terminal.EnteredAmount);
    }

    /// <summary>An entry is paid only as typed: one the parse would round is refused, trailing zeros are not rounding.</summary>
    [Theory]
    [InlineData("7.500", true, "7.500")]
    [InlineData("7.5", true, "7.5")]
    [InlineData("0007.50", true, "7.50")]
    [InlineData("7.4999999999999999999999999999999", false, null)]
    [InlineData("7.50000000000000000000000000001", false, null)]
    [InlineData("79228162514264337593543950335", true, "79228162514264337593543950335")]
    [InlineData("79228162514264337593543950336", false, null)]
    [InlineData("12345678901234567890123456789.5", false, null)]
    [InlineData("", false, null)]
    [InlineData(".", false, null)]
    public void An_entry_counts_only_when_its_parse_keeps_every_digit(string entry, bool exact, string? amount)
    {
        // A decimal holds 28 to 29 significant digits and its largest value ends in 950335, so one
        // more overflows and is refused. Trailing zeros survive the parse, as in 7.500, while
        // leading zeros are dropped without changing the value.
        Assert.Equal(exact, PaymentTerminal.ParsesExactly(entry, out var parsed));
        if (exact) Assert.Equal(amount, parsed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
