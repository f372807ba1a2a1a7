using System.Globalization;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Rendering;
using Quorrin.Tallybrook.Engine.Text;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Staff;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// One staff position on the staff page: the worker's portrait, kind, cost, wage and description, and a button that
/// hires the position or, once it is hired, fires it. A position hired but with no one able to work it says so.
/// </summary>
public sealed class EmployeeListing : UiElement
{
    public const float Height = 180f;
    public const string NotWorking = "Hired, but cannot come to work here.";
    public static readonly Color HireColor = new(0f, 1f, 0f, 1f);
    public static readonly Color FireColor = new(1f, 0f, 0f, 1f);

    private readonly Needed<EmployeeManager> staff = new(static () => EmployeeManager.Instance, "A staff row");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "A staff row");
    private EmployeeManager? listened;

    public EmployeeListing() : base("Employee Listing")
    {
        SizeDelta = new(1600, Height);
        MonitorLook.RowBackground(this);
        Avatar = MonitorLook.Icon(this, Height - 24);
        TypeLabel = MonitorLook.Text(this, "Type", MonitorStyle.TitleSize).At(Anchor.TopLeft, new(Height + 10, 20), new(360, 44));
        CostLabel = MonitorLook.Text(this, "Cost", MonitorStyle.BodySize, MonitorStyle.Accent).At(Anchor.TopLeft, new(Height + 10, 70), new(360, 40));
        SalaryLabel = MonitorLook.Text(this, "Salary", MonitorStyle.BodySize).At(Anchor.TopLeft, new(Height + 10, 116), new(360, 40));
        Description = Add(new Label("", MonitorStyle.SmallSize, "Description") { Color = MonitorStyle.Text, Wrap = true, AutoSize = true, MinFontSize = 16, VerticalAlign = VerticalAlign.Middle }
            .At(Anchor.Left, new(Height + 400, 0), new(720, Height - 24)));
        HireButton = MonitorLook.Button(this, "Hire", "Hire", HireColor, MonitorStyle.DarkText).At(Anchor.Right, new(-20, 0), new(210, MonitorStyle.ButtonHeight));
        HireLabel = HireButton.Label!;
    }

    public Image Avatar { get; }
    public Label TypeLabel { get; }
    public Label CostLabel { get; }
    public Label SalaryLabel { get; }
    public Label Description { get; }
    public Button HireButton { get; }
    public Label HireLabel { get; }
    public EmployeeData? EmployeeData { get; private set; }

    /// <summary>The position is hired but no one could be put to work there (no counter or post for it).</summary>
    public bool IsNotWorking { get; private set; }

    public void Initialize(EmployeeData position)
    {
        EmployeeData = position;
        var manager = staff.Get();
        var template = manager?.GetEmployeePrefab(position);
        if (template is not null)
        {
            Avatar.Texture = template.Avatar;
            TypeLabel.Text = $"<b>{template.Type}</b>";
            CostLabel.Text = string.Format(CultureInfo.InvariantCulture, "Cost: ${0:F0}", template.Cost);
            SalaryLabel.Text = SalaryText(template.SalaryBill.Amount, template.SalaryBill.FrequencyInDays);
        }
        listened = manager;
        if (listened is not null)
        {
            listened.OnUnpaidEmployeeFired += UpdateButton;
            listened.OnWorkersChanged += UpdateButton;
        }
        UpdateButton();
    }

    /// <summary>"Salary: $180 / 7 days", or "/ day" for a wage paid more often than every two days.</summary>
    public static string SalaryText(decimal amount, int frequencyInDays)
    {
        var period = frequencyInDays < 2 ? "/ day" : string.Format(CultureInfo.InvariantCulture, "/ {0} days", frequencyInDays);
        return string.Format(CultureInfo.InvariantCulture, "Salary: ${0:F0} {1}", Math.Round(amount, MidpointRounding.ToEven), period);
    }

    /// <summary>Hire or Fire by whether the position is hired now; a hired position with no one at work says so.</summary>
    public void UpdateButton()
    {
        if (EmployeeData is not { } position) return;
        var hired = data.Get()?.Data.HiredEmployees.Contains(position) == true;
        HireButton.Color = hired ? FireColor : HireColor;
        HireLabel.Text = hired ? "<b>Fire</b>" : "<b>Hire</b>";
        var manager = staff.Get();
        var description = manager?.GetEmployeePrefab(position)?.Description ?? "";
        IsNotWorking = hired && manager is { IsRespawned: true } && manager.GetWorker(position) is null;
        Description.Text = IsNotWorking ? $"<color=red>{NotWorking}</color>\n{description}" : description;
        HireButton.OnClick.RemoveAllListeners();
        HireButton.OnClick.AddListener(hired ? Fire : Hire);
    }

    private void Hire()
    {
        PlayerSounds.Play(AudioID.Click);
        if (EmployeeData is { } position) staff.Get()?.HireEmployee(position);
        UpdateButton();
    }

    private void Fire()
    {
        PlayerSounds.Play(AudioID.Click);
        if (EmployeeData is { } position) staff.Get()?.FireEmployee(position);
        UpdateButton();
    }

    /// <summary>Stops following the staff's manager (the row is leaving).</summary>
    public void Disconnect()
    {
        if (listened is not null)
        {
            listened.OnUnpaidEmployeeFired -= UpdateButton;
            listened.OnWorkersChanged -= UpdateButton;
        }
        listened = null;
    }
}
