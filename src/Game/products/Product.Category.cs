namespace Quorrin.Tallybrook.Products;

public sealed partial class Product
{
    /// <summary>The product families; each has a fixed profit margin.</summary>
    public enum Category
    {
        FoodAndBeverages = 0,
        PersonalCareAndHygiene = 1,
        HouseholdItems = 2,
        HealthAndWellness = 3,
        ElectronicsAndAccessories = 4,
        Miscellaneous = 5,
    }

    /// <summary>The margin of the market price over the purchase price, the same for every product of a family.</summary>
    public static decimal ProfitMargin(Category category) => category switch
    {
        Category.FoodAndBeverages => 0.25m,
        Category.PersonalCareAndHygiene => 0.30m,
        Category.HouseholdItems => 0.35m,
        Category.HealthAndWellness => 0.40m,
        Category.ElectronicsAndAccessories => 0.45m,
        _ => 0.50m,
    };
}
