namespace KJGame.Data;

/// <summary>The columns of everything that spawns troops: characters, heroes, spells and projectiles.</summary>
public interface ISpawnerData
{
    string? SpawnTroop { get; }
    int SpawnTroopCount { get; }
    int SpawnTroopLimit { get; }
    int TroopAliveDurationMS { get; }
    int SpawnTroopLevel { get; }
    bool SpawnTroopEquipAbility { get; }
    bool SpawnTroopEquipAltAbility { get; }
    int TimeBetweenSpawnsMS { get; }
    int SpawnTroopRadius { get; }
}
