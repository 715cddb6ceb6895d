/*
 * Opens a set of flat ground rings when the object is selected and shrinks them away when it is
 * deselected. Selection, sensing and range events arrive from the object and its component. They
 * lead to UpdateOpen, UpdateSensing and SetSize, which OnBound also runs once for a newly bound
 * object. The flag _isOpen stays true until the closing animation ends, and SetRenderers shows
 * nothing without it. Constructor must run before the rings are shown, since it gives them their
 * texture, which all ring views share.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Draws a reach as flat rings on the ground, which open while the object is selected.</summary>
public abstract class RingComponentView : ComponentView
{
    public const float InDuration = 0.4f;
    public const float OutDuration = 0.3f;

    public static readonly Color DefaultSensingColor = new(1, 1, 1, 0.6f);
    public static readonly Color DefaultNotSensingColor = new(1, 0, 0, 0.6f);

    /// <summary>From a radius in logic points to the width and depth of its ellipse on the ground.</summary>
    private static readonly Vector3 ScalePerPoint = new(0.007976f, 0, 0.005982f);

    /// <summary>
    /// The upside-down copy of RimInside, shared by all ring views. The first Constructor makes it,
    /// and the action handed to GenericPool drops it, after which the next Constructor makes it
    /// again.
    /// </summary>
    private static Texture? _rimOutside;

    /// <summary>
    /// Made once and kept, so that closing a ring creates no new delegate.
    /// </summary>
    private readonly Action _scaleOutDone;
    private Color _sensingColor = DefaultSensingColor;
    private Color _notSensingColor = DefaultNotSensingColor;
    private bool _isOpen;

    static RingComponentView() => GenericPool.Register(() => _rimOutside = null);

    protected RingComponentView(params WorldMesh[] rings)
    {
        Rings = rings;
        _scaleOutDone = ScaleOutDone;
    }

    /// <summary>
    /// Setting either colour repaints the rings at once, which reads IsSensing. ResetComponent
    /// restores the defaults, so a colour of one's own must be set again after each binding.
    /// </summary>
    public Color SensingColor
    {
        get => _sensingColor;
        set
        {
            _sensingColor = value;
            UpdateSensing();
        }
    }

    public Color NotSensingColor
    {
        get => _notSensingColor;
        set
        {
            _notSensingColor = value;
            UpdateSensing();
        }
    }

    protected WorldMesh[] Rings { get; }

    /// <summary>The picture as it is stored, with the bright line in its last row: towards a disc's centre.</summary>
    protected Texture RimInside => GameScene.Assets.Load<Texture>("image/range.png").Bound();

    protected abstract bool IsSensing { get; }

    protected virtual bool CanShow => true;

    private CCActionManager Actions => VillageObjectView.ActionManager;

    public static Node Build(RingComponentView view) => Group(view.GetType().Name, view.Rings);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        _rimOutside ??= KJGameVeyraUtils.FlipTexture(RimInside, vertical: true);
        // The texture scale grows with the radius, and a repeating picture would then tile its rim
        // across the disc.
        RimInside.Repeats = _rimOutside.Repeats = false;
        foreach (var ring in Rings)
        {
            ring.OwnMaterial.Texture = _rimOutside;
            ring.SortingLayer = VeyraInternalConstants.IsoLayer.RangeBase;
        }
    }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        switch (e.ChangedProperty())
        {
            case KJProperty.Detecting:
                UpdateSensing();
                break;
            case KJProperty.MinRange or KJProperty.MaxRange or KJProperty.Radius:
                SetSize();
                break;
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.SelectedIndex)
        {
            UpdateOpen();
        }
    }

    /// <summary>
    /// An object that becomes active again shows its rings only if they are open and CanShow allows
    /// it.
    /// </summary>
    public override void SetActive(bool active) => SetRenderers(active);

    public override void ResetComponent()
    {
        // Stops a running animation first, so that its callback cannot reach the view later.
        // ScaleOutDone is then called by hand, because the removed sequence no longer will.
        Actions.RemoveAllActionsFromTarget(Node);
        ScaleOutDone();
        _sensingColor = DefaultSensingColor;
        _notSensingColor = DefaultNotSensingColor;
        base.ResetComponent();
    }

    /// <summary>A hidden disc that lies on the ground. Its texture runs from the rim inwards.</summary>
    protected static WorldMesh Ring(string name, Mesh disc) =>
        WorldMesh(name, disc).Set(ring => ring.LiesFlat = true).Disabled();

    /// <summary>Sizes a ring and its texture together, which keeps the rim equally wide at any size.</summary>
    protected static void SetRadius(WorldMesh ring, int radius)
    {
        // A radius of 500 gives a scale of 3.988 by 2.991, an ellipse three quarters as deep as it
        // is wide.
        var scale = ScalePerPoint * radius;
        ring.Node.LocalScale = scale;
        ring.OwnMaterial.TextureScale = new Vector2(scale.X, scale.Z);
    }

    protected abstract void SetSize();

    protected override void OnBound()
    {
        SetSize();
        UpdateSensing();
        UpdateOpen();
    }

    protected void SetRenderers(bool enabled)
    {
        foreach (var ring in Rings)
        {
            ring.Enabled = enabled && _isOpen && CanShow;
        }
    }

    private void UpdateSensing()
    {
        foreach (var ring in Rings)
        {
            ring.OwnMaterial.Color = IsSensing ? _sensingColor : _notSensingColor;
        }
    }

    private void UpdateOpen()
    {
        // Selecting again during the closing must cancel the pending ScaleOutDone, which would
        // otherwise hide the rings that have just reopened.
        Actions.RemoveAllActionsFromTarget(Node);
        if (VillageObjectView.VillageObject.Selected)
        {
            Open();
        }
        else if (_isOpen)
        {
            Close();
        }
    }

    private void Open()
    {
        _isOpen = true;
        SetRenderers(VillageObjectView.VillageObject.Active);
        Node.LocalScale = Vector3.Zero;
        // The easing overshoots full size a little before it settles at 1.
        Actions.AddAction(CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(InDuration, 1)), Node);
    }

    private void Close()
    {
        var shrink = CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(OutDuration, 0));
        // The shrinking starts from full size, even when the opening was cut short.
        Node.LocalScale = Vector3.One;
        Actions.AddAction(CCSequence.GetInstance(shrink, CCCallFunc.GetInstance(_scaleOutDone)), Node);
    }

    private void ScaleOutDone()
    {
        _isOpen = false;
        SetRenderers(false);
    }
}
