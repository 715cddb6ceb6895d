namespace KJGame.Logic.Commands;

/// <summary>Ends the battle as it stands. <see cref="Simulation.Simulation.Execute"/> acts on it.</summary>
public sealed class SurrenderCommand : Command
{
    public const int ID = 1006;

    public override int Id => ID;
}
