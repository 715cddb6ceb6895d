namespace KJGame.Client.Dialogs;

/// <summary>A troop or beast that a barrack's next level makes available.</summary>
public sealed class CharacterUnlockSlot : ArmyUnlockSlot<CharacterData>
{
    public const int Kind = 2;

    public override int KindId => Kind;

    public static CharacterUnlockSlot GetInstance(CharacterData data, UnlocksComponent comp) =>
        GetInstance<CharacterUnlockSlot>(Kind, data, comp);
}
