namespace KJGame.Logic.Commands;

/// <summary>A retired purchase that keeps its id and has no effect.</summary>
public sealed class BuyFoodVIP____Command : Command
{
    public const int ID = 1011;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;
}
