namespace KJGame.Client.Scenes;

/// <summary>Opens the layout editor.</summary>
public sealed class EditButtonController : WidgetController<EditButtonModel, EditButtonView>
{
    public EditButtonController(EditButtonModel model, EditButtonView view, GameSceneController scene)
        : base(model, view, scene) => scene.OnTap(view.Button, OnButtonClick, ButtonID.EditMode);

    /// <summary>Can always hide the button, but shows it only once it is unlocked.</summary>
    public override void SetActive(bool active) => Model.Active = active && Model.IsUnlocked;

    private void OnButtonClick() => Scene.Home.SetBuildableMode(BuildableState.Edit);
}
