/*
 * Shows the battle's remaining seconds, read from the battle field's package on each call. After
 * Init, a subclass opens a phase with BeginPhase, and UpdateView then keeps the time current. The
 * text is formatted anew only when the whole second changes.
 */
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battle;

/// <summary>The time that is left of a phase of the battle, under its title.</summary>
public abstract class CountdownView : NodeComponent
{
    private int _shownSeconds;

    public Label TimeTitleText { get; } = Label("Title", Theme.Small).OneLine();

    public Label TimeText { get; } = Label("Time", Theme.Title).OneLine();

    private GameSceneView Scene { get => field.Bound(); set; }

    /// <summary>
    /// The cast drops any fraction, so 29.9 seconds show as 29.
    /// </summary>
    private int SecondsLeft => (int)Scene.Model.BattleField.Pkg.BattleSeconds;

    public static Node Build(CountdownView view) =>
        Panel("Countdown", new Vector2(400, 104), view.TimeTitleText.Dock(Edge.Top, 36), view.TimeText.Stretch(0, 36, 0, 0));

    public void Init(GameSceneView scene) => Scene = scene;

    public void UpdateView()
    {
        if (Node.Active && SecondsLeft != _shownSeconds)
        {
            Show(SecondsLeft);
        }
    }

    protected void BeginPhase(string titleTID)
    {
        TimeTitleText.Text = Scene.Locales.GetTextTID(titleTID);
        // Drawn without comparing: the new phase may colour the same second differently, and
        // _shownSeconds starts at 0, which UpdateView would take as already shown.
        Show(SecondsLeft);
    }

    protected virtual Color ColorAt(int seconds) => ColorLib.White;

    private void Show(int seconds)
    {
        _shownSeconds = seconds;
        TimeText.Text = Scene.Locales.FormatRushTime(seconds, longFormat: true);
        TimeText.Color = ColorAt(seconds);
    }
}
