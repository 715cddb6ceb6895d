using Newtonsoft.Json;

namespace KJGame.DevTools;

/// <summary>Reads the list of attackers with which the developers test their level files.</summary>
public sealed class AttackInfoManager : IAttackInfoManager
{
    public const string AttackerListFileName = "attacker_list.json";

    private const int Indentation = 4;

    private readonly AssetManager _assets;

    public AttackInfoManager(KJVeyraApplication app)
        : this((app ?? throw new ArgumentNullException(nameof(app))).Assets)
    {
    }

    internal AttackInfoManager(AssetManager assets) => _assets = assets;

    public static string LevelsAttackInfoFilePath { get; } =
        Path.Join(LevelManager.LevelTestLocalDirectoryPath, AttackerListFileName);

    /// <summary>The first attacker of the list for exactly that file name; null when none is, or the list is bad.</summary>
    public AttackInfo? GetAttackerInfo(string fileName)
    {
        try
        {
            return AttackersFromJson(_assets.Files.ReadAllText(LevelsAttackInfoFilePath))
                .Find(info => string.Equals(info.DefenderFileName, fileName, StringComparison.Ordinal));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A broken list only means that no level has an attacker.
            return null;
        }
    }

    /// <summary>Nothing is written: the list belongs to the game's content.</summary>
    public bool SaveAttackerInfo(AttackInfo attackInfo) => false;

    /// <exception cref="JsonException">The text is no array of attackers, or ends too soon.</exception>
    public List<AttackInfo> AttackersFromJson(string attackListJson)
    {
        using var reader = new JsonTextReader(new StringReader(attackListJson));
        if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
        {
            throw new JsonSerializationException(AttackInfo.StartArrayError);
        }

        List<AttackInfo> attackers = [];
        while (AttackInfo.Next(reader) is not JsonToken.EndArray || reader.Depth > 0)
        {
            if (reader.TokenType == JsonToken.StartObject)
            {
                attackers.Add(AttackInfo.FromJsonReader(reader, _assets));
            }
        }

        return attackers;
    }

    public static string AttackersToJson(IEnumerable<AttackInfo> attackers)
    {
        var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = Indentation })
        {
            writer.WriteStartArray();
            foreach (AttackInfo attacker in attackers)
            {
                attacker.ToJsonWriter(writer);
            }

            writer.WriteEndArray();
        }

        return text.ToString();
    }
}
