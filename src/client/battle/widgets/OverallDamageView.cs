/*
 * Shows a percentage under a title, both handed in from outside, as the view follows no model
 * itself. OnEnter puts the figure back to 0, so a score set earlier has to be set again after it.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>How much of the village is destroyed, in percent.</summary>
public sealed class OverallDamageView : NodeComponent
{
    public Label OverallDamageTitleText { get; } = Label("Title", Theme.Small).Tint(Theme.Gold).OneLine();

    public Label OverAllDamageText { get; } = Label("Percent", Theme.Title).OneLine();

    public static Node Build(OverallDamageView view) =>
        Panel("OverallDamage", new Vector2(260, 104),
            view.OverallDamageTitleText.Dock(Edge.Top, LevelLootViews.TitleHeight),
            view.OverAllDamageText.Stretch(0, LevelLootViews.TitleHeight, 0, 0));

    public void OnEnter() => SetOverallDamage(0);

    /// <summary>
    /// Written as given, without limiting it to 100: 57 reads "57%".
    /// </summary>
    public void SetOverallDamage(int score) => OverAllDamageText.SetNumber(score, suffix: "%");

    public void SetTitleText(string text) => OverallDamageTitleText.Text = text;
}
