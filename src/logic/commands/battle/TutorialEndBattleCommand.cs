namespace KJGame.Logic.Commands;

/// <summary>Ends the tutorial's raid. <see cref="Simulation.Simulation.Execute"/> acts on it.</summary>
public sealed class TutorialEndBattleCommand : Command
{
    public const int ID = 1048;

    public override int Id => ID;
}
