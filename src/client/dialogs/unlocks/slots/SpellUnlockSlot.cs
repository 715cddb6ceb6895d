namespace KJGame.Client.Dialogs;

/// <summary>A spell that the forge's next level makes available.</summary>
public sealed class SpellUnlockSlot : ArmyUnlockSlot<SpellData>
{
    public const int Kind = 3;

    public override int KindId => Kind;

    public static SpellUnlockSlot GetInstance(SpellData data, UnlocksComponent comp) =>
        GetInstance<SpellUnlockSlot>(Kind, data, comp);
}
