using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>
/// The figures of a manned defence while it is off the map: being placed from the shop or lifted. Its real crew stands
/// only on a building placed on free tiles, and without figures a lobber or a tower is an empty platform.
/// </summary>
internal sealed class StandInCrew
{
    private const int MaxFigures = 2;

    /// <summary>How far the second figure stands from the first, in logic points, as the real crew does.</summary>
    private const int FigureSpacing = 30;

    private readonly ExportSpriteRenderer[] _figures =
        Repeat(MaxFigures, i => ViewElements.ObjectSprite($"StandIn{i}", 1, 1).Sorted(IsoLayer.UnplacedObjectStr));

    public IReadOnlyList<ExportSpriteRenderer> Figures => _figures;

    public int SortingOrder
    {
        set
        {
            foreach (ExportSpriteRenderer figure in _figures)
            {
                // In front of the platform they stand on.
                figure.SortingOrder = value + 1;
            }
        }
    }

    /// <summary>Stands the building's figures on it; a building without a crew gets none.</summary>
    public void Show(VeyraAssetManager assets, BuildingData data, bool attackMode)
    {
        var pictures = new ExportSprite?[MaxFigures];
        int count = data.AddDefendersExportImages(assets, pictures, attackMode);
        for (int place = 0; place < MaxFigures; place++)
        {
            ExportSpriteRenderer figure = _figures[place];
            figure.Sprite = place < count ? pictures[place] : null;
            figure.Enabled = figure.Sprite is not null;
            figure.Node.LocalPosition = Offset(data, attackMode, place);
        }
    }

    public void Hide()
    {
        foreach (ExportSpriteRenderer figure in _figures)
        {
            figure.Sprite = null;
            figure.Enabled = false;
        }
    }

    private static Vector3 Offset(BuildingData data, bool attackMode, int place)
    {
        var (x, y, z) = data.DefenderPlace(attackMode, place);
        return Transformation.TwoDToIsoDistance(x, y - (place * FigureSpacing), z);
    }
}
