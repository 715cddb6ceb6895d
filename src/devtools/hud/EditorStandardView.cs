/*
 * Lays out the level editor's on-screen buttons and keeps some of them in step with the editor's
 * state. The elements exist once the view is constructed, and Build only places them. Init has to
 * run before OnEnter, because the refresh methods reach the model and the session through what it
 * stores. OnEnter draws the current state and subscribes to the model; OnExit ends the
 * subscription. The level's name and the attacker's castle are not observed, but read again from
 * the session's record when the two save methods are called.
 */
using System.ComponentModel;
using System.Globalization;
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The level editor's buttons: the level's name along the top, the tools down the sides.</summary>
public sealed class EditorStandardView : NodeComponent
{
    public const string UnknownTownHallTitle = "TH ???";

    private const float Margin = Theme.Margin;
    private const float SideButton = 108;
    private const float BigButton = 200;
    private static readonly Vector2 TownHallPictureBox = new(112, 100);

    private readonly ExportImage _townHallPicture = ExportPicture("TownHallPicture");

    public SimpleButton EditModeButton { get; } = Side("EditLayout", "gui_edit_icon");

    public SimpleButton EditorButton { get; } = Side("AddRemove", "gui_builder_icon");

    public SimpleButton ShootAtClick { get; } = Side("ShootAtClick", "kit_attack_icon", ButtonColor.Red);

    public SimpleButton ArmyButton { get; } = Side("Army", "gui_troop_icon");

    public SimpleButton AttackerTownhallButton { get; } = Kit.TileButton("AttackerTownhall").Size(160, 160);

    public SimpleButton AttackButton { get; } =
        Kit.TileButton("TestAttack", "kit_attack_icon", "", ButtonColor.Orange).Size(BigButton, BigButton);

    public EditorFoodButtonView EditorFoodView { get; } = Embed<EditorFoodButtonView>(EditorFoodButtonView.Build);

    public Label TitleText { get; } = Label("Title", Theme.Title).OneLine();

    public Image TitleInconImage { get; } = Image("TitleIcon", "gui_builder_icon").Size(88, 88);

    public EditorStandardModel Model { get => field.Bound(); private set; }

    public EditorView EditorView { get => field.Bound(); private set; }

    private ILocales Locales => EditorView.App.Locales;

    /// <summary>
    /// Read from the session at each use, so a record that replaced another shows at the next
    /// refresh. Without a record the title is empty and the castle unknown.
    /// </summary>
    private EditorLevelInfo? Record => EditorView.App.Session.EditorLevelInfoTmp;

    /// <summary>
    /// Offsets grow upwards: the top anchors take -Margin to come down from the edge and the bottom
    /// ones +Margin to rise from it, so the 16 lifts the castle picture above its button's centre.
    /// </summary>
    public static Node Build(EditorStandardView view) =>
        Panel("EditorStandard",
            Row("Heading", Theme.Gap, view.TitleInconImage, view.TitleText)
                .Size(0, 96).Anchor(Edge.TopLeft, Margin, -Margin),
            view.EditorFoodView.Anchor(Edge.Top, 0, -Margin),
            Column("Tools", Theme.Gap, view.EditModeButton, view.EditorButton, view.ShootAtClick)
                .Size(SideButton, 0).Anchor(Edge.BottomRight, -Margin, Margin),
            Row("Attacker", Theme.Gap,
                    view.AttackButton,
                    view.AttackerTownhallButton.Containing(view._townHallPicture.Anchor(Edge.Center, 0, 16)),
                    view.ArmyButton)
                .Size(0, BigButton).Anchor(Edge.BottomLeft, Margin, Margin));

    public void Init(EditorStandardModel model, EditorView editorView)
    {
        Model = model;
        EditorView = editorView;
        // Locales goes through EditorView, so the title can only be set after the assignment
        // above; until then the button carries an empty one.
        AttackButton.SetTitle(Locales.GetTextTID("TID_EDITOR_TEST_ATTACK"));
        EditorFoodView.Init(model.FoodButtonModel, this);
    }

    public void OnEnter()
    {
        OnDefenderLevelSave();
        OnAttackerInfoSave();
        // The model's OnExit clears its flag without raising PropertyChanged, so the button has to
        // be brought in line by hand on each entry.
        UpdateShootAtClick();
        Model.PropertyChanged += Model_PropertyChanged;
        EditorFoodView.OnEnter();
    }

    public void OnExit()
    {
        Model.PropertyChanged -= Model_PropertyChanged;
        EditorFoodView.OnExit();
    }

    public void OnActive()
    {
    }

    public void OnInactive()
    {
    }

    public void UpdateView(float dt)
    {
    }

    /// <summary>Shows the level's file name; an unnamed level has none.</summary>
    public void OnDefenderLevelSave() => TitleText.Text = Record?.FileName ?? "";

    /// <summary>Shows the castle level of the test attacker, or that there is none yet.</summary>
    public void OnAttackerInfoSave()
    {
        CsvDataRow<BuildingData>? castle = EditorView.App.Assets.Rows<BuildingData>().Find(LogicUtils.CastleName);
        // Null when the record or its attack info is missing; otherwise counted from 0, so a
        // stored 0 becomes the title "TH 1".
        int? level = Record?.AttackInfo is { } info ? info.Attacker.Avatar.CastleLevel : null;
        AttackerTownhallButton.SetTitle(TownHallTitle(level));
        // An unknown level takes the picture of level 0, and a level that the row lacks falls back
        // to the row's first. Only a missing castle row leaves no data here.
        BuildingData? picture = castle is null ? null : castle[Math.Max(0, level ?? 0)] ?? castle.First;
        _townHallPicture.ShowFitted(
            picture is null ? null : EditorView.App.Assets.BundleTable.Get(picture.SWF)?.ExportSprite(picture.ExportName),
            TownHallPictureBox);
    }

    /// <param name="castleLevel">Counted from 0; null without an attacker.</param>
    internal static string TownHallTitle(int? castleLevel) =>
        castleLevel is int level ? "TH " + (level + 1).ToString(CultureInfo.InvariantCulture) : UnknownTownHallTitle;

    private static SimpleButton Side(string name, string icon, ButtonColor color = ButtonColor.Blue) =>
        Kit.IconButton(name, icon, color).Size(SideButton, SideButton);

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(EditorStandardModel.ShootAtClickEnabled))
        {
            UpdateShootAtClick();
        }
    }

    private void UpdateShootAtClick() => ShootAtClick.IsEnabled = Model.ShootAtClickEnabled;
}
