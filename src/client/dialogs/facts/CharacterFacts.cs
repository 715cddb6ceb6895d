namespace KJGame.Client.Dialogs;

/// <summary>A troop's or beast's facts. One that bursts when it dies is described by that burst.</summary>
public sealed class CharacterFacts(FactsPage<CharacterData> page) : UnitFacts<CharacterData>(page)
{
    protected override string Noun => "Character";

    protected override int DamageRadius =>
        CurrentData.DieDamage < 1 ? CurrentData.DamageRadius : CurrentData.DieDamageRadius;

    /// <summary>The blow itself, and the raised hits of the buff that it leaves.</summary>
    protected override int GetDamage(CharacterData row)
    {
        var (damage, ownBuff) = row.DieDamage != 0 ? (row.DieDamage, row.DieDamageBuff) : (row.Damage, row.DamageBuff);
        return ownBuff is not null && Buff(row.DieDamageBuff ?? row.DamageBuff) is { } buff
            ? damage + (buff.NumberOfHits * Utils.MofifyPer100(damage, buff.DamageInflictedMult))
            : damage;
    }

    protected override Spawn? GetSpawn(CharacterData row) => base.GetSpawn(row) ?? Spawn.Of(Projectile(row.Projectile2));

    protected override void SetBars()
    {
        base.SetBars();
        TroopsAffectedBar(row => row.Projectile2);
    }
}
