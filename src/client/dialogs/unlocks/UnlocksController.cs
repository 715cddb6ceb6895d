/*
 * Pairs each component of the model with its view and makes the matching component controller,
 * which later gives the cards their own controllers. The views have to be constructed first, and
 * the cards drawn before InitUnlocksController, because both are matched by position. ResetUnlocks
 * clears the card controllers only, so the component controllers serve every later showing.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Gives every card of the unlocks strip its controller.</summary>
public sealed class UnlocksController
{
    private readonly UnlocksModel _model;

    public UnlocksController(UnlocksModel unlocksModel, UnlocksView unlocksView, GameSceneController gameScene)
    {
        _model = unlocksModel ?? throw new ArgumentNullException(nameof(UnlocksModel));
        ArgumentNullException.ThrowIfNull(unlocksView, nameof(UnlocksView));
        GameScene = gameScene;
        List<UnlocksComponent> components = unlocksModel.ModelsCollection;
        // Model and view lists are matched by index: UnlocksViewConstructor must already have
        // filled ViewsCollection in the model's order, or the index runs out of range.
        for (int i = 0; i < components.Count; i++)
        {
            (UnlocksComponent component, UnlocksComponentView view) = (components[i], unlocksView.ViewsCollection[i]);
            // The result can be dropped because the base constructor adds each controller to
            // ControllersCollection. The cast on one arm gives the switch its common type. A new
            // component type needs an arm here and in UnlocksViewConstructor.
            _ = component switch
            {
                BuildingUnlocksComponent => new BuildingUnlocksComponentController(component, view, this),
                TrapUnlocksComponent => new TrapUnlocksComponentController(component, view, this),
                CharacterUnlocksComponent => new CharacterUnlocksComponentController(component, view, this),
                SpellUnlocksComponent => new SpellUnlocksComponentController(component, view, this),
                AbilityUnlocksComponent => (UnlocksComponentController)new AbilityUnlocksComponentController(
                    component, view, this),
                _ => throw new NotImplementedException($"UnlocksComponentController not implemented for {component}"),
            };
        }
    }

    public GameSceneController GameScene { get; }

    /// <summary>The components' controllers, in the model's order; each joins as it is made.</summary>
    public List<UnlocksComponentController> ControllersCollection { get; } = [];

    public void InitUnlocksController()
    {
        if (_model.IsActive)
        {
            InitUnlocks();
        }
    }

    public void UpdateView(float dt)
    {
    }

    public void ResetUnlocks() => ControllersCollection.ForEach(static controller => controller.ResetUnlocksComponentController());

    private void InitUnlocks() => ControllersCollection.ForEach(static controller => controller.InitUnlocksComponentController());
}
