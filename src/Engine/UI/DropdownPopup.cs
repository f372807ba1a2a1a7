/*
 * Builds a button row per option when the drop-down opens, then fits the list to the owner's box
 * at layout. Row clicks go to the owner's Choose and clicks outside to its Close, and both remove
 * this element. Each opening makes a new one.
 */
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Engine.UI;

/// <summary>The open list of a drop-down: a clear backdrop over the canvas with the option rows in a scroll list.</summary>
internal sealed class DropdownPopup : UiElement
{
    private readonly Dropdown owner;
    private readonly ScrollList list;
    private bool scrollToChoice;

    public DropdownPopup(Dropdown owner) : base("Dropdown List")
    {
        this.owner = owner;
        this.Fill();
        var backdrop = Add(new Backdrop("Outside"));
        backdrop.OnClickOutside.AddListener(owner.Close);
        list = Add(new ScrollList("Options") { Color = owner.ListColor, CornerRadius = 6 });
        backdrop.MainPanel = list;
        list.Content.Layout = new VerticalLayout { FitContent = true, StretchChildren = true, Padding = new Padding(0, 4, 0, 4) };
        var font = owner.Caption.FontSize;
        for (var i = 0; i < owner.Options.Count; i++)
        {
            // A copy per pass: handlers capturing i would all see its final value, the option
            // count.
            var index = i;
            var row = list.Content.Add(new Button($"Option {i}", color: i == owner.Value ? owner.SelectedRowColor : owner.ListColor) { CornerRadius = 0 });
            row.Add(new Label(owner.Options[i], font, "Caption") { Color = owner.Caption.Color, VerticalAlign = VerticalAlign.Middle, Wrap = false }.Fill(16, 0, 16, 0));
            row.OnClick.AddListener(() => owner.Choose(index));
        }
        scrollToChoice = true;
    }

    protected override void BeforeChildrenLayout()
    {
        // The popup hangs on the canvas, not under the drop-down, so it must close itself when the
        // drop-down is hidden.
        if (!owner.ActiveInHierarchy) { owner.Close(); return; }
        var box = owner.Rect;
        var rows = Math.Min(owner.Options.Count, Math.Max(1, owner.MaxVisibleRows));
        // The 8 is the content's top and bottom padding: 7 rows of 56 give 400.
        var height = rows * box.Height + 8;
        var below = box.Bottom + height <= Rect.Bottom;
        list.At(Anchor.TopLeft, new(box.X, below ? box.Bottom + 2 : box.Y - height - 2), new(box.Width, height));
        // Rows are as tall as the box, which is known only once the box has been laid out.
        foreach (var row in list.Content.Children) row.SizeDelta = row.SizeDelta with { Y = box.Height };
        if (scrollToChoice && box.Height > 0)
        {
            // Leaves one row above the choice: value 5 with rows of 56 scrolls to 224.
            list.ScrollOffset = (owner.Value - 1) * box.Height;
            scrollToChoice = false;
        }
    }
}
