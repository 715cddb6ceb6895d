namespace KJGame.Logic.Commands;

/// <summary>Finishes a research at once, for gems.</summary>
public sealed class SpeedUpUnitUpgradeCommand : RunningResearchCommand
{
    public const int ID = 1004;

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        UnitUpgradeComponent research = FindResearch(level) ?? throw new NullReferenceException(
            $"Tried to speed the upgrade of a unit that is not in upgrading with game ID {VillageObjectID}.");

        // The player sees the village a few ticks late, so the research may have just ended.
        if (research.IsUpgrading)
        {
            research.SpeedUpUnitUpgrade(Tick);
        }
    }
}
