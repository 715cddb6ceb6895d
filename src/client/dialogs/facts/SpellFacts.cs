/*
 * Writes a spell's facts: total damage and troops through ObjectFacts, then durations, radius and
 * food cost. Durations are worked out in milliseconds and formatted by Seconds. The spell's own
 * duration moves to a detail line when its first and last levels agree.
 */
namespace KJGame.Client.Dialogs;

/// <summary>A spell's facts. A duration gets a bar only when it changes over the levels.</summary>
public sealed class SpellFacts(FactsPage<SpellData> page) : ObjectFacts<SpellData>(page)
{
    protected override string Noun => "Spell";

    /// <summary>
    /// A spell with 0 hits still counts its damage once: 100 stays 100, while 5 hits make 500.
    /// </summary>
    protected override int GetDamage(SpellData row) => row.Damage * Math.Max(row.NumberOfHits, 1);

    protected override Spawn? GetSpawn(SpellData row) => Spawn.Of(row);

    protected override void SetBars()
    {
        base.SetBars();
        DurationBar(BuffDuration);
        DurationBar(SpellDuration);
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        if (!Varies(SpellDuration))
        {
            Detail(SpellDuration(CurrentData), Seconds, "TID_SPELL_DURATION_ALT");
        }

        Detail(CurrentData.Radius, WholeTiles, "TID_SPELL_RADIUS");
        FoodDetail(CurrentData.FoodCost, "TID_RESOURCE_COST_LABEL");
    }

    /// <summary>
    /// Ten hits of 300 ms with 700 ms between give 10000 ms. With 0 hits the result is 0, which
    /// Detail leaves out.
    /// </summary>
    private static int SpellDuration(SpellData row) => row.NumberOfHits * (row.HitTimeMS + row.TimeBetweenHitsMS);

    private BuffData? GetBuffData(SpellData row) => Buff(row.TeamBuff ?? row.OpponentBuff);

    private int BuffDuration(SpellData row) => GetBuffData(row) is { } buff
        ? buff.NumberOfHits * (buff.HitTimeMS + buff.TimeBetweenHitsMS)
        : 0;

    private void DurationBar(Func<SpellData, int> duration)
    {
        if (Varies(duration))
        {
            Bar(duration, "TID_SPELL_DURATION", StatIcons.Time, format: Seconds);
        }
    }
}
