namespace KJGame.Client.Dialogs;

/// <summary>What the army and object pages ask of the snapshots.</summary>
public static class PageQueries
{
    extension(VillageObjectPkg villageObject)
    {
        /// <summary>Whether a building or trap is switched to its second mode.</summary>
        public bool IsInAltMode => villageObject is BuildingPkg { AttackMode: not 0 } or TrapPkg { AttackMode: not 0 };
    }

    extension(AvatarPkg avatar)
    {
        /// <summary>The researched level of a troop, beast, spell or hero, counting from 0.</summary>
        public int UpgradeLevelOf(IUpgradableData unit) => unit switch
        {
            SpellData => avatar.SpellUpgrades.GetSlot(unit.Id)?.Level,
            HeroData => avatar.HeroUpgrades.GetSlot(unit.Id)?.Level,
            { UnitOfType: LogicConstants.UnitOfTypeNormal } => avatar.UnitUpgrades.GetSlot(unit.Id)?.Level,
            { UnitOfType: LogicConstants.UnitOfTypeSpecial } => avatar.BeastUpgrades.GetSlot(unit.Id)?.Level,
            _ => throw new NotImplementedException($"Units of type {unit.UnitOfType} have no upgrade slots."),
        } ?? 0;

        /// <summary>The level of the building that researches a unit type, counting from 0; -1 without one.</summary>
        public int LaboratoryLevelFor(AssetManager assets, int unitOfType) =>
            BuildingData.GetLaboratoryLevels(assets, unitOfType) is { } laboratory
                ? avatar.BuildingUpgrades.GetSlot(laboratory.Id)?.Level ?? -1
                : -1;
    }
}
