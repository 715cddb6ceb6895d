namespace KJGame.Client.Scenes;

/// <summary>A player's name. A tutorial village has none until it has been attacked.</summary>
public sealed class AvatarNameModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    public string? AvatarName { get; private set => Set(ref field, value); }

    public override void OnEnter()
    {
        CopyName();
        Active = LevelModel.IsNotTutorialNpcOrAttacked;
        Subscriptions.OnChange(LevelModel.Avatar, KJProperty.Name, CopyName);
    }

    private void CopyName() => AvatarName = Avatar.Name;
}
