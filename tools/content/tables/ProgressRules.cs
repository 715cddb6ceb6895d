/*
 * Checks rules that span several cells, rows or tables and that a lookup of single names cannot
 * show. Run calls one method for each subject, then checks experience levels and mission sounds
 * itself. The methods share nothing but the tables and the list of mistakes, so their order
 * affects only the order of the reports. Much here rests on row order: leagues run from lowest to
 * highest, experience levels count up from 1, and the villages of an area follow one another.
 */
using KJGame.Data;
using KJGame.Logic.Model;

namespace KJGame.Content.Tables;

/// <summary>The rules for resources, offers, leagues, achievements, missions and the campaign.</summary>
internal sealed class ProgressRules(LoadedTables tables)
{
    private const string FoodRate = "FOOD_PRODUCTION_PER_HOUR";
    /// <summary>
    /// These bounds also guard the division in CheckEconomy, so the lower one must stay above 0. At
    /// 8 units an hour one unit takes 450 seconds, at 3600 it takes one.
    /// </summary>
    private const int SlowestFoodRate = 8;
    private const int FastestFoodRate = 3600;
    private const string LeagueBonus = "LEAGUE_BONUS_PERCENTAGES";
    private const string RankingGaps = "RANKING_EMPTY_LINES";

    /// <summary>The ranking lists this many players, among whom its empty lines fall.</summary>
    private const int RankedPlayers = 200;

    /// <summary>The trophy sums divide by these.</summary>
    private static readonly string[] TrophyScales =
        ["MATCHMAKING_TROPHIES_DIFF_ADJUSMENT_2", "MATCHMAKING_TROPHIES_LOSE_ADJUSMENT_END"];

    public void Run()
    {
        CheckEconomy();
        CheckLeagues();
        CheckAchievements();
        CheckCampaign();
        CheckGlobals();
        foreach ((int index, (ExperienceLevelData level, Line line)) in tables.Items<ExperienceLevelData>().Index())
        {
            // The name must be the row's position as plain digits: the third level is "3", and
            // "03" is reported.
            line.Require(level.Name == $"{index + 1}", nameof(level.Name), $"must be {index + 1}");
            line.RequirePositive(nameof(level.ExpPoints));
        }

        foreach ((MissionData mission, Line line) in tables.Lines<MissionData>())
        {
            line.RequireText(nameof(mission.Sound));
        }
    }

    private void CheckEconomy()
    {
        tables.RequireNames<ResourceData>(
            ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Food, ResourceNames.Gems);
        tables.RequireRow<ResourceData>(resource => resource.PremiumCurrency, "with PremiumCurrency");
        tables.RequireRow<ResourceData>(resource => resource.IsDeployResource, "with IsDeployResource");
        tables.RequireRow<OfferPackageData>(offer => offer.DefaultVipPass, "with DefaultVipPass");
        foreach ((OfferPackageData offer, Line line) in tables.Items<OfferPackageData>())
        {
            // Castle levels count from 1 here, so an offer from 0 to 0 is reported, while one from
            // 0 to 1 or from 3 to 3 passes.
            line.Require(offer.MaxCastleLevel >= Math.Max(offer.MinCastleLevel, 1), nameof(offer.MaxCastleLevel),
                "no castle level would see the offer");
        }

        foreach ((GlobalData rate, Line line) in tables.Items<GlobalData>().Where(each => each.Data.Name == FoodRate))
        {
            line.RequireBetween(nameof(rate.NumberValue), SlowestFoodRate, FastestFoodRate);
            // A rate out of range has just been reported, and a rate of 0 would make the divisions
            // below throw.
            if (rate.NumberValue is >= SlowestFoodRate and <= FastestFoodRate)
            {
                // The food bar counts whole seconds per unit, and a run of production longer than the timer holds
                // adds nothing until it ends.
                int fullest = tables.Lines<BuildingData>().Max(building => building.Data.MaxStoredFood);
                // A rate of 720 passes, with 5 whole seconds per unit. A rate of 700 leaves a
                // remainder of 100 and is reported.
                line.Require(FastestFoodRate % rate.NumberValue == 0, nameof(rate.NumberValue),
                    $"must divide {FastestFoodRate}, the seconds of an hour");
                // The time to fill the storage from empty must fit a short, at most 32767 seconds.
                // At a rate of 60, a storage of 500 takes 30000 seconds and passes; one of 600
                // takes 36000 and is reported.
                line.Require(fullest * FastestFoodRate / rate.NumberValue <= short.MaxValue, nameof(rate.NumberValue),
                    $"fills the largest food storage, {fullest}, in more than {short.MaxValue} seconds");
            }
        }
    }

    private void CheckGlobals()
    {
        foreach ((GlobalData global, Line line) in tables.Items<GlobalData>())
        {
            if (TrophyScales.Contains(global.Name))
            {
                line.RequirePositive(nameof(global.NumberValue));
            }
            else if (global.Name == LeagueBonus)
            {
                // Items gives just the first row of a global, so its rows are counted here over
                // Lines, by their shared Id.
                line.Require(tables.Lines<GlobalData>().Count(each => each.Data.Id == global.Id) >= 2,
                    nameof(global.Name), "needs a row for the low and one for the high share of destruction");
            }
        }

        int previous = -1;
        // Without a row of this name the Id is null, which equals no row's Id, and the loop below
        // does nothing.
        int? gaps = tables.Items<ClientGlobalData>().FirstOrDefault(each => each.Data.Name == RankingGaps).Data?.Id;
        foreach ((ClientGlobalData gap, Line line) in tables.Lines<ClientGlobalData>().Where(g => g.Data.Id == gaps))
        {
            // The values must rise strictly and stay from 0 to 199. After 10 and 50, another 50 is
            // reported, because the next must be from 51 to 199.
            line.RequireBetween(nameof(gap.NumberArray), previous + 1, RankedPlayers - 1);
            previous = gap.NumberArray;
        }
    }

    private void CheckLeagues()
    {
        (LeagueData Data, Line Line)[] leagues = [.. tables.Items<LeagueData>()];
        // The first row is taken as the lowest league and the last as the highest. The table must
        // hold at least one league, or this index throws.
        leagues[0].Line.Require(
            !leagues[0].Data.DemoteEnabled, nameof(LeagueData.DemoteEnabled), "no league lies below");
        leagues[^1].Line.Require(
            !leagues[^1].Data.PromoteEnabled, nameof(LeagueData.PromoteEnabled), "no league lies above");
        // Zipping the list with itself shifted by one pairs neighbours: three leagues give first
        // with second and second with third.
        foreach (((LeagueData below, _), (LeagueData league, Line line)) in leagues.Zip(leagues.Skip(1)))
        {
            // The two ranges must overlap. If the league below promotes at 500, this league may
            // demote at 450, but not at 500, and its own PromoteLimit must be at least 501.
            line.Require(league.DemoteLimit < below.PromoteLimit, nameof(league.DemoteLimit),
                $"must be under the PromoteLimit of the league below, {below.PromoteLimit}");
            line.Require(league.PromoteLimit > below.PromoteLimit, nameof(league.PromoteLimit),
                $"must be above that of the league below, {below.PromoteLimit}");
        }

        tables.RequireRow<AvatarSeasonBadgeData>(badge => !badge.SeasonEnabled, "without SeasonEnabled");
    }

    private void CheckAchievements()
    {
        foreach ((AchievementData goal, Line line) in tables.Items<AchievementData>())
        {
            Type[]? subjects = SubjectsOf(goal.Action);
            line.RequirePositive(nameof(goal.ActionCount));
            // Levels count from 0, so a LevelCount of 3 allows 0, 1 and 2. A LevelCount of 0
            // allows no level at all and is thus reported here.
            line.RequireBetween(nameof(goal.Level), 0, goal.LevelCount - 1);
            line.Require(subjects is not null, nameof(goal.Action), $"the game never reports '{goal.Action}'");
            // An unknown action has already been reported, so its datum is left alone. An action
            // with an empty list of subjects, such as "top_leaderboard", takes no datum, and any
            // name given there is reported.
            if (subjects is not null && goal.ActionData is { } name)
            {
                line.Require(subjects.Any(type => tables.NamesOf(type).Contains(name)), nameof(goal.ActionData),
                    $"'{goal.Action}' is never reported of '{name}'");
            }
        }

        // Outside the storylines, the achievements of one action and datum are the levels of one chain, shown one
        // after the other.
        var chains = tables.Items<AchievementData>()
            .Where(each => string.IsNullOrEmpty(each.Data.Storyline))
            .GroupBy(each => (each.Data.Action, each.Data.ActionData));
        foreach (var chain in chains)
        {
            // Three rules together make a chain complete: LevelCount equals the number of rows,
            // Level lies below LevelCount, and no level repeats. A chain of three rows can then
            // hold only the levels 0, 1 and 2.
            HashSet<int> levels = [];
            foreach ((AchievementData goal, Line line) in chain)
            {
                line.Require(goal.LevelCount == chain.Count(), nameof(goal.LevelCount),
                    $"its chain of '{goal.Action}' {goal.ActionData} has {chain.Count()} rows");
                line.Require(levels.Add(goal.Level), nameof(goal.Level), "an earlier row of its chain has this level");
            }
        }
    }

    /// <summary>The tables whose rows an action is reported of; null for an unknown action.</summary>
    private static Type[]? SubjectsOf(string? action) => action switch
    {
        "upgrade" => [typeof(BuildingData), typeof(TrapData), typeof(DecorationData)],
        "clear_forest" or "clear_obstacles" => [typeof(ObstacleData)],
        "unit_unlock" => [typeof(CharacterData)],
        "hero_unlock" => [typeof(HeroData)],
        "top_leaderboard" => [],
        _ => null,
    };

    private void CheckCampaign()
    {
        (NpcAreaData firstArea, Line areaLine) = tables.Items<NpcAreaData>().First();
        areaLine.Require(firstArea.AlwaysUnlocked, nameof(firstArea.AlwaysUnlocked), "the first area must be open");

        // Villages with an NpcInstanceIndex of -1 are left out of the campaign's chains, so they
        // need no area, level file or predecessor under these rules.
        var nodes = tables.Items<NpcData>().Where(each => each.Data.NpcInstanceIndex != -1);
        foreach (var area in nodes.GroupBy(each => each.Data.Area))
        {
            // Starts afresh for each area, so the first village must be unlocked and have no
            // NpcDependency. GroupBy keeps the table's order within an area, even when rows of
            // other areas stand between.
            string? previous = null;
            foreach ((NpcData village, Line line) in area)
            {
                line.RequireText(nameof(village.Area), nameof(village.LevelFile));
                line.Require(previous is not null || village.AlwaysUnlocked, nameof(village.AlwaysUnlocked),
                    "an area's first village must be open");
                line.Require(village.NpcDependency == previous, nameof(village.NpcDependency),
                    "must name the area's previous village");
                // Moves on even after a mistake, so one wrong link is reported once and does not
                // spoil the villages after it. With villages A, B and C, B must name A and C must
                // name B.
                previous = village.Name;
            }
        }
    }
}
