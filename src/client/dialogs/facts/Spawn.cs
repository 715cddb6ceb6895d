namespace KJGame.Client.Dialogs;

/// <summary>The troops that an object calls up. The level counts from 1; a duration of 0 means for good.</summary>
public readonly record struct Spawn(string Unit, int Level, int Count, int DurationMS)
{
    public static Spawn? Of(ISpawnerData? row) => row?.SpawnTroop is { } unit
        ? new Spawn(unit, row.SpawnTroopLevel, row.SpawnTroopCount, row.TroopAliveDurationMS)
        : null;
}
