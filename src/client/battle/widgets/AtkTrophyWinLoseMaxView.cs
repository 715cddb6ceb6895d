/*
 * Puts the medal icon and the two amounts, parted by a slash, in a row as large as one line of
 * loot. Redraw fills the amounts from the model, and OnExit blanks them so that no old figures
 * stay on show.
 */
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battle;

/// <summary>Shows the most trophies that the attacker can win, and those that a defeat costs.</summary>
public sealed class AtkTrophyWinLoseMaxView : WidgetView<AtkTrophyWinLoseMaxModel>
{
    public Image Icon { get; } = Image("Icon", "gui_medal_icon").Size(LevelLootView.IconSize).PassThrough();

    public Label WinAmount { get; } = Label("Win", Theme.Number).Tint(ColorLib.Green);

    public Label LoseAmount { get; } = Label("Lose", Theme.Number).Tint(ColorLib.Red);

    public static Node Build(AtkTrophyWinLoseMaxView view) =>
        Row("TrophiesAtStake", Theme.TightGap, view.Icon, view.WinAmount, Label("Or", Theme.Text, "/"), view.LoseAmount)
            .Align(Edge.Left)
            .Size(LevelLootView.Size)
            .Node;

    public override void OnExit()
    {
        base.OnExit();
        WinAmount.Text = LoseAmount.Text = "";
    }

    protected override void Redraw()
    {
        base.Redraw();
        // The sign is only a prefix, so both amounts are expected without one: 30 and 20 read
        // "+30" and "-20", while a loss of -20 would read "--20".
        WinAmount.SetNumber(Model.AtkTrohpiesWinMax, "+");
        LoseAmount.SetNumber(Model.AtkTrohpiesLoseMax, "-");
    }
}
