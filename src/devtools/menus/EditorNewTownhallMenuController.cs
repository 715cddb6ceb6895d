using System.Globalization;

namespace KJGame.DevTools;

/// <summary>Starts a new level: an empty one, or one with all that a castle level allows.</summary>
public sealed class EditorNewTownhallMenuController(EditorMenuController menu)
{
    public const string Title = "Castle";

    private const int FirstCastleEntry = 2;

    public EditorMenuController Menu { get; } = menu;

    private GameSceneController Scene => Menu.Scene;

    /// <summary>The two empty levels, then one entry for each row of the castle-level table.</summary>
    public static IEnumerable<string> Entries(int castleLevels) =>
    [
        "Empty Player", "Empty Npc ",
        .. Enumerable.Range(1, castleLevels).Select(n => "Castle " + n.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>The file name of the level that an entry makes.</summary>
    public static string FileNameOf(int index) => index switch
    {
        0 => "empty-player.json",
        1 => "empty-npc.json",
        _ => "townhall-" + (index - 1).ToString(CultureInfo.InvariantCulture) + ".json",
    };

    public void Show() =>
        ListDialog.Show(Scene, Title, Entries(Scene.Assets.Rows<CastleLevelData>().Count), Choose);

    private void Choose(int index)
    {
        ILevelManager levels = Scene.App.Levels ?? throw new InvalidOperationException("The developer tools have no levels.");
        Level level = index switch
        {
            0 => levels.NewEmptyLevel(isNpc: false),
            1 => levels.NewEmptyLevel(isNpc: true),
            _ => levels.NewLevelTownhallMax(index - FirstCastleEntry),
        };
        if (!Scene.PlayTransition(fast: false))
        {
            level.Dispose();
            return;
        }

        EditorLevelInfo record = Menu.Editor.Record;
        record.IsNamed = false;
        if (record.AttackInfo is { } old)
        {
            old.Attacker.Dispose();
            (record.AttackInfo, record.HasAttackInfo) = (null, false);
        }

        record.FileName = FileNameOf(index);
        LevelSwitch.ReplaceDefender(Scene, record, level);
        LevelSwitch.Send(Scene, level.EditorHomeData, LevelSwitch.CurrentAttacker(Scene));
    }
}
