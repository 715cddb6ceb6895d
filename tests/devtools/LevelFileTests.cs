/*
 * Reads packaged levels through LevelManager and creates new ones, checking the names and NPC ids
 * they end up with. The failure cases swap in an AssetManager over another folder. Levels are
 * disposable, so each test releases those it obtains.
 */
namespace KJGame.DevTools.Tests;

/// <summary>The level files that come with the game, and the fresh levels of the editor.</summary>
public sealed class LevelFileTests
{
    private readonly LevelManager _levels = new(Content.Assets);

    /// <summary>
    /// The extension given is replaced by json before the lookup, so even outpost.txt finds
    /// outpost.json.
    /// </summary>
    [Theory]
    [InlineData("outpost")]
    [InlineData("outpost.json")]
    [InlineData("outpost.txt")]
    public void A_level_is_read_by_its_base_name_and_named_with_json(string name)
    {
        using Level level = _levels.GetLevel(name);

        Assert.Equal("outpost.json", level.Avatar.Name);
        // The sequence may contain null entries, which must not be counted.
        Assert.Equal(6, level.Village.GetBuildings().Count(building => building is not null));
        Assert.Equal(0, level.NpcNodeDataId);
    }

    /// <summary>
    /// The attacker list lies in the same folder and is therefore offered too, but it holds an
    /// array where a level must be an object.
    /// </summary>
    [Fact]
    public void The_load_list_offers_every_file_of_the_folder_and_the_attacker_list_reads_as_no_village()
    {
        Assert.Equal(
            ["attacker_list.json", "bandit-camp.json", "outpost.json"], _levels.GetLevelFiles().Select(Path.GetFileName));
        var refusal = Assert.Throws<Newtonsoft.Json.JsonException>(() => _levels.GetLevel(AttackInfoManager.AttackerListFileName));
        Assert.Equal("Expected a JSON start object.", refusal.Message);

        DirectoryInfo empty = Directory.CreateTempSubdirectory("veyra-levels-");
        try
        {
            Assert.Empty(new LevelManager(new AssetManager(new FolderFiles(empty.FullName))).GetLevelFiles());
        }
        finally
        {
            empty.Delete();
        }
    }

    /// <summary>
    /// The two managers differ here: a missing level throws, while a missing attacker list yields
    /// null. The second half relies on the temporary folder holding no such list.
    /// </summary>
    [Fact]
    public void A_missing_file_fails_and_the_attacker_of_a_missing_list_is_none()
    {
        Assert.ThrowsAny<IOException>(() => _levels.GetLevel("nowhere"));
        var elsewhere = new AssetManager(new FolderFiles(Path.GetTempPath()));
        Assert.Null(new AttackInfoManager(elsewhere).GetAttackerInfo("outpost.json"));
    }

    /// <summary>
    /// The town hall argument counts from 0, so 0 gives Town Hall 1. Only the NPC level carries a
    /// row id from the NPC table; the player and starting levels keep 0.
    /// </summary>
    [Fact]
    public void Fresh_levels_are_named_for_what_they_are()
    {
        using Level castle = _levels.NewLevelTownhallMax(0);
        using Level player = _levels.NewEmptyLevel(isNpc: false);
        using Level npc = _levels.NewEmptyLevel(isNpc: true);
        using Level start = _levels.NewLevel();

        Assert.Equal("Town Hall 1", castle.Avatar.Name);
        Assert.NotNull(castle.Village.Castle);
        Assert.Equal(("EmptyPlayer", 0), (player.Avatar.Name, player.NpcNodeDataId));
        Assert.Equal(("EmptyNpc", Content.Assets.Rows<NpcData>()[0].First.Id), (npc.Avatar.Name, npc.NpcNodeDataId));
        Assert.Equal(("starting_village.json", 0), (start.Avatar.Name, start.NpcNodeDataId));
        Assert.NotNull(start.Village.Castle);
        Assert.False(_levels.SaveLevel("a.json", player));
    }
}
