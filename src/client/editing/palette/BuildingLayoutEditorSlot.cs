/*
 * Gives building slots kind 0, which sorts them first and selects their pool.
 */
namespace KJGame.Client.Editing;

/// <summary>A slot of buildings.</summary>
public sealed class BuildingLayoutEditorSlot : ObjectLayoutEditorSlot
{
    public const int Kind = 0;

    public override int KindId => Kind;
}
