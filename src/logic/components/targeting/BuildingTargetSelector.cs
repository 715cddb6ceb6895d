namespace KJGame.Logic.Components;

/// <summary>Ranks the defender's buildings for one unit; a preferred building pushes all the others out.</summary>
public sealed class BuildingTargetSelector(UnitTargetComponent targetComp, int size)
{
    public TargetRanking TargetRanking { get; } = new(size);

    public ScoreFormula Formula { get; set; }

    public bool PreferredTargetFound { get; private set; }

    public void Select()
    {
        TargetRanking.Clear();
        TargetRanking.Limit = Formula == ScoreFormula.ClossestTarget ? size : 1;
        PreferredTargetFound = false;
        PreferredTargetComponent preferences = targetComp.PreferredTargetComp;
        foreach (Building? building in Candidates(targetComp.BattleField.Defender.Village, preferences))
        {
            if (building is not { IsAlive: true, IgnoreMeInBattle: false })
            {
                continue;
            }

            // Most of the buildings are walls that could not be ranked: they are passed over before their stealth
            // is looked up, which only matters for a building that could be.
            bool isPreferred = preferences.IsPreferredTarget(building);
            bool couldRank = isPreferred || (!PreferredTargetFound && (!building.IsWall || IsWorthBreaching(building)));
            if (couldRank && !building.StatsComp.Is(Stat.Stealth_now))
            {
                Consider(building, isPreferred);
            }
        }
    }

    /// <summary>Lets a unit compete with the buildings under the same formula.</summary>
    public void InsertSomething(VillageObject candidate) => Rank(candidate, useCenter: false);

    internal void Reset()
    {
        TargetRanking.Clear();
        Formula = ScoreFormula.ClossestTarget;
        PreferredTargetFound = false;
    }

    /// <summary>
    /// The buildings of the pass, in table order. The closest formula ranks a wall only when it is preferred: unless a
    /// wall is of a preferred kind or class, the pass leaves out the walls.
    /// </summary>
    private ReadOnlySpan<Building?> Candidates(Village village, PreferredTargetComponent preferences)
    {
        BuildingRoster roster = village.BuildingRoster;
        bool wallsMayRank = Formula != ScoreFormula.ClossestTarget
            || roster.HasWallOfKind(preferences.PreferredTargetBuildingId)
            || roster.HasWallOfKind(preferences.PreferredTargetCharacterId)
            || roster.HasWallOfClass(preferences.PreferredTargetBuildingClassId);
        if (!wallsMayRank)
        {
            return roster.Others;
        }

        // Cells past the last occupied one are all empty.
        int occupied = village.VillageObjects.OccupiedLength(VillageObjectKind.Building);
        return village.GetBuildings().AsSpan(0, occupied);
    }

    private void Consider(Building building, bool isPreferred)
    {
        if (isPreferred && !PreferredTargetFound)
        {
            PreferredTargetFound = true;
            TargetRanking.Clear();
        }

        Rank(building, targetComp.UseBuildingCenterOnDistanceCheck);
    }

    private bool IsWorthBreaching(Building wall) =>
        Formula == ScoreFormula.HighestTargetedWeight && wall.RequireComponent<TargetedComponent>().TargetedWeight != 0;

    private void Rank(VillageObject candidate, bool useCenter)
    {
        if (Formula == ScoreFormula.ClossestTarget)
        {
            int closeness = ScoreFunctions.ScoreByDistanceSq(targetComp.VillageObject, candidate, useCenter);
            TargetRanking.Add(candidate, closeness, closeness);
        }
        else
        {
            (int score, int subScore) =
                ScoreFunctions.ScoreByTargetedWeight(targetComp.VillageObject, candidate, useCenter);
            TargetRanking.Add(candidate, score, subScore);
        }
    }
}
