/*
 * Checks the models and text helpers of the ranking list, the season cards, the countdown and the
 * royalty without opening a dialog. One game at home is started for each test and supplies the
 * scene, tables, texts and clock; Dispose ends it. The models are built directly on that scene and
 * fed with rows from the Row helpers or with season values, and the results are read back from
 * their properties.
 */
using KJGame.Client.Profile;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Journeys.Tests;

/// <summary>The rules of the ranking and season widgets, on the game's own tables and texts.</summary>
public sealed class RankingWidgetTests : IDisposable
{
    private readonly Game _game = Game.AtHome();

    private GameSceneModel Scene => _game.Scene.Model;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AListPutsItsGapsAfterTheConfiguredRowsAndShowsOnlyThoseWithARowAfterThem()
    {
        var list = new AvatarRankingsModel(Scene, isLocal: false);

        // The game's lines are 3, 10 and 100 rows.
        Assert.Equal([4, 12, 103], list.SpacerPositions);
        // A gap's position is the rows before it, plus the header at 0, plus the earlier gaps: 3 +
        // 1 + 0 = 4, 10 + 1 + 1 = 12 and 100 + 1 + 2 = 103.
        Assert.All(list.SpacerPositions, position => Assert.IsType<AvatarRankingSpaceEntry>(list.Entries[position]));
        // One header, 200 rows and 3 gaps make 204 cells.
        Assert.Equal(204, list.Entries.Length);
        // A gap counts only once a row follows it: 3 rows need 4 cells with the header, while 4
        // rows need 6, because the first gap now appears. An empty list still has its header.
        foreach (var (rows, cells) in new[] { (0, 1), (3, 4), (4, 6), (11, 14), (100, 103), (101, 105), (200, 204) })
        {
            Assert.Equal(cells, list.CalculateTotalNumberOfEntries(rows));
        }

        // Of the 250 rows offered, the list takes as many as it has places for and returns that
        // number.
        Assert.Equal(AvatarRankingsModel.AvatarEntryCount, list.LoadAvatarEntries([.. Enumerable.Range(0, 250).Select(rank => Row(rank))]));
        // Cell 13 comes after the header, ten rows and two gaps, so it holds the eleventh row,
        // whose rank is 10.
        Assert.Equal(10, ((AvatarRankingAvatarEntry)list.Entries[13]).Rank);
    }

    [Fact]
    public void ARowShowsItsPlateAndItsChangeAndLeavesOutWhatIsNoPlace()
    {
        var list = new AvatarRankingsModel(Scene, isLocal: false);
        var entry = (AvatarRankingAvatarEntry)list.Entries[1];
        // Ranks count from 0 and a lower one is better, so moving from 5 to 2 is green and from 2
        // to 5 is red. A negative rank is no place and is written as a dash.
        var cases = new (int Rank, int Previous, string Plate, Color Colour, string Place)[]
        {
            (0, 0, "gui_leaderboard_gold_counter", ColorLib.White, "1"),
            (2, 5, "gui_leaderboard_bronze_counter", ColorLib.Green, "3"),
            (5, 2, "gui_dialog_bar", ColorLib.Red, "6"),
            (-3, -3, "gui_dialog_bar", ColorLib.White, "-"),
        };
        foreach (var (rank, previous, plate, colour, place) in cases)
        {
            entry.SetData(Row(rank, previous));
            Assert.Equal((plate, colour, place), (entry.RankPlateImage.Name, entry.RankChangeColor,
                AvatarRankingAvatarEntryView.PlaceText(entry.Rank)));
        }

        // Row sets no league, and an entry without one has no league data for its icon.
        Assert.Null(entry.LeagueIconModel.LeagueData);
        Assert.Throws<ArgumentNullException>(() => entry.SetData(null!));
    }

    [Fact]
    public void ASeasonCardWritesItsPlaceAndDateAndANameForANonsenseMonth()
    {
        // The place shown is the position plus one up to 999. From position 999 on the text is
        // fixed, so int.MaxValue does not wrap round to a negative number.
        foreach (var (position, text) in new[] { (0, "1"), (998, "999"), (999, "999+"), (int.MaxValue, "999+"), (-5, "-") })
        {
            Assert.Equal(text, AvatarSeasonProfileView.RankText(position));
        }

        var card = new AvatarSeasonProfileModel(Scene, isLocal: false);
        // One card takes all the seasons in turn, so the date has to follow each assignment. A
        // season that is not enabled gives a dash even though its month and year are valid.
        foreach (var (stats, date) in new[]
        {
            (new SeasonStats { Enabled = false, Month = 3, Year = 2030 }, "-"),
            (new SeasonStats { Enabled = true, Month = 3, Year = 2030 }, "March 2030"),
            (new SeasonStats { Enabled = true, Month = 13, Year = 2020 }, "Debug season: 2020h 13m"),
            (new SeasonStats { Enabled = true, Month = 0, Year = 2020 }, "Debug season: 2020h 0m"),
        })
        {
            card.SeasonStats = stats;
            Assert.Equal(date, card.DateText);
        }

        card.Kind = AvatarSeasonProfileModel.SeasonKind.Best;
        Assert.Equal(_game.Text("TID_AVATAR_BEST_SEASON_DISABLED_MESSAGE"), card.DisblaedMessageText);
        // No league has the id 5, so the icon is left without data instead of failing.
        card.SeasonStats = new SeasonStats { Enabled = true, League = 5 };
        Assert.Null(card.LeagueIconModel.LeagueData);
    }

    [Fact]
    public void TheCountdownShowsTheTwoLargestUnitsRoundedUpAndNothingOnceTheSeasonIsOver()
    {
        var duration = new SeasonDurationModel(Scene, isLocal: true);
        var now = _game.App.Clock.GetUtcNow().UtcDateTime;
        // The first span is 1 day, 1 hour, 1 minute and 1 second, of which only the two largest
        // units are written. The second, 59.2 seconds, is rounded up to 60 before it is split,
        // which gives "1m 0s".
        foreach (var (seconds, text) in new[] { (86_400 + 3_600 + 61.0, "1d 1h"), (59.2, "1m 0s") })
        {
            duration.SeasonEndDate = now.AddSeconds(seconds);
            Assert.Equal(text, duration.DurationText);
        }

        duration.SeasonEndDate = now.AddSeconds(-1);
        Assert.Null(duration.DurationText);
    }

    [Fact]
    public void TheRoyaltyTakesAtMostThreeRowsAndKeepsItsStateWhenRefused()
    {
        var royalty = new SeasonRoyaltyModel(Scene, isLocal: true);
        royalty.SetRoyaltyData([Row(0), Row(1)]);
        Assert.Equal([true, true, false], royalty.EntryModels.Select(entry => entry.Active));
        Assert.Equal(["gui_golden_cup", "gui_silver_cup"], royalty.EntryModels.Take(2).Select(entry => entry.RoyaltyTitleImage!.Name));

        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => royalty.SetRoyaltyData([Row(5), Row(6), Row(7), Row(8)]));
        Assert.StartsWith("TopRankings length > 3", refusal.Message, StringComparison.Ordinal);
        // The refused ranks 5 to 8 have left no trace: the first two entries keep 0 and 1, and the
        // third still has the 0 it started with. The length is therefore checked before anything
        // is written.
        Assert.Equal([0, 1, 0], royalty.EntryModels.Select(entry => entry.Rank));

        royalty.Reset();
        Assert.All(royalty.EntryModels, entry => Assert.False(entry.Active));
        Assert.Throws<ArgumentNullException>(() => new SeasonRoyaltyEntryModel(null!));
    }

    [Fact]
    public void ALeagueInfoKeepsItsEmblemForLeagueZeroAndNamesNone()
    {
        var info = new LeagueInfoModel(Scene);
        var iron = _game.App.Assets.Row<LeagueData>("Iron I").Id;
        info.SetLeagueData(iron, 60);
        // The second call changes the name and the trophies but leaves the emblem's league id at
        // the one set before.
        info.SetLeagueData(0, 5);

        Assert.Equal((iron, "", 5), (info.LeagueIconModel.LeagueId, info.LeagueName, info.Trophies));
    }

    private static AvatarRankingEntryMessageComponent Row(int rank) => Row(rank, rank);

    /// <summary>
    /// Ids are the rank plus one, so that the row of rank 0 still has an id other than 0.
    /// </summary>
    private static AvatarRankingEntryMessageComponent Row(int rank, int previousRank) =>
        new() { UserId = rank + 1, HomeId = rank + 1, UserName = $"P{rank}", Rank = rank, PreviousRank = previousRank };
}
