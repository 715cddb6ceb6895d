using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>
/// The maps of the campaign's areas: the villages wind in three rows across the ground of their land, each joined
/// to the next by a dotted path, among scenery that keeps clear of both.
/// </summary>
public static class CampaignAreaTemplates
{
    private const int Columns = 4;
    private const int Rows = 3;
    // Wide enough for a village's attack button between it and its neighbour in the row, however large either
    // marker; the outer villages' titles still fit inside the map.
    private const float ColumnSpacing = 336;
    private const float RowSpacing = 215;
    private const float TileSize = 256;
    private const float ClearOfNodes = 130;
    private const float ClearOfPaths = 56;

    private static readonly Vector2 SceneryReach = new(650, 320);

    // How far a village may stray from its place in the rows, either way: enough to look drawn by hand, little
    // enough that an attack button keeps clear of the next village and of the row's titles.
    private static readonly (int X, int Y) Jitter = (4, 8);

    private static readonly Land Badlands = new(
        "campaign_base_tile_01",
        ["campaign_texture_01", "campaign_texture_02", "campaign_texture_03", "campaign_texture_04",
            "campaign_shade_01", "campaign_shade_02", "campaign_spots_01", "campaign_spots_02", "campaign_spots_03"],
        ["campaign_tree_01", "campaign_tree_02", "campaign_tree_03", "campaign_rock_01", "campaign_rock_02",
            "campaign_rock_03", "campaign_dead_tree_01", "campaign_dead_tree_02", "campaign_stone_01",
            "campaign_cliff_01", "campaign_cliff_02", "campaign_building_01", "campaign_building_02",
            "campaign_banner_01", "campaign_redclaw_statue_01"]);

    private static readonly Land Void = new(
        "campaign_void_base_tile_01",
        ["campaign_void_texture_01", "campaign_void_texture_02", "campaign_void_texture_03", "campaign_void_shade_01",
            "campaign_void_shade_02", "campaign_void_cracks_01", "campaign_void_cracks_02", "campaign_void_cracks_03",
            "campaign_void_cracks_04", "campaign_void_spots_01"],
        ["campaign_void_rock_01", "campaign_void_rock_02", "campaign_void_rock_03", "campaign_void_shards_01",
            "campaign_void_shards_02", "campaign_void_shards_03", "campaign_void_spikes_01", "campaign_void_spikes_02",
            "campaign_void_large_stone_01", "campaign_void_large_stone_02", "campaign_void_cliff_01",
            "campaign_void_cliff_02", "campaign_void_rock_04"]);

    public static void Register()
    {
        Add("CampaignArea1", Badlands, seed: 11);
        Add("CampaignArea2", Void, seed: 23);
    }

    /// <summary>Where the villages of an area stand, from the map's middle: three rows, back and forth.</summary>
    public static Vector2[] NodePlaces(int seed)
    {
        var dice = new Random(seed);
        return Repeat(Columns * Rows, i =>
        {
            var (row, step) = (i / Columns, i % Columns);
            var column = row % 2 == 0 ? step : Columns - 1 - step;
            var jitter = new Vector2(dice.Next(-Jitter.X, Jitter.X + 1), dice.Next(-Jitter.Y, Jitter.Y + 1));
            return new Vector2((column - ((Columns - 1) / 2f)) * ColumnSpacing, (1 - row) * RowSpacing) + jitter;
        });
    }

    private static void Add(string name, Land land, int seed) =>
        Templates.Add<NpcAreaView>(UiTemplates.Bundle, name, view => Build(view, name, land, seed));

    private static Node Build(NpcAreaView view, string name, Land land, int seed)
    {
        var places = NodePlaces(seed);
        return Panel(name,
            view.BackgroundButton.Stretch(),
            Panel("Environment", [.. Ground(land), .. Scenery(land, places, seed)]).PassThroughAll(),
            Panel("Edges", Repeat(places.Length - 1, i =>
                Embed<NpcEdgeView>(edge => NpcEdgeView.Build(edge, places[i], places[i + 1])))),
            Panel("Nodes", Repeat(places.Length, i => Embed<NpcNodeView>(node =>
                NpcNodeView.Build(node, ButtonSide(places[i])).Anchor(Edge.Center, places[i].X, places[i].Y)))));
    }

    /// <summary>The attack button stands beside its village, toward the map's middle from the last column.</summary>
    private static Edge ButtonSide(Vector2 place) => place.X > ColumnSpacing ? Edge.Left : Edge.Right;

    private static IEnumerable<INodeHolder> Ground(Land land)
    {
        for (var row = -2; row <= 2; row++)
        {
            for (var column = -3; column <= 3; column++)
            {
                yield return Image("Ground", land.Tile).Size(TileSize + 1, TileSize + 1)
                    .Anchor(Edge.Center, column * TileSize, row * TileSize);
            }
        }
    }

    /// <summary>Patches first, then the tall pieces, lower ones drawn over higher ones.</summary>
    private static IEnumerable<INodeHolder> Scenery(Land land, Vector2[] places, int seed)
    {
        var dice = new Random(seed);
        var patches = Scatter(dice, places, 26, clearance: 0.5f)
            .Select(at => Image("Patch", land.Patches[dice.Next(land.Patches.Length)]).Anchor(Edge.Center, at.X, at.Y));
        var pieces = Scatter(dice, places, 34, clearance: 1)
            .OrderByDescending(at => at.Y)
            .Select(at => Image("Piece", land.Pieces[dice.Next(land.Pieces.Length)])
                .Scale(0.55f + (0.25f * (float)dice.NextDouble()))
                .Anchor(Edge.Bottom, at.X, at.Y));
        return [.. patches, .. pieces];
    }

    private static List<Vector2> Scatter(Random dice, Vector2[] places, int count, float clearance)
    {
        List<Vector2> found = [];
        for (var tries = 0; found.Count < count && tries < count * 40; tries++)
        {
            var at = new Vector2(
                ((float)dice.NextDouble() * 2 - 1) * SceneryReach.X,
                ((float)dice.NextDouble() * 2 - 1) * SceneryReach.Y);
            if (IsClear(at, places, clearance))
            {
                found.Add(at);
            }
        }

        return found;
    }

    private static bool IsClear(Vector2 at, Vector2[] places, float clearance)
    {
        for (var i = 0; i < places.Length; i++)
        {
            var nearNode = Vector2.Distance(at, places[i]) < ClearOfNodes * clearance;
            var nearPath = i + 1 < places.Length
                && DistanceToSegment(at, places[i], places[i + 1]) < ClearOfPaths * clearance;
            if (nearNode || nearPath)
            {
                return false;
            }
        }

        return true;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + (along * share));
    }

    private static Node PassThroughAll(this Node node)
    {
        foreach (var image in node.AllInChildren<Image>(includeInactive: true))
        {
            image.PassThrough();
        }

        return node;
    }

    private sealed record Land(string Tile, string[] Patches, string[] Pieces);
}
