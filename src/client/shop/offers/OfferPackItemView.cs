/*
 * Draws one OfferPackItemModel as a tile. Init ties the view to its model, after which a change to
 * the model redraws the whole tile; Redraw can also be called directly, as the offer's page does
 * at each opening.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>A benefit's button, with an info mark when there is something to explain.</summary>
public sealed class OfferPackItemView : NodeComponent
{
    public static readonly Vector2 Size = new(200, 200);

    private OfferPackItemModel? _model;

    public SimpleButton Button { get; } = Kit.TileButton("Button", color: ButtonColor.Purple);

    public Image InfoIcon { get; } = Image("InfoIcon", "gui_info_round_icon").Size(52, 52).PassThrough();

    public OfferPackItemModel Model => _model.Bound();

    /// <summary>Where the explanation's bubble points.</summary>
    public Vector3 PopupPosition => InfoIcon.Node.Position;

    public static Node Build(OfferPackItemView view) =>
        Group("Benefit", view.Button.Size(Size).Containing(view.InfoIcon.Anchor(Edge.TopRight, 6, 6))).Size(Size);

    public void Init(OfferPackItemModel model)
    {
        _model = model;
        // Nothing here unsubscribes, so call Init once for each view: a second call would add
        // another handler and leave the first in place.
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Redraw()
    {
        Button.SetIcon(Model.Icon);
        Button.SetTitle(Model.Text);
        // A null or empty explanation turns off both the button and its mark, since a tap would
        // have no text to show.
        bool explains = !string.IsNullOrEmpty(Model.Info);
        Button.Interactable = explains;
        InfoIcon.Node.Active = explains;
        // An unused slot hides its whole node and so takes its button with it.
        Node.Active = Model.Active;
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs e) => Redraw();
}
