namespace KJGame.Client.Battlefield;

/// <summary>An icon that pops up above a village object. Its node carries an image and a canvas.</summary>
public abstract class VillageObjectIconView : NodeComponent
{
    private const float ZoomScaleFactor = 0.35f;

    private readonly CCActionPlayer _actionPlayer = new();
    private WorldImageScaleOnOrtographicSize? _worldImageScale;
    private VillageObjectView? _parentView;

    public Canvas Canvas { get => field.Bound(); private set; }

    /// <summary>Icons show only at home, and not while the player is arranging the village.</summary>
    public bool IsGeneralActive =>
        Village.Pkg is { MovingBuildableObject: false, EditLayoutEnabled: false, LevelPkg.IsHomeState: true }
        && ParentView.VillageObject.Active;

    protected Image BackgroundImage { get => field.Bound(); private set; }

    protected GameSceneView GameScene { get => field.Bound(); private set; }

    protected VillageObjectView ParentView => _parentView.Bound();

    private VillageModel Village => ParentView.VillageView.VillageModel;

    private WorldImageScaleOnOrtographicSize WorldImageScale => _worldImageScale.Bound();

    public void VillageObjectIconViewConstructor(GameSceneView gameScene)
    {
        GameScene = gameScene;
        BackgroundImage = Node.Get<Image>();
        Canvas = Node.Get<Canvas>();
        Canvas.Enabled = false;
        Canvas.SortingLayer = VeyraInternalConstants.IsoLayer.WorldUI;
        _worldImageScale = new(Node) { GravityCenter = Vector3.Zero, MoveFactor = 0, ScaleFactor = ZoomScaleFactor };
        _actionPlayer.OnPlay += (_, _) => Canvas.Enabled |= _actionPlayer.IsAtTheBeginning;
        _actionPlayer.OnStop += (_, _) => Canvas.Enabled &= !_actionPlayer.IsAtTheBeginning;
        _actionPlayer.AddAction(ActionFactory.CreatePopIn(Node.LocalScale), Node, isDirector: true);
        Node.Pivot = Node.Pivot.WithY(0);
    }

    public void Init(VillageObjectView parent)
    {
        _parentView = parent;
        WorldImageScale.SetMainCameraInternal(parent.VillageView.BattleFieldView.WorldCamera);
        ListenForVillageChanges(true);
        UpdateStatus();
    }

    public virtual void Reset()
    {
        ListenForVillageChanges(false);
        _actionPlayer.ResetToBeginning();
        _parentView = null;
    }

    /// <summary>Decides whether the icon shows.</summary>
    public abstract void UpdateStatus();

    /// <summary>Whether the next update would change the icon: it pops in or out, or it has a zoom to catch up.</summary>
    public bool HasFrameWork => _actionPlayer.IsPlaying || WorldImageScale.IsBehindTheCamera;

    /// <summary>Pops the icon in or out; the village's changes call this as well as the object's.</summary>
    public void SetActive(bool active)
    {
        _actionPlayer.Play(reverse: !active);
        if (_actionPlayer.IsPlaying)
        {
            _parentView?.Wake();
        }
    }

    public void SetPosition() =>
        Node.LocalPosition = WorldImageScale.StartLocalPosition = ParentView.ObjectSpriteLocalTopPosition;

    public void UpdateView(float dt)
    {
        WorldImageScale.UpdateView(dt);
        if (!_actionPlayer.IsPlaying)
        {
            return;
        }

        _actionPlayer.Update(dt);
        if (!_actionPlayer.IsPlaying)
        {
            // The pop-in ends at the full scale, whatever the zoom.
            WorldImageScale.Reboot();
        }
    }

    public void ListenForVillageChanges(bool listen)
    {
        Village.OnEvent -= VillageModel_Event;
        if (listen)
        {
            Village.OnEvent += VillageModel_Event;
        }
    }

    private void VillageModel_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() is KJProperty.EditLayoutEnabled or KJProperty.MovingBuildableObject)
        {
            UpdateStatus();
        }
    }
}
