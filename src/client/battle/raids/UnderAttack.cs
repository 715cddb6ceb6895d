using static KJGame.Engine.Elements;
using ColorLib = KJGame.Stage.VeyraInternalConstants.ColorLib;

namespace KJGame.Client.Battle;

/// <summary>How long another player's attack on the village has still to run.</summary>
public sealed class UnderAttackModel(WindowsManagerModel windows, KJSceneModel scene)
    : KJDialogContentModel(windows, scene)
{
    public const int Kind = ContentKind.UnderAttack;

    public override int KindId => Kind;

    /// <summary>When the attack ends, in UTC.</summary>
    public DateTime EndsDate { get; set; }

    /// <summary>Negative once the end has passed.</summary>
    public TimeSpan EstimatedEndTime => EndsDate - Scene.App.Clock.UtcNow();

    public string HeaderText => Locales.GetTextTID("TID_UNDER_ATTACK");

    public string TimeTitleText => Locales.GetTextTID("TID_UNDER_ATTACK_TIME_LEFT");

    public string EstimatedEndTimeText =>
        Locales.FormatRushTime(Math.Max(0, EstimatedEndTime.TotalSeconds), longFormat: true);

    public string BigPictureSWF => "ab/tutorial_characters.ab";

    public string BigPictureExportName => "gordon_angry_big";

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        EndsDate = default;
    }
}

/// <summary>An angry face beside the warning and the countdown.</summary>
public sealed class UnderAttackView : ContentView<UnderAttackModel>
{
    public Label HeaderText { get; } = Label("Header", Theme.Title);

    public Label TimeTitleText { get; } = Label("TimeTitle", Theme.Heading).OneLine();

    public Label TimeText { get; } = Label("Time", Theme.Banner).FontSize(84).OneLine();

    public Image BigPictureImage { get; } = Image("BigPicture").PassThrough();

    private VeyraAssetManager Assets => Model.Assets;

    public static Node Build(UnderAttackView view) =>
        Panel("UnderAttackView",
            view.BigPictureImage.Size(420, 620).Anchor(Edge.BottomLeft, 20, 0),
            Column("Countdown", Theme.WideGap,
                    view.HeaderText.Size(820, 160),
                    view.TimeTitleText.Size(820, 60),
                    view.TimeText.Size(820, 110))
                .Align(Edge.Center).Stretch(460, 60, 40, 60));

    public void InitUnderAttackView()
    {
        InitContentAreaView();
        HeaderText.Text = Model.HeaderText;
        HeaderText.Color = ColorLib.Red;
        TimeTitleText.Text = Model.TimeTitleText;
        TimeTitleText.Color = TimeText.Color = ColorLib.Yellow;
        BigPictureImage.Sprite = Assets.FindIcon(Model.BigPictureSWF, Model.BigPictureExportName);
    }

    /// <summary>The countdown is written anew in every frame.</summary>
    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        TimeText.Text = Model.EstimatedEndTimeText;
    }
}

/// <summary>
/// Holds the loading back while the village is under attack. Later notices from the server move the end, and at the
/// end the application starts again, once, to fetch the village as the battle left it. An end that has passed by this
/// machine's clock when the notice opens means that the server holds the village still (a clock set ahead, or an end
/// told in whole seconds): the notice then stays a few seconds, longer at each such try in a row, before the next.
/// </summary>
public sealed class UnderAttackController(UnderAttackModel model, UnderAttackView view, LoadingSceneController scene)
    : KJDialogContentController<UnderAttackModel, UnderAttackView>(model, view, scene)
{
    private bool _restarted;

    /// <summary>Seconds of frames still to wait before the next login; zero when the end alone decides.</summary>
    private float _pauseLeft;

    private HeldLogins HeldLogins => scene.App.HeldLogins;

    public static UnderAttackController GetInstance(DateTime endsDate, LoadingSceneController loadingScene)
    {
        var page = (UnderAttackController?)PopFromPool(UnderAttackModel.Kind) ?? Build(loadingScene);
        page.Model.InitContentArea();
        page.Model.EndsDate = endsDate;
        page.View.InitUnderAttackView();
        page.InitContentArea();
        page.ListenForUnderAttackUpdates(true);
        page.PaceTheNextLogin();
        return page;
    }

    /// <summary>
    /// A later word of the server is news: an end to come is counted down, and one that has passed is its leave to
    /// come in now, which no wait holds back.
    /// </summary>
    public void OnMessage(MatchMakingServerMessage message)
    {
        Model.EndsDate = message.AttackEndDate;
        _pauseLeft = 0;
        if (Model.EstimatedEndTime > TimeSpan.Zero)
        {
            HeldLogins.Reset();
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _pauseLeft = Math.Max(0, _pauseLeft - dt);
        if (Model.EstimatedEndTime <= TimeSpan.Zero && _pauseLeft <= 0 && !_restarted)
        {
            _restarted = true;
            scene.App.Reboot(hard: false);
        }
    }

    public void ListenForUnderAttackUpdates(bool listen)
    {
        Subscriptions.Clear();
        if (listen)
        {
            Subscriptions.Listen<MatchMakingServerMessage>(scene.App.Client.Messages, OnMessage);
        }
    }

    public override void ResetContent()
    {
        base.ResetContent();
        ListenForUnderAttackUpdates(false);
        _restarted = false;
        _pauseLeft = 0;
    }

    /// <summary>
    /// The login was answered with this end. One to come is counted down as it is; one already past here would be
    /// answered alike at once, so the next try waits.
    /// </summary>
    private void PaceTheNextLogin()
    {
        if (Model.EstimatedEndTime > TimeSpan.Zero)
        {
            HeldLogins.Reset();
        }
        else
        {
            _pauseLeft = (float)HeldLogins.NextPause().TotalSeconds;
        }
    }

    private static UnderAttackController Build(LoadingSceneController loadingScene)
    {
        var model = new UnderAttackModel(loadingScene.Model.Windows, loadingScene.Model);
        var view = UiTemplates.Create<UnderAttackView>();
        view.ContentAreaViewConstructor(model);
        return new UnderAttackController(model, view, loadingScene);
    }
}
