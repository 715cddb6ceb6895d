namespace KJGame.Client.Dialogs;

/// <summary>A hero's facts.</summary>
public sealed class HeroFacts(FactsPage<HeroData> page) : UnitFacts<HeroData>(page)
{
    protected override string Noun => "Hero";

    /// <summary>Unlike a troop's, a hero's first hit is raised by its buff too.</summary>
    protected override int GetDamage(HeroData row) => GetBuffData(row) is { } buff
        ? Utils.MofifyPer100(row.Damage, buff.DamageInflictedMult) * (buff.NumberOfHits + 1)
        : row.Damage;

    private BuffData? GetBuffData(HeroData row) => Buff(row.SpawnTroopBuff ?? row.TeamBuff);
}
