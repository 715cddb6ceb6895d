namespace KJGame.Client.Dialogs;

/// <summary>The slot controllers of an ability row.</summary>
public sealed class AbilitySlotControllerCollection : AbilityRow<AbilitySlotController>;
