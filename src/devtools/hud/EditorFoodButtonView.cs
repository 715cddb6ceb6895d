/*
 * Writes the model's FoodAmount on the button as its title. Build creates the button, Init stores
 * the model and subscribes to it, and OnEnter sets the title once so that it is right before any
 * change is raised.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The button that shows the test attacker's food and opens the attacker's resources.</summary>
public sealed class EditorFoodButtonView : NodeComponent
{
    public EditorFoodButtonModel Model { get => field.Bound(); private set; }

    public EditorStandardView StandardView { get => field.Bound(); private set; }

    public SimpleButton Button { get => field.Bound(); private set; }

    public static Node Build(EditorFoodButtonView view)
    {
        view.Button = Kit.Button("FoodButton", ButtonColor.Blue, "0", "gui_food_icon").Size(240, 96);
        return view.Button.Node;
    }

    public void Init(EditorFoodButtonModel model, EditorStandardView standardView)
    {
        Model = model;
        StandardView = standardView;
        // Stays subscribed across OnExit, so Init belongs once per model: a second call would add
        // a second handler.
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void OnEnter() => UpdateTitle();

    public void OnExit()
    {
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(EditorFoodButtonModel.FoodAmount))
        {
            UpdateTitle();
        }
    }

    /// <summary>
    /// The number is written without digit grouping, so 1200 appears as "1200".
    /// </summary>
    private void UpdateTitle() =>
        Button.SetTitle(Model.FoodAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
