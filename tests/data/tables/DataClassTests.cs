/*
 * Loads small tables from text, or fills data objects directly, and checks the answers that the
 * data classes derive from them. In each table the first line names the columns and the second
 * gives their types. A row with an empty Name continues the row above it as a further level or
 * list entry.
 */
namespace KJGame.Data.Tests;

/// <summary>What the data classes work out from their columns.</summary>
public sealed class DataClassTests
{
    [Fact]
    public void Roles_are_read_from_the_first_level_of_the_first_row_that_has_them()
    {
        var assets = Tables.Load<BuildingData>(
            "Name,IsBarrack,UpgradesUnits,UsesUnitsOfType",
            "string,boolean,boolean,int",
            "Late,,,2",
            ",true,,",
            "Garrison,true,,",
            "Second Garrison,true,,",
            "Workshop,,true,1",
            "Special Workshop,,true,2");

        // Late has IsBarrack only on its second level and is passed over, and Second Garrison
        // comes after the first match. Of the two workshops, only the special one has type 2.
        Assert.Equal("Garrison", BuildingData.GetBarrackLevels(assets)?.Name);
        Assert.Equal("Special Workshop", BuildingData.GetLaboratoryLevels(assets, 2)?.Name);
        Assert.Null(BuildingData.GetSpellForgeLevels(assets));
    }

    [Fact]
    public void Durations_add_up_their_columns_and_split_back()
    {
        var building = new BuildingData { BuildTimeD = 1, BuildTimeH = 2, BuildTimeM = 3, BuildTimeS = 4 };
        var troop = new CharacterData { UpgradeTimeH = 30, UpgradeTimeS = 5 };

        // 86,400 + 7,200 + 180 + 4 seconds; the troop below gives 30 × 3,600 + 5.
        Assert.Equal(93_784, building.BuildTime.TotalSeconds);
        Assert.Equal(108_005, troop.UpgradeTime.TotalSeconds);
        Assert.Equal(building.BuildTime, new TrapData { BuildTime = building.BuildTime }.BuildTime);
        // Whole days leave the hour column: 30 - 24 = 6.
        Assert.Equal(6, new SpellData { UpgradeTime = troop.UpgradeTime }.UpgradeTimeH);
        Assert.Equal(90, new ObstacleData { ClearTime = TimeSpan.FromSeconds(90.7) }.ClearTimeSeconds);
    }

    /// <summary>
    /// Small Building is a known name that gives 0, although its column holds 9.
    /// </summary>
    [Theory]
    [InlineData("Gold Extractor", true, 3)]
    [InlineData("Wall", true, 25)]
    [InlineData("Small Building", true, 0)]
    [InlineData("Moat", false, 0)]
    public void A_castle_level_gives_counts_by_object_name(string name, bool known, int expected)
    {
        var level = Tables.Load<CastleLevelData>(
            "Name,Gold Extractor,Wall,Small Building", "string,int,int,int", "1,3,25,9").Data<CastleLevelData>("1");

        Assert.Equal((known, expected), (level.TryGetCount(name, out var count), count));
    }

    /// <summary>
    /// Both bounds of a range count. A disabled season finds None although Gold comes earlier and
    /// covers position 1, and an enabled one at 11 finds nothing, as the None row is for disabled
    /// seasons.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "None")]
    [InlineData(true, 1, "Gold")]
    [InlineData(true, 10, "Silver")]
    [InlineData(true, 11, null)]
    public void A_season_badge_goes_by_position(bool enabled, int position, string? badge)
    {
        var assets = Tables.Load<AvatarSeasonBadgeData>(
            "Name,SeasonEnabled,PositionMin,PositionMax",
            "string,boolean,int,int",
            "Gold,true,1,1",
            "None,false,0,99",
            "Silver,true,2,10");

        Assert.Equal(badge, AvatarSeasonBadgeData.Get(assets, enabled, position)?.Name);
    }

    [Theory]
    [InlineData("Slate 2", true, false)]
    [InlineData("Slate 3", false, false)]
    [InlineData("Old Pebble", false, true)]
    public void A_device_is_classed_by_fragments_of_its_model(string model, bool lowGraphics, bool lowMemory)
    {
        // Slate 3 contains Slate and still isn't classed as low on graphics, so the ANDROID list
        // decides here. The empty first entry of LOW_MEMORY_DEVICES must not match, since Slate 2,
        // like any text, contains it.
        var globals = Tables.Load<ClientGlobalData>(
            "Name,StringArray",
            "string,string",
            "LOW_GRAPHICS_DEVICES,Slate",
            "ANDROID_LOW_GRAPHICS_DEVICES,Slate 2",
            "LOW_MEMORY_DEVICES,",
            ",Pebble").DataTables.Get<ClientGlobalData>();
        var device = new Device { Model = model };

        Assert.NotNull(globals);
        device.UpdateIsLowGfxDevice(globals);
        device.UpdateIsLowMemDevice(globals);

        Assert.Equal((lowGraphics, lowMemory), (device.IsLowGfxDevice, device.IsLowMemDevice));
    }
}
