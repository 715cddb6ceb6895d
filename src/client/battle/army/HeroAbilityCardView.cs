using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The card that takes a deployed hero's slot: the ability, and the hero's hit points.</summary>
public abstract class HeroAbilityCardView : NodeComponent
{
    private readonly Image _glow = Image("Glow", "vfx_big_glow").Size(170, 170).PassThrough();

    protected HeroAbilityCardView()
    {
        HpBarView = Embed<HitpointsBarUIView>(HitpointsBarUIView.Build);
        CardImage = Kit.Card("AbilityCard", CardColor.Gold,
            _glow.Offset(0, 8),
            Icon.Offset(0, 8),
            TitleText.Dock(Edge.Bottom, 46, new Insets(6, 8)),
            HpBarView.Dock(Edge.Top, 22, new Insets(12, 9)));
    }

    public Image CardImage { get; }

    public Image Icon { get; } = Image("Icon").Size(92, 92).PassThrough();

    public Label TitleText { get; } = Label("Title", Theme.Small).FontSize(22);

    public HitpointsBarUIView HpBarView { get; }

    public ActivateAbilitySlot Model { get => field.Bound(); private set; }

    /// <summary>The card over the hero's slot, hidden until the hero is deployed.</summary>
    protected static Node Build(HeroAbilityCardView view) => view.CardImage.Inactive().As(view).Node;

    /// <summary>Binds the card to the hero slot's ability, once, when the slot's view is built.</summary>
    protected void Bind(ActivateAbilitySlot model)
    {
        Model = model;
        model.PropertyChanged += Model_PropertyChanged;
        HpBarView.HitpointsBarUIViewConstructor(model.HpBarUIModel);
    }

    public void Init()
    {
        HpBarView.Init();
        UpdateIcon();
        UpdateEnable();
        UpdateActive();
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(ActivateAbilitySlot.Active):
                UpdateActive();
                break;
            case nameof(ActivateAbilitySlot.Enable):
                UpdateEnable();
                break;
            case nameof(ActivateAbilitySlot.Data):
                UpdateIcon();
                break;
        }
    }

    private void UpdateActive() => Node.Active = Model.Active;

    private void UpdateIcon()
    {
        Icon.Sprite = Model.Icon;
        TitleText.Text = Model.AbilityName ?? "";
    }

    private void UpdateEnable()
    {
        _glow.Enabled = Model.Enable;
        CardImage.Material = Icon.Material = Model.Enable ? null : Material.Greyscale;
    }
}

/// <summary>The ability card of the deploy bar, which one tap fires.</summary>
public sealed class ActivateAbilitySlotView : HeroAbilityCardView
{
    public SimpleButton Button { get => field.Bound(); private set; }

    public static Node Build(ActivateAbilitySlotView view)
    {
        var node = HeroAbilityCardView.Build(view);
        view.Button = view.CardImage.AsButton();
        return node;
    }

    /// <summary>The hero's slot view, whose place the card takes.</summary>
    public HeroEquippedAttackSlotView HeroEquippedView { get => field.Bound(); private set; }

    public void Contructor(ActivateAbilitySlot abilityAttackSlot, HeroEquippedAttackSlotView heroEquippedView)
    {
        HeroEquippedView = heroEquippedView;
        Bind(abilityAttackSlot);
    }
}

/// <summary>The ability card of a replay's army strip, which only shows what the attacker did.</summary>
public sealed class ActivateHeroEquippedReplayAbilitySlotView : HeroAbilityCardView
{
    public static Node Build(ActivateHeroEquippedReplayAbilitySlotView view) => HeroAbilityCardView.Build(view);

    public void Constructor(ActivateAbilitySlot abilitySlot) => Bind(abilitySlot);
}
