/*
 * Mirrors one ability slot for the bubble. Texts are looked up on each read, while the selection
 * is copied and kept current through the slot's change events.
 */
using System.ComponentModel;

namespace KJGame.Client.Dialogs;

/// <summary>An ability's name and description, and whether it is equipped already.</summary>
public sealed class AbilityInfoModel(GameSceneModel gameScene) : KJGameDialogContentModel(gameScene)
{
    public const int Kind = ContentKind.AbilityInfo;

    public override int KindId => Kind;

    public bool IsSelected { get; private set => Set(ref field, value); }

    public string? TitleText => Locales.GetTextTID(Slot.Data?.TID);

    public string? DescriptionText => Locales.GetTextTID(Slot.Data?.InfoTID);

    public string ButtonText => Locales.GetTextTID("TID_EQUIP_ABILITY_BUTTON");

    private IAbilitySlot Slot { get => field.Bound(); set; }

    public void InitAbilityInfoModel(IAbilitySlot abilitySlot)
    {
        // The slot is stored before the handler is added, since the handler reads it. The copy
        // afterwards sets the starting state, which no event would report.
        Slot = abilitySlot ?? throw new ArgumentNullException(nameof(abilitySlot), "Ability Slot cannot be null");
        Subscriptions.Add(abilitySlot, Slot_PropertyChanged);
        IsSelected = abilitySlot.IsSelected;
    }

    private void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(IAbilitySlot.IsSelected))
        {
            // Assigning through the setter passes the change on to the view.
            IsSelected = Slot.IsSelected;
        }
    }
}
