/*
 * Hooks the food button's click at construction and, on each click, either opens the resources
 * menu of the owning EditorStandardController or shows a message, depending on the editor's
 * record.
 */
namespace KJGame.DevTools;

/// <summary>Opens the attacker's resources, once the attacker has been chosen.</summary>
public sealed class EditorFoodButtonController
{
    public EditorFoodButtonController(
        EditorFoodButtonModel model, EditorFoodButtonView view, EditorStandardController standard)
    {
        Model = model;
        View = view;
        Standard = standard;
        view.Button.onClick.AddListener(Click);
    }

    public EditorFoodButtonModel Model { get; }

    public EditorFoodButtonView View { get; }

    public EditorStandardController Standard { get; }

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    private void Click()
    {
        Standard.Editor.Scene.PlayTapSound();
        // Record throws when the session holds no level, so a click relies on the editor having
        // one.
        if (Standard.Editor.Record.HasAttackInfo)
        {
            Standard.AtkFoodMenu.Show();
        }
        else
        {
            Standard.Editor.MsgController.NegativeMsg(EditorStandardController.MissingAttackerText);
        }
    }
}
