namespace KJGame.Client.Dialogs;

/// <summary>One entry of the avatar's deck, which it follows: the unit in it and that unit's two abilities.</summary>
public abstract class ArmyDeckSlot(ArmySlotKind kind) : VillageObjectSlot(kind)
{
    /// <summary>The slot accepts the picked unit.</summary>
    public bool Changeable { get; set => Announce(out field, value); }

    public AbilityModel AbilityModel { get; } = new();

    public override void InitVillageObjectSlot(BaseModel baseModel) => InitArmyDeckSlot(baseModel);

    /// <summary>Joins the deck, and makes the unit's two ability slots.</summary>
    public void InitArmyDeckSlot(BaseModel model)
    {
        base.InitVillageObjectSlot(model);
        AbilityModel.SetAvatarInternal(AvatarModel);
        for (int column = 0; column < AbilityModel.Columns; column++)
        {
            (AbilitySlot.Pool.Pop(KindId) ?? CreateAbilitySlot()).InitAbilitySlot(AbilityModel);
        }
    }

    public override void FromSlot(int slotId)
    {
        SlotId = slotId;
        Kind.Deck.Follow(AvatarModel, slotId, Subscriptions, ReadEntry);
        ReadEntry();
    }

    public override void ResetSlot()
    {
        base.ResetSlot();
        Changeable = false;
        AbilityModel.Reset();
    }

    protected abstract AbilitySlot CreateAbilitySlot();

    private void ReadEntry()
    {
        UpdateData(Kind.Deck.Find(AvatarModel, SlotId) ?? 0);
        foreach (AbilitySlot ability in AbilityModel.AbilityCollection)
        {
            ability.FromOwnerDataId(Data.Id, UpgradeLevel);
        }
    }
}
