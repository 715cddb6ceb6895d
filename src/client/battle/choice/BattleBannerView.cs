/*
 * Lays out a banner as one pressable picture and keeps it in step with its model. A subclass's
 * static Build calls Banner, which assembles the nodes and sets Button;
 * BattleBannerViewConstructor then binds the model and the page. Redraw copies the model's state
 * into the nodes, and the subclasses extend it with their own figures.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A tall picture to press, with its name at the top and its figures at the bottom.</summary>
public abstract class BattleBannerView<TModel> : WidgetView<TModel>
    where TModel : BattleBannerModel
{
    private readonly Image _background = Image("Banner").Size(520, 700);
    /// <summary>
    /// Lies over the picture inside the button, so it lets touches through: a press on the lock
    /// must still reach the button.
    /// </summary>
    private readonly Image _lock = Image("Lock", "gui_lock").Size(150, 150).PassThrough();
    private readonly Label _label = Label("Label", Theme.Title).OneLine();

    public SimpleButton Button { get => field.Bound(); private set; }

    public BattleModeView BattleModeView { get => field.Bound(); private set; }

    /// <summary>Binds the banner to its model, once, when the choice's page is built.</summary>
    public void BattleBannerViewConstructor(TModel model, BattleModeView battleModeView)
    {
        BattleModeView = battleModeView;
        Init(model, battleModeView.Scene);
    }

    protected static ImageTextPair Figure(string name, string icon) => Kit.IconText(name, icon, Theme.Number);

    protected Node Banner(string name, string picture, params INodeHolder[] figures)
    {
        _background.Sprite = Bundles.Sprite(picture);
        // The label, lock and figures go in before AsButton, so the picture with all that it holds
        // becomes a single button.
        Button = _background.Named(name)
            .Containing(
                _label.Dock(Edge.Top, 90, new Insets(Theme.Padding, Theme.Gap)),
                _lock,
                Column("Figures", 2, figures).Dock(Edge.Bottom, 180, Theme.Gap))
            .AsButton();
        return Panel($"{name}Banner", _background.Node.Size, Button);
    }

    protected override void Redraw()
    {
        _label.Text = Model.LabelText;
        // A closed banner looks locked, yet its button stays live, since the press is what brings
        // up the reason.
        _lock.Node.Active = !Model.IsEnabled;
        // Clearing the material takes the grey off again when a banner reopens.
        _background.Material = Model.IsEnabled ? null : Material.Greyscale;
    }
}

/// <summary>The campaign's banner.</summary>
public sealed class NpcBattleBannerView : BattleBannerView<NpcBattleBannerModel>
{
    public ImageTextPair Stars { get; } = Figure("Stars", "gui_full_star");

    public static Node Build(NpcBattleBannerView view) => view.Banner("Campaign", "battlemodes_campaign", view.Stars);

    protected override void Redraw()
    {
        base.Redraw();
        Stars.Text.Text = $"{Model.StarsWon}/{Model.StarsTotal}";
    }
}

/// <summary>The clans' banner.</summary>
public sealed class ClanBattleBannerView : BattleBannerView<ClanBattleBannerModel>
{
    public Label ComingSoonText { get; } = Label("ComingSoon", Theme.Heading);

    public static Node Build(ClanBattleBannerView view) => view.Banner("Clans", "battlemodes_warbands", view.ComingSoonText);

    protected override void Redraw()
    {
        base.Redraw();
        // The reason is null until the model's OnEnter has run, which leaves the text empty.
        ComingSoonText.Text = Model.DisabledReason ?? "";
    }
}
