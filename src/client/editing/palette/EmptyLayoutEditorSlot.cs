namespace KJGame.Client.Editing;

/// <summary>A filler that keeps the tray full.</summary>
public sealed class EmptyLayoutEditorSlot : LayoutEditorSlot
{
    public const int Kind = 2;

    public override int KindId => Kind;

    public static EmptyLayoutEditorSlot GetInstance() => Take<EmptyLayoutEditorSlot>(Kind);
}
