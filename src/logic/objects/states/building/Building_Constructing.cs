namespace KJGame.Logic.Objects;

/// <summary>A defence in scaffolding: it notices nobody until the builder is done.</summary>
public sealed class Building_Constructing : KJState<Building>
{
    public static Building_Constructing Instance { get; } = new();

    public override void Enter(Building entity) => entity.RangeComp?.DetectOn = false;

    public override void Execute(Building entity)
    {
        if (!entity.IsConstructing)
        {
            entity.FSM?.ChangeState(Building_LookForTarget.Instance);
        }
    }

    public override void Exit(Building entity) => entity.RangeComp?.DetectOn = true;
}
