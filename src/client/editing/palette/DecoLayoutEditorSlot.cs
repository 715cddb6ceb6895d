namespace KJGame.Client.Editing;

/// <summary>A slot of decorations.</summary>
public sealed class DecoLayoutEditorSlot : ObjectLayoutEditorSlot
{
    public const int Kind = 3;

    public override int KindId => Kind;
}
