using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The view of something that stands on tiles, and can be selected, lifted and put down.</summary>
public abstract class PlaceableView<TCsvData>(ExportSpriteRenderer sprite) : VillageObjectView<TCsvData>(sprite)
    where TCsvData : CsvData
{
    public const float MoveEffectPlayIntervalSec = 0.1f;

    protected const string MoveSound = "sfx/ogg/building_move.ogg";

    private const float NameSize = 27;

    // Shared by every view: only the first selected object shows its captions, so at most one uses it in a frame.
    private static readonly List<Rect> s_fixedAreas = new(32);

    private readonly Fader _captionFader = new() { BlocksPointer = false };
    private float _moveEffectAvailableAt;

    // Mirrors the switch of the captions' canvas, which is off for every object but the first selected, so that the
    // frame's update need not reach into the canvas to learn so.
    private bool _captionsShown;

    protected Canvas CanvasUI { get; } = ViewElements.CaptionCanvas();

    /// <summary>Switches the name and level captions on or off; their canvas is switched only through here.</summary>
    protected bool CaptionsShown
    {
        get => _captionsShown;
        set
        {
            CanvasUI.Enabled = _captionsShown = value;

            // Shown captions give way to the interface wherever the camera brings them, which no snapshot tells.
            if (value)
            {
                Wake();
            }
        }
    }

    protected Label NameText { get; } = ViewElements.Caption("NameText", NameSize);

    protected GainAmountTextView GainAmountText { get; } = Embed<GainAmountTextView>(GainAmountTextView.Build);

    /// <summary>Of a selection only the first object makes sounds and shows its name.</summary>
    protected bool IsFirstSelected => VillageObject.SelectedIndex == 0;

    protected bool IsPlacedOnValidTile => Placeable is { Placed: true, IsValidTile: true };

    private IPlaceablePkg Placeable => (IPlaceablePkg)VillageObject;

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        GainAmountText.GainAmountTextConstructor(gameScene);
        CanvasUI.Node.Add(_captionFader);
    }

    public override bool HasFrameWork => base.HasFrameWork || _captionsShown;

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        if (_captionsShown)
        {
            _captionFader.Alpha = AreCaptionsUnderTheFixedInterface() ? 0 : 1;
        }
    }

    public void SetPlaced(bool placed)
    {
        if (!placed || Placeable.IsValidTile)
        {
            UpdateSortingLayer();
            UpdateSortingOrder();
        }

        if (placed && IsFirstSelected)
        {
            PlaceEffect();
        }

        ForEachComponent(placed, static (component, placed) => component.SetPlaced(placed));
    }

    public override void SetPosition()
    {
        var size = Placeable.TileSize;
        IsoPos = Transformation.TwoDToIso(
            Transformation.TwoDCenter(VillageObject.TileX, VillageObject.TileY, size.x, size.y));
        SetBarPosition();
        GainAmountText.SetPosition();
        base.SetPosition();
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        switch (e.ChangedProperty())
        {
            case KJProperty.Tile:
                SetPosition();
                RepositionTopElementsUI();
                MoveEffect();
                break;
            case KJProperty.Placed:
                SetPlaced(Placeable.Placed);
                break;
        }
    }

    /// <summary>The last step of binding, once the component views are there.</summary>
    protected void Show()
    {
        SetSprites();
        SetPosition();
        UpdateSortingLayer();
        UpdateSortingOrder();
        RepositionTopElementsUI();
        if (!VillageObject.Active)
        {
            SetActive(false);
        }
    }

    protected abstract void SetBarPosition();

    protected abstract void PlaceEffect();

    private void MoveEffect()
    {
        if (IsFirstSelected && FrameClock.RealTime > _moveEffectAvailableAt)
        {
            _moveEffectAvailableAt = FrameClock.RealTime + MoveEffectPlayIntervalSec;
            Sounds.PlayOneShoot(MoveSound);
        }
    }

    /// <summary>
    /// Whether a caption would show beside or through the mode's fixed buttons and widgets, which stay above the
    /// world: a name or a level read there passes for a part of them, so the captions give way to them.
    /// </summary>
    private bool AreCaptionsUnderTheFixedInterface()
    {
        s_fixedAreas.Clear();
        GameScene.CurrentState.CollectFixedAreas(s_fixedAreas);
        if (s_fixedAreas.Count == 0)
        {
            return false;
        }

        BattleFieldCamera camera = VillageView.BattleFieldView.WorldCamera;
        Node captions = CanvasUI.Node;
        for (int i = 0; i < captions.ChildCount; i++)
        {
            if (captions.Child(i) is { Active: true } caption && caption.Find<Label>() is { Text.Length: > 0 } label)
            {
                Rect text = OnScreen(camera, caption.WorldRect, label.PreferredWidth / Math.Max(caption.Width, 1));
                foreach (Rect area in s_fixedAreas)
                {
                    if (area.Overlaps(text))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>A caption's place on the display, narrowed about its middle to the share that its text fills.</summary>
    private static Rect OnScreen(BattleFieldCamera camera, Rect world, float filled)
    {
        Vector2 a = camera.WorldToScreen(world.Min);
        Vector2 b = camera.WorldToScreen(world.Max);
        var area = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        float width = area.Width * Math.Min(filled, 1);
        return new Rect(area.Center.X - width / 2, area.Y, width, area.Height);
    }
}
