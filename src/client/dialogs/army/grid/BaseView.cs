using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A well of slot views that scrolls sideways when they do not fit.</summary>
public abstract class BaseView : NodeComponent
{
    private const float WellPadding = 18;

    public Node SlotsParentTransform => ScrollArea.Content;

    /// <summary>Takes the taps between the slots.</summary>
    public SimpleButton Background { get; } = HitArea("Background").AsQuietButton().Set(it => it.ParentScroll = true);

    public BaseModel Model { get => field.Bound(); private set; }

    public GameSceneView Scene { get => field.Bound(); private set; }

    public VillageObjectSlotViewCollection Collection { get => field.Bound(); private set; }

    private ScrollArea ScrollArea { get => field.Bound(); set; }

    /// <summary>A grid view that fills its parent and lays its slots out in so many rows.</summary>
    public static TView Create<TView>(string name, Vector2 cell, int rows)
        where TView : BaseView, new()
    {
        var view = new TView();
        view.ScrollArea = Scroll("Scroll", Axis.Horizontal,
            Grid("Slots", cell, Theme.Gap).Rows(rows).Padding(WellPadding, 0).Align(Edge.Center));
        view.ScrollArea.Containing(view.Background).Stretch(new Insets(6, 0));
        view.Background.Node.MoveToFirst();
        return Kit.Inset(name, view.ScrollArea).As(view);
    }

    public void Init(BaseModel baseModel, GameSceneView gameScene)
    {
        Model = baseModel;
        Scene = gameScene;
        Collection = new VillageObjectSlotViewCollection(baseModel.Family);
    }

    /// <summary>Gives each of the model's slots its view.</summary>
    public void InitSlots()
    {
        foreach (VillageObjectSlot slot in Model.Collection)
        {
            Model.Family.TakeView(slot.Kind).Init(slot, this);
        }
    }

    /// <summary>Once the slots are laid out: they scroll if they are wider than the well, else they are centred.</summary>
    public void UpdateIsScrollable()
    {
        LayoutPass.Rebuild(SlotsParentTransform);
        float spare = ScrollArea.Node.Width - SlotsParentTransform.Width;
        ScrollArea.Horizontal = spare < 0;
        SlotsParentTransform.AnchoredPosition = SlotsParentTransform.AnchoredPosition.WithX(Math.Max(spare, 0) / 2);
    }

    public void ScrollToBeginning()
    {
        ScrollArea.StopMovement();
        ScrollArea.HorizontalPosition = 0;
    }

    public void SetActive(bool active) => SlotsParentTransform.Active = active;

    public void ResetBaseView()
    {
        ScrollToBeginning();
        Collection.RemoveAll();
    }
}
