/*
 * Lays out the raid summary and fills it from EnemyRaidsModel: headings, one row per raid in a
 * scroll area, the trophy total, a picture and the button. InitEnemyRaidsView writes the texts and
 * takes a row from EnemyRaidEntryView's pool for each raid, UpdateView passes each frame on to the
 * rows, and ResetContentArea gives them back. The model must be filled before InitEnemyRaidsView,
 * and each such call needs a ResetContentArea before the next.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>An angry face beside the list of raids, with the trophies they cost below.</summary>
public sealed class EnemyRaidsView : KJGameDialogContentView<EnemyRaidsModel>
{
    /// <summary>
    /// Left edges of the columns, shared with the rows of EnemyRaidEntryView. A heading's width is
    /// the distance to the next column, so the name gets 600 - 250 = 350; the row's name label has
    /// that width written out as 350, so a change here has to be carried over there.
    /// </summary>
    public const float LevelColumn = 0;
    public const float RankColumn = 110;
    public const float NameColumn = 250;
    public const float StatusColumn = 600;

    private const float PictureWidth = 380;
    private const float HeadingsHeight = 56;
    private const float FooterHeight = 130;

    /// <summary>
    /// The rows now on show, in the model's order; the list decides which are updated and which go
    /// back to the pool.
    /// </summary>
    private readonly List<EnemyRaidEntryView> _entryViews = new(20);
    private readonly LineLayout _rows = Column("Rows", Theme.TightGap).StretchAcross().Padding(Theme.TightGap);

    /// <summary>
    /// Set in the constructor because a property initializer cannot read the instance field _rows.
    /// Elements is spelled out because the property Scroll hides the imported method of the same
    /// name.
    /// </summary>
    public EnemyRaidsView() => Scroll = Elements.Scroll("Scroll", Axis.Vertical, _rows);

    public Image BigPictureImage { get; } = Image("BigPicture").PassThrough();

    public Label LevelLabel { get; } = Heading("Level");

    public Label RankLabel { get; } = Heading("Rank");

    public Label NameLabel { get; } = Heading("Name").AlignLeft();

    public Label StatusLabel { get; } = Heading("Status").AlignLeft();

    public ScrollArea Scroll { get; }

    public Label MedalsLabel { get; } = Label("MedalsLabel", Theme.Subheading).OneLine().AlignRight();

    public Label MedalsText { get; } = Label("MedalsText", Theme.Number).OneLine().AlignLeft();

    public Image MedalsIcon { get; } = Image("MedalsIcon").PassThrough();

    public SimpleButton OkButton { get; } = Kit.Button("OkButton", ButtonColor.Green, "");

    public IReadOnlyList<EnemyRaidEntryView> EntryViews => _entryViews;

    /// <summary>Where the rows hang.</summary>
    public Node Rows => _rows.Node;

    /// <summary>
    /// The list keeps to the right of the picture by its width and a gap. Within it the well leaves
    /// HeadingsHeight and a small gap free above, and FooterHeight below: the medals row stands 20
    /// up and is 90 high, so it ends at 110, inside the 130 kept for it.
    /// </summary>
    public static Node Build(EnemyRaidsView view) =>
        Panel("EnemyRaidsView",
            view.BigPictureImage.Size(PictureWidth, 560).Anchor(Edge.BottomLeft, 0, 0),
            Panel("List",
                Panel("Headings",
                    view.LevelLabel.Size(RankColumn, HeadingsHeight).Anchor(Edge.TopLeft, LevelColumn, 0),
                    view.RankLabel.Size(NameColumn - RankColumn, HeadingsHeight).Anchor(Edge.TopLeft, RankColumn, 0),
                    view.NameLabel.Size(StatusColumn - NameColumn, HeadingsHeight).Anchor(Edge.TopLeft, NameColumn, 0),
                    view.StatusLabel.Size(300, HeadingsHeight).Anchor(Edge.TopLeft, StatusColumn, 0))
                    .Dock(Edge.Top, HeadingsHeight),
                Kit.Inset("Well", view.Scroll.Stretch(6)).Stretch(0, HeadingsHeight + Theme.TightGap, 0, FooterHeight),
                Row("Medals", Theme.Gap, view.MedalsLabel, view.MedalsIcon.Size(72, 72), view.MedalsText)
                    .Align(Edge.Left).Size(560, 90).Anchor(Edge.BottomLeft, 0, 20),
                view.OkButton.Anchor(Edge.BottomRight, 0, 10))
                .Stretch(PictureWidth + Theme.Gap, Theme.TightGap, Theme.Gap, 0));

    public void InitEnemyRaidsView()
    {
        InitContentAreaView();
        LevelLabel.Text = Model.LevelLabel;
        RankLabel.Text = Model.RankLabel;
        NameLabel.Text = Model.NameLabel;
        StatusLabel.Text = Model.StatusLabel;
        MedalsLabel.Text = Model.MedalsLabel;
        OkButton.TitleText.Text = Model.OkButtonText;
        // A total of all new raids, which the model works out at this read; later frames do not
        // refresh it.
        MedalsText.Text = KJGameVeyraUtils.NumberString(Model.TotalTrophiesWon);
        MedalsIcon.Sprite = Assets.FindIcon(Model.MedalsIconSWF, Model.MedalsIconExportName);
        BigPictureImage.Sprite = Assets.FindIcon(Model.BigPictureSWF, Model.BigPictureExportName);
        foreach (var raid in Model.EnemyRaids)
        {
            // GetInstance puts each row last under Rows, so walking the raids in order gives the
            // rows that order. It also stores the raid that Init reads, so Init comes second.
            var entry = EnemyRaidEntryView.GetInstance(raid, this);
            entry.Init();
            _entryViews.Add(entry);
        }

        // The page is pooled, so the scroll area may still carry motion and a position from its
        // last showing; both are set anew once the rows are in.
        Scroll.StopMovement();
        Scroll.VerticalPosition = 1;
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        foreach (var entry in _entryViews)
        {
            entry.UpdateView(dt);
        }
    }

    /// <summary>
    /// Each row is reset before it is pushed, as the pool may hand it out for another raid.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        foreach (var entry in _entryViews)
        {
            entry.ResetEnemyRaidEntryView();
            entry.PushToPool();
        }

        // Forgets the rows that now belong to the pool; left in the list, they would still be
        // updated from here and be pushed a second time at the next reset.
        _entryViews.Clear();
    }

    /// <summary>
    /// Scrolling is on only while the page is active; OnInactive turns it off again.
    /// </summary>
    protected override void OnActive()
    {
        base.OnActive();
        Scroll.Enabled = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        Scroll.Enabled = false;
    }

    private static Label Heading(string name) => Label(name, Theme.Subheading).OneLine();
}
