using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The frame of the info and upgrade pages: the picture at the left, bars and lines at the right.</summary>
public abstract class VillageObjectPageView<TModel> : KJGameDialogContentView<TModel>
    where TModel : VillageObjectPageModel
{
    protected const float PictureWidth = 500;

    private const float BuildableScaleOffset = 2;
    private const float LineSpacing = 6;

    private readonly InfoBarView[] _infoBarViews = Repeat(StatSheet.MaxBars, _ => Embed<InfoBarView>(InfoBarView.Build));

    private readonly InfoDetailView[] _infoDetailViews =
        Repeat(StatSheet.MaxDetails, _ => Embed<InfoDetailView>(InfoDetailView.Build));

    protected VillageObjectPageView() =>
        InfoDetailsContainer = Column("Details", LineSpacing, _infoDetailViews).StretchAcross().Node;

    public ObjectPicture Picture { get; } = ObjectPicture.Create("Picture", new Vector2(450, 560));

    protected Node InfoDetailsContainer { get; }

    public override void Constructor(TModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        foreach (var (view, bar) in _infoBarViews.Zip(model.Sheet.InfoBarModels))
        {
            view.InfoBarViewConstructor(bar);
        }

        foreach (var (view, detail) in _infoDetailViews.Zip(model.Sheet.InfoDetailModels))
        {
            view.InfoDetailViewConstructor(detail);
        }
    }

    /// <summary>Shows the picture and the stats of the object that the model has just been given.</summary>
    protected void InitPageView()
    {
        ShowPicture();
        Array.ForEach(_infoBarViews, bar => bar.Init());
        Array.ForEach(_infoDetailViews, detail => detail.Init());
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        Picture.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Picture.Clear();
    }

    /// <summary>
    /// The picture and the stats, with the page's own part under the stats and, where the page has one, a caption along
    /// the top of the picture.
    /// </summary>
    protected Node Body(INodeHolder below, INodeHolder? overPicture = null) =>
        Panel("Body",
            Panel("Frame",
                Panel("Scenery", SlicedImage("Backdrop", "gui_image_background"), Picture.Anchor(Edge.Center))
                    .Stretch(3).Clip(Theme.Rounding),
                SlicedImage("Border", "gui_black_border"),
                overPicture).Dock(Edge.Left, PictureWidth),
            Column("Stats", Theme.Gap,
                Column("Bars", LineSpacing, _infoBarViews).StretchAcross(),
                InfoDetailsContainer,
                below).StretchAcross().Align(Edge.Top).Stretch(PictureWidth + Theme.Padding, 0, 0, 0));

    /// <summary>A portrait fills its box.</summary>
    protected virtual void ShowPicture() => Picture.Show(Model.ExportSprite);

    /// <summary>A building or trap is enlarged the more, the smaller it is.</summary>
    protected void ShowBuildablePicture() => Picture.ShowBuildable(Model.ExportSprite, BuildableScaleOffset);

    /// <summary>The defence's figures, as they stand at its present level.</summary>
    protected void InitDefenderImages()
    {
        var building = (BuildingPkg)Model.VillageObject;
        Picture.InitDefenderImages(building.CurrentData, building.IsInAltMode, Assets);
    }
}
