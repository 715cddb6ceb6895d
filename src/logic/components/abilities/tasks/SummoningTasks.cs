/*
 * Brings new characters into the village on behalf of a unit, either as its successor or as
 * summoned troops. Neither task overrides Stop, so what they create or reconfigure is not undone
 * here when the ability ends.
 */
namespace KJGame.Logic.Components;

/// <summary>Replaces the unit with another character that keeps its share of health.</summary>
internal sealed class TransformTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.TransformChar is not null;

    public override void Apply()
    {
        CharacterData form = Unit.Assets.Rows<CharacterData>().Find(Data.TransformChar)?.First
            ?? throw new ArgumentException(
                $"Wrong 'TransformChar' column in abilities.csv. Read '{Data.TransformChar}'");
        // Checked before anything changes: with the character table full, the unit stays as it is.
        if (!Unit.Village.VillageObjects.HasRoom(VillageObjectKind.Character))
        {
            return;
        }

        StatsComponent stats = Ability.VillageObjectStats;
        // The share is taken from the old unit before the transform message goes out. With 30 of
        // 120 hitpoints it is 0.25.
        Fix health = (Fix)stats.Get(Stat.Hitpoints_now) / (Fix)stats.Get(Stat.Hitpoints_max);
        FixVec2 position = Unit.Transform.Pos;
        Character successor = Character.GetInstance(Unit.Village, form, CharacterRole.Trooper);
        // Only a form that walks is moved, first inside the map and then out of obstacles, using
        // its own radius because it may be larger than the old unit. A flying form keeps the exact
        // position.
        if (!successor.IsFlying)
        {
            position = Map.ClampCircleInsideMap(position, successor.BoundingRadius);
            position = Unit.BattleField.ClampCircleOutsideCollision(position, successor.BoundingRadius);
        }

        Unit.BattleField.Messaging.DispatchMsg(0, Unit.Id, Unit.Id, KJGameMsgs.Msg_GettingTransform);
        successor.Deploy(position);
        // Read after Deploy, the new form's hitpoints are scaled by the share: 200 at 0.25 gives
        // 50. The cast drops fractions, so the minimum of 1 keeps a nearly dead unit from arriving
        // with none.
        int hitpoints = (int)((Fix)successor.StatsComp.Get(Stat.Hitpoints_now) * health);
        successor.StatsComp.SetBase(Stat.Hitpoints_now, Math.Max(hitpoints, 1));
    }
}

/// <summary>Summons one wave of troops, or changes what the unit's own summoning brings from now on.</summary>
internal sealed class SpawnTroopsTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.SpawnTroop is not null;

    public override void Apply()
    {
        // This path only rewrites the settings of the component the unit already has; it starts no
        // wave itself.
        if (Data.OverridesParentSpawnTroop)
        {
            Configure(Unit.RequireComponent<SpawnTroopsComponent>());
            return;
        }

        SpawnTroopsComponent spawner = Unit.AddComponent<SpawnTroopsComponent>();
        Configure(spawner);
        // Set after Configure and before StartSpawn, so that the added component brings a single
        // wave.
        spawner.StartSpawnMax = 1;
        spawner.StartSpawn();
    }

    private void Configure(SpawnTroopsComponent spawner)
    {
        spawner.TroopName = Data.SpawnTroop;
        // The column counts levels from one and the component from zero, so 1 becomes 0.
        spawner.TroopLevel = Data.SpawnTroopLevel - 1;
        spawner.TroopCount = Data.SpawnTroopCount;
        spawner.TroopLimit = Data.SpawnTroopLimit;
        spawner.SpawnTroopDelayMS = Data.SpawnTroopDelay;
        spawner.TimeBetweenSpawnsMS = Data.TimeBetweenSpawnsMS;
        spawner.EquipAbility = Data.SpawnTroopEquipAbility;
        spawner.EquipAltAbility = Data.SpawnTroopEquipAltAbility;
        spawner.SpawnRadius = Data.SpawnTroopRadius;
        spawner.AliveTime = Data.SpawnTroopAliveDurationMS;
        spawner.Buff = Data.SpawnTroopBuff;
        spawner.BoostIfInGroupRadius = Data.SpawnTroopBoostIfInGroupRadius;
        spawner.BoostIfInGroupMinCount = Data.SpawnTroopBoostIfInGroupMinCount;
        spawner.BoostIfInGroupLayer = Data.SpawnTroopBoostIfInGroupLayer;
        spawner.SpawnTroopBoostIfInGroupBuff = Data.SpawnTroopBoostIfInGroupBuff;
        spawner.PreferredTargetBuildingClass = Data.SpawnTroopPreferredTargetBuildingClass;
        // ChildTroopBuffBuffTask compares this id with each troop's ParentId to find the unit's
        // summoned troops.
        spawner.Parent = Unit.Id;
    }
}
