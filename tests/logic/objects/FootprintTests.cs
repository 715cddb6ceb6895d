/*
 * Loads tables in which Bomb, Flag and Tree have unequal sides, and expects a refusal on both
 * routes by which an object arrives: created in a running village or read from a stored one.
 * Created and Stored provoke the failure for a kind, and Innermost strips the wrapping exceptions
 * so that the theory can check the message naming the row.
 */
namespace KJGame.Logic.Tests;

/// <summary>Traps, decorations and obstacles refuse a row whose footprint is not square.</summary>
public sealed class FootprintTests
{
    /// <summary>
    /// Loading such rows succeeds; the refusal comes when an object is made from one.
    /// </summary>
    private static readonly AssetManager s_assets = StandardTables.Create()
        .Change<TrapData>("Bomb", d => d.Width = 2)
        .Change<DecorationData>("Flag", d => d.Height = 2)
        .Change<ObstacleData>("Tree", d => d.ObstacleH = 1)
        .Load();

    /// <summary>
    /// An obstacle is the one kind whose message names other columns when it comes from a record.
    /// </summary>
    [Theory]
    [InlineData("trap", false, "width & height", "Bomb")]
    [InlineData("trap", true, "width & height", "Bomb")]
    [InlineData("decoration", false, "width & height", "Flag")]
    [InlineData("decoration", true, "width & height", "Flag")]
    [InlineData("obstacle", false, "width & height", "Tree")]
    [InlineData("obstacle", true, "ObstacleW & ObstacleH", "Tree")]
    public void A_row_with_two_different_sides_fails_by_name(string kind, bool fromDocument, string sides, string name)
    {
        Exception failure = fromDocument ? Stored(kind) : Created(kind);

        NotImplementedException refusal = Assert.IsType<NotImplementedException>(Innermost(failure));
        Assert.Equal($"Hey {sides} are different..Is this a mistake?. Reaad: {name}", refusal.Message);
    }

    private static Exception Created(string kind)
    {
        using TestHome home = new LevelBuilder(s_assets).Home();
        // This village holds none of the three kinds, as it could not be opened otherwise.
        Village village = home.Village;
        var tile = new Vec2Int(5, 5);
        Action create = kind switch
        {
            "trap" => () => Trap.GetInstance(village, s_assets.Data<TrapData>("Bomb"), 0, tile),
            "decoration" => () => Decoration.GetInstance(village, s_assets.Data<DecorationData>("Flag"), 0, tile),
            _ => () => Obstacle.GetInstance(village, s_assets.Data<ObstacleData>("Tree"), tile),
        };
        return Assert.ThrowsAny<Exception>(create);
    }

    private static Exception Stored(string kind)
    {
        LevelBuilder village = new LevelBuilder(s_assets);
        village = kind switch
        {
            "trap" => village.Trap("Bomb", 5, 5),
            "decoration" => village.Decoration("Flag", 5, 5),
            _ => village.Obstacle("Tree", 5, 5),
        };
        // The builder only notes the object. Home loads it and throws, so Dispose is reached just
        // when no refusal came.
        return Assert.ThrowsAny<Exception>(() => village.Home().Dispose());
    }

    private static Exception Innermost(Exception failure) =>
        failure.InnerException is { } cause ? Innermost(cause) : failure;
}
