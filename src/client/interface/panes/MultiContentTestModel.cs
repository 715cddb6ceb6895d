namespace KJGame.Client.Interface;

/// <summary>Names the kind of the three-pane sample page.</summary>
public sealed class MultiContentTestModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.MultiContentTest;
}
