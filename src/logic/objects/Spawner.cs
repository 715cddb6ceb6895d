namespace KJGame.Logic.Objects;

/// <summary>Sets up troop spawning from the columns that units, spells and projectiles have in common.</summary>
internal static class Spawner
{
    /// <summary>Adds the component when the row names a troop to spawn.</summary>
    public static SpawnTroopsComponent? AddIfAny(VillageObject owner, ISpawnerData data)
    {
        if (data.SpawnTroop is null)
        {
            return null;
        }

        SpawnTroopsComponent spawner = owner.AddComponent<SpawnTroopsComponent>();
        spawner.TroopName = data.SpawnTroop;
        spawner.TroopLevel = data.SpawnTroopLevel - 1;
        spawner.TroopCount = data.SpawnTroopCount;
        spawner.TroopLimit = data.SpawnTroopLimit;
        spawner.TimeBetweenSpawnsMS = data.TimeBetweenSpawnsMS;
        spawner.EquipAbility = data.SpawnTroopEquipAbility;
        spawner.EquipAltAbility = data.SpawnTroopEquipAltAbility;
        spawner.SpawnRadius = data.SpawnTroopRadius;
        spawner.AliveTime = data.TroopAliveDurationMS;
        spawner.Parent = owner.Id;
        return spawner;
    }
}
