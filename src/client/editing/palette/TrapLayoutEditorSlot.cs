namespace KJGame.Client.Editing;

/// <summary>A slot of traps.</summary>
public sealed class TrapLayoutEditorSlot : ObjectLayoutEditorSlot
{
    public const int Kind = 1;

    public override int KindId => Kind;
}
