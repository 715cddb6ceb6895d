namespace KJGame.Stage;

/// <summary>The model of a transition scene.</summary>
public abstract class CCTransitionSceneModel : CCSceneModel;
