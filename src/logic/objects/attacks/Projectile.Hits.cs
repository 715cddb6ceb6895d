/*
 * Resolves what happens when a projectile lands. Impact gathers either the objects around it or
 * its single target and passes them to HitAll, which lets TryHit accept or refuse each one and
 * then announces one report for the whole impact. TryBounce picks a further victim, rewrites the
 * shared flight parameters and schedules another impact. The flight parameters, the heading and
 * the last target position carry over from one bounce to the next, while ResetHits clears the
 * per-flight state and returns the pooled array.
 */
using System.Buffers;

namespace KJGame.Logic.Objects;

// What a projectile does to those it reaches, and how it bounces on.
public sealed partial class Projectile
{
    private const int MaxReportedTargets = 16;

    // The smallest array the shared pool keeps.
    private const int FirstPenetratedRoom = 16;

    // A record stays in the snapshot queue for a few ticks, so three of them take turns.
    private readonly Queue<ProjectileHitEventArgs> _projectileHitEffectArgsQueue =
        new([new(MaxReportedTargets), new(MaxReportedTargets), new(MaxReportedTargets)]);

    // The set of ids a penetrating projectile has hit, each once. A shot meets a few dozen at most, so a plain list
    // serves; its room is borrowed from the shared array pool for the flight and handed back at the reset, so that
    // shots in a battle's later ticks take room that earlier ones gave back instead of growing sets of their own.
    private int[] _penetratedTargets = [];
    /// <summary>
    /// How many leading entries of the array are valid. A rented array may be longer and hold
    /// leftovers beyond this count.
    /// </summary>
    private int _penetratedCount;
    private bool _inflictDamageTargetedDisabled;
    private int _numberOfBouncesSoFar;
    private BuffData? _buffData;

    public event EventHandler<ProjectileHitEventArgs>? Hit;

    /// <summary>
    /// A non-zero radius takes precedence, and the single target is then ignored. The troop spawn
    /// and the hit spell follow even when nobody was hit.
    /// </summary>
    private void Impact()
    {
        if (Params.impactDamageRadius != 0)
        {
            HitAround(Params.impactDamageRadius, Params.impactMinDamageRadius);
        }
        else if (!_inflictDamageTargetedDisabled && Params.target is { } target)
        {
            // Wraps the one target as a span of length one, so both cases share HitAll without
            // allocating an array.
            HitAll(new Span<VillageObject>(ref target));
        }

        _spawnTroopsComponent?.StartSpawn(Transform.Pos);
        if (Data.HitSpell is { } spell)
        {
            CastHitSpell(spell);
        }
    }

    private void CastHitSpell(string name)
    {
        // The lookup comes before the room check, so a misspelt spell name throws even when no
        // spell could be cast.
        SpellData spell = Assets.Rows<SpellData>().Find(name)?.First
            ?? throw new NullReferenceException(
                $"Hit Spell '{name}' set in projectile '{Data.Name}' not found in spell.csv");
        if (Village.VillageObjects.HasRoom(Spell.Kind))
        {
            Spell.GetInstance(Village, spell).Cast((int)Transform.Pos.X, (int)Transform.Pos.Y);
        }
    }

    private void HitAround(int radius, int minRadius)
    {
        // Zero or positive damage looks for victims in the opponent's village, negative damage in
        // the projectile's own.
        Village side = Params.damage >= 0 ? Level.Opponent.Village : Village;
        using var buffer = VictimBuffer.Rent();
        int count = this.AddNeighbors(
            radius, minRadius, side.VillageObjects, LogicConstants.DamageableKinds, Params.airTargets,
            Params.groundTargets, buffer.Slots);
        HitAll(buffer.First(count));
    }

    private void HitAll(Span<VillageObject> candidates)
    {
        // Taking the front record and putting it straight back at the end rotates the three. A
        // fourth impact overwrites the first one's record, so a listener must not hold on to it.
        ProjectileHitEventArgs report = _projectileHitEffectArgsQueue.Dequeue();
        _projectileHitEffectArgsQueue.Enqueue(report);
        report.HitEffect = Params.hitEffect;
        report.HitEffect2 = Params.hitEffect2;
        report.HitEffect3 = Params.hitEffect3;
        // Order decides who is hit only when there is a cap.
        if (Data.MaxTargets > 0)
        {
            VictimBuffer.SortByDistance(candidates, this);
        }

        int count = 0;
        foreach (VillageObject candidate in candidates)
        {
            if (!TryHit(candidate))
            {
                continue;
            }

            // Victims beyond the sixteenth are still hit; only their ids are left out of the
            // report.
            if (count < MaxReportedTargets)
            {
                report.TargetIds[count] = candidate.Id;
            }

            // Only accepted victims use up the cap. The count is at least 1 here, so a cap of 0
            // never matches and means no limit.
            if (++count == Data.MaxTargets)
            {
                break;
            }
        }

        // Ids past this length may be left from an earlier use of the record.
        report.TargetIdsLength = Math.Min(count, MaxReportedTargets);
        Announce(Hit, KJEventId.Hit, report);
    }

    private bool TryHit(VillageObject victim)
    {
        ProjectileData data = Data;
        // The order matters: a dead object is refused before its id is noted as penetrated. The
        // food cost limit applies to units only, and a cost equal to the limit is already too
        // high.
        if (!victim.IsAlive
            || (Penetrates && !AddPenetrated(victim.Id))
            || (data.MaxTargetsFoodCost > 0 && victim is IUnit unit && unit.FoodCost >= data.MaxTargetsFoodCost))
        {
            return false;
        }

        MessageDispatcher messaging = BattleField.Messaging;
        int damage = PreferredTargetComponent.ModifyIfPreferredTarget(
            victim, Params.prefTargetDataId, Params.prefTargetClass, Params.damage, Params.prefTargetDamageMod);
        // Zero damage skips only this dispatch; the buff and pushback can still apply, and the
        // victim still counts as hit.
        if (damage != 0)
        {
            messaging.DispatchDamage(
                data.DamageDelay, Params.shooterID, victim.Id, damage, data.DamageReturnPercentage);
        }

        if (_buffData is not null)
        {
            messaging.DispatchBuff(
                data.DamageDelay, Params.shooterID, victim.Id, _buffData.Id, damage, data.TargetBuffNumberOfSpreads);
        }

        if (Params.pushback != 0)
        {
            messaging.DispatchPushBack(
                data.DamageDelay, Params.shooterID, victim.Id, Transform.Pos, victim.Transform.Pos, Params.pushback);
        }

        return true;
    }

    /// <summary>Notes a victim of a penetrating projectile; false when it was hit already.</summary>
    private bool AddPenetrated(int id)
    {
        if (Array.IndexOf(_penetratedTargets, id, 0, _penetratedCount) >= 0)
        {
            return false;
        }

        // Room grows from none to at least 16, then at least doubles. The old entries must be
        // copied before their array goes back to the pool, where another renter could overwrite
        // them.
        if (_penetratedCount == _penetratedTargets.Length)
        {
            int[] larger = ArrayPool<int>.Shared.Rent(Math.Max(FirstPenetratedRoom, _penetratedCount * 2));
            _penetratedTargets.AsSpan(0, _penetratedCount).CopyTo(larger);
            ReturnPenetrated();
            _penetratedTargets = larger;
        }

        _penetratedTargets[_penetratedCount++] = id;
        return true;
    }

    private void ReturnPenetrated()
    {
        // The empty starting array was not rented. Putting it back after a return also keeps a
        // second call from returning the same array twice.
        if (_penetratedTargets.Length > 0)
        {
            ArrayPool<int>.Shared.Return(_penetratedTargets);
            _penetratedTargets = [];
        }
    }

    private bool TryBounce()
    {
        ProjectileBounceInfo bounce = Data.BounceInfo;
        if (_numberOfBouncesSoFar >= bounce.Bounces || Params.target is not { IsAlive: true } previous)
        {
            return false;
        }

        // The search measures from the old heading and last target position, so it must run before
        // both are updated below. Finding nobody leaves the target null.
        Params.target = FindBounceTarget(previous, bounce);
        if (Params.target is null)
        {
            return false;
        }

        _numberOfBouncesSoFar++;
        // The multiplier is a percentage added to the current damage, so it compounds: with -20,
        // 100 becomes 80 and then 64.
        Params.damage += (int)((Fix)Params.damage * bounce.Mult / 100);
        Params.originPos = _lastTargetPos;
        _lastTargetPos = Params.target.Transform.Pos + _randomLandingOffset;
        Heading = (_lastTargetPos - Params.originPos).Normalized;
        ScheduleImpact();
        return true;
    }

    /// <summary>The candidate most nearly straight ahead or, for a bounce without an angle, the nearest.</summary>
    private VillageObject? FindBounceTarget(VillageObject previous, ProjectileBounceInfo bounce)
    {
        VillageObject? best = null;
        Fix bestScore = Fix.MaxValue;
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            foreach (VillageObject? candidate in Level.Opponent.Village.VillageObjects.GetRow(kind))
            {
                // Only the victim just left is excluded, so a later bounce may return to an
                // earlier one. On equal scores the first found wins.
                if (candidate is { IsAlive: true } and not Building { IsWall: true }
                    && candidate.Id != previous.Id
                    && TargetFilter.Passes(candidate, Params.airTargets, Params.groundTargets)
                    && ScoreBounce(candidate, bounce) is { } score
                    && score < bestScore)
                {
                    best = candidate;
                    bestScore = score;
                }
            }
        }

        return best;
    }

    /// <summary>Lower is better; null when the candidate is too far away or too far aside.</summary>
    private Fix? ScoreBounce(VillageObject candidate, ProjectileBounceInfo bounce)
    {
        FixVec2 offset = candidate.Transform.Pos - _lastTargetPos;
        Fix squaredDistance = offset.GetSqrMagnitude();
        // Comparing squares avoids a root. The edge is excluded: with radius 5, an offset of (3,
        // 4) gives 25 and is refused.
        if (squaredDistance >= (Fix)bounce.Radius * bounce.Radius)
        {
            return null;
        }

        if (bounce.Angle <= 0)
        {
            return squaredDistance;
        }

        // The angle is unsigned, so a limit of 30 allows 30 degrees to either side, inclusive.
        // Distance no longer affects the score here.
        Fix angle = Turning.AngleBetween(Heading, offset);
        return angle <= bounce.Angle ? angle : null;
    }

    private void ResetHits()
    {
        ReturnPenetrated();
        // Must accompany the return above: a count left over would exceed the now empty array and
        // make the next search throw.
        _penetratedCount = 0;
        _inflictDamageTargetedDisabled = false;
        _numberOfBouncesSoFar = 0;
        _buffData = null;
        Hit = null;
    }
}
