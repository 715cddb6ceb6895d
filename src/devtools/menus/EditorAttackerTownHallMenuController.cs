using System.Globalization;

namespace KJGame.DevTools;

/// <summary>Chooses the castle level of the attacker that tests the level, who then has all that level allows.</summary>
public sealed class EditorAttackerTownHallMenuController(EditorController editor)
{
    public const string Title = "Select Attacker Townhall";

    public EditorController Editor { get; } = editor;

    private GameSceneController Scene => Editor.Scene;

    public static IEnumerable<string> Entries(int castleLevels) =>
        Enumerable.Range(1, castleLevels).Select(n => "Town Hall " + n.ToString(CultureInfo.InvariantCulture));

    public void Show() => ListDialog.Show(Scene, Title, Entries(Scene.Assets.Rows<CastleLevelData>().Count), Choose);

    private void Choose(int index)
    {
        EditorLevelInfo record = Editor.Record;
        AttackInfo attackInfo = AttackInfo.Create(Scene.Assets, record.FileName, index);
        record.AttackInfo?.Attacker.Dispose();
        (record.AttackInfo, record.HasAttackInfo) = (attackInfo, true);
        Editor.SaveAttackInfo();
        if (Scene.PlayTransition(fast: false))
        {
            // The village on the field, so that edits not yet saved are kept.
            LevelSwitch.Send(Scene, LevelSwitch.CurrentDefender(Scene), LevelSwitch.AttackerOf(attackInfo.Attacker));
        }
    }
}
