using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The hours of shield that the player's next attack costs.</summary>
public sealed class AttackWhileShieldedModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.AttackWhileShielded;

    public string ShieldHeaderText => Locales.GetTextTID("TID_POPUP_ATTACK_SHIELD_COST");

    public string ShieldTimeText => Locales.FormatRushTime(TimeSpan.FromHours(Hours), longFormat: false);

    public string MessageText => Locales.GetTextTID("TID_POPUP_ATTACK_SHIELD");

    private int Hours => LogicUtils.CalculateShieldReductionHours(Assets, Scene.BattleField.Defender.Avatar.ShieldDecCount);
}

/// <summary>A shield with the time that it loses, and the explanation.</summary>
public sealed class AttackWhileShieldedView : KJGameDialogContentView<AttackWhileShieldedModel>
{
    public Label ShieldTitleText { get; } = Label("Title", Theme.Subheading).FontSize(52);

    public Label ShieldTimeText { get; } = Label("Time", Theme.Banner).FontSize(76);

    public Label MessageText { get; } = Label("Message", Theme.Body);

    public static Node Build(AttackWhileShieldedView view) =>
        Panel("AttackWhileShieldedView",
            view.ShieldTitleText.Dock(Edge.Top, 80),
            Row("Cost", Theme.Gap, Image("Shield", "gui_shield_icon").Size(160, 160), view.ShieldTimeText)
                .Dock(Edge.Top, 170, new Insets(0, 84)),
            view.MessageText.Stretch(Theme.WideGap, 260, Theme.WideGap, 0));

    public override void InitContentAreaView()
    {
        base.InitContentAreaView();
        ShieldTitleText.Text = Model.ShieldHeaderText;
        ShieldTimeText.Text = Model.ShieldTimeText;
        MessageText.Text = Model.MessageText;
    }
}

/// <summary>The warning that a shielded player gets before the first attack.</summary>
public sealed class AttackWhileShieldedController(
    AttackWhileShieldedModel model, AttackWhileShieldedView view, GameSceneController scene)
    : KJGameDialogContentController<AttackWhileShieldedModel, AttackWhileShieldedView>(model, view, scene)
{
    public static AttackWhileShieldedController GetInstance(GameSceneController scene) => Obtain(
        ContentKind.AttackWhileShielded,
        scene,
        () => new(scene.Model),
        (model, view) => new AttackWhileShieldedController(model, view, scene));
}
