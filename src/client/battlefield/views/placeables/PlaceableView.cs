using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The view of something that stands on tiles, and can be selected, lifted and put down.</summary>
public abstract class PlaceableView<TCsvData>(ExportSpriteRenderer sprite) : VillageObjectView<TCsvData>(sprite)
    where TCsvData : CsvData
{
    public const float MoveEffectPlayIntervalSec = 0.1f;

    protected const string MoveSound = "sfx/ogg/building_move.ogg";

    private const float NameSize = 27;

    private float _moveEffectAvailableAt;

    // Mirrors the switch of the captions' canvas, which is off for every object but the first selected, so that the
    // frame's update need not reach into the canvas to learn so.
    private bool _captionsShown;

    protected Canvas CanvasUI { get; } = ViewElements.CaptionCanvas();

    /// <summary>Switches the name and level captions on or off; their canvas is switched only through here.</summary>
    protected bool CaptionsShown
    {
        get => _captionsShown;
        set => CanvasUI.Enabled = _captionsShown = value;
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
}
