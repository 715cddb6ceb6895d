namespace KJGame.Client.Missions;

/// <summary>
/// Brings back one hidden button of the home and points at it, with the village's buttons locked, until the guide
/// moves on; everything it showed is hidden again on the way out.
/// </summary>
/// <param name="rotation">How far the pointer is turned, in degrees.</param>
/// <param name="offset">Where the pointer stands from the button's position, as shares of the button's size.</param>
public abstract class ButtonGuideState(MissionController mission, float rotation, Vector2 offset) : GuideState(mission)
{
    /// <summary>The element that the pointer stands beside.</summary>
    protected abstract INodeHolder? PointerTarget { get; }

    public override void OnEnter()
    {
        SetButtonActive(true);
        ShowPointer(PointerTarget, rotation);
        PointAt(offset.X, offset.Y);
        Mission.LockVillageObjectButtons(true);
    }

    public override void Update(float dt) => PointAt(offset.X, offset.Y);

    public override void OnExit()
    {
        SetButtonActive(false);
        HidePointer();
        Mission.LockVillageObjectButtons(false);
    }

    /// <summary>Shows or hides the button that the guide is about.</summary>
    protected abstract void SetButtonActive(bool active);
}
