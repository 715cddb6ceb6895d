/*
 * Adds landscape painting to SKCanvas through extension methods, each of which draws straight onto
 * the canvas it is called on. Nothing sorts the calls against each other, so a scene has to paint
 * its far parts before its near ones; only Woods orders what it draws. Chance comes from a Dice
 * made inside each method, from a given seed, from the shape or from a constant, so the same
 * arguments paint the same picture and one element can change without disturbing the others.
 */
using KJGame.Content.Buildings;
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;

namespace KJGame.Content.Interface;

/// <summary>Paints landscapes seen from near the ground, from the back to the front.</summary>
internal static class Backdrop
{
    /// <summary>
    /// A low view, against the 38 of the campaign map's Lens, so models show their sides more than
    /// their tops.
    /// </summary>
    private const double Elevation = 17;

    extension(SKCanvas canvas)
    {
        /// <summary>Stands a model, with its shadow, on a spot of the picture.</summary>
        public void Stand(Model model, double x, double y, double pixelsPerTile)
        {
            // The outline follows the scale within limits: 60 pixels per tile gives 1, anything up
            // to 30 gives 0.5, and anything from 132 gives 2.2.
            var camera = new Camera(Elevation, pixelsPerTile)
            {
                HidesUnderground = true,
                Stretch = 1.1,
                Outline = Math.Clamp(pixelsPerTile / 60, 0.5, 2.2),
            };
            model.RenderWithShadow(camera).DrawOn(canvas, (int)x, (int)y);
        }

        public void Stand(Action<Model> build, double x, double y, double pixelsPerTile) =>
            canvas.Stand(Model.Of(build), x, y, pixelsPerTile);

        // Merges a flat slab with seven puffs spread over it. The size is half the slab's width,
        // and every other measure is a share of it.
        public void Cloud(float x, float y, float size, Rgb shade, int seed)
        {
            const int Puffs = 7;
            var dice = new Dice(seed);
            SKPath cloud = Rounded(x - size, y - size * 0.14f, x + size, y + size * 0.16f, size * 0.15f);
            for (int i = 0; i < Puffs; i++)
            {
                float radius = size * (float)(0.14 + 0.26 * Ease.Hump((i + 0.5) / Puffs) * dice.Between(0.6, 1.1));
                // Centres run from about -0.73 to 0.73 of the size, inside the slab's ends.
                // Lifting each by 0.85 of its radius keeps the base level: a puff of 0.4 sizes
                // reaches down 0.1 - 0.34 + 0.4 = 0.16, which is the slab's own lower edge.
                cloud = cloud.Plus(
                    Disc(x + size * 1.7f * ((i + 0.5f) / Puffs - 0.5f), y + size * 0.1f - radius * 0.85f, radius));
            }

            canvas.Blend(cloud, Palette.White, shade.Lighter(0.6));
            canvas.Rim(cloud, -size * 0.12f, shade, 0.6, blur: size * 0.04f);
        }

        /// <summary>A peak, lit from the left, whose foot dissolves in haze.</summary>
        public void Mountain(float x, float foot, float height, Rgb rock, Rgb haze, int seed)
        {
            const int Steps = 6;
            // All ridges roll this one Dice, so the order in which they are made is part of how
            // the peak looks.
            var dice = new Dice(seed);
            float top = foot - height;
            (double, double)[] Ridge(double slope) =>
                [.. Enumerable.Range(1, Steps).Select(i =>
                    (x + height * (slope * i / Steps + dice.Spread(0.07)), (double)(top + height * i / Steps)))];

            (double, double)[] right = Ridge(1.15);
            // Goes up the left ridge, over the top and down the right one. The right ridge is kept
            // because the shaded side below has to follow the same line, and a second call to
            // Ridge would roll another.
            SKPath peak = Polygon([.. Ridge(-1.15).Reverse(), (x, top), .. right]);
            canvas.Fill(peak, rock.Lighter(0.18));
            canvas.Within(peak, () =>
            {
                canvas.Fill(Star(x, top, 11, height * 0.42f, height * 0.27f), Palette.White, 0.92);
                // The shaded side lies between a rough line falling a little right of the top and
                // the right ridge taken back upward.
                canvas.Fill(Polygon([(x, top), .. Ridge(0.2), .. right.Reverse()]), rock.Deeper(0.4), 0.42);
            });
            canvas.Fade(peak, haze, 0, 0.9);
        }

        /// <summary>A grassy hill with a sunlit crest and patches of lighter and darker growth.</summary>
        public void Hill(string outline, Rgb crest, Rgb foot)
        {
            SKPath hill = Path(outline);
            SKRect bounds = hill.TightBounds;
            // The seed is the height of the hill's top, so hills at different heights get
            // different patches, and moving a hill up or down rearranges its own.
            var dice = new Dice((int)bounds.Top);
            canvas.Blend(hill, crest, foot);
            canvas.Within(hill, () =>
            {
                // One patch for each 5000 square pixels of the bounding box: 1000 by 250 gives 50.
                // Those that land outside the hill are clipped.
                for (int i = 0; i < bounds.Width * bounds.Height / 5000; i++)
                {
                    (float x, float y) = ((float)dice.Between(bounds.Left, bounds.Right),
                        (float)dice.Between(bounds.Top, bounds.Bottom));
                    float size = (float)dice.Between(20, 70);
                    canvas.Fill(Oval(x, y, size, size * 0.14f), i % 2 == 0 ? crest.Lighter(0.2) : foot.Deeper(0.15),
                        0.22, blur: 2);
                }
            });
            canvas.Rim(hill, 9, crest.Mix(0xE8F878, 0.45), 0.7, blur: 4);
        }

        /// <summary>
        /// Strews an area with flecks lighter and darker than its colour: pebbles on a road, ripples on water.
        /// </summary>
        public void Gravel(SKPath area, Rgb colour, float size) => canvas.Within(area, () =>
        {
            SKRect bounds = area.TightBounds;
            var dice = new Dice(1);
            // The count falls with the square of the size, so coarse and fine flecks cover about
            // the same share. A box of 200 by 110 at size 5 gets 22000 / 550 = 40. The size must
            // be above zero, or the limit becomes infinite.
            for (int i = 0; i < bounds.Width * bounds.Height / (22 * size * size); i++)
            {
                float x = (float)dice.Between(bounds.Left, bounds.Right);
                float y = (float)dice.Between(bounds.Top, bounds.Bottom);
                float across = size * (float)dice.Between(0.5, 1.6);
                canvas.Fill(Oval(x, y, across, across * 0.42f), dice.Pick(colour.Lighter(0.5), colour.Deeper(0.2)),
                    0.6);
            }
        });

        /// <summary>Mixed trees, scattered between two spots.</summary>
        public void Woods(SKPoint from, SKPoint to, int count, double pixelsPerTile, int seed)
        {
            var dice = new Dice(seed);
            // Each tree gets its own slot along x and a random place within it, which avoids large
            // gaps. The query rolls dice as it runs, so it must be enumerated only once.
            var spots = Enumerable.Range(0, count).Select(i => (
                X: double.Lerp(from.X, to.X, (i + dice.Between(0, 1)) / count),
                Y: double.Lerp(from.Y, to.Y, (double)i / count) + dice.Spread(pixelsPerTile * 0.4)));
            // Sorting by y paints nearer trees over farther ones. It also draws out all the spots
            // before the first shape is rolled.
            foreach ((double x, double y) in spots.OrderBy(spot => spot.Y))
            {
                (int shape, double size) = (dice.Below(100), dice.Between(0.85, 1.2));
                // One roll decides both things: even numbers are conifers and odd ones broadleaf,
                // and the number is also the tree's seed.
                Action<Model> tree = shape % 2 == 0 ? at => at.Conifer(Needles, size, shape) : at =>
                    at.Broadleaf(Foliage, size, shape);
                canvas.Stand(tree, x, y, pixelsPerTile);
            }
        }
    }
}
