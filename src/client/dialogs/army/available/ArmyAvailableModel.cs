namespace KJGame.Client.Dialogs;

/// <summary>The grid of every unit of a kind, one of which may be picked for the deck.</summary>
public sealed class ArmyAvailableModel(GameSceneModel scene) : BaseModel(scene, ArmyTemplates.AvailableSlots)
{
    public const int NotInUse = NoSelection;

    /// <summary>The id of the picked slot.</summary>
    public int UsingId { get; set => Set(ref field, value); } = NotInUse;

    public bool IsUsing => UsingId != NotInUse;

    public override void ResetBaseModel()
    {
        base.ResetBaseModel();
        UsingId = NotInUse;
    }
}
