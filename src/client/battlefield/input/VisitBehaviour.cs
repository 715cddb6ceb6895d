namespace KJGame.Client.Battlefield;

/// <summary>A visitor may select objects, but not move them.</summary>
public sealed class VisitBehaviour(BattleFieldController battleField) : BuildableBehaviour(battleField)
{
    public override void OnEnter()
    {
        base.OnEnter();
        VillageObjectsMoveLocked = true;
    }

    public override void OnExit()
    {
        base.OnExit();
        VillageObjectsMoveLocked = false;
    }
}
