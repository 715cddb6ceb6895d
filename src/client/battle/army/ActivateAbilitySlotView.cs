/*
 * Builds the ability card and keeps it in step with its model. Create lays out the parts, binds
 * the hit point bar to its own model and subscribes to the ability model; from then on any
 * property change redraws the whole card. Nothing is drawn before the first change, so the card
 * starts inactive, as the model does.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The card that takes a deployed hero's slot: the ability, and the hero's hit points.</summary>
public sealed class ActivateAbilitySlotView(ActivateAbilitySlot model) : NodeComponent
{
    private readonly Image _card = Kit.Card("AbilityCard", CardColor.Gold);
    private readonly Image _glow = Image("Glow", "vfx_big_glow").Size(170, 170).PassThrough();

    public Image Icon { get; } = Image("Icon").Size(92, 92).PassThrough();

    public Label TitleText { get; } = Label("Title", Theme.Small).FontSize(22);

    public HitpointsBarUIView HpBarView { get; } = Embed<HitpointsBarUIView>(HitpointsBarUIView.Build);

    public static ActivateAbilitySlotView Create(ActivateAbilitySlot model)
    {
        var view = new ActivateAbilitySlotView(model);
        view._card
            .Containing(
                view._glow.Offset(0, 8),
                view.Icon.Offset(0, 8),
                view.TitleText.Dock(Edge.Bottom, 46, new Insets(6, 8)),
                view.HpBarView.Dock(Edge.Top, 22, new Insets(12, 9)))
            .Inactive()
            .With(view);
        view.HpBarView.Constructor(model.HpBarUIModel);
        // The model's reset raises no change, so the card keeps its last look until a later
        // property change.
        model.PropertyChanged += (_, _) => view.Redraw();
        return view;
    }

    private void Redraw()
    {
        Node.Active = model.Active;
        Icon.Sprite = model.Icon;
        // The name is null while the model has no ability data.
        TitleText.Text = model.AbilityName ?? "";
        _glow.Enabled = model.Enable;
        // A null material draws the pictures in their normal colours; the frame and icon turn grey
        // together once the ability cannot be used.
        _card.Material = Icon.Material = model.Enable ? null : Material.Greyscale;
    }
}
