/*
 * Holds the views of one village and passes each phase of the game on to them. Init binds them to
 * the model's parts, and OnEnter then measures the map and listens to the village until OnExit.
 * UpdateView moves the objects, hand characters and shadows on, while SimUpdate reaches the
 * objects only. It also answers where a thing at a map point is sorted, and which building's
 * collect signal lies under a screen point.
 */
using System.Collections;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The views of a village's objects, with their shadows and the tutorial hand.</summary>
public sealed class VillageView : NodeComponent
{
    /// <summary>How many sorting orders lie between the top of the background and its bottom.</summary>
    private const float SortingDepth = 5000;
    private const int UsualShadowCount = 25;

    /// <summary>
    /// Height of the background, taken in OnEnter; sorting orders divide by it, so they mean
    /// nothing earlier. With a height of 2000, isoY 500 and z 0 give (1 - 0.25) * 5000 = 3750, and
    /// isoY 1500 gives 1250, which is further back.
    /// </summary>
    private float _mapSizeY;

    public VillageObjectViewCollection VillageObjects { get; } =
        Group("VillageObjects").As<VillageObjectViewCollection>();

    public ShadowCharacterViewCollection Shadows { get; } =
        Group("ShadowCharacterViewCollection").As<ShadowCharacterViewCollection>();

    public HandCharacterViewsCollection HandCharacters { get; } =
        Group("HandCharacters").As<HandCharacterViewsCollection>();

    public HandView Hand { get; } = Embed<HandView>(HandView.Build);

    public VillageModel VillageModel { get => field.Bound(); private set; }

    public LevelView LevelView { get => field.Bound(); private set; }

    public BuildingView? CastleView { get; set; }

    public BattleFieldView BattleFieldView => LevelView.BattleFieldView;

    public VeyraAssetManager Assets => LevelView.VeyraAssets;

    public static Node Build(VillageView view) =>
        Group("Village", view.Shadows, view.VillageObjects, view.HandCharacters, view.Hand);

    /// <summary>Makes a view a step, until the pools could serve the fullest of villages.</summary>
    public static IEnumerator FillPoolUntilMax(GameSceneView gameSceneView)
    {
        for (var kind = 0; kind < VillageObjectCollection.TotalKindCount; kind++)
        {
            var steps =
                VillageObjectView.FillPoolUntilMax(kind, LogicConstants.GetMaxCapacityPerKind(kind), gameSceneView);
            // The inner steps are driven by hand, and each becomes one step of this iterator. The
            // work is thus spread over as many calls as the caller makes, and stops where the
            // caller stops.
            while (steps.MoveNext())
            {
                yield return null;
            }
        }
    }

    public void Init(VillageModel villageModel, LevelView levelView)
    {
        VillageModel = villageModel;
        LevelView = levelView;
        VillageObjects.Constructor(villageModel.VillageObjects, this);
        Hand.HandViewConstructor(villageModel.Hand, this);
        HandCharacters.HandCharacterViewCollectionConstructor(villageModel.HandCharacters, this);
        Shadows.Init(UsualShadowCount, this);
    }

    public void OnEnter()
    {
        // Comes before the objects enter, so that an order asked for on their way in uses this
        // map's height.
        CalculateSortingOrderProperties();
        // Paired with the removal in OnExit. Entering twice without leaving would handle each
        // event twice.
        VillageModel.OnEvent += Village_Event;
        VillageObjects.OnEnter();
        Hand.OnEnter();
    }

    public void OnExit()
    {
        VillageModel.OnEvent -= Village_Event;
        VillageObjects.OnExit();
        Hand.Stop();
        // The view belongs to the village being left, so the reference must not last into the next
        // one.
        CastleView = null;
    }

    public void UpdateView(float dt)
    {
        VillageObjects.UpdateView(dt);
        HandCharacters.UpdateView(dt);
        Shadows.UpdateView(dt);
    }

    public void SimUpdate(float ratio) => VillageObjects.SimUpdate(ratio);

    public void OnHandleEditLayoutEnabledChanged(bool enabled)
    {
        foreach (var view in VillageObjects)
        {
            view.OnHandleEditLayoutEnabledChanged(enabled);
        }
    }

    /// <summary>The first building whose collect signal shows under a point of the screen.</summary>
    public VillageObjectView? GetVillageObjectViewIfHasResourceSignal(Vector2 screenPoint, BattleFieldCamera camera)
    {
        // The icons' rectangles are in world coordinates, so the point is converted once before
        // the search. The result is null if no active building shows an enabled icon there.
        var point = camera.ScreenToWorld(screenPoint);
        return Array.Find(VillageObjects.GetRow(BuildingPkg.Kind), view =>
            view is { VillageObject.Active: true }
            && view.GetComponent<ResourceProductionComponentView>()?.IconView is { Canvas.Enabled: true } icon
            && icon.Node.WorldRect.Contains(point));
    }

    /// <summary>
    /// The sorting order at a point of the world: what is lower on the map, or higher above it, is in front.
    /// </summary>
    public int GetMapSortingOrderIso(float isoX, float isoY, float z) =>
        (int)(z + (1 - isoY / _mapSizeY) * SortingDepth);

    private void CalculateSortingOrderProperties() => _mapSizeY = BattleFieldView.BackgroundView.Bounds.Height;

    private void Village_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.EditLayoutEnabled)
        {
            // The event only says which property changed; the value is read from the package.
            OnHandleEditLayoutEnabledChanged(VillageModel.Pkg.EditLayoutEnabled);
        }
    }
}
