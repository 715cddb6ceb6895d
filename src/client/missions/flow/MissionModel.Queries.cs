namespace KJGame.Client.Missions;

/// <summary>What the guides ask of the own village about the mission's buildings.</summary>
public sealed partial class MissionModel
{
    /// <summary>The wanted buildings of the step, at any level, or only those that have reached its level.</summary>
    /// <remarks>A building above the wanted level has done what was asked of it, so it counts.</remarks>
    public int CountBuildings(bool ignoreLevel)
    {
        var count = 0;
        foreach (var building in WantedBuildings())
        {
            if (ignoreLevel || LevelOf(building) >= Data.BuildBuildingLevel)
            {
                count++;
            }
        }

        return count;
    }

    public bool NeedToBuyMoreBuildings => CountBuildings(ignoreLevel: true) < Data.BuildBuildingCount;

    public bool NeedToUpgradeMoreBuildings => CountBuildings(ignoreLevel: false) < Data.BuildBuildingCount;

    public bool IsBuildingMissionDone => !NeedToBuyMoreBuildings && !NeedToUpgradeMoreBuildings;

    public BuildingPkg? FindBuildingBelowLevel() =>
        WantedBuildings().FirstOrDefault(building => LevelOf(building) < Data.BuildBuildingLevel);

    public BuildingPkg? FindEquipSpellBuilding() => OwnBuildings().FirstOrDefault(it => it.CurrentData.ForgesSpells);

    public BuildingPkg? FindTroopBuilding() => OwnBuildings().FirstOrDefault(it => it.CurrentData.IsBarrack);

    /// <summary>The campaign village whose troops attack at this step.</summary>
    public NpcData NpcData =>
        (Level ?? throw new NullReferenceException(nameof(Level))).Assets.Rows<NpcData>()[Data.DefendNPC ?? ""]?.First
        ?? throw new NullReferenceException(
            $"Defend npc name '{Data.DefendNPC}' of mission '{Data.Name}' not found in npcs.csv ");

    /// <summary>A building's level counts from 1.</summary>
    public static int LevelOf(BuildingPkg building) => building.UpgradeLevel + 1;

    private IEnumerable<BuildingPkg> WantedBuildings()
    {
        string? wanted = Data.BuildBuilding;
        return VillageBuildings(Level?.Village.Pkg).Where(building => building.CurrentData.Name == wanted);
    }

    // The guides also look up buildings while the level of the Home mode is being set up, from the battle field.
    private IEnumerable<BuildingPkg> OwnBuildings() =>
        VillageBuildings((Level ?? _missions.Level)?.BattleField.Defender.Village.Pkg);

    private static IEnumerable<BuildingPkg> VillageBuildings(VillagePkg? village) =>
        village?.GetBuildings().Where(static building => building is { IsNullFlag: false }) ?? [];
}
