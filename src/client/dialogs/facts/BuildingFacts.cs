/*
 * Writes a building's bars and detail lines, partly from its table rows and partly from the live
 * BuildingPkg. ObjectFacts.Write calls SetBars and then SetDetails, and each lets the base classes
 * write first. Columns with an Alt twin are read through InMode, which follows the mode the
 * building had at construction. With a next level, bars compare table rows; without one, stored
 * resources and hitpoints go through Gauge, which shows the amount held now against its limit.
 */
using KJGame.Logic.Components;

namespace KJGame.Client.Dialogs;

/// <summary>A building's facts. Its info page shows what it holds now, its upgrade page what it can hold.</summary>
public sealed class BuildingFacts(FactsPage<BuildingData> page, BuildingPkg building)
    : BuildableFacts<BuildingData>(page, building.IsInAltMode)
{
    protected override string Noun => "Building";

    private int DamageRadius => InMode(CurrentData.DamageRadius, CurrentData.AltDamageRadius);

    private bool ShowsEquipSlots =>
        CurrentData is { IsHeroBarrack: true } or { ForgesSpells: true } or { UsesUnitsOfType: not 0 };

    /// <summary>
    /// The first matching case wins. A building that upgrades or houses units therefore gets no
    /// kind name even when it also uses units of a given type, which is why that case stands above
    /// the troop and beast ones.
    /// </summary>
    private string? EquipKindName => Text(CurrentData switch
    {
        { IsHeroBarrack: true } => "TID_HERO",
        { ForgesSpells: true } => "TID_SPELL",
        { UpgradesUnits: true } or { HousesUnits: true } => null,
        { UsesUnitsOfType: LogicConstants.UnitOfTypeNormal } => "TID_TROOP",
        { UsesUnitsOfType: LogicConstants.UnitOfTypeSpecial } => "TID_BEAST",
        _ => null,
    });

    protected override int GetDamage(BuildingData row) => InMode(row.Damage, row.AltDamage);

    /// <summary>
    /// Tested in order: a row with both a damage radius and chain targets counts as splash. Only a
    /// row with neither looks at its projectile, and a missing projectile counts as single target.
    /// </summary>
    protected override string GetDamageTypeTID(BuildingData row) =>
        InMode(row.DamageRadius, row.AltDamageRadius) > 0 ? "TID_DAMAGE_TYPE_AREA_SPLASH"
        : InMode(row.ChainAttackMaxTargets, row.AltChainAttackMaxTargets) > 0 ? "TID_DAMAGE_TYPE_CHAIN"
        : SingleTargetTypeTID(GetProjectileData(row));

    protected override bool GetGroundTargets(BuildingData row) => InMode(row.GroundTargets, row.AltGroundTargets);

    protected override bool GetAirTargets(BuildingData row) => InMode(row.AirTargets, row.AltAirTargets);

    protected override Spawn? GetSpawn(BuildingData row) => Spawn.Of(GetProjectileData(row));

    protected override void SetBars()
    {
        base.SetBars();
        ResourceBar(row => row.ResourcePerHour, "TID_RESOURCE_PRODUCTION_RATE", CurrentData.ProducesResource);
        if (IsUpgrade)
        {
            SetCapacityBars();
        }
        else
        {
            SetStoredResourceBars();
        }

        // Slots that differ between the first and last level get a bar here; slots that do not are
        // left to the detail line in SetDetails. Going from 2 to 8 gives a bar, while 1 at both
        // ends gives a line.
        if (ShowsEquipSlots && Varies(row => row.EquipSlots))
        {
            Bar(row => row.EquipSlots, "TID_EQUIP_SLOTS_CAPACITY", StatIcons.Troops, EquipKindName);
        }

        ResourceBar(row => row.MaxFoodPerBattle, "TID_DEPLOY_RESOURCE_PER_BATTLE", DeployResource.Name);
        SetHitpointsBar();
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        BuildingData row = CurrentData;
        Detail(DamageRadius, RadiusText, "TID_DAMAGE_RADIUS");
        Detail(InMode(row.AttackRange, row.AltAttackRange), RangeText, "TID_RANGE");
        // The column is in milliseconds, as Seconds divides by 1000: 1500 is formatted as 1.5
        // seconds.
        Detail(InMode(row.AttackSpeed, row.AltAttackSpeed), Seconds, "TID_ATTACK_SPEED");
        Detail(InMode(row.AmmoCount, row.AltAmmoCount), Plain, "TID_AMMO_CAPACITY");
        Detail(InMode(row.AmmoCooldown, row.AltAmmoCooldown), CooldownText, "TID_AMMO_COOLDOWN");
        if (ShowsEquipSlots && !Varies(level => level.EquipSlots))
        {
            Detail(row.EquipSlots, Plain, "TID_EQUIP_SLOTS_CAPACITY_ALT", EquipKindName);
        }
    }

    private void SetCapacityBars()
    {
        const string Capacity = "TID_RESOURCE_STORAGE_CAPACITY";
        // ResourceMax counts only for a building that also produces. The stores below need no such
        // check, since ResourceBar drops a stat that is 0 on the current level.
        if (CurrentData.ResourcePerHour > 0)
        {
            ResourceBar(row => row.ResourceMax, Capacity, CurrentData.ProducesResource);
        }

        ResourceBar(row => row.MaxStoredGold, Capacity, ResourceNames.Gold);
        ResourceBar(row => row.MaxStoredStones, Capacity, ResourceNames.Stones);
        ResourceBar(row => row.MaxStoredFood, Capacity, ResourceNames.Food);
    }

    private void SetStoredResourceBars()
    {
        // Bars need a row that produces or stores something and both live components. The pattern
        // also binds amounts and capacities, so they are known to be set below.
        if (CurrentData is { ResourcePerHour: <= 0, MaxStoredGold: <= 0, MaxStoredStones: <= 0, MaxStoredFood: <= 0 }
            || building is not { ResourceAmountComp: { } amounts, ResourceCapacityComp: { } capacities })
        {
            return;
        }

        int foodMultiplier = building.VillagePkg.LevelPkg.Avatar.FoodCapacityMultiplier;
        string tid = amounts.IsAvatarAmount ? "TID_RESOURCE_STORAGE_CAPACITY" : "TID_RESOURCE_CAPACITY";
        // Zip pairs the slots by position and stops at the shorter list, so both lists must keep
        // the same resources in the same order. The resource is looked up by the amount's id
        // alone.
        foreach (var (stored, room) in amounts.ResourcesAmount.Slots.Zip(capacities.ResourcesCapacity.Slots))
        {
            // Food is shown, as in the top bar, out of what one attack takes: stores that hold several attacks' worth
            // show more than that figure.
            ResourceData resource = Assets.Data<ResourceData>(stored.Id);
            // With room for 600 and a multiplier of 3, the limit shown is 200, so 450 stored reads
            // as 450/200. A multiplier below 1 leaves the capacity whole, which also keeps 0 out
            // of the division.
            int capacity = resource.IsDeployResource && foodMultiplier >= 1
                ? room.Capacity / foodMultiplier
                : room.Capacity;
            Gauge(stored.Amount, capacity, tid, resource.ResourceIconExportName, Text(resource.TID));
        }
    }

    private void SetHitpointsBar()
    {
        if (IsUpgrade)
        {
            Bar(row => row.Hitpoints, "TID_HITPOINTS", StatIcons.Health);
        }
        else if (CurrentData.Hitpoints > 0)
        {
            // The row only decides whether there is a bar; both numbers come from the live stats.
            StatsCompPkg stats = building.StatsComp;
            Gauge(stats.Get(Stat.Hitpoints_now), stats.Get(Stat.Hitpoints_max), "TID_HITPOINTS", StatIcons.Health);
        }
    }

    private void ResourceBar(Func<BuildingData, int> stat, string tid, string? resourceName)
    {
        // Checked before the lookup, so that the resource name, which may be null, is not looked
        // up for a stat the building lacks.
        if (stat(CurrentData) > 0)
        {
            ResourceData resource = ResourceData.Get(Assets, resourceName);
            Bar(stat, tid, resource.ResourceIconExportName, Text(resource.TID));
        }
    }

    /// <summary>Adds a bar of something that the building has now, out of what it can have.</summary>
    private void Gauge(int amount, int limit, string tid, string? icon, string? resource = null)
    {
        string text = Locales.BuildTID(tid).Number(amount).Resource(resource).Append("/").Append(limit).Text();
        // The 0 stands where Bar passes the next level's value, as there is no next level here.
        Sheet.SetBar(amount, 0, limit, text, icon);
    }

    private string RadiusText(int radius)
    {
        // With a minimum of 150 and a radius of 400 the text holds 1.5-4, with fractions kept;
        // without a minimum it holds the radius alone.
        int min = InMode(CurrentData.MinDamageRadius, CurrentData.AltMinDamageRadius);
        return min > 0 ? Tiles($"{ExactTileCount(min)}-{ExactTileCount(radius)}") : ExactTiles(radius);
    }

    private string RangeText(int range)
    {
        // Whole tiles only: 250 to 1150 becomes 2-11. A minimum under one tile, such as 90,
        // divides to 0 and is left out.
        int minTiles = InMode(CurrentData.MinAttackRange, CurrentData.AltMinAttackRange) / PointsPerTile;
        return minTiles > 0 ? Tiles($"{minTiles}-{range / PointsPerTile}") : WholeTiles(range);
    }

    /// <summary>
    /// Integer division drops the fraction that Seconds would keep: 90500 becomes 90 seconds.
    /// </summary>
    private string CooldownText(int ms) => Locales.FormatRushTime(ms / MillisecondsPerSecond, longFormat: true);
}
