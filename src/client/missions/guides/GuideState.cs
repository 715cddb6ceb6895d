namespace KJGame.Client.Missions;

/// <summary>A guide state that points the tutorial's pointer at one element of the interface or the village.</summary>
public abstract class GuideState(MissionController mission) : MissionState(mission)
{
    /// <summary>The element the pointer stands beside, as long as the state is current.</summary>
    protected INodeHolder? _instructorTarget;

    protected InstructorController Instructor => Mission.Instructor;

    protected GameSceneController Scene => Mission.Scene;

    protected BuildingPkg? Building => Mission.Building;

    protected bool IsSelected => Building is { Selected: true };

    protected bool IsConstructing => Building is { IsConstructing: true };

    /// <summary>The dialog on top, which the click being handled has just opened.</summary>
    protected DialogController? TopDialog => Scene.Windows.Top as DialogController;

    public override void OnEnter()
    {
    }

    public override void Update(float dt)
    {
    }

    public override void OnExit()
    {
    }

    /// <summary>A window that has gone, or is going, whatever removed it: a close button, the back key, a reboot.</summary>
    protected static bool IsGone(WindowController? window) => window is null or { IsRemoving: true } or { IsReseted: true };

    /// <summary>The face of one of the buttons above the selection.</summary>
    protected INodeHolder? ContextButton(int id) => Mission.VillageObjectsGroup.Buttons.GetById(id)?.View.ButtonBGImage;

    protected void PointAt(float x, float y, bool world = false)
    {
        if (_instructorTarget is { } target)
        {
            Instructor.SetPosition(target, new Vector2(x, y), world);
        }
    }

    /// <summary>Shows the pointer beside a target, turned by some degrees.</summary>
    protected void ShowPointer(INodeHolder? target, float rotation)
    {
        _instructorTarget = target;
        Instructor.SetRotation(rotation);
        Instructor.SetActive(true);
    }

    protected void HidePointer()
    {
        Instructor.SetActive(false);
        _instructorTarget = null;
    }

    /// <summary>Where a building stands, in the village, for the pointer: just off its middle.</summary>
    protected static Vector3 WorldPointOf(BuildingPkg building)
    {
        Vector3 point = Transformation.TwoDToIso(building.TransformComp.PosX, building.TransformComp.PosY);
        return point + new Vector3(0.5f, 0.5f, 0);
    }
}
