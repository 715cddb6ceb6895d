namespace KJGame.Client.Scenes;

/// <summary>Whether the button for the layout editor is shown: the castle's level unlocks it.</summary>
public sealed class EditButtonModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    public bool IsUnlocked =>
        Avatar.CastleLevel >= Assets.ClientGlobal("EDIT_MODE_UNLOCK_CASTLE_LEVEL").NumberValue - 1;

    public override void OnEnter()
    {
        UpdateActive();
        Subscriptions.OnChange(LevelModel.Avatar, KJProperty.CastleLevel, UpdateActive);
    }

    private void UpdateActive() => Active = IsUnlocked;
}
