/*
 * Warns a shielded player how much shield time the next attack will take. The model works out its
 * texts from the level's avatar whenever they are read, and the view copies them into its labels
 * once per opening. GetInstance ties the two together: it obtains the page, gives the model its
 * level, and only then lets the view read the texts.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The hours of shield that the player's next attack costs.</summary>
public sealed class AttackWhileShieldedModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.AttackWhileShielded;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public string ShieldHeaderText => Locales.GetTextTID("TID_POPUP_ATTACK_SHIELD_COST");

    /// <summary>
    /// Worked out anew at each read from the avatar's ShieldDecCount; a result of 3 hours becomes a
    /// TimeSpan of 3:00:00, written in the short format.
    /// </summary>
    public string ShieldTimeText => Locales.FormatRushTime(TimeSpan.FromHours(Hours), longFormat: false);

    public string MessageText => Locales.GetTextTID("TID_POPUP_ATTACK_SHIELD");

    private int Hours => LogicUtils.CalculateShieldReductionHours(Assets, LevelModel.Avatar.ShieldDecCount);

    /// <summary>
    /// Must run before ShieldTimeText is read, which needs the avatar. A null level throws and
    /// leaves the former one in place.
    /// </summary>
    public void InitAttackWhileShieldedModel(LevelModel levelModel) =>
        LevelModel = levelModel ?? throw new ArgumentNullException(nameof(LevelModel));
}

/// <summary>A shield with the time that it loses, and the explanation.</summary>
public sealed class AttackWhileShieldedView : KJGameDialogContentView<AttackWhileShieldedModel>
{
    public Label ShieldTitleText { get; } = Label("Title", Theme.Subheading).FontSize(52);

    public Label ShieldTimeText { get; } = Label("Time", Theme.Banner).FontSize(76);

    public Label MessageText { get; } = Label("Message", Theme.Body);

    /// <summary>
    /// The heights depend on one another: the cost row starts at 84, below the title's 80, and ends
    /// at 254, so the message starts at 260.
    /// </summary>
    public static Node Build(AttackWhileShieldedView view) =>
        Panel("AttackWhileShieldedView",
            view.ShieldTitleText.Dock(Edge.Top, 80),
            Row("Cost", Theme.Gap, Image("Shield", "gui_shield_icon").Size(160, 160), view.ShieldTimeText)
                .Dock(Edge.Top, 170, new Insets(0, 84)),
            view.MessageText.Stretch(Theme.WideGap, 260, Theme.WideGap, 0));

    /// <summary>Shows the figures of this opening; they do not follow the shield while the warning is open.</summary>
    public void InitAttackWhileShieldedView()
    {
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
    public static AttackWhileShieldedController GetInstance(LevelModel levelModel, GameSceneController scene)
    {
        var page = Obtain(
            ContentKind.AttackWhileShielded,
            scene,
            () => new(scene.Model),
            (model, view) => new AttackWhileShieldedController(model, view, scene));
        // Both Init calls run at each opening, so a reused page does not keep the figures of an
        // earlier one.
        page.Model.InitAttackWhileShieldedModel(levelModel);
        page.View.InitAttackWhileShieldedView();
        return page;
    }
}
