using static KJGame.Engine.Elements;
using ColorLib = KJGame.Stage.VeyraInternalConstants.ColorLib;

namespace KJGame.Client.Battle;

/// <summary>How long another player's attack on the village has still to run.</summary>
public sealed class UnderAttackModel(WindowsManagerModel windows, KJSceneModel scene)
    : KJDialogContentModel(windows, scene)
{
    public const int Kind = ContentKind.UnderAttack;

    /// <summary>
    /// By this machine's monotonic clock, when the server's time left runs out; 0 when the server told the end alone.
    /// </summary>
    private long _endsTimestamp;

    public override int KindId => Kind;

    /// <summary>When the attack ends, in UTC, by the server's date.</summary>
    public DateTime EndsDate { get; private set; }

    /// <summary>
    /// Negative once the end has passed. Counted from the time left that the server told, where it told one, so that
    /// this machine's date, set wrong by minutes either way, moves neither the countdown nor the next login.
    /// </summary>
    public TimeSpan EstimatedEndTime => _endsTimestamp != 0
        ? -Clock.GetElapsedTime(_endsTimestamp)
        : EndsDate - Clock.GetUtcNow().UtcDateTime;

    public string HeaderText => Locales.GetTextTID("TID_UNDER_ATTACK");

    public string TimeTitleText => Locales.GetTextTID("TID_UNDER_ATTACK_TIME_LEFT");

    public string EstimatedEndTimeText =>
        Locales.FormatRushTime(Math.Max(0, EstimatedEndTime.TotalSeconds), longFormat: true);

    public string BigPictureSWF => "ab/tutorial_characters.ab";

    public string BigPictureExportName => "gordon_angry_big";

    private TimeProvider Clock => Scene.App.Clock;

    /// <summary>
    /// Takes the end from the server's notice: its time left, run from the moment the notice came in by this machine's
    /// monotonic clock; or, from a server that tells the end alone, the end's date.
    /// </summary>
    public void Take(MatchMakingServerMessage notice)
    {
        EndsDate = notice.AttackEndDate;
        _endsTimestamp = 0;
        if (notice.TimeLeft is { } left)
        {
            long arrival = notice.ArrivalTimestamp != 0 ? notice.ArrivalTimestamp : Clock.GetTimestamp();

            // Never 0, which stands for no time left told.
            _endsTimestamp = Math.Max(1, arrival + (long)(left.TotalSeconds * Clock.TimestampFrequency));
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        EndsDate = default;
        _endsTimestamp = 0;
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
/// end the application starts again, once, to fetch the village as the battle left it. A login answered with an end
/// that has passed already (one told by its date alone, which this machine's clock, set ahead, calls past) means that
/// the server holds the village still: the notice then stays a few seconds, longer at each such try in a row, before
/// the next. An alert over the notice holds the next login back: it offers its own way on.
/// </summary>
public sealed class UnderAttackController(UnderAttackModel model, UnderAttackView view, LoadingSceneController scene)
    : KJDialogContentController<UnderAttackModel, UnderAttackView>(model, view, scene)
{
    private bool _restarted;

    /// <summary>Seconds of frames still to wait before the next login; zero when the end alone decides.</summary>
    private float _pauseLeft;

    private HeldLogins HeldLogins => scene.App.HeldLogins;

    public static UnderAttackController GetInstance(MatchMakingServerMessage notice, LoadingSceneController loadingScene)
    {
        var page = (UnderAttackController?)PopFromPool(UnderAttackModel.Kind) ?? Build(loadingScene);
        page.Model.InitContentArea();
        page.Model.Take(notice);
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
        Model.Take(message);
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
        // A login under an alert, such as that of a lost connection, would come home with the alert still up, whose
        // button would then drop the working connection.
        if (Model.EstimatedEndTime <= TimeSpan.Zero && _pauseLeft <= 0 && !_restarted
            && !NativeDialogsUtils.IsNavieDialogShowing)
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
