using System.ComponentModel;

namespace KJGame.Client.Dialogs;

/// <summary>One of a unit's abilities, and whether it is the equipped one.</summary>
public interface IAbilitySlot : INotifyPropertyChanged
{
    AbilityData? Data { get; }

    bool IsSelected { get; }
}

/// <summary>Whoever opened an ability's bubble, and equips the ability when asked to.</summary>
public interface IAbilitySlotController
{
    IAbilitySlot AbilitySlot { get; }

    void SetSelected(bool selected);
}
