namespace KJGame.Client.Missions;

/// <summary>A guide state that points the tutorial's pointer at one element of the interface or the village.</summary>
public abstract class GuideState(MissionController mission) : MissionState(mission)
{
    // For so long after a step that points into the village begins, the camera may glide to bring the building out
    // from under the speech; after that, or once the player drags it, the camera is the player's.
    private const float ClearingSeconds = 2;

    // The share of the rest of the way that the camera glides in a second.
    private const float ClearingSpeed = 4;

    // In display units, between the building's picture and the speech.
    private const float ClearingMargin = 40;

    private readonly List<Rect> _speechAreas = [];
    private float _clearingLeft;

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

    /// <summary>Lets the camera glide, for a moment from now, to keep the building of the step clear of the speech.</summary>
    protected void StartClearingOfSpeech() => _clearingLeft = ClearingSeconds;

    /// <summary>
    /// Glides the camera up the village while the building lies under the character or the bubble, until it stands
    /// above them: the line that names the building must not hide it.
    /// </summary>
    protected void KeepClearOfSpeech(float dt)
    {
        BattleFieldCamera camera = Scene.BattleField.WorldCamera;
        _clearingLeft = camera.Dragging ? 0 : _clearingLeft - dt;
        if (_clearingLeft <= 0 || Building is null || Scene.BattleField.View.FindView(Building.Id) is not { } view)
        {
            return;
        }

        Rect world = view.ObjectSpriteBounds;
        var shown = Rect.FromCorners(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        _speechAreas.Clear();
        Mission.View.SpeechView.CollectShownAreas(_speechAreas);
        float lift = 0;
        foreach (Rect area in _speechAreas)
        {
            var kept = Rect.FromCorners(area.Min - new Vector2(ClearingMargin), area.Max + new Vector2(ClearingMargin));
            if (kept.Overlaps(shown))
            {
                lift = Math.Max(lift, kept.Max.Y - shown.Y);
            }
        }

        // To lift the building up the display, the camera goes as far down the world, in its units.
        Vector2 down = camera.ScreenToWorld(Vector2.Zero) - camera.ScreenToWorld(new Vector2(0, lift));
        camera.Position += (down * Math.Min(1, dt * ClearingSpeed)).WithZ();
    }

    /// <summary>Where a building stands, in the village, for the pointer: just off its middle.</summary>
    protected static Vector3 WorldPointOf(BuildingPkg building)
    {
        Vector3 point = Transformation.TwoDToIso(building.TransformComp.PosX, building.TransformComp.PosY);
        return point + new Vector3(0.5f, 0.5f, 0);
    }
}
