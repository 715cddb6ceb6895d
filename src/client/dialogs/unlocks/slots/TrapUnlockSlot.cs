namespace KJGame.Client.Dialogs;

/// <summary>A trap that the castle's next level allows more of.</summary>
public sealed class TrapUnlockSlot : BuildableUnlockSlot<TrapData>
{
    public const int Kind = 1;

    public override int KindId => Kind;

    public static TrapUnlockSlot GetInstance(TrapData data, UnlocksComponent comp) =>
        GetInstance<TrapUnlockSlot>(Kind, data, comp);
}
