/*
 * Shows the trophy count on a pill that is also a button. The view only builds the button and the
 * leaderboard picture; TrophiesController decides whether they are in use. The count is written on
 * entering, not on each update.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The trophy count beside a medal.</summary>
public sealed class TrophiesView : WidgetView<TrophiesModel>
{
    public TrophiesView() => Button = HitArea(
        "TrophiesButton",
        Hud.Pill("Pill", IconImage, BoxText.Stretch(48, 0, 56, 0).OneLine(), LeaderboardImage).Stretch(44, 0, 0, 0))
        .AsButton();

    public SimpleButton Button { get; }

    public Image IconImage { get; } = Image("Icon", TrophiesModel.IconExportName);

    public Image LeaderboardImage { get; } =
        Image("Leaderboard", TrophiesModel.LeaderboardIconExportName).Size(48, 48).Anchor(Edge.Right, -8);

    public Label BoxText { get; } = Label("Count", Theme.Number);

    /// <summary>
    /// A player with trophies but no multiplayer win still sees no widget.
    /// </summary>
    protected override bool IsShown => Model.Active && Model.PVPWins > 0;

    public static Node Build(TrophiesView view) => Panel("Trophies", Hud.PillSize, view.Button);

    public override void OnEnter()
    {
        base.OnEnter();
        BoxText.Text = KJGameVeyraUtils.NumberString(Model.Trophies);
    }
}
