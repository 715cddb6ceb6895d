/*
 * Keeps the timers and counters of a village's obstacle respawning and converts them to and from
 * one JSON object. Chest timers are reached by kind through GetChestTime and SetChestTime, which
 * pick the property from the flags of the obstacle data. ToJsonWriter and ReadValue must agree on
 * the key names, since a key known to only one of them is lost on a round trip.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>The stored state of a village's respawn cycle. The times are unix seconds.</summary>
public sealed class ObstacleRespawnVars
{
    /// <summary>When the next tree or stone may appear.</summary>
    public int ObstacleUnixTime { get; set; }

    public int GemsUnixTime { get; set; }

    public int FoodChestTime { get; set; }

    public int GoldUnixTime { get; set; }

    public int StonesUnixTime { get; set; }

    /// <summary>The seed of the next respawn run; 0 before the first.</summary>
    public int RespawnSeed { get; set; }

    /// <summary>How many obstacles with random loot have been cleared.</summary>
    public int RandomLootClearCounter { get; set; }

    /// <summary>How many clearings have left follow-up obstacles; it indexes the obstacle spawn table.</summary>
    public int SpawnSequence { get; set; }

    /// <summary>
    /// Callers can test with this first: data that fails it makes GetChestTime and SetChestTime
    /// throw.
    /// </summary>
    public static bool IsChest(ObstacleData data) =>
        data.IsGemsChest || data.IsFoodChest || data.IsGoldChest || data.IsStonesChest;

    /// <summary>When the next chest of that kind may appear.</summary>
    public int GetChestTime(ObstacleData chest) => chest switch
    {
        { IsGemsChest: true } => GemsUnixTime,
        { IsFoodChest: true } => FoodChestTime,
        { IsGoldChest: true } => GoldUnixTime,
        { IsStonesChest: true } => StonesUnixTime,
        _ => throw NotAChest(chest),
    };

    /// <summary>
    /// The arms are tried from top to bottom and the first flag that is set wins, so data flagged
    /// as both gems and food chest changes GemsUnixTime only. Keep this order equal to that of
    /// GetChestTime, or a time would be stored in one property and read from another.
    /// </summary>
    public void SetChestTime(ObstacleData chest, int unixTime) => _ = chest switch
    {
        { IsGemsChest: true } => GemsUnixTime = unixTime,
        { IsFoodChest: true } => FoodChestTime = unixTime,
        { IsGoldChest: true } => GoldUnixTime = unixTime,
        { IsStonesChest: true } => StonesUnixTime = unixTime,
        _ => throw NotAChest(chest),
    };

    public void ToJsonWriter(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteInt("obs_respawn_time", ObstacleUnixTime);
        writer.WriteInt("gems_respawn_time", GemsUnixTime);
        writer.WriteInt("food_respawn_time", FoodChestTime);
        writer.WriteInt("gold_respawn_time", GoldUnixTime);
        writer.WriteInt("stones_respawn_time", StonesUnixTime);
        writer.WriteInt("respawn_seed", RespawnSeed);
        writer.WriteInt("obs_rnd_loot_clear_counter", RandomLootClearCounter);
        writer.WriteInt("obs_spawn_seq", SpawnSequence);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Moves the reader on by one token itself, so the reader must stand just before the object,
    /// not on its opening brace. Properties whose key is absent keep the value they had, and a
    /// repeated key leaves its last value.
    /// </summary>
    public void FromJsonReader(JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonException("Expected a JSON start object.");
        }

        while (reader.ReadKey() is { } key)
        {
            ReadValue(reader, key);
        }
    }

    private static InvalidOperationException NotAChest(ObstacleData data) =>
        new($"Respawnable obstacle not categorized. '{data.Name}'");

    private void ReadValue(JsonReader reader, string key)
    {
        switch (key)
        {
            case "obs_respawn_time":
                ObstacleUnixTime = reader.ReadRequiredInt();
                break;
            case "gems_respawn_time":
                GemsUnixTime = reader.ReadRequiredInt();
                break;
            case "food_respawn_time":
                FoodChestTime = reader.ReadRequiredInt();
                break;
            case "gold_respawn_time":
                GoldUnixTime = reader.ReadRequiredInt();
                break;
            case "stones_respawn_time":
                StonesUnixTime = reader.ReadRequiredInt();
                break;
            case "respawn_seed":
                RespawnSeed = reader.ReadRequiredInt();
                break;
            case "obs_rnd_loot_clear_counter":
                RandomLootClearCounter = reader.ReadRequiredInt();
                break;
            case "obs_spawn_seq":
                SpawnSequence = reader.ReadRequiredInt();
                break;
            default:
                // Passes over the value of an unknown key, nested content included, so that the
                // loop in FromJsonReader finds the next key.
                reader.Skip();
                break;
        }
    }
}
