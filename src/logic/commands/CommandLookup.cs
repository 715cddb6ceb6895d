/*
 * Helpers that commands use to turn wire ids into village objects, placeables, data and slots.
 * FindObject answers null for a miss, while the Require and As methods throw with the offending id
 * or kind in the message, so calls can be chained without null checks. The two ThrowIf methods
 * return nothing and only stop a command whose tile or object kind the village can't take. The
 * class keeps no state, so the order of calls is up to the command.
 */
namespace KJGame.Logic.Commands;

/// <summary>Turns the ids that a command brought over the wire into objects and data, or into a clear error.</summary>
internal static class CommandLookup
{
    private const string NoObjectWithGameId = "Could not find village object with game ID ";

    public static VillageObject? FindObject(this Level level, int gameId) => level.Village.VillageObjects[gameId];

    /// <summary>The object of that game id, or a refusal: <paramref name="notFound"/>, the id, a stop.</summary>
    public static VillageObject RequireObject(this Level level, int gameId, string notFound = NoObjectWithGameId) =>
        level.FindObject(gameId) ?? throw new NullReferenceException(notFound + gameId + ".");

    /// <summary>
    /// Gives the same text as RequireObject's default refusal, for a caller that builds its own
    /// exception.
    /// </summary>
    public static string ObjectNotFound(int gameId) => NoObjectWithGameId + gameId + ".";

    public static TObject As<TObject>(this VillageObject villageObject)
        where TObject : VillageObject =>
        villageObject as TObject ?? throw new InvalidCastException(
            $"Village object with game ID {villageObject.Id} is not a {typeof(TObject).Name}.");

    /// <summary>
    /// Only builds the exception; the caller must throw it. That lets it stand in a throw
    /// expression, as in RunningResearchCommand.FindResearch.
    /// </summary>
    public static InvalidOperationException UnexpectedType(VillageObject found, string action) =>
        new($"Unexpected VillageObject type: {found.GetType().Name} was asked to be {action}.");

    public static IPlaceable AsPlaceable(this VillageObject villageObject, string error = "Kind not implemented: ") =>
        villageObject as IPlaceable ?? throw new NotImplementedException(error + villageObject.KindId);

    /// <summary>
    /// Looks up in two steps, the row by dataId and then its entry at dataLevel, each with its own
    /// error. A caller that leaves out dataLevel gets entry 0. The label changes only the error
    /// text.
    /// </summary>
    public static TData RequireData<TData>(this Level level, int dataId, int dataLevel = 0, string? label = null)
        where TData : CsvData
    {
        label ??= typeof(TData).Name;
        CsvDataRow<TData> row = level.Assets.Rows<TData>().Find(dataId)
            ?? throw new NullReferenceException($"Unable to find CsvDataRow<{label}> for data ID {dataId}.");
        return row[dataLevel]
            ?? throw new NullReferenceException($"Unable to find {label} of level {dataLevel} for data ID {dataId}.");
    }

    /// <summary>The slot of that id, or a refusal: <paramref name="notFound"/>, the id, a stop.</summary>
    public static TSlot RequireSlot<TSlot>(this SlotCollection<TSlot> slots, int id, string notFound)
        where TSlot : Slot =>
        slots.GetSlot(id) ?? throw new NullReferenceException(notFound + id + ".");

    public static void ThrowIfOffMap(int tileX, int tileY)
    {
        if (!Map.InsideMap(tileX, tileY))
        {
            throw new InvalidOperationException($"Tile [{tileX},{tileY}] is outside the map.");
        }
    }

    public static void ThrowIfNoRoom(this Level level, int kind)
    {
        if (!level.Village.VillageObjects.HasRoom(kind))
        {
            throw new InvalidOperationException($"The village has no room for another object of kind {kind}.");
        }
    }
}
