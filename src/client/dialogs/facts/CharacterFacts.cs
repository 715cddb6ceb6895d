namespace KJGame.Client.Dialogs;

/// <summary>A troop's or beast's facts. One that bursts when it dies is described by that burst.</summary>
public sealed class CharacterFacts(FactsPage<CharacterData> page) : UnitFacts<CharacterData>(page)
{
    protected override string Noun => "Character";

    /// <summary>The blow itself, and the raised hits of the buff that it leaves.</summary>
    protected override int GetDamage(CharacterData row)
    {
        var (damage, ownBuff) = row.DieDamage != 0 ? (row.DieDamage, row.DieDamageBuff) : (row.Damage, row.DamageBuff);
        return ownBuff is not null && GetBuffData(row) is { } buff
            ? damage + (buff.NumberOfHits * Utils.MofifyPer100(damage, buff.DamageInflictedMult))
            : damage;
    }

    protected override Spawn? GetSpawn(CharacterData row) => base.GetSpawn(row) ?? Spawn.Of(GetProjectile2Data(row));

    protected override int GetDamageRadius(CharacterData row) => row.DieDamage < 1 ? row.DamageRadius : row.DieDamageRadius;

    protected override void SetBars()
    {
        base.SetBars();
        TroopsAffectedBar(GetProjectile2Data);
    }

    /// <summary>The buff of the blow, or else of the troops that the character calls up.</summary>
    private BuffData? GetBuffData(CharacterData row) => Buff(row.DieDamageBuff ?? row.DamageBuff ?? row.SpawnTroopBuff);

    private ProjectileData? GetProjectile2Data(CharacterData row) => Projectile(row.Projectile2);
}
