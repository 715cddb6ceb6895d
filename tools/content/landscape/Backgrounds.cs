/*
 * Paints one large background for each of two climates. Paint colours the bare land pixel by
 * pixel, then sows grass and flowers, then stamps the scenery; this order keeps blades from being
 * drawn over trees and rocks.
 */
using System.Numerics;

namespace KJGame.Content.Landscape;

/// <summary>
/// The land round the village: a meadow between forest, crags and water, lush at home and parched on campaign.
/// </summary>
public sealed class Backgrounds : IContentSource
{
    public IEnumerable<string> Inputs =>
        ["tools/content/landscape", "tools/content/buildings/kit", "tools/content/buildings/scenery"];

    public void Declare(Catalog catalog)
    {
        catalog.Bundle("background_player").Sheet().Quarters(() => Paint(Climate.Home));
        catalog.Bundle("background_npc").Sheet().Quarters(() => Paint(Climate.Badlands));
    }

    private static Picture Paint(Climate climate)
    {
        var land = new Terrain(climate);
        var picture = new Picture(Terrain.Width, Terrain.Height)
        {
            Pivot = new Vector2(0, Terrain.Height),
            PixelsPerUnit = Terrain.PixelsPerUnit,
        };
        // Rows run in parallel and write to separate pixels. ColourAt is called from several
        // threads at once, so it must not change shared state.
        Parallel.For(0, Terrain.Height, y =>
        {
            for (int x = 0; x < Terrain.Width; x++)
            {
                picture[x, y] = land.ColourAt(Terrain.ToGrid(x, y)).WithAlpha(1);
            }
        });
        GroundCover.Sow(picture, land, climate);
        new Scenery(land, climate).StampOn(picture);
        return picture;
    }
}
