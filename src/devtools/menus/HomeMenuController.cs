/*
 * Lists the developer actions for a scene outside the editor and runs the one chosen. Each entry
 * pairs its text with its action, so the list and the dispatch share one order. Some actions
 * schedule commands that also go over the network, others restart the client or open a further
 * dialog, and one swaps the scene for the level editor. Everything reaches the running scene
 * through the debug menu.
 */
using System.Globalization;

namespace KJGame.DevTools;

/// <summary>The developers' menu outside the editor: enter the editor, restart, clear the preferences, cheat.</summary>
public sealed class HomeMenuController
{
    public const string Title = "Menu";
    public const string InvalidUserIdText = "Invalid user id '{0}'";

    private const int CastleVersions = 8;
    private const int TombStonesMin = 5;
    private const int TombStonesMax = 10;
    private const float CampaignSettleSeconds = 0.1f;

    /// <summary>
    /// The index that the list reports is used directly on this array, so entries can be reordered
    /// without touching other code.
    /// </summary>
    private readonly (string Text, Action<AlertDialogController> Choose)[] _entries;

    public HomeMenuController(DebugMenuController menu)
    {
        Menu = menu;
        // Entries wrapped in Closing remove the menu after their action; the rest ignore the
        // dialog they are given. Scene and App are looked up when an entry is chosen, not while
        // this array is built.
        _entries =
        [
            ("Editor", dialog => Closing(dialog, LoadEditorScene)),
            ("Login with castle", _ => LoadLoginWithCastleDialog()),
            ("Reload", _ => App.Reboot(hard: false)),
            ("Clear Preferences", _ => ClearPreferences()),
            ("Login As..", _ => LoginAsDialog()),
            ("Add TombStones", dialog => Closing(dialog, () => Schedule(AddTombStones()))),
            ("Complete any Achievement", dialog =>
                Closing(dialog, () => Schedule(Command.GetInstance<CompleteAnyAchievementCommand>()))),
            ("Complete Npc Campaign", dialog => Closing(dialog, CompleteNpcCampaign)),
            ("Reload: Csvs changed", _ => App.Reboot(hard: true)),
            ("SystemInfo", _ => DialogUtils.ShowSystemInfoDialogDebug(Scene)),
        ];
    }

    public DebugMenuController Menu { get; }

    /// <summary>The texts in the order in which the list shows them.</summary>
    public IEnumerable<string> Entries => _entries.Select(entry => entry.Text);

    private GameSceneController Scene => Menu.Scene;

    private KJVeyraApplication App => Scene.App;

    public void Show()
    {
        AlertDialogController? dialog = null;
        dialog = ListDialog.Show(Scene, Title, Entries, index => _entries[index].Choose(dialog!));
    }

    /// <summary>Enters the level editor with an empty village.</summary>
    public void LoadEditorScene()
    {
        ILevelManager levels = App.Levels ?? throw new InvalidOperationException("The developer tools have no levels.");
        // Made before the transition is asked for, so a failure to create the level leaves the
        // scene as it was.
        Level level = levels.NewEmptyLevel(isNpc: false);
        if (!Scene.PlayTransition(fast: true))
        {
            // The transition did not start and nothing else holds the new level yet, so it is
            // disposed here and the session stays untouched.
            level.Dispose();
            return;
        }

        // The session is filled before the message is sent, so that whatever handles the message
        // finds the editor flag and the record in place. The attacker is the one now on the battle
        // field.
        App.Session.IsUsingEditorTmp = true;
        App.Session.EditorLevelInfoTmp = new EditorLevelInfo { IsNamed = false, Defender = level, HasAttackInfo = false };
        LevelSwitch.Send(Scene, level.EditorHomeData, LevelSwitch.CurrentAttacker(Scene));
    }

    /// <summary>Asks for a player's id; a whole number restarts the client, which logs in as before.</summary>
    public void LoginAsDialog()
    {
        InputBoxController input = InputBoxController.GetInstance(Scene);
        input.SetHeader("User Id:");
        AlertDialogController dialog = AlertDialogController.GetInstance("Login As", Scene.Windows);
        dialog.SetDialogContent(input);
        dialog.SetSize(VeyraInternalConstants.Dialog.AlertWinSize);
        dialog.Center();
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.SetPositiveButton(Scene.Locales.GetTextTID("TID_BUTTON_OK"), () =>
        {
            // A rejected text only shows a message, and the dialog stays open with the input for
            // another try.
            if (IsUserId(input.InputText))
            {
                dialog.Remove();
                App.Reboot(hard: false);
            }
            else
            {
                Scene.Msgs.NegativeMsg(string.Format(CultureInfo.InvariantCulture, InvalidUserIdText, input.InputText));
            }
        });
        dialog.Show();
    }

    public void LoadLoginWithCastleDialog()
    {
        List<string> entries = ["Starting Village"];
        // Castles count from 1 to CastleVersions, each with a plain and a "v2" entry after the
        // starting village, which makes 1 + 8 * 2 = 17 entries.
        for (int n = 1; n <= CastleVersions; n++)
        {
            string castle = "Castle " + n.ToString(CultureInfo.InvariantCulture);
            entries.Add(castle);
            entries.Add(castle + " v2");
        }

        ListDialog.Show(Scene, "Login With Castle", entries, _ => App.Reboot(hard: false));
    }

    /// <summary>
    /// Accepts digits with an optional sign, such as "42" or "-7". An empty text, spaces, group
    /// separators as in "1,000" and numbers beyond the range of a long all give false.
    /// </summary>
    internal static bool IsUserId(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static void Closing(AlertDialogController dialog, Action action)
    {
        // Runs first, so an action that throws leaves the dialog on screen.
        action();
        dialog.Remove();
    }

    private static AddTombStonesCommand AddTombStones()
    {
        var command = Command.GetInstance<AddTombStonesCommand>();
        (command.AddMinValue, command.AddMaxValue) = (TombStonesMin, TombStonesMax);
        return command;
    }

    /// <summary>
    /// Unlike the editor's resource commands, these are also sent over the network.
    /// </summary>
    private void Schedule(Command command) => Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);

    private void CompleteNpcCampaign()
    {
        // Only queued for the next tick, so a restart right after this line would come before the
        // command has run.
        Schedule(Command.GetInstance<CompleteNpcCampaignCommand>());

        // The restart drops the connection, so the command is given a moment to reach the server first. The frames go
        // on meanwhile: the wait runs as a timed action, not on a blocked main thread.
        Scene.Director.ActionManager.AddAction(
            CCSequence.GetInstance(
                CCDelayTime.GetInstance(CampaignSettleSeconds),
                CCCallFunc.GetInstance(() => App.Reboot(hard: false))),
            Menu.View);
    }

    private void ClearPreferences()
    {
        App.ClearPreferences();
        EngineLog.Info("The preferences have been cleared.");
    }
}
