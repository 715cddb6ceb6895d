namespace KJGame.Client.Interface;

/// <summary>The model of a page of the game scene.</summary>
public abstract class KJGameDialogContentModel(GameSceneModel scene)
    : KJDialogContentModel(scene.UIMain.Windows, scene)
{
    public override GameSceneModel Scene => (GameSceneModel)base.Scene;
}
