/*
 * Holds a test attacker as a level whose avatar carries the data, and turns that avatar into JSON
 * and back. Create builds a fresh attacker, while FromJsonReader starts from a test avatar and
 * lays the stored values over it. The slot arrays run through one table, s_arrays, whose entries
 * join a key to its writer and reader, so one new entry is both saved and loaded. The reading
 * methods depend on the reader's position: each leaves it on the last token it used, and Next
 * moves on from there.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace KJGame.App;

/// <summary>The attacker that belongs to one level file.</summary>
public sealed class AttackInfo
{
    public const string StartArrayError = "Expected a JSON start array.";

    /// <summary>
    /// Writing and reading share these keys. After a rename, the value in an existing file would no
    /// longer be recognised and would be passed over without an error.
    /// </summary>
    private const string FileNameKey = "filename";
    private const string TownhallLevelKey = "townhall_level";
    private const string UnknownName = "??";

    // In the order in which they are written. Each array holds a slot's data id and then its value, slot after slot.
    private static readonly PairArray[] s_arrays =
    [
        Pairs("res_amount", a => a.ResourcesAmount, s => s.Amount, (s, v) => s.Amount = v, (i, v) => new(i, v)),
        Pairs("res_capacity", a => a.ResourcesCapacity, s => s.Capacity, (s, v) => s.Capacity = v, (i, v) => new(i, v)),
        Pairs("unit_deck", a => a.UnitsDeck, s => s.UnitId, (s, v) => s.UnitId = v, (i, v) => new(i, v)),
        Pairs("beast_deck", a => a.BeastsDeck, s => s.UnitId, (s, v) => s.UnitId = v, (i, v) => new(i, v)),
        Pairs("heroes_deck", a => a.HeroesDeck, s => s.HeroId, (s, v) => s.HeroId = v, (i, v) => new(i, v)),
        Pairs("spells_deck", a => a.SpellsDeck, s => s.SpellId, (s, v) => s.SpellId = v, (i, v) => new(i, v)),
        Pairs("unit_upgrades", a => a.UnitUpgrades, s => s.Level, (s, v) => s.Level = v, (i, v) => new(i, v)),
        Pairs("beast_upgrades", a => a.BeastUpgrades, s => s.Level, (s, v) => s.Level = v, (i, v) => new(i, v)),
        Pairs("hero_upgrades", a => a.HeroUpgrades, s => s.Level, (s, v) => s.Level = v, (i, v) => new(i, v)),
        Pairs("spell_upgrades", a => a.SpellUpgrades, s => s.Level, (s, v) => s.Level = v, (i, v) => new(i, v)),
        Pairs("unit_abilities", a => a.UnitAbilities, s => s.AbilityID, (s, v) => s.AbilityID = v, (i, v) => new(i, v)),
        Pairs("beast_abilities", a => a.BeastAbilities, s => s.AbilityID, (s, v) => s.AbilityID = v,
            (i, v) => new(i, v)),
        Pairs("hero_abilities", a => a.HeroAbilities, s => s.AbilityID, (s, v) => s.AbilityID = v,
            (i, v) => new(i, v)),
        Pairs("spell_abilities", a => a.SpellAbilities, s => s.AbilityID, (s, v) => s.AbilityID = v,
            (i, v) => new(i, v)),
        Pairs("building_upgrades", a => a.BuildingUpgrades, s => s.Level, (s, v) => s.Level = v,
            (i, v) => new(i, v)),
    ];

    /// <summary>
    /// May be null, which is written as a JSON null and read back as null.
    /// </summary>
    public string? DefenderFileName { get; set; }

    /// <summary>Only its avatar is used.</summary>
    public required Level Attacker { get; set; }

    /// <summary>An attacker with everything that a castle level, counted from 0, allows, and full food stores.</summary>
    public static AttackInfo Create(AssetManager assets, string? name, int townhallLevel)
    {
        var level = new Level(assets) { State = LevelState.Editor };
        LogicUtils.InitTestAvatar(level.Avatar);
        level.Village = new Village(level);
        // Only the avatar gets the substitute name; DefenderFileName below keeps the null.
        level.Avatar.Name = name ?? UnknownName;
        LevelFuncTemplates.UpgradeMaxed(level, townhallLevel);
        LogicUtils.PrepareAvatarForBattle(assets, level.Avatar);
        level.Avatar.UpdateMaxStorageCapacityFromVillage();
        return new AttackInfo { DefenderFileName = name, Attacker = level };
    }

    /// <summary>Reads one attacker, from the reader standing on the token that opens it.</summary>
    /// <exception cref="JsonException">The record is not one; a truncated text fails too.</exception>
    public static AttackInfo FromJsonReader(JsonReader reader, AssetManager assets)
    {
        var level = new Level(assets);
        LogicUtils.InitTestAvatar(level.Avatar);
        var info = new AttackInfo { Attacker = level };
        // The first Next steps past the opening token. The loop ends on the closing one and leaves
        // the reader there, so a caller can go on to whatever follows the record.
        while (Next(reader) != JsonToken.EndObject)
        {
            if (reader.TokenType == JsonToken.PropertyName)
            {
                info.ReadProperty(reader, (string)reader.Value!);
            }
        }

        return info;
    }

    /// <summary>
    /// Writes one complete object. An empty collection still gets its key, with an empty array. The
    /// order is fixed here, but reading looks each key up and accepts them in any order.
    /// </summary>
    public void ToJsonWriter(JsonWriter writer)
    {
        Avatar avatar = Attacker.Avatar;
        writer.WriteStartObject();
        writer.WritePropertyName(FileNameKey);
        writer.WriteValue(DefenderFileName);
        writer.WritePropertyName(TownhallLevelKey);
        writer.WriteValue(avatar.CastleLevel);
        foreach (PairArray array in s_arrays)
        {
            writer.WritePropertyName(array.Key);
            writer.WriteStartArray();
            array.Write(writer, avatar);
            writer.WriteEndArray();
        }

        writer.WriteEndObject();
    }

    /// <summary>The next token; the end of the text in the middle of a record is a failure.</summary>
    public static JsonToken Next(JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonSerializationException("The JSON text ends too soon.");

    /// <summary>
    /// Builds a table entry from the accessors of one slot type. Slots with id 7 and value 3, then
    /// id 9 and value 1, are written as 7, 3, 9, 1, and reading takes the numbers back two at a
    /// time. Nothing is cleared before reading, so a slot that the avatar already has and the array
    /// does not name stays as it was.
    /// </summary>
    private static PairArray Pairs<T>(
        string key, Func<Avatar, SlotCollection<T>> slots, Func<T, int> value, Action<T, int> set, Func<int, int, T> make)
        where T : Slot => new(
        key,
        (writer, avatar) =>
        {
            foreach (T slot in slots(avatar))
            {
                writer.WriteValue(slot.Id);
                writer.WriteValue(value(slot));
            }
        },
        (reader, avatar) =>
        {
            SlotCollection<T> collection = slots(avatar);
            // A null here is the closing bracket at a pair's start, the only place where the array
            // may end.
            while (ReadNumber(reader) is int id)
            {
                // An odd count fails here: in 7, 3, 9 the id 9 meets the closing bracket instead
                // of its value.
                int amount = ReadNumber(reader) ?? throw new JsonSerializationException($"'{key}' lacks a value.");
                // An id that already has a slot gets the new value in place, so no second slot is
                // added for it.
                if (collection.GetSlot(id) is { } slot)
                {
                    set(slot, amount);
                }
                else
                {
                    collection.Add(make(id, amount));
                }
            }
        });

    /// <summary>The next number of a flat array, or null at its end.</summary>
    private static int? ReadNumber(JsonReader reader) => Next(reader) switch
    {
        JsonToken.EndArray => null,
        JsonToken.Integer or JsonToken.Float or JsonToken.String =>
            Convert.ToInt32(reader.Value, CultureInfo.InvariantCulture),
        var token => throw new JsonSerializationException($"Expected a number, not {token}."),
    };

    /// <summary>
    /// Entered with the reader on the property's name. A known property is read to the end of its
    /// value, so the caller's next token is the following name or the end of the record.
    /// </summary>
    private void ReadProperty(JsonReader reader, string name)
    {
        if (name == FileNameKey)
        {
            DefenderFileName = reader.ReadAsString();
        }
        else if (name == TownhallLevelKey)
        {
            // A JSON null is refused here, unlike for the file name, because the level has no
            // empty state.
            Attacker.Avatar.CastleLevel =
                reader.ReadAsInt32() ?? throw new JsonSerializationException($"'{TownhallLevelKey}' has no value.");
        }
        else if (Array.Find(s_arrays, array => array.Key == name) is { } array)
        {
            // The opening bracket has to be consumed first, since the entry's reader expects a
            // number or the closing bracket as its next token.
            if (Next(reader) != JsonToken.StartArray)
            {
                throw new JsonSerializationException(StartArrayError);
            }

            array.Read(reader, Attacker.Avatar);
        }

        // The tokens of any other value are passed over by the caller's loop.
    }

    /// <summary>
    /// The two sides treat brackets differently: Write emits only the numbers and leaves both
    /// brackets to ToJsonWriter, while Read starts after the opening bracket and consumes the
    /// closing one.
    /// </summary>
    private sealed record PairArray(string Key, Action<JsonWriter, Avatar> Write, Action<JsonReader, Avatar> Read);
}
