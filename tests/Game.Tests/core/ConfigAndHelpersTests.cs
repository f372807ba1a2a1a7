/*
 * Covers the small helpers and the configuration: opening hours, layer masks, names shown as
 * words, vector rounding, and how missing managers and assets are reported. The helper tests are
 * pure calls with tables of cases. The configuration tests change static state, the asset root and
 * the loaded GameConfig, so they set the root first and then call GameConfig.Use(null) to make the
 * next read load afresh.
 */
using System.Numerics;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Input;

namespace Quorrin.Tallybrook.Game.Tests.Core;

public sealed class ConfigAndHelpersTests
{
    /// <summary>
    /// Minutes count from midnight, so 8:00 is 480 and 22:00 is 1320. A range whose end comes
    /// before its start runs over midnight: 22 to 6 holds 1320 and 359 but not 360. Equal start and
    /// end hold nothing, not a whole day.
    /// </summary>
    [Theory]
    [InlineData(8, 22, 479, false)]
    [InlineData(8, 22, 480, true)]
    [InlineData(8, 22, 1319, true)]
    [InlineData(8, 22, 1320, false)]
    [InlineData(22, 6, 1320, true)]
    [InlineData(22, 6, 0, true)]
    [InlineData(22, 6, 359, true)]
    [InlineData(22, 6, 360, false)]
    [InlineData(22, 6, 1319, false)]
    [InlineData(9, 9, 540, false)]
    [InlineData(9, 9, 0, false)]
    public void Opening_hours_include_their_start_and_not_their_end(int startHour, int endHour, int minute, bool within)
    {
        Assert.Equal(within, new TimeRange(startHour, 0, endHour, 0).IsWithinRange(minute));
    }

    /// <summary>
    /// Bit 0 is passed over: 0b1011 has bits 0, 1 and 3 set and gives 1. A mask with only bit 0
    /// gives -1, while an empty mask gives 0, so 0 does not mean that a layer was found.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(0b1100, 2)]
    [InlineData(0b1011, 1)]
    [InlineData(1 << 31, 31)]
    [InlineData(256, 8)]
    public void A_mask_names_its_lowest_layer_above_the_default(int mask, int layer)
    {
        Assert.Equal(layer, mask.ToSingleLayer());
    }

    /// <summary>
    /// Layer 40 wraps to 40 - 32 = 8, and 1 &lt;&lt; 8 is 256, so it matches just as layer 8 does.
    /// </summary>
    [Theory]
    [InlineData(8, 256, true)]
    [InlineData(40, 256, true)]
    [InlineData(9, 256, false)]
    public void A_mask_contains_a_layer_modulo_32(int layer, int mask, bool contains)
    {
        Assert.Equal(contains, mask.Contains(layer));
    }

    /// <summary>
    /// A space goes before each capital after the first letter, so a run of capitals is split
    /// letter by letter. Null is accepted and gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("ABC", "A B C")]
    [InlineData("FoodAndBeverages", "Food And Beverages")]
    [InlineData("FruitRack", "Fruit Rack")]
    [InlineData("general", "general")]
    public void Enumeration_names_read_as_words(string? name, string shown)
    {
        Assert.Equal(shown, name.ToTitleCase());
    }

    [Fact]
    public void Vectors_floor_to_a_tenth_and_flatten()
    {
        // Flooring goes towards negative infinity, so -0.01 becomes -0.1 and not 0.
        Assert.Equal(new Vector3(1.2f, -0.1f, 0.5f), new Vector3(1.27f, -0.01f, 0.59f).FloorToTenth());
        Assert.Equal(new Vector3(3f, 0f, -2f), new Vector3(3f, 7f, -2f).Flatten());
    }

    [Fact]
    public void The_authored_configuration_is_loaded_once_with_its_values()
    {
        AssetFolders.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        GameConfig.Use(null);
        var config = GameConfig.Instance!;
        Assert.Same(config, GameConfig.Instance);
        Assert.Equal(new TimeRange(8, 0, 22, 0), config.OpenTime);
        Assert.Equal(ControlMode.PC, config.ControlMode);
        Assert.Equal(2000, config.StartingMoney);
        int[] masks = [config.InteractableLayer, config.CheckoutItemLayer, config.PaymentLayer, config.GroundLayer,
            config.ShelfLayer, config.RackLayer, config.HeldObjectLayer, config.PlayerLayer];
        // Rebuilding the mask from its single layer gives the same number only when exactly one
        // bit is set.
        Assert.All(masks, m => Assert.Equal(1 << m.ToSingleLayer(), m));
        // Eight distinct layers above 7 means that no two of the masks share a layer.
        Assert.Equal(8, masks.Select(m => m.ToSingleLayer()).Where(l => l > 7).Distinct().Count());
        Assert.True(config.NotFoundDialogue.Lines.Count >= 8);
        Assert.True(config.OverpricedDialogue.Lines.Count >= 8);
        Assert.All(config.OverpricedDialogue.Lines, l => Assert.Contains("{product}", l.Text));
    }

    [Fact]
    public void A_missing_manager_is_one_error_naming_who_needed_it_and_a_later_one_is_found()
    {
        DataManager? present = null;
        var needed = new Needed<DataManager>(() => present, "The test counter");
        var errors = DevLog.ErrorCount;

        Assert.Null(needed.Get());
        Assert.Null(needed.Get());
        // Two failed reads add one error, yet the null is not remembered: the read after the
        // manager appears finds it.
        Assert.Equal(errors + 1, DevLog.ErrorCount);
        Assert.Contains(DevLog.Recent, l => l.Contains("The test counter needs the DataManager"));

        present = new DataManager();
        Assert.Same(present, needed.Get());
    }

    [Fact]
    public void A_missing_configuration_is_an_error_at_every_read()
    {
        AssetFolders.Root = Directory.CreateTempSubdirectory("no-assets").FullName;
        GameConfig.Use(null);
        try
        {
            var errors = DevLog.ErrorCount;
            Assert.Null(GameConfig.Instance);
            Assert.Null(GameConfig.Instance);
            // Unlike a missing manager, a missing configuration is reported again at each read, so
            // two reads add two errors.
            Assert.Equal(errors + 2, DevLog.ErrorCount);
            Assert.Contains(DevLog.Recent, l => l.Contains("GameConfig not found in Resources!"));
        }
        finally
        {
            // The folder is deleted while Root still names it. Root is then restored and the
            // configuration dropped, or later tests would look in a folder that is gone.
            Directory.Delete(AssetFolders.Root);
            AssetFolders.Root = Path.Combine(AppContext.BaseDirectory, "assets");
            GameConfig.Use(null);
        }
    }
}
