/*
 * Checks the computer's staff page by driving it as a player would and reading back what it shows.
 * The constructor opens the page and steps the harness once, and since xUnit builds a new instance
 * per test, each test starts on a freshly shown page. Tests pick a row by employee type and index,
 * click its button, and compare the labels with the employee manager and the saved hire list.
 */
using Quorrin.Tallybrook.Computer;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Game.Tests.Computer;

/// <summary>The staff page: one row per position, its terms, and its button hiring and firing.</summary>
public sealed class StaffPageTests : IDisposable
{
    private readonly ComputerFixture f = new();

    public void Dispose() => f.Dispose();

    private const int StaffPage = 5;

    public StaffPageTests()
    {
        f.Monitor.ShowPage(StaffPage);
        f.Harness.Step();
    }

    private List<EmployeeListing> Rows => f.Monitor.EmployeeListingParent.Children.OfType<EmployeeListing>().ToList();

    /// <summary>
    /// Matches by the value of EmployeeData, not by reference, and Single throws if the position
    /// has no row or has two.
    /// </summary>
    private EmployeeListing Row(EmployeeType type, int index) => Rows.Single(r => r.EmployeeData!.Equals(new EmployeeData(type, index)));

    /// <summary>
    /// Amounts are shown in whole dollars with halves going to the even neighbour, so 42.5 reads
    /// $42 while 43.5 reads $44. A frequency of 1 drops the number, and 2 is the first to show it.
    /// </summary>
    [Theory]
    [InlineData(100, 7, "Salary: $100 / 7 days")]
    [InlineData(100, 2, "Salary: $100 / 2 days")]
    [InlineData(100, 1, "Salary: $100 / day")]
    [InlineData(42.5, 1, "Salary: $42 / day")]
    [InlineData(43.5, 3, "Salary: $44 / 3 days")]
    public void A_salary_reads_per_day_below_a_frequency_of_two(double amount, int days, string text) =>
        Assert.Equal(text, EmployeeListing.SalaryText((decimal)amount, days));

    [Fact]
    public void Every_position_has_a_row_with_its_terms_and_the_button_flips_between_hire_and_fire()
    {
        Assert.Equal(8, Rows.Count);
        Assert.False(f.Monitor.NoStaffNote.Active);
        Assert.Equal([EmployeeType.Cashier, EmployeeType.Cashier, EmployeeType.Janitor, EmployeeType.Janitor, EmployeeType.Sorter, EmployeeType.Sorter, EmployeeType.Stocker, EmployeeType.Stocker],
            Rows.Select(r => r.EmployeeData!.Type));
        var row = Row(EmployeeType.Janitor, 0);
        Assert.Equal(("<b>Janitor</b>", "Cost: $200", "Salary: $120 / 7 days"), (row.TypeLabel.Text, row.CostLabel.Text, row.SalaryLabel.Text));
        Assert.Equal(("<b>Hire</b>", EmployeeListing.HireColor), (row.HireLabel.Text, row.HireButton.Color));

        row.HireButton.Click();
        f.Harness.Step();

        Assert.NotNull(EmployeeManager.Instance!.GetWorker(new EmployeeData(EmployeeType.Janitor, 0)));
        Assert.Equal(("<b>Fire</b>", EmployeeListing.FireColor), (row.HireLabel.Text, row.HireButton.Color));
        // No step follows this click, so the label has to flip back within the click itself.
        row.HireButton.Click();
        Assert.Equal("<b>Hire</b>", row.HireLabel.Text);
        Assert.Empty(f.Data.Data.HiredEmployees);
    }

    [Fact]
    public void A_worker_let_go_for_an_unpaid_wage_turns_its_row_back_to_hire()
    {
        var row = Row(EmployeeType.Cashier, 1);
        row.HireButton.Click();
        Assert.Equal("<b>Fire</b>", row.HireLabel.Text);

        // The balance must be emptied before the day starts, because the wage is settled in
        // response to that event.
        f.Data.PlayerMoney = 0m;
        f.Store.RaiseDayStarted(7);

        Assert.Equal("<b>Hire</b>", row.HireLabel.Text);
        Assert.Empty(f.Data.Data.HiredEmployees);
    }
}
