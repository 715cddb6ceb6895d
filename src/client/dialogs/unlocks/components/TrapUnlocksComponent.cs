namespace KJGame.Client.Dialogs;

/// <summary>The traps that the castle unlocks.</summary>
public sealed class TrapUnlocksComponent(UnlocksModel unlocksModel)
    : BuildableUnlocksComponent<TrapData>(unlocksModel)
{
    public override UnlockSlot InstantiateSlot(TrapData data) => TrapUnlockSlot.GetInstance(data, this);
}
