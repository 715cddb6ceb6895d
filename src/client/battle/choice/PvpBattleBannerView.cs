/*
 * Adds trophies and two cost lines, gold and shield, to the common banner. The constructor pairs
 * each label with its figure, Build hands the lines to Banner, and Redraw fills them from the
 * model and hides those that do not apply.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The multiplayer banner, with the player's trophies and the costs of an attack.</summary>
public sealed class PvpBattleBannerView : BattleBannerView<PvpBattleBannerModel>
{
    private readonly Label _attackCostLabel = Label("AttackCostLabel", Theme.Text);
    private readonly Label _shieldCostLabel = Label("ShieldCostLabel", Theme.Text);
    private readonly LineLayout _attackLine;
    private readonly LineLayout _shieldLine;

    public PvpBattleBannerView()
    {
        // Built here because the lines need the cost figures, whose initialisers have run by the
        // time this body starts.
        _attackLine = Line("AttackLine", _attackCostLabel, AttackCost);
        _shieldLine = Line("ShieldLine", _shieldCostLabel, ShieldCost);
    }

    public ImageTextPair Trophies { get; } = Figure("Trophies", "gui_medal_icon");

    public ImageTextPair AttackCost { get; } = Kit.IconText("AttackCost", "gui_gold_icon");

    public ImageTextPair ShieldCost { get; } = Kit.IconText("ShieldCost", "gui_shield_icon");

    public static Node Build(PvpBattleBannerView view) =>
        view.Banner("Multiplayer", "battlemodes_multiplayer", view.Trophies, view._attackLine, view._shieldLine);

    protected override void Redraw()
    {
        base.Redraw();
        var locales = Scene.Locales;
        Trophies.Text.SetNumber(Model.Medals);
        // The price shows on an open banner only, while the shield line below follows the shield
        // alone and can show on a closed one.
        _attackLine.Node.Active = Model.IsEnabled;
        _attackCostLabel.Text = locales.GetTextTID("TID_MATCH_COST");
        AttackCost.Text.SetNumber(Model.AttackCost);
        AttackCost.Text.WarnIf(!Model.HasAttackResource);
        _shieldLine.Node.Active = Model.HasShield;
        _shieldCostLabel.Text = locales.GetTextTID("TID_ATTACK_SHIELD_COST");
        // A cost of 3 becomes a span of three hours in the short format; without a shield it is 0
        // and the line is hidden.
        ShieldCost.Text.Text = locales.FormatRushTime(TimeSpan.FromHours(Model.ShieldCostHours), longFormat: false);
    }

    private static LineLayout Line(string name, Label label, ImageTextPair cost) =>
        Row(name, Theme.TightGap, label, cost).Size(480, 52);
}
