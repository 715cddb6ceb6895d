/*
 * Loads the tables and the character bundle from the built content folder, which must exist before
 * these tests run. Each test then asks a hand-made building row to put its defenders' pictures
 * into an array, and checks the count returned, the places written or the failure message.
 */
using KJGame.App;

namespace KJGame.Client.Tests;

/// <summary>The pictures of a building's defenders, from the built content's tables and character sheets.</summary>
public sealed class DefenderPictureTests : IDisposable
{
    private const string Defender = "Tower Scout";

    private static readonly string Content = Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content");

    /// <summary>
    /// Field initialisers run from top to bottom, so the driver, with its package folder, stands
    /// before the asset manager is made.
    /// </summary>
    private readonly GameDriver _game = new(packageFolder: Content);
    private readonly VeyraAssetManager _assets = new();
    /// <summary>
    /// Marks the array places that must not be written: Assert.Same shows whether it is still
    /// there.
    /// </summary>
    private readonly ExportSprite _earlier = new();

    public DefenderPictureTests()
    {
        foreach (var table in GameTables.All)
        {
            table.Load(_assets, CsvTableCompression.Auto);
        }

        _assets.LoadLowHighResAssetBundle("ab/characters.ab");
    }

    /// <summary>
    /// Three defenders fill places 0 to 2 of five; in attack mode none is filled, and 0 is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Each_defender_gets_the_idle_picture_and_the_rest_of_the_array_is_left_alone(bool attackMode, int filled)
    {
        var tower = new BuildingData { DefenderCharacter = Defender, DefenderCount = 3 };
        var pictures = Enumerable.Repeat(_earlier, 5).ToArray();

        Assert.Equal(filled, tower.AddDefendersExportImages(_assets, pictures, attackMode));

        Assert.All(pictures[..filled], picture => Assert.Equal("slinger1_idle_se", picture?.Name));
        Assert.All(pictures[filled..], picture => Assert.Same(_earlier, picture));
    }

    [Fact]
    public void A_defender_that_the_characters_table_lacks_is_named_in_the_failure()
    {
        var tower = new BuildingData { DefenderCharacter = "Nobody", DefenderCount = 1 };

        var failure = Assert.Throws<NullReferenceException>(() => tower.AddDefendersExportImages(_assets, [null], false));

        Assert.Equal("DefenderCharacter 'Nobody' not found in characters.csv", failure.Message);
    }

    public void Dispose()
    {
        // Released in the reverse of the order in which they were made.
        _assets.Dispose();
        _game.Dispose();
    }
}
