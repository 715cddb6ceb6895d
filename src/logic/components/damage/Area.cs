namespace KJGame.Logic.Components;

/// <summary>A circle around a unit, and the effects that heroes and abilities spread over it.</summary>
internal readonly record struct Area(VillageObject Centre, int Radius, bool Air, bool Ground, bool IncludesSelf)
{
    public void Buff(Village village, BuffData buff)
    {
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = new(Centre, village, kind, Radius, withCentre: IncludesSelf);
            foreach (VillageObject other in near)
            {
                if (Covers(other))
                {
                    other.RequireComponent<BuffComponent>().TryAddBuff(buff);
                }
            }
        }
    }

    /// <summary>Hurts the opponents in the circle or, when the unit's damage is a heal, mends its own side.</summary>
    /// <param name="damageMult">The percentage added to the unit's damage.</param>
    /// <param name="sum2SelfMult">The percentage of everything dealt that the unit takes itself.</param>
    public void Damage(int damageMult, int sum2SelfMult)
    {
        int damage = Centre.RequireComponent<StatsComponent>().Get(Stat.Damage_now);
        damage += damage * damageMult / 100;
        Village village = damage < 1 ? Centre.Village : Centre.Level.Opponent.Village;
        PreferredTargetComponent preferences = Centre.RequireComponent<PreferredTargetComponent>();

        int sum = 0;
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = new(Centre, village, kind, Radius, withCentre: IncludesSelf);
            foreach (VillageObject other in near)
            {
                if (Covers(other))
                {
                    int amount = preferences.ModifyIfPreferredTarget(other, damage);
                    Centre.BattleField.Messaging.DispatchDamage(0, Centre.Id, other.Id, amount);
                    sum += amount;
                }
            }
        }

        int share = sum * sum2SelfMult / 100;
        if (share != 0)
        {
            Centre.BattleField.Messaging.DispatchDamage(0, Centre.Id, Centre.Id, share);
        }
    }

    private bool Covers(VillageObject other) =>
        ReferenceEquals(other, Centre) || TargetFilter.Passes(other, Air, Ground);
}
