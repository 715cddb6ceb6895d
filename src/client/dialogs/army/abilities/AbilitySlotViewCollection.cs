namespace KJGame.Client.Dialogs;

/// <summary>The slot views of an ability row.</summary>
public sealed class AbilitySlotViewCollection : AbilityRow<AbilitySlotView>;
