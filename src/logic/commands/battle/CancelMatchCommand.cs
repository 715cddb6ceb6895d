namespace KJGame.Logic.Commands;

/// <summary>Leaves a battle without a result. <see cref="Simulation.Simulation.Execute"/> acts on it.</summary>
public sealed class CancelMatchCommand : Command
{
    public const int ID = 1007;

    public override int Id => ID;
}
