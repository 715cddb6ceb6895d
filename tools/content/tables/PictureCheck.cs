/*
 * Looks up the pictures that tables name and reports those that are missing or in the wrong form.
 * Run passes the text cells of all tables but the animation table to CheckCell, which picks the
 * bundle and the needed form by the column's name, and Find does the lookup. Animations and wall
 * joints have loops of their own, because the bundle or the full picture name is not in a cell. A
 * column that no case matches is passed over.
 */
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Checks that the bundles hold every picture that a table names, in the form that the game needs.</summary>
internal sealed class PictureCheck(LoadedTables tables, Catalog catalog)
{
    private const string Bases = "ab/building_bases.ab";
    private const string Characters = "ab/characters.ab";
    private const string Interface = "ab/ui.ab";

    private static readonly string[] WallJoints = ["_right", "_top", "_corner"];

    /// <summary>The icons of units, spells and abilities join the interface's bundle with their big pictures.</summary>
    private readonly bool _isArmyDrawn = catalog.Bundles.Any(
        bundle => bundle.Name.StartsWith("info_", StringComparison.Ordinal) && bundle.Sprites.Any());

    /// <summary>
    /// Either, being 0, asks for a picture in at least one form. Sprite and Export together ask for
    /// both.
    /// </summary>
    [Flags]
    private enum Form
    {
        Either = 0,
        Sprite = 1,
        Export = 2,
    }

    public void Run()
    {
        foreach (Line line in tables.AllLines.Where(line => line.Data is not AnimationData))
        {
            foreach ((string column, string name) in line.Cells<string>())
            {
                CheckCell(line, column, name);
            }
        }

        foreach ((AnimationData animation, Line line) in tables.Lines<AnimationData>())
        {
            string?[] facings =
                [animation.ExportNameNorthEast, animation.ExportNameEast, animation.ExportNameSouthEast];
            // The three facings are reported under one column, but stay separate mistakes because
            // the problem text holds the picture's name.
            Array.ForEach(facings, name => Find(line, nameof(animation.ExportName), Characters, name, Form.Export));
        }

        foreach ((BuildingData wall, Line line) in tables.Lines<BuildingData>().Where(each => each.Data.Name == "Wall"))
        {
            foreach (string joint in WallJoints)
            {
                // A wall whose ExportName is "w" needs "w_right", "w_top" and "w_corner" beside
                // "w" itself, which CheckCell looks up.
                Find(line, nameof(wall.ExportName), wall.SWF, wall.ExportName + joint, Form.Export);
            }
        }
    }

    /// <summary>
    /// The first matching case wins, so the particular columns must stand before the last case,
    /// which takes any other column containing "ExportName" and demands an export.
    /// </summary>
    private void CheckCell(Line line, string column, string name)
    {
        bool isArmy = line.Data is IUpgradableData;
        switch (column)
        {
            case "ParticleSystemExportName":
                // Particle templates are code of the game, not pictures.
                break;
            case "ExportNameBase" or "ExportNameBaseNpc":
                Find(line, column, Bases, name, Form.Either);
                break;
            case "CustomDefenderIcon":
                Find(line, column, Interface, name, Form.Sprite);
                break;
            case "BigPicture":
                Find(line, column, line.Text("BigPictureSWF"), name, Form.Sprite | Form.Export);
                break;
            // Until a bundle named "info_..." holds a sprite, icons in the interface's bundle are
            // not looked up. Icons in other bundles go on to the next case.
            case "IconExportName" when line.Text("IconSWF") == Interface && !_isArmyDrawn:
                break;
            case "IconExportName":
                Find(line, column, line.Text("IconSWF"), name, isArmy ? Form.Sprite | Form.Export : Form.Either);
                break;
            case "ResourceIconExportName":
                Find(line, column, line.Text("SWF"), name, Form.Sprite);
                break;
            // The bundle's column shares the picture column's prefix: ShadowExportName is looked
            // up in the bundle that ShadowSWF names.
            case "ShadowExportName" or "BannerExportName" or "PortraitExportName" or "ShopItemExportName"
                or "CharacterExportName":
                Find(line, column, line.Text(column.Replace("ExportName", "SWF")), name, Form.Either);
                break;
            case var _ when column.Contains("ExportName"):
                Find(line, column, line.Text("SWF"), name, Form.Export);
                break;
        }
    }

    /// <summary>
    /// An unknown or empty bundle path is reported even when the name is null; a null name in a
    /// known bundle is passed over.
    /// </summary>
    private void Find(Line line, string column, string? bundlePath, string? name, Form form)
    {
        if (catalog.FindBundle(bundlePath ?? "") is not { } bundle)
        {
            line.Require(false, column, $"there is no bundle '{bundlePath}' to hold it");
            return;
        }

        // Tables may be written before any of a bundle's pictures are drawn.
        if (name is null || !bundle.Sprites.Any())
        {
            return;
        }

        bool isSprite = bundle.FindSprite(name) is not null;
        bool isExport = bundle.FindExport(name) is not null;
        // A picture found in neither form gets this one report, instead of one for each form asked
        // for.
        if (!isSprite && !isExport)
        {
            line.Require(false, column, $"{bundle.Path} has no picture '{name}'");
            return;
        }

        // With Sprite and Export both asked for and just a sprite present, this line passes and
        // the next reports the export. With Either, both pass.
        line.Require(isSprite || !form.HasFlag(Form.Sprite), column, $"{bundle.Path} has no sprite '{name}'");
        line.Require(isExport || !form.HasFlag(Form.Export), column, $"{bundle.Path} has no export '{name}'");
    }
}
