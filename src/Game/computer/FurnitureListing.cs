using Quorrin.Tallybrook.Products;

namespace Quorrin.Tallybrook.Computer;

/// <summary>A catalogue row for a piece of furniture, one piece to a carton.</summary>
public sealed class FurnitureListing : CatalogueRow
{
    public FurnitureListing() : base("Furniture Listing") { }

    /// <summary>Read by the section filter.</summary>
    public Section Section { get; private set; }

    public void Initialize(FurnitureDefinition furniture)
    {
        Section = furniture.Section;
        // General furniture (racks, bins, plants) holds no goods, so it names no section.
        SectionText.Active = furniture.Section != Section.General;
        SectionText.Text = $"Section: {furniture.Section}";
        Show(furniture, furniture.Price);
    }
}
