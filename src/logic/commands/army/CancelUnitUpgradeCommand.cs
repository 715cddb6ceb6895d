namespace KJGame.Logic.Commands;

/// <summary>Stops a research and refunds part of its price, as far as the storages hold it.</summary>
public sealed class CancelUnitUpgradeCommand : RunningResearchCommand
{
    public const int ID = 1005;

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        UnitUpgradeComponent research = FindResearch(level) ?? throw new NullReferenceException(
            $"Tried to cancel speed the upgrade of a unit that is not in upgrading with game ID {VillageObjectID}.");
        if (!research.IsUpgrading)
        {
            // The player sees the village a few ticks late, so the research may have just ended.
            return;
        }

        (string? resource, int cost, string multiplierKey) = research.Data switch
        {
            CharacterData unit => (unit.UpgradeResource, unit.UpgradeCost, "CHARACTER_CANCEL_MULTIPLIER"),
            SpellData spell => (spell.UpgradeResource, spell.UpgradeCost, "SPELL_CANCEL_MULTIPLIER"),
            HeroData hero => (hero.UpgradeResource, hero.UpgradeCost, "HERO_CANCEL_MULTIPLIER"),
            var other => throw new NotImplementedException($"Update unit not implemented for kind {other?.KindId}"),
        };
        GlobalData percentage = level.Assets.Rows<GlobalData>()[multiplierKey]?[0]
            ?? throw new NullReferenceException($"Data cancel multiplier '{multiplierKey}' not found in globals.csv. ");

        research.CancelUpgrade(Tick);
        level.Avatar.AddWhatFits(resource, (int)((long)cost * percentage.NumberValue / 100));
    }
}
