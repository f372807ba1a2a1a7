using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;
using Quorrin.Tallybrook.Engine.UI;
using Quorrin.Tallybrook.Player;
using Quorrin.Tallybrook.UI;

namespace Quorrin.Tallybrook.Computer;

/// <summary>
/// The back office the store computer opens: a full-screen window of pages (the catalogues, the cart, licences,
/// expansions, staff, bills and loans) switched by tabs. It is built once, on the store's first frame, and only
/// shown and hidden after that; the page open when it closes is open the next time. The builder (content/Hud)
/// makes the pieces and hands them over before the component is added.
/// </summary>
public sealed partial class PCMonitor : Behaviour
{
    private readonly Needed<PC> computer = new(static () => PC.Instance, "The back office");
    private readonly Needed<UIManager> hud = new(static () => UIManager.Instance, "The back office");
    private readonly Needed<DataManager> data = new(static () => DataManager.Instance, "The back office");
    private Action? close;
    private PC? subscribedComputer;

    /// <summary>The whole screen: shown while the monitor is open.</summary>
    public required UiElement Screen { get; init; }

    /// <summary>Its direct children are the pages, in tab order.</summary>
    public required UiElement Pages { get; init; }

    /// <summary>One tab per page, in the same order.</summary>
    public required IReadOnlyList<Toggle> Tabs { get; init; }

    public required Button ReturnButton { get; init; }

    /// <summary>The key cap on the Return button, naming the key the player has bound to Return.</summary>
    public Label? ReturnKeyText { get; init; }

    protected override void Start()
    {
        SubscribeToManagers();
        // The catalogue: licensed products, then every piece of furniture, each with its filter.
        BuildProductListings();
        InitializeDropdown<Products.Product.Category>(CategoryDropdown, "All Categories", OnCategoryChanged);
        BuildFurnitureListings();
        InitializeDropdown<Products.Section>(SectionDropdown, "All Sections", OnSectionChanged);
        BindCart();
        BuildManagementPages();
        ShowFirstPage();
        for (var i = 0; i < Tabs.Count; i++)
        {
            var page = i;
            Tabs[i].OnValueChanged.AddListener(on =>
            {
                if (on) ShowPage(page);
                PlayClickSound(on);
            });
        }
        ReturnButton.OnClick.AddListener(Return);
        Screen.Active = false;
    }

    protected override void OnDestroy() => UnsubscribeFromManagers();

    public bool IsOpen => Screen.Active;

    /// <summary>The page shown now: the index of the visible child of <see cref="Pages"/>.</summary>
    public int CurrentPage
    {
        get
        {
            for (var i = 0; i < Pages.Children.Count; i++)
                if (Pages.Children[i].Active) return i;
            return -1;
        }
    }

    /// <summary>Shows the monitor and offers Return, which calls <paramref name="onClose"/> and hides it again.</summary>
    public void Display(Action? onClose)
    {
        Screen.Active = true;
        if (ReturnKeyText is not null) ReturnKeyText.Text = $"<b>{KeyNames.Of(KeyBindings.KeyFor(ActionType.Return))}</b>";
        close = () =>
        {
            close = null;
            onClose?.Invoke();
            Screen.Active = false;
            hud.Get()?.ToggleActionUI(ActionType.Return, false);
        };
        hud.Get()?.ToggleActionUI(ActionType.Return, true, close);
    }

    /// <summary>Leaves the monitor as Return does; Escape and the window's own Return button come here.</summary>
    public void Return()
    {
        if (IsOpen) close?.Invoke();
    }

    public void PlayClickSound(bool isOn)
    {
        if (isOn) PlayerSounds.Play(AudioID.Click);
    }

    /// <summary>Opens page <paramref name="index"/> as its tab would.</summary>
    public void ShowPage(int index)
    {
        for (var i = 0; i < Pages.Children.Count; i++) Pages.Children[i].Active = i == index;
        if (index < Tabs.Count) Tabs[index].SetIsOnWithoutNotify(true);
        for (var i = 0; i < Tabs.Count; i++)
            if (i != index) Tabs[i].SetIsOnWithoutNotify(false);
    }

    private void ShowFirstPage()
    {
        foreach (var page in Pages.Children)
        {
            page.AnchoredPosition = System.Numerics.Vector2.Zero;
            page.Active = page.SiblingIndex == 0;
        }
        if (Tabs.Count > 0) Tabs[0].SetIsOnWithoutNotify(true);
    }

    /// <summary>Fills <paramref name="dropdown"/> with <paramref name="allLabel"/> and then every name of <typeparamref name="TEnum"/> in title case.</summary>
    public static void InitializeDropdown<TEnum>(Dropdown dropdown, string allLabel, Action<int> onValueChanged) where TEnum : struct, Enum
    {
        dropdown.ClearOptions();
        dropdown.AddOptions([allLabel, .. Enum.GetNames<TEnum>().Select(n => n.ToTitleCase())]);
        dropdown.OnValueChanged.AddListener(onValueChanged);
    }
}
