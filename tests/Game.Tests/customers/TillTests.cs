using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Customers;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.Products;
using static Quorrin.Tallybrook.Customers.CheckoutCounter;

namespace Quorrin.Tallybrook.Game.Tests.Customers;

/// <summary>The till as the player works it: scanning at the player's prices, the drawer's keys, sale after sale.</summary>
public sealed class TillTests : IDisposable
{
    private readonly CheckoutFixture f = new();

    public void Dispose() => f.Dispose();

    private CheckoutCounter Counter => f.Counter;
    private CashRegister Drawer => f.Hud.CashRegister!;
    private PaymentTerminal Terminal => f.Hud.PaymentTerminal!;
    private string Monitor => Counter.MonitorText!.Text;

    /// <summary>Two products of the catalogue at prices the player set.</summary>
    private (Product A, Product B) PricedGoods()
    {
        var (a, b) = (f.Data.ProductDB[0], f.Data.ProductDB[1]);
        f.Data.AddCustomProductPrice(new CustomPrice(a.ProductID, 120));
        f.Data.AddCustomProductPrice(new CustomPrice(b.ProductID, 5));
        return (a, b);
    }

    /// <summary>A shopper at the front with <paramref name="goods"/>, its goods laid on the belt.</summary>
    private TestShopper Place(params Product[] goods)
    {
        var shopper = f.FrontShopper(goods);
        Counter.StartSequence(Counter.PlaceProducts(shopper));
        f.StepFor(0.4f * goods.Length + 0.2f);
        Assert.Equal(State.Scanning, Counter.CurrentState);
        return shopper;
    }

    /// <summary>Scans what is on the belt; the last scan makes the cash-or-card draw, which <paramref name="cash"/> fixes when given.</summary>
    private void ScanAll(bool? cash = null)
    {
        while (Counter.CheckoutItems.Count > 1) Counter.CheckoutItems[0].Scan();
        if (cash is { } paysCash) f.Harness.Loop.Random.Reseed(SeedDrawing(paysCash));
        Counter.CheckoutItems[0].Scan();
        // The panel slides up before its keys take input.
        f.StepFor(PaymentPanel.SlideSeconds + 0.1f);
    }

    /// <summary>A seed whose first draw falls on the cash side of the share, or on the card side.</summary>
    private static int SeedDrawing(bool cash) =>
        Enumerable.Range(1, 100).First(seed => new GameRandom(seed).Value < CashChance == cash);

    private bool ReturnOffered => f.Hud.ActionUIs.Single(a => a.ActionType == ActionType.Return) is Engine.UI.UiElement { Active: true };

    private void Press(int cents) => f.Harness.Click(Drawer.MoneyButtons.Single(b => b.Amount == cents).Tray);

    /// <summary>Types <paramref name="amount"/> on the terminal's keys and confirms it there.</summary>
    private void PayByCard(string amount)
    {
        foreach (var key in amount) f.Harness.Click(Terminal.Keys[key.ToString()]);
        f.Harness.Click(Terminal.ConfirmButton);
        f.StepFor(1f);
    }

    /// <summary>Lays out exactly the change due through the drawer's keys and confirms it there.</summary>
    private void PayExactChange()
    {
        var due = (int)((Counter.CustomerMoney - Counter.TotalPrice) * 100);
        foreach (var (_, cents) in Drawer.MoneyButtons)
            while (due >= cents) { Press(cents); due -= cents; }
        f.Harness.Click(Drawer.ConfirmButton);
        f.StepFor(1f);
    }

    [Fact]
    public void The_till_charges_the_players_prices_and_the_monitor_shows_each_scan()
    {
        var (a, b) = PricedGoods();
        Place(a, b);
        Assert.Contains("Total: $0.00", Monitor);

        Counter.ActivateReturnButton();
        Counter.CheckoutItems.Single(i => i.Product == a).Scan();
        Assert.Equal(1.20m, Counter.TotalPrice);
        Assert.Contains("Total: $1.20", Monitor);
        // No walking away from goods half scanned.
        Assert.False(ReturnOffered);

        Counter.CheckoutItems.Single().Scan();
        Assert.Equal(1.25m, Counter.TotalPrice);
        Assert.Contains("Total: $1.25", Monitor);
        Assert.Equal(2, f.Harness.Sounds.Count(sound => sound == AudioID.Scanner));
    }

    [Fact]
    public void The_drawers_keys_lay_out_take_back_and_clear_the_change_and_confirm_the_sale()
    {
        var (a, b) = PricedGoods();
        Place(a, b);
        ScanAll(cash: true);
        Assert.True(Drawer.IsOpen);

        Press(500);
        Assert.Equal(5.00m, Counter.GivenChangeTotal);
        Assert.Contains("Give: $5.00", Monitor);
        var note = Counter.GivenChange.Single().Money;
        f.Harness.Click(Drawer.UndoButton);
        Assert.Equal(0m, Counter.GivenChangeTotal);
        Assert.Contains("Give: $0.00", Monitor);
        Press(100);
        Press(25);
        var coins = Counter.GivenChange.Select(c => c.Money).ToList();
        f.Harness.Click(Drawer.ClearButton);
        Assert.Empty(Counter.GivenChange);
        Assert.Contains("Give: $0.00", Monitor);
        // What was taken back flies off the counter and is gone.
        f.StepFor(MoneyFlightSeconds + 0.1f);
        Assert.All(coins.Append(note), money => Assert.True(money.IsDestroyed));

        var before = f.Data.PlayerMoney;
        PayExactChange();
        Assert.Equal(before + 1.25m, f.Data.PlayerMoney);
        Assert.Equal(State.Standby, Counter.CurrentState);
        Assert.Contains("On Hold...", Monitor);
        Assert.False(Drawer.IsOpen);
        Assert.Contains(AudioID.Kaching, f.Harness.Sounds);
        Assert.True(ReturnOffered);
    }

    [Fact]
    public void The_terminals_keys_take_a_card_payment_sale_after_sale()
    {
        var (a, b) = PricedGoods();
        foreach (var (goods, typed) in new[] { (a, "1.2"), (b, "0.05") })
        {
            Place(goods);
            ScanAll(cash: false);
            Assert.True(Terminal.IsOpen);
            var before = f.Data.PlayerMoney;
            PayByCard(typed);
            Assert.Equal(before + decimal.Parse(typed, System.Globalization.CultureInfo.InvariantCulture), f.Data.PlayerMoney);
            Assert.Equal(State.Standby, Counter.CurrentState);
            Assert.False(Terminal.IsOpen);
        }
        Assert.Equal(2, f.Harness.Sounds.Count(sound => sound == AudioID.Kaching));
    }

    [Fact]
    public void A_second_cash_sale_starts_with_nothing_laid_out_and_each_key_heard_once()
    {
        var (a, b) = PricedGoods();
        Place(a);
        ScanAll(cash: true);
        Press(1);
        var before = f.Data.PlayerMoney;
        // The customer's money less the cent laid out too many: the player pays for the extra cent.
        PayExactChange();
        Assert.Equal(before + 1.19m, f.Data.PlayerMoney);

        Place(b);
        ScanAll(cash: true);
        Assert.Empty(Counter.GivenChange);
        Press(1);
        Assert.Single(Counter.GivenChange);
        before = f.Data.PlayerMoney;
        f.Harness.Click(Drawer.UndoButton);
        PayExactChange();
        Assert.Equal(before + 0.05m, f.Data.PlayerMoney);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_draw_sends_a_cash_payer_to_the_drawer_and_a_card_payer_to_the_terminal(bool cash)
    {
        var (a, _) = PricedGoods();
        var shopper = Place(a);
        ScanAll(cash);

        Assert.Equal(cash, shopper.PaidWithCash);
        Assert.Equal(cash ? State.CashPay : State.CardPay, Counter.CurrentState);
        Assert.Equal((cash, !cash), (Drawer.IsOpen, Terminal.IsOpen));
        Assert.Contains(cash ? "Cash Payment" : "Card Payment", Monitor);
        // A card payer hands nothing over; a cash payer at least the total.
        Assert.True(cash ? Counter.CustomerMoney >= 1.20m : Counter.CustomerMoney == 0m);
    }

    [Fact]
    public void About_six_customers_in_ten_pay_cash_over_a_seeded_day_of_sales()
    {
        var (a, _) = PricedGoods();
        const int sales = 100;
        var cash = 0;
        for (var i = 0; i < sales; i++)
        {
            var shopper = Place(a);
            ScanAll();
            if (shopper.PaidWithCash == true)
            {
                cash++;
                var due = (int)((Counter.CustomerMoney - Counter.TotalPrice) * 100);
                foreach (var cents in Counter.Denominations)
                    while (due >= cents) { Counter.UpdateGivenChange(cents); due -= cents; }
                Assert.True(Counter.CheckGivenChange());
            }
            else Assert.True(Counter.CheckEnteredAmount(Counter.TotalPrice));
            f.StepFor(1f);
            Assert.Equal(State.Standby, Counter.CurrentState);
        }
        Assert.InRange(cash, 50, 70);
    }

    [Theory]
    [InlineData("0", "5.00", "500", 1)]               // the customer's note alone covers it exactly
    [InlineData("2.00", "5.00", "500,100,100,1", 3)]  // up to the balance plus the note, and not a cent more
    [InlineData("2.00", "5.00", "500,500", 1)]
    [InlineData("7.00", "0", "500,100,100,1", 3)]
    public void Change_is_laid_out_up_to_exactly_the_balance_and_the_money_handed_over(string balance, string handedOver, string notes, int laidOut)
    {
        f.Data.PlayerMoney = decimal.Parse(balance, System.Globalization.CultureInfo.InvariantCulture);
        Counter.BeginPayment(1m, decimal.Parse(handedOver, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var cents in notes.Split(',').Select(int.Parse)) Counter.UpdateGivenChange(cents);
        Assert.Equal(laidOut, Counter.GivenChange.Count);
    }
}
