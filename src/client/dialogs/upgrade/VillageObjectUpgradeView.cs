/*
 * Lays out and fills the upgrade page: the body on top, and below it a bar with time, experience,
 * a refusal text and the price button. The controller's constructor calls
 * VillageObjectUpgradeViewConstructor once, which binds the model and sets the fixed captions.
 * InitVillageObjectUpgradeView then fills in what depends on the object, so the model must have
 * been initialised first. The view only shows whether an upgrade is possible; the controller
 * decides what a tap does.
 */
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Dialogs;

/// <summary>Draws an upgrade page. The strip of unlocks, when there are any, takes the detail lines' place.</summary>
public abstract class VillageObjectUpgradeView : VillageObjectPageView<VillageObjectUpgradeModel>
{
    private const float BottomHeight = 112;
    /// <summary>
    /// Two plates and the gap between them add up to exactly PictureWidth, so the bar lines up with
    /// the picture above it.
    /// </summary>
    private const float FigureWidth = (PictureWidth - Theme.Gap) / 2;

    private readonly Figure _time = new("Time", StatIcons.Time);
    private readonly Figure _exp = new("Exp", "gui_exp_icon");
    private readonly Label _notUpgradableText = Label("NotUpgradableMessageText", Theme.Body with { Color = Theme.Red });

    public UnlocksView UnlocksView { get; } = Embed<UnlocksView>(UnlocksView.Build);

    public SimpleButton UpgradeButton { get; } = Kit.PriceButton("UpgradeButton");

    /// <summary>Whether the button looks as if it would go ahead. It takes taps either way.</summary>
    protected virtual bool LooksEnabled => Model.IsUpgradable;

    /// <summary>What the page shows along the top of its picture; none where the dialog's title names the object.</summary>
    protected virtual INodeHolder? PictureCaption => null;

    /// <summary>
    /// The body stops one gap above the bar. In the bar, the refusal text starts past the picture's
    /// width and ends before the button, so a long message has only the room between them.
    /// </summary>
    public static Node Build(VillageObjectUpgradeView view) =>
        Panel(view.GetType().Name,
            view.Body(view.UnlocksView, view.PictureCaption).Stretch(0, 0, 0, BottomHeight + Theme.Gap),
            Panel("BottomLayout",
                view._time.Node.Anchor(Edge.Left),
                view._exp.Node.Anchor(Edge.Left, FigureWidth + Theme.Gap, 0),
                view._notUpgradableText
                    .Stretch(PictureWidth + Theme.Padding, 0, Theme.WideButtonSize.X + Theme.Gap, 0).AlignRight(),
                view.UpgradeButton.Size(Theme.WideButtonSize).Anchor(Edge.Right).PivotAtMiddle()).Dock(Edge.Bottom, BottomHeight));

    public void VillageObjectUpgradeViewConstructor(VillageObjectUpgradeModel model, GameSceneView gameScene)
    {
        Constructor(model, gameScene);
        UnlocksView.UnlocksViewConstructor(model.UnlocksModel, gameScene);
        _time.Caption.Text = model.TimeLabelText;
        _exp.Caption.Text = model.ExpLabelText;
    }

    public void InitVillageObjectUpgradeView()
    {
        InitPageView();
        UnlocksView.InitUnlocksView();
        // Whether there are unlocks is known only once the model has loaded them from the object,
        // so this is worked out at each init and not in Build.
        InfoDetailsContainer.Active = !Model.UnlocksModel.IsActive;
        UpdateTimeInfo();
        UpdateExpInfo();
        UpdateButton();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        UnlocksView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // The embedded strip has to be reset along with the page, or it would keep the entries of
        // the last object.
        UnlocksView.ResetUnlocks();
    }

    /// <summary>An object at its last level takes no time and brings no experience.</summary>
    private void UpdateTimeInfo() =>
        _time.Show(!Model.IsMaxLevel, Locales.FormatRushTime(Model.UpgradeTime, longFormat: false));

    /// <summary>
    /// The amount is formatted before Show runs, even when the plate gets hidden, so UpgradeExp and
    /// UpgradeTime must give a value at the last level too.
    /// </summary>
    private void UpdateExpInfo() => _exp.Show(!Model.IsMaxLevel, KJGameVeyraUtils.NumberString(Model.UpgradeExp));

    protected void UpdateButton()
    {
        // This changes the look alone. The controller checks IsRefused on each tap and answers a
        // refused one with a message.
        UpgradeButton.IsEnabled = LooksEnabled;
        UpgradeButton.SetIcon(Model.UpgradeResourceIcon);
        UpgradeButton.SetTitle(KJGameVeyraUtils.NumberString(Model.UpgradeCost));
        // A price that can't be paid turns red but leaves the button enabled, as LooksEnabled does
        // not by itself depend on the stores.
        UpgradeButton.SetTitleColor(Model.HasSufficientResources ? ColorLib.White : ColorLib.Red);
        // NotUpgradableText may be asked only when the upgrade is refused, so an override of
        // LooksEnabled must return false only in that case.
        _notUpgradableText.Text = LooksEnabled ? "" : Model.NotUpgradableText;
    }

    /// <summary>A small plate with an icon, a caption and an amount.</summary>
    private sealed class Figure
    {
        /// <summary>
        /// The icon starts at 12 and is 64 wide, so it ends at 76 and leaves 4 units before the
        /// texts.
        /// </summary>
        private const float IconRoom = 80;

        private readonly Label _amount = Label("Amount", Theme.Number);

        /// <summary>
        /// Caption and _amount have initialisers, which run before this body, so both exist when
        /// the plate is put together. Of the height of 112, the caption gets 45 percent (50.4) and
        /// the amount 55 percent (61.6).
        /// </summary>
        public Figure(string name, string icon) => Node =
            Kit.Inset(name,
                Image("Icon", icon).Size(64, 64).Anchor(Edge.Left, 12, 0),
                Caption.Span(0, 0.55f, 1, 1, new Insets(IconRoom, 10, 10, 0)).OneLine(),
                _amount.Span(0, 0, 1, 0.55f, new Insets(IconRoom, 0, 10, 10)).OneLine())
            .Size(FigureWidth, BottomHeight).Node;

        public Node Node { get; }

        public Label Caption { get; } = Label("Caption", Theme.Caption);

        public void Show(bool isShown, string amount)
        {
            Node.Active = isShown;
            _amount.Text = amount;
        }
    }
}
