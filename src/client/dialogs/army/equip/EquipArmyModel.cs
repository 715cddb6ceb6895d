/*
 * Holds two slot grids for one kind of army, both filled from the avatar of the level being shown.
 * InitEquipArmyModel must run before AvatarModel is read, and ResetContentArea empties both grids
 * so that a pooled page can be filled again.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The page that fills the deck of one kind: the deck, and every unit that could go into it.</summary>
public abstract class EquipArmyModel(GameSceneModel scene, ArmySlotKind kind) : KJGameDialogContentModel(scene)
{
    public ArmyDeckModel ArmyEquippedModel { get; } = new(scene);

    public ArmyAvailableModel ArmyAvailableModel { get; } = new(scene);

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public AvatarModel AvatarModel => LevelModel.Avatar;

    public string DeckSlotsTitleText => Locales.GetTextTID("TID_EQUIPPED_SLOTS");

    public void InitEquipArmyModel(LevelModel levelModel)
    {
        // Set first, because AvatarModel reads through it; a null level throws before either grid
        // is touched.
        LevelModel = levelModel ?? throw new NullReferenceException(nameof(LevelModel));
        ArmyEquippedModel.SetAvatarInternal(AvatarModel);
        ArmyAvailableModel.SetAvatarInternal(AvatarModel);
        InitEquippedArmySlots();
        InitAvailableArmySlots();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        ArmyEquippedModel.ResetBaseModel();
        ArmyAvailableModel.ResetBaseModel();
    }

    private void InitEquippedArmySlots()
    {
        // Only the entry's id is kept; the deck slot looks up the unit itself and follows later
        // changes.
        foreach ((int entryId, _) in kind.Deck.All(AvatarModel))
        {
            ArmyEquippedModel.AddSlot(kind, entryId);
        }
    }

    private void InitAvailableArmySlots()
    {
        // Slot ids here are unit data ids, whereas the deck grid above uses entry ids.
        foreach (IUpgradableData unit in kind.GetUnits(Assets))
        {
            ArmyAvailableModel.AddSlot(kind, unit.Id);
        }
    }
}
