namespace KJGame.Client.Dialogs;

/// <summary>The slot models of an ability row.</summary>
public sealed class AbilitySlotModelCollection : AbilityRow<AbilitySlot>;
