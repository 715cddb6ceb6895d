using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>An object's picture in the middle of a box, with the figures that man it when it is a defence.</summary>
public sealed class ObjectPicture : NodeComponent
{
    private const int MaxDefenders = 2;

    /// <summary>How far the second defender stands from the first, in logic points.</summary>
    private const int DefenderSpacing = 30;

    private readonly ExportImage _exportImage = ExportPicture("ExportImage");
    private readonly ExportImage[] _defendersExportImages = Repeat(MaxDefenders, i => ExportPicture($"Defender{i}"));

    public ExportSprite? Sprite => _exportImage.Sprite as ExportSprite;

    private Vector2 Box { get; set; }

    public static ObjectPicture Create(string name, Vector2 box) => Embed<ObjectPicture>(view =>
    {
        view.Box = box;
        return Panel(name, box,
            [view._exportImage.Anchor(Edge.Center), .. view._defendersExportImages.Select(d => d.Anchor(Edge.Center))]);
    });

    /// <summary>Shows a portrait or an icon as large as the box allows.</summary>
    public void Show(ExportSprite? export)
    {
        _exportImage.SetIsPausedFromClip(true);
        _exportImage.ShowFitted(export, Box);
    }

    /// <summary>Shows a building or trap, small ones enlarged more than big ones, but never beyond the box.</summary>
    public void ShowBuildable(ExportSprite? export, float scaleOffset)
    {
        Show(export);
        Vector3 fitted = _exportImage.Node.LocalScale;
        _exportImage.SetMultiplicativeInverseLocalScale(scaleOffset);
        if (_exportImage.Node.LocalScale.X > fitted.X)
        {
            _exportImage.Node.LocalScale = fitted;
        }
    }

    /// <summary>Stands a defence's figures on the building that is shown.</summary>
    public void InitDefenderImages(BuildingData building, bool attackMode, VeyraAssetManager assets)
    {
        var figures = new ExportSprite?[MaxDefenders];
        building.AddDefendersExportImages(assets, figures, attackMode);
        InitDefenderImages(building, figures, attackMode);
    }

    /// <summary>Stands the given figures, the first two at most, on the building that is shown.</summary>
    public void InitDefenderImages(BuildingData building, ExportSprite?[] figures, bool attackMode)
    {
        // Centring the picture has moved its parts, and with them the building's own origin.
        Vector2 origin = _exportImage.Node.Child(0).AnchoredPosition;
        Vector3 scale = _exportImage.Node.LocalScale;
        for (int place = 0; place < MaxDefenders; place++)
        {
            ExportImage defender = _defendersExportImages[place];
            defender.SetIsPausedFromClip(true);
            defender.Sprite = place < figures.Length ? figures[place] : null;
            defender.EnableIfSpriteNotNull();
            defender.UpdateSortingOrderFromPivot();
            defender.SetNativeSize();
            defender.SpriteToRectTransformPivot();
            defender.Node.LocalScale = scale;
            defender.Node.AnchoredPosition = (origin + DefenderOffset(building, attackMode, place)) * scale.XY();
        }
    }

    public void UpdateView(float dt)
    {
        _exportImage.UpdateView(dt);
        foreach (ExportImage defender in _defendersExportImages)
        {
            defender.UpdateView(dt);
        }
    }

    public void Clear()
    {
        _exportImage.Sprite = null;
        foreach (ExportImage defender in _defendersExportImages)
        {
            defender.Sprite = null;
        }
    }

    private static Vector2 DefenderOffset(BuildingData data, bool attackMode, int place)
    {
        var (x, y, z) = data.DefenderPlace(attackMode, place);
        var offset = Transformation.TwoDToIsoDistance(x, y - (place * DefenderSpacing), z);
        return new Vector2(offset.X, offset.Y) * Engine.Sprite.DesignPixelsPerUnit;
    }
}
