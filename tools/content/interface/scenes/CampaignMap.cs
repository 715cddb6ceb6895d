/*
 * Composes the two campaign maps, Badlands and Void, from the pictures in CampaignPieces. Each
 * builds a CampaignMap for its canvas and runs the same steps: ground, river and road, fixed
 * landmarks, scattered scenery, finish. Place and Scatter only collect pieces in _standing, and
 * Finish draws them, so Scatter must follow Place to keep clear of the landmarks and Finish must
 * come last. All steps roll the same _dice, so changing a count or a marking early on shifts the
 * random choices after it.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;

namespace KJGame.Content.Interface;

/// <summary>
/// Lays out the map of one campaign area: a road through the spots of its villages, and scenery clear of it.
/// </summary>
internal sealed class CampaignMap(CampaignPieces pieces, SKCanvas canvas, int seed)
{
    private const int Width = 1600;
    private const int Height = 760;
    /// <summary>
    /// Begins above the picture and ends below it, so neither end shows. LayBridge depends on its
    /// passing (722, 555).
    /// </summary>
    private const string River = "M790 -20C700 120 800 220 750 350S700 480 722 555S640 700 690 780";

    /// <summary>From the top left corner. The area templates put their nodes on the same spots.</summary>
    private static readonly SKPoint[] Stops =
    [
        new(130, 600), new(300, 480), new(190, 300), new(390, 180), new(590, 280), new(620, 500),
        new(830, 610), new(1020, 490), new(930, 280), new(1130, 170), new(1290, 400), new(1460, 230),
    ];

    private readonly Dice _dice = new(seed);
    private readonly List<(Picture Piece, SKPoint Foot)> _standing = [];
    private readonly SKPath _road = Path($"M{string.Join('L', Stops.Select(stop => $"{stop.X} {stop.Y}"))}");

    public static Picture Badlands(CampaignPieces pieces) => Picture.Draw(Width, Height, canvas =>
    {
        var map = new CampaignMap(pieces, canvas, 1);
        map.LayGround(string.Empty, "texture", "shade", "spots");
        map.LayWays(water: 0x45B4E6, bank: 0xE4D29A, road: 0xE2C488);
        // Each spot is a kind, counted from 0, and the x and y of its foot. The kind is an index
        // into the family and must be below the number of its pictures.
        map.Place("building", (0, 330, 660), (3, 420, 370), (1, 1130, 380), (2, 1460, 130), (0, 1180, 590),
            (1, 215, 150), (0, 1430, 480));
        map.Place("redclaw_statue", (1, 1335, 190), (0, 860, 470));
        map.Place("banner", (0, 1550, 290), (1, 1030, 130), (0, 480, 560));
        // Families earlier in the list claim their ground first. The big cliffs therefore lead,
        // and the many trees fill what is left.
        map.Scatter(("cliff", 16, 80), ("stone", 4, 50), ("rock", 14, 45), ("dead_tree", 8, 40), ("tree", 210, 30));
        map.Finish(0x1C3818);
    });

    public static Picture Void(CampaignPieces pieces) => Picture.Draw(Width, Height, canvas =>
    {
        var map = new CampaignMap(pieces, canvas, 2);
        map.LayGround("void_", "texture", "shade", "spots", "cracks");
        map.LayWays(water: 0xD060F8, bank: 0x30244C, road: 0x9C8CB8);
        map.Place("void_large_stone", (1, 1460, 150), (0, 430, 410), (0, 1180, 650));
        map.Place("building", (1, 1130, 390), (0, 330, 660), (3, 215, 160));
        map.Scatter(("void_cliff", 22, 80), ("void_shards", 36, 50), ("void_spikes", 36, 45), ("void_rock", 26, 45),
            ("dead_tree", 14, 40));
        map.Finish(0x120A28);
    });

    private void LayGround(string prefix, params string[] markings)
    {
        const int EachMarking = 26;
        Picture tile = pieces[$"{prefix}base_tile"][0];
        // Both loops go one step past the far edge, so the ground is covered wherever in a tile
        // its anchor lies. Tiles of 256 make 4 rows of 8.
        for (int y = 0; y < Height + tile.Height; y += tile.Height)
        {
            for (int x = 0; x < Width + tile.Width; x += tile.Width)
            {
                tile.DrawOn(canvas, x, y);
            }
        }

        // Markings are laid family by family in the order given, so the cracks of the void lie on
        // top of its spots.
        foreach (string marking in markings.SelectMany(name => Enumerable.Repeat(prefix + name, EachMarking)))
        {
            SKPoint spot = Anywhere();
            _dice.Pick(pieces[marking]).DrawOn(canvas, spot.X, spot.Y);
        }
    }

    private void LayWays(Rgb water, Rgb bank, Rgb road)
    {
        // The river is built from wide to narrow, with each layer leaving an edge of the one
        // before. The road then covers the river, and the bridge goes on last because it has to
        // lie over both.
        canvas.Fill(Line(River, 78), bank, blur: 2);
        canvas.Stroke(Path(River), water.Deeper(0.35), 56);
        canvas.Fill(Line(River, 42), water, blur: 3);
        canvas.Gravel(Line(River, 46), water.Lighter(0.2), 5);

        // Joins an oval clearing around every stop to the road, so the edge and the rim run around
        // the whole shape without crossing it.
        SKPath trodden = Stops.Aggregate(_road.Traced(40), (all, stop) => all.Plus(Oval(stop.X, stop.Y + 10, 70, 54)));
        canvas.Fill(trodden.Swollen(4), road.Deeper(0.5), 0.6, blur: 3);
        canvas.Fill(trodden, road, blur: 1);
        canvas.Gravel(trodden, road, 3.5f);
        canvas.Rim(trodden, 4, road.Deeper(0.3), 0.6, blur: 2);
        LayBridge();
    }

    private void LayBridge()
    {
        canvas.Save();
        // The middle of the crossing. The road goes from (620, 500) to (830, 610) here, a slope of
        // 110 in 210, which is the 27.6 degrees below.
        canvas.Translate(724, 555);
        canvas.RotateDegrees(27.6f);
        // Six planks, each 15 wide with a gap of 1 before the next.
        for (int x = -48; x < 48; x += 16)
        {
            canvas.Emboss(Rounded(x, -27, x + 15, 27, 3), 0xC98A48, 1.5f);
        }

        canvas.Emboss(Line("M-52 -28H52M-52 28H52", 8), Palette.Timber, 1.5f);
        canvas.Restore();
    }

    private void Place(string family, params (int Kind, int X, int Y)[] spots) =>
        _standing.AddRange(spots.Select(spot => (pieces[family][spot.Kind], new SKPoint(spot.X, spot.Y))));

    /// <summary>Adds up to a count of each family, each with some pixels of room about it.</summary>
    private void Scatter(params (string Family, int Count, int Room)[] families)
    {
        const int Attempts = 3000;
        // Taken once, before anything is scattered: these need a wider berth than the scattered
        // pieces, which IsFree checks through _standing.
        SKPoint[] landmarks = [.. Stops, .. _standing.Select(landmark => landmark.Foot)];
        foreach ((string family, int count, int room) in families)
        {
            // The width counts both sides of the line, so a room of 80 keeps a foot 75 pixels from
            // the middle of the road and 70 from that of the river.
            SKPath ways = _road.Traced(70 + room).Plus(Line(River, 60 + room));
            bool IsOpen(SKPoint spot) =>
                !ways.Contains(spot.X, spot.Y)
                    && landmarks.All(landmark => SKPoint.Distance(landmark, spot) > 55 + room / 2);

            // A piece rises from its foot, so the ground behind it must be open too.
            bool IsFree(SKPoint spot) => IsOpen(spot) && IsOpen(spot - new SKPoint(0, 45))
                && _standing.All(other =>
                    SKPoint.Distance(other.Foot, spot) > Math.Max(room, other.Piece.Width * 0.36));

            // The query must stay lazy: each spot is tested against the pieces already added by
            // the loop, so gathering the spots first would let them overlap. When 3000 tries do
            // not yield enough, fewer pieces are placed.
            foreach (SKPoint spot in Enumerable.Range(0, Attempts).Select(_ => Anywhere()).Where(IsWild).Where(IsFree)
                .Take(count))
            {
                _standing.Add((_dice.Pick(pieces[family]), spot));
            }
        }
    }

    /// <summary>Scenery gathers in clumps and along the edges, which leaves clearings.</summary>
    private bool IsWild(SKPoint spot) =>
        Noise.Smooth(spot.X / 170, spot.Y / 170, seed) > 0.55 || spot.Y is < 90 or > Height - 50
            || spot.X is < 60 or > Width - 60;

    private void Finish(Rgb dusk)
    {
        // A foot lower in the picture is nearer, so its piece is drawn later and covers those
        // behind. Pieces at the same height keep the order they were added in.
        foreach ((Picture piece, SKPoint foot) in _standing.OrderBy(standing => standing.Foot.Y))
        {
            piece.DrawOn(canvas, foot.X, foot.Y);
        }

        // A blurred line along the border, of which the inner half shows, darkens the edges. It
        // comes last so that it falls on the scenery too.
        canvas.Fill(Rounded(0, 0, Width, Height, 0).Traced(50), dusk, 0.55, blur: 30);
    }

    /// <summary>
    /// Feet may lie up to 30 pixels below the picture, where only the upper part of a piece shows,
    /// but not in the top 20.
    /// </summary>
    private SKPoint Anywhere() => new((int)_dice.Between(0, Width), (int)_dice.Between(20, Height + 30));
}
