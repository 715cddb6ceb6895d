/*
 * Fills the land round the village with landmarks and plants, then stamps them on a picture.
 * StampOn places the landmarks first, because the clearings they record keep plants away, then
 * walks a jittered grid on which Plant lets Choose pick a kind for each spot. Plant renders a kind
 * and variant when first needed and keeps the sprites for reuse. Placements gather in one list,
 * which is sorted and stamped at the end; it is not emptied, so use an instance for one picture.
 * All placing draws from one Dice, so an extra draw anywhere alters what follows.
 */
using System.Numerics;
using KJGame.Content.Buildings;

namespace KJGame.Content.Landscape;

/// <summary>
/// Plants the trees, rocks and landmarks round the village. A few of each are rendered and stamped many times.
/// </summary>
internal sealed class Scenery(Terrain land, Climate climate)
{
    private const float Spacing = 1.3f;

    /// <summary>How far beyond the village the corners of the picture reach, in tiles.</summary>
    private const float Surround = 40;

    private static readonly Camera View = Camera.Village.AtDensity(Terrain.PixelsPerUnit) with { Outline = 0.9 };

    private readonly Paint _rock = new(climate.Rock, Pattern.Mottled, 0.4);
    /// <summary>
    /// Eight kinds in ten variants keep this to 80 renders at most, however many spots are planted.
    /// </summary>
    private readonly Dictionary<(Kind, int), Prop> _props = [];
    private readonly List<(Prop Prop, Vector2 Pixel)> _planted = [];
    private readonly List<(Vector2 Grid, float Radius)> _clearings = [];
    private readonly Dice _dice = new(climate.IsWild ? 2 : 1);

    /// <summary>
    /// Build feeds a kind's number to the hash that sets its size, so reordering these changes the
    /// sizes.
    /// </summary>
    private enum Kind
    {
        Broadleaf,
        Conifer,
        DeadTree,
        Bush,
        Stones,
        Crag,
        Reeds,
        Lilies,
    }

    public void StampOn(Picture picture)
    {
        PlaceLandmarks();
        for (float x = -Surround; x < Terrain.VillageSize + Surround; x += Spacing)
        {
            for (float y = -Surround; y < Terrain.VillageSize + Surround; y += Spacing)
            {
                Plant(new Vector2(x + (float)_dice.Spread(0.55), y + (float)_dice.Spread(0.55)));
            }
        }

        // Pixel Y grows down the picture, so nearer things are stamped later and cover those
        // behind. The shadows all go first, so that none darkens a neighbour's body.
        List<(Prop Prop, Vector2 Pixel)> farToNear = [.. _planted.OrderBy(planted => planted.Pixel.Y)];
        farToNear.ForEach(planted => Stamp(picture, planted.Prop.Shadow, planted.Pixel));
        farToNear.ForEach(planted => Stamp(picture, planted.Prop.Body, planted.Pixel));
    }

    private static void Stamp(Picture picture, Picture sprite, Vector2 pixel) =>
        picture.Stamp(sprite, (int)(pixel.X - sprite.Pivot.X), (int)(pixel.Y - sprite.Pivot.Y));

    private static Prop Render(Action<Model> build)
    {
        var model = Model.Of(build);
        return new Prop(model.Render(View), model.RenderShadow(View, opacity: 0.26));
    }

    private void PlaceLandmarks()
    {
        void Place(Vector2 plan, float clearing, Action<Model> build)
        {
            // Plan swaps x and y in the wild climate and is its own inverse, so it also leads from
            // plan to grid: (33, -6.4) becomes (-6.4, 33). Scaling y by -1 and then turning by 90
            // swaps the model's own axes in the same way.
            Vector2 grid = land.Plan(plan);
            _planted.Add((Render(model => build(climate.IsWild ? model.Turn(90).Scale(1, -1, 1) : model)),
                Terrain.ToPixels(grid)));
            _clearings.Add((grid, clearing));
        }

        Place(new Vector2(Terrain.StreamLine(Terrain.RoadLine), Terrain.RoadLine), 3.6f, Landmarks.Bridge);
        Place(new Vector2(33, -6.4f), 3, Landmarks.Jetty);
        Place(new Vector2(27, -17), 2.6f, model => Landmarks.Ruin(model, _rock));
        Place(new Vector2(32, 54.5f), 3, climate.IsWild ? BanditCamp.Tent : Landmarks.Windmill);
        Place(new Vector2(11, 53.6f), 2.4f, climate.IsWild ? BanditCamp.Tent : Landmarks.Woodpile);
    }

    private void Plant(Vector2 grid)
    {
        // In pixels. Spots this far outside the picture still count, since a tall or wide sprite
        // can reach into it.
        const int Margin = 260;
        const int Variants = 10;
        Vector2 pixel = Terrain.ToPixels(grid);
        bool isInSight =
            pixel.X is > -Margin and < Terrain.Width + Margin && pixel.Y is > -Margin and < Terrain.Height + Margin;
        // Choose comes last because it draws from the dice: spots refused by the earlier tests use
        // up no draws there.
        if (!isInSight || land.FromRoad(grid) < 1.7f || _clearings.Any(c => Vector2.Distance(c.Grid, grid) < c.Radius)
            || Choose(grid) is not { } kind)
        {
            return;
        }

        // Crags are taller the higher their variant, and climb away from the village.
        int variant = kind == Kind.Crag
            ? Math.Clamp((int)((Terrain.Outside(grid) - 8) * 0.45 + _dice.Spread(2)), 0, Variants - 1)
            : _dice.Below(Variants);
        if (!_props.TryGetValue((kind, variant), out Prop? prop))
        {
            _props[(kind, variant)] = prop = Render(model => Build(model, kind, variant));
        }

        // The background lies under everything, so nothing on it may reach into the village.
        Vector2 top = Terrain.ToGrid(pixel.X, pixel.Y - prop.Body.Pivot.Y);
        // Half the sprite's width, in tiles. Both the foot and the ground seen behind the sprite's
        // top must lie further out than this, so a tree in front of the village is dropped if its
        // crown would cover the edge.
        float halfWidth = prop.Body.Width / (float)View.PixelsPerTile / 2;
        if (MathF.Min(Terrain.Outside(grid), Terrain.Outside(top)) > halfWidth + 0.2f)
        {
            _planted.Add((prop, pixel));
        }
    }

    private Kind? Choose(Vector2 grid)
    {
        (float wetness, double luck) = (land.Wetness(grid), _dice.Between(0, 1));
        // Water and its banks. Spots between -1.4 and -0.5 stay bare, which keeps trees and crags
        // off the shore.
        if (wetness > -1.4f)
        {
            return wetness switch
            {
                > 2.5f => null,
                > 0.6f => luck < 0.09 ? Kind.Lilies : null,
                > -0.5f => luck < 0.22 ? Kind.Reeds : luck < 0.36 ? Kind.Stones : null,
                _ => null,
            };
        }

        // The random threshold blurs the border: at a rockiness of 0.5 about half the spots count
        // as rocky, above 0.8 all do.
        if (_dice.Between(0.2, 0.8) < land.Rockiness(grid))
        {
            // Adding 2.5 to both x and y looks straight up the picture, at the ground a crag here
            // would cover.
            bool hidesWater = land.Wetness(grid + new Vector2(2.5f)) > -2 || wetness > -3;
            return luck switch
            {
                < 0.17 => hidesWater ? Kind.Stones : Kind.Crag,
                < 0.24 => Kind.Conifer,
                < 0.34 => Kind.Stones,
                _ => null,
            };
        }

        float woods =
            Ease.Step(1.5, 5, Terrain.Outside(grid) + 7 * (Noise.Smooth(grid.X * 0.16f, grid.Y * 0.16f, 31) - 0.55f));
        // In full woods trees take luck up to 0.74, or 0.6 in the wild. Both are below 0.86, so
        // bushes and stones are equally common in woods and in the open.
        if (luck > woods * (climate.IsWild ? 0.6 : 0.74))
        {
            return luck > 0.97 ? Kind.Stones : luck > 0.86 ? Kind.Bush : null;
        }

        bool amongConifers = Noise.Smooth(grid.X * 0.13f, grid.Y * 0.13f, 32) + _dice.Spread(0.25) > 0.52;
        return amongConifers ? Kind.Conifer : climate.IsWild && _dice.Below(4) == 0 ? Kind.DeadTree : Kind.Broadleaf;
    }

    private void Build(Model model, Kind kind, int variant)
    {
        // Hashed rather than drawn from _dice, so that rendering a new variant leaves the later
        // planting unchanged.
        double size = 0.9 + 0.5 * Noise.Hash(variant, (int)kind);
        switch (kind)
        {
            case Kind.Broadleaf:
                // The last leaf colour is an accent, for one tree in ten.
                var leaves = variant == 0 ? climate.Leaves[^1] : climate.Leaves[variant % 4];
                // The remainder picks among the first four colours, so climate.Leaves needs at
                // least four.
                model.Broadleaf(Foliage with { Colour = leaves }, size, variant);
                break;
            case Kind.Conifer:
                model.Conifer(Needles with { Colour = climate.Needles.Shade(0.9 + 0.025 * variant) },
                    size * 1.1, variant);
                break;
            case Kind.DeadTree:
                model.DeadTree(Obstacles.DeadWood, size, variant);
                break;
            case Kind.Bush:
                model.Bush(Foliage with { Colour = climate.Leaves[0] }, size * 0.48, variant, variant < 4
                    ? new Paint(climate.Flowers[variant % 2])
                    : null);
                break;
            case Kind.Stones:
                Obstacles.Boulders(model.Scale(size * 0.5), _rock, variant, moss: null);
                break;
            case Kind.Crag:
                var turf = new Paint(climate.Grass.Mix(climate.Undergrowth, 0.45), Pattern.Mottled, 0.3);
                // Gives 2 to 6 strata. A spot 18 tiles out has (18 - 8) * 0.45 = 4.5, so variant 4
                // before the spread, and 2 + 4 / 2 = 4 strata.
                Landmarks.Crag(model, _rock, turf, Needles with { Colour = climate.Needles }, 2 + variant / 2, variant);
                break;
            case Kind.Reeds:
                Landmarks.Reeds(model, variant);
                break;
            // Takes Lilies and any kind without a case of its own, so a new kind needs one above.
            default:
                Landmarks.Lilies(model, variant);
                break;
        }
    }

    private sealed record Prop(Picture Body, Picture Shadow);
}
