namespace KJGame.Data;

/// <summary>The wire forms of the lists and records that several messages share.</summary>
public static class MessageReaderWriterExt
{
    /// <summary>A missing collection is written as an empty one.</summary>
    public static void WriteSlotCollection<TSlot>(this MessageWriter writer, SlotCollection<TSlot>? slots)
        where TSlot : Slot
    {
        TSlot[] present = slots?.ToArray() ?? [];
        writer.Write(present.Length);
        foreach (TSlot slot in present)
        {
            slot.WriteSlot(writer);
        }
    }

    public static SlotCollection<TSlot> ReadSlotCollection<TSlot>(this MessageReader reader)
        where TSlot : Slot, new()
    {
        int count = reader.ReadInt32();
        if (count < 0 || !CanHold(reader, count))
        {
            throw new InvalidMessageException(FormattableString.Invariant($"Invalid slot array size '{count}'."));
        }

        var slots = new SlotCollection<TSlot>();
        for (int i = 0; i < count; i++)
        {
            var slot = new TSlot();
            slot.ReadSlot(reader);
            slots.Add(slot);
        }

        return slots;
    }

    /// <summary>A missing list is written as an empty one.</summary>
    public static void WriteChecksumCollection(this MessageWriter writer, IEnumerable<int>? checksums)
    {
        int[] values = checksums?.ToArray() ?? [];
        writer.Write(values.Length);
        foreach (int checksum in values)
        {
            writer.Write(checksum);
        }
    }

    /// <summary>Null when the list is empty.</summary>
    public static int[]? ReadChecksumCollection(this MessageReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 1)
        {
            return null;
        }

        if (!CanHold(reader, count))
        {
            throw new InvalidMessageException($"Invalid checksum array size '{count}'.");
        }

        int[] checksums = new int[count];
        for (int i = 0; i < count; i++)
        {
            checksums[i] = reader.ReadInt32();
        }

        return checksums;
    }

    /// <summary>On the wire the month and year come before the position.</summary>
    public static void WriteSeasonStats(this MessageWriter writer, SeasonStats season)
    {
        writer.Write(season.Enabled);
        writer.Write(season.Month);
        writer.Write(season.Year);
        writer.Write(season.Position);
        writer.Write(season.Trophies);
        writer.Write(season.League);
        writer.Write(season.AttacksWon);
        writer.Write(season.AttacksLost);
        writer.Write(season.DefensesWon);
        writer.Write(season.DefensesLost);
    }

    public static SeasonStats ReadSeasonStats(this MessageReader reader)
    {
        reader.CheckDispose();
        return new SeasonStats
        {
            Enabled = reader.ReadBoolean(),
            Month = reader.ReadInt32(),
            Year = reader.ReadInt32(),
            Position = reader.ReadInt32(),
            Trophies = reader.ReadInt32(),
            League = reader.ReadInt32(),
            AttacksWon = reader.ReadInt32(),
            AttacksLost = reader.ReadInt32(),
            DefensesWon = reader.ReadInt32(),
            DefensesLost = reader.ReadInt32(),
        };
    }

    // Every entry of these lists takes at least one integer, so a larger count cannot be honest.
    private static bool CanHold(MessageReader reader, int count) => count <= reader.Remaining / sizeof(int);
}
