/*
 * Lays out a title above a sideways scroll area and fills it with cards through one view for each
 * model component. UnlocksViewConstructor runs once to bind the model and make those views; after
 * that InitUnlocksView shows what the model has loaded and ResetUnlocks clears it again. The
 * component views put their cards on the shared scroll content, so the order of ViewsCollection
 * decides the order of the cards.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws the unlocks as a strip of cards that scrolls sideways; hidden when there are none.</summary>
public sealed class UnlocksView : NodeComponent
{
    private const float TitleHeight = 64;
    /// <summary>
    /// The two gaps leave room for the padding that the row puts above and below a card.
    /// </summary>
    private const float StripHeight = UnlockSlotView.CardHeight + (2 * Theme.Gap);

    private readonly LineLayout _unlockSlotsParent = Row("Slots", Theme.TightGap).Padding(Theme.Gap).Align(Edge.Left);

    public UnlocksView() => UnlocksScrollRect = Scroll("Scroll", Axis.Horizontal, _unlockSlotsParent);

    public Label UnlocksTitleText { get; } = Kit.Heading("Title");

    public ScrollArea UnlocksScrollRect { get; }

    /// <summary>The scroll content, which holds the cards of every component in the strip's order.</summary>
    public INodeHolder UnlockSlotsParent => _unlockSlotsParent;

    /// <summary>The components' views, in the model's order.</summary>
    public List<UnlocksComponentView> ViewsCollection { get; } = [];

    /// <summary>
    /// Has a value only once UnlocksViewConstructor has run.
    /// </summary>
    public UnlocksModel Model { get => field.Bound(); private set; }

    public GameSceneView GameScene { get => field.Bound(); private set; }

    public static Node Build(UnlocksView view) =>
        Panel("Unlocks", new Vector2(0, TitleHeight + Theme.TightGap + StripHeight),
            view.UnlocksTitleText.Dock(Edge.Top, TitleHeight),
            Kit.Inset("Well", view.UnlocksScrollRect.Stretch(Theme.BarInset)).Dock(Edge.Bottom, StripHeight));

    public void UnlocksViewConstructor(UnlocksModel unlocksModel, GameSceneView gameScene)
    {
        Model = unlocksModel ?? throw new ArgumentNullException(nameof(UnlocksModel));
        GameScene = gameScene;
        foreach (UnlocksComponent component in unlocksModel.ModelsCollection)
        {
            UnlocksComponentView view = component switch
            {
                BuildingUnlocksComponent => Node.Add<BuildingUnlocksComponentView>(),
                TrapUnlocksComponent => Node.Add<TrapUnlocksComponentView>(),
                CharacterUnlocksComponent => Node.Add<CharacterUnlocksComponentView>(),
                SpellUnlocksComponent => Node.Add<SpellUnlocksComponentView>(),
                AbilityUnlocksComponent => Node.Add<AbilityUnlocksComponentView>(),
                _ => throw new NotImplementedException($"UnlocksComponentView not implemented for {component}"),
            };
            // Adds the view to ViewsCollection, which keeps it at the same index as its component;
            // UnlocksController relies on that.
            view.UnlocksComponentViewConstructor(component, this);
        }
    }

    public void InitUnlocksView()
    {
        // The model must have loaded its slots by now: with none in any component the panel is
        // hidden and no cards are made.
        Node.Active = Model.IsActive;
        if (Model.IsActive)
        {
            UpateUnlocks();
        }

        // Drops any movement and offset left from the last showing, so the strip starts at its
        // first card.
        UnlocksScrollRect.StopMovement();
        UnlocksScrollRect.HorizontalPosition = 0;
        UnlocksScrollRect.Enabled = true;
    }

    public void UpdateView(float dt)
    {
    }

    public void ResetUnlocks()
    {
        // Clears the cards only; the model's slots and the controllers have their own
        // ResetUnlocks.
        ViewsCollection.ForEach(static view => view.ResetUnlocksComponentView());
        UnlocksScrollRect.Enabled = false;
    }

    private void UpateUnlocks()
    {
        ViewsCollection.ForEach(static view => view.InitUnlocksComponentView());
        UnlocksTitleText.Text = Model.Title;
    }
}
