/*
 * Saves a building as one JSON object and rebuilds it from that object. Reading relies on the
 * order of writing: ReadOwnKeys stops at the first key it does not know, and the components read
 * on from that point. They are created in between, from the level's data and the attack mode just
 * read, so the building's own keys must come before theirs.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

// The building's record in the village document: its own keys first, then its components' in component order.
public sealed partial class Building
{
    public override void ToJsonWriter(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteInt("data", RowCache.Id);
        writer.WriteInt("id", JsonId);
        writer.WriteInt("lvl", UpgradeLevel);
        writer.WriteFlagIfSet("locked", _isLocked);
        // A value equal to the one named last leaves no key, and reading then leaves its field as
        // it was.
        writer.WriteIntUnless("attack_mode", _attackMode, 0);
        writer.WriteIntUnless("hp", HitPointsLastBattlePc, FullHealthPercent);
        writer.WriteIntUnless("const_t_end", ConstructionTEndUnixTimestamp, 0);
        WriteTile(writer);
        foreach (Component component in Components)
        {
            component.ToJsonWriter(writer);
        }

        writer.WriteEndObject();
    }

    public override void FromJsonReader(JsonReader reader)
    {
        var record = new ObjectRecord(reader, nameof(Building));
        (int? level, int? constructionEnd) = ReadOwnKeys(reader, record);
        record.RequireIds();
        Restore(record, record.Require(level, "lvl"));
        IgnoreMeInBattle = UpgradeLevel == NotConstructedLevel;
        UpdatePropsFromData();
        Transform.Facing = FixVec2.UnitX;
        ResumeConstruction(constructionEnd);
        UpdateAvatarBuildingUpgradeSlots();
        _isRegenerateEnabled = Level.IsHomeState;
        RestorePlacement();
        Village.NumberOfBuildingsTrapsAndConstructed++;
        SetAlive();
        // Must come after ReadOwnKeys, since _attackMode picks the normal or the alternative
        // stats, and before the loop below, which can only restore components that exist.
        SetComponents();
        PlaceInMap();

        for (int i = 0; i < Components.Count; i++)
        {
            Components[i].FromJsonReader(reader);
        }

        record.SkipToEnd();
        if (HitPointsLastBattlePc != FullHealthPercent && Level.IsNetworkClient && Level.IsHomeState)
        {
            BeginRegenerate(0);
        }
    }

    /// <summary>Reads up to the first key that is not the building's, and leaves the reader on it.</summary>
    private (int? Level, int? ConstructionEnd) ReadOwnKeys(JsonReader reader, ObjectRecord record)
    {
        // Null records that the key was absent, so a missing level is told apart from level 0.
        int? level = null;
        int? constructionEnd = null;
        while (true)
        {
            switch (record.NextKey())
            {
                case "lvl":
                    level = reader.ReadRequiredInt();
                    break;
                case "locked":
                    IsLocked = reader.ReadRequiredBool();
                    break;
                case "attack_mode":
                    _attackMode = reader.ReadRequiredInt();
                    // The field is set directly here, so the pack stamp has to be moved by hand.
                    MarkPackedStateChanged();
                    break;
                case "hp":
                    HitPointsLastBattlePc = reader.ReadRequiredInt();
                    break;
                case "const_t_end":
                    constructionEnd = reader.ReadRequiredInt();
                    break;
                default:
                    return (level, constructionEnd);
            }
        }
    }
}
