/*
 * Checks each village JSON file against the loaded tables and adds what it finds to the shared
 * mistakes. Run parses the files and passes those with a buildings key to CheckVillage, which
 * sends four arrays through CheckRecords. Each record is resolved to its table row first, because
 * its id range, required keys and footprint depend on it. Tiles and ids are remembered across the
 * four arrays of one village and cleared before the next.
 */
using KJGame.Data;
using KJGame.Logic.Model;
using KJGame.Logic.Objects;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KJGame.Content.Tables;

/// <summary>Checks the village documents: known rows and levels, all on the map, nothing overlapping.</summary>
internal sealed class VillageFileCheck(LoadedTables tables, SourceFiles files, Mistakes mistakes)
{
    private const string CampaignFolder = "level/npc";
    private const int Margin = LogicConstants.BuildablePaddingTilesInMap;

    /// <summary>
    /// Maps each taken tile to the first object that claimed it, whatever its kind.
    /// </summary>
    private readonly Dictionary<(int X, int Y), Place> _occupants = [];
    private readonly HashSet<int> _ids = [];

    public void Run()
    {
        foreach (string path in files.Paths.Where(path => path.EndsWith(".json", StringComparison.Ordinal)))
        {
            try
            {
                // The developers' list of attackers lies among the villages.
                if (JToken.Parse(files[path]) is JObject document && document.ContainsKey("buildings"))
                {
                    CheckVillage(path, document);
                }
            }
            catch (JsonReaderException failure)
            {
                mistakes.Add(new Place(path, failure.LineNumber), $"{failure.LinePosition}", "this is not JSON");
            }
        }

        // Level files named by the campaign table are required only when the campaign folder holds
        // any files at all.
        if (files.List(CampaignFolder) is not [])
        {
            foreach ((NpcData npc, Line line) in tables.Items<NpcData>())
            {
                line.Require(npc.LevelFile is null || files.Exists(npc.LevelFile), nameof(npc.LevelFile),
                    $"there is no file '{npc.LevelFile}'");
            }
        }
    }

    /// <summary>
    /// Gives null for a missing key, a value that is not an integer or a record that is not an
    /// object, so each caller picks its own fallback.
    /// </summary>
    private static int? Number(JToken record, string key) =>
        record is JObject && record[key] is { Type: JTokenType.Integer } value ? (int)value : null;

    private void CheckVillage(string path, JObject village)
    {
        _occupants.Clear();
        _ids.Clear();
        List<BuildingData> buildings =
            CheckRecords<BuildingData>(path, village["buildings"], VillageObjectKind.Building, data => data.Width);
        CheckRecords<TrapData>(path, village["traps"], VillageObjectKind.Trap, data => data.Width);
        CheckRecords<DecorationData>(path, village["decos"], VillageObjectKind.Decoration, data => data.Width);
        CheckRecords<ObstacleData>(path, village["obstacles"], VillageObjectKind.Obstacle, data => data.Width);
        // All is true for an empty list, so a village with no known building is reported as well.
        if (buildings.All(building => building.BuildingClass == "Wall"))
        {
            mistakes.Add(path, "a village needs a building besides walls");
        }
    }

    private List<T> CheckRecords<T>(string path, JToken? records, int kind, Func<T, int> sizeOf)
        where T : CsvData
    {
        List<T> found = [];
        foreach (JToken record in records?.Children() ?? [])
        {
            CsvDataRow<T>? row = tables.Assets.Rows<T>().Find(Number(record, "data") ?? 0);
            var place = new Place(path, ((IJsonLineInfo)record).LineNumber, row?.Name);
            if (row is null)
            {
                // Without a row there is no size or level count to check against, so the record's
                // other checks are skipped.
                Report(place, "data", $"this is no id of {GameTables.For<T>().Path}");
                continue;
            }

            found.Add(row.First);
            CheckId(place, Number(record, "id"), kind);
            CheckOwnKeys(place, record, row);
            // A record with a stash other than 0 takes no tiles. One without the key counts as
            // standing on the map.
            if (Number(record, "stash") is null or 0)
            {
                Occupy(place, record, sizeOf(row.First), margin: row.First is ObstacleData ? 0 : Margin);
            }
        }

        return found;
    }

    private void CheckId(Place place, int? id, int kind)
    {
        // Each kind has its own block of ids, one per slot: with 50 slots the last id is the first
        // plus 49. An id enters the set only after it passes the range test.
        int first = VillageObjectCollection.GetJsonId(kind, 0);
        int last = first + LogicConstants.DefenderVillageObjectKindLength[kind] - 1;
        if (id is not { } number || number < first || number > last || !_ids.Add(number))
        {
            Report(place, "id", $"must be unique and from {first} to {last}");
        }
    }

    private void CheckOwnKeys<T>(Place place, JToken record, CsvDataRow<T> row)
        where T : CsvData
    {
        // Level -1 is a building site.
        if (row.First is IBuildableData && !(Number(record, "lvl") is >= -1 and var level && level < row.LevelCount))
        {
            // Levels count from 0, so a row with 3 levels accepts -1 to 2. A missing lvl fails the
            // pattern and ends up here too.
            Report(place, "lvl", $"must be from -1 to {row.LevelCount - 1}");
        }

        string? required = row.First switch
        {
            BuildingData { ResourcePerHour: > 0 } => "res_time",
            DecorationData => "stash",
            _ => null,
        };
        if (required is not null && record[required] is null)
        {
            Report(place, required, "is missing");
        }
    }

    private void Occupy(Place place, JToken record, int size, int margin)
    {
        (int left, int bottom) = (Number(record, "x") ?? -1, Number(record, "y") ?? -1);
        // The margin applies on all four sides. With size 3 and margin 2, left must be at least 2
        // and left + 5 at most the map width. A missing coordinate reads as -1 and fails the lower
        // bound.
        int room = size + margin;
        if (Math.Min(left, bottom) < margin || left + room > Map.TILES_X || bottom + room > Map.TILES_Y)
        {
            // Returning here keeps a misplaced object from claiming tiles and causing overlap
            // reports.
            Report(place, "x", "lies outside the ground on which it may stand");
            return;
        }

        // Remembers the neighbours already reported, so two objects that share four tiles give one
        // mistake instead of four.
        HashSet<Place> overlapped = [];
        for (int x = left; x < left + size; x++)
        {
            for (int y = bottom; y < bottom + size; y++)
            {
                if (!_occupants.TryAdd((x, y), place) && overlapped.Add(_occupants[(x, y)]))
                {
                    Report(place, "x", $"overlaps the {_occupants[(x, y)].Item} of row {_occupants[(x, y)].Row}");
                }
            }
        }
    }

    private void Report(Place place, string key, string problem) => mistakes.Add($"{place}, key {key}", problem);
}
