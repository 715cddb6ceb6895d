namespace KJGame.Logic.Components;

/// <summary>
/// Boosts the unit while it is alone, or while no character of one type is near, until the ability stops.
/// </summary>
internal sealed class ConditionalBoostTask(Ability ability) : AbilityTask(ability)
{
    private ComponentHandle<BoostedIfConditionComponent> _boost;

    public override bool IsInForce => Data.BoostedIfAlone || Data.BoostedIfNoCharacter is not null;

    public override void Apply()
    {
        // One watch serves all applications: the stop could take back only one.
        if (_boost.Value is not null)
        {
            return;
        }

        BoostedIfConditionComponent boost = Unit.AddComponent<BoostedIfConditionComponent>();
        _boost = new(boost);
        boost.Radius = Data.BoostRadius;
        boost.Buff = Data.BoostBuff;
        if (Data.BoostedIfAlone)
        {
            boost.CurrentCondition = boost.AloneCondition;
        }
        else
        {
            boost.NoCharacterCondition.CharacterName = Data.BoostedIfNoCharacter;
            boost.CurrentCondition = boost.NoCharacterCondition;
        }
    }

    public override void Stop() => _boost.Value?.Dismiss();

    public override void Forget() => _boost = default;
}

/// <summary>
/// Buffs the friends around the unit for the buff's own time, or the unit alone until the ability stops.
/// </summary>
internal sealed class TeamBuffTask(Ability ability) : AbilityTask(ability)
{
    private BuffHandle? _ownBuff;

    public override bool IsInForce => Data.TeamBuff is not null;

    public override void Apply()
    {
        BuffData buff = FindBuff(Data.TeamBuff);
        if (Data.TeamBuffRadius == 0)
        {
            _ownBuff = BuffHandle.Give(Unit, buff);
        }
        else
        {
            Around(Data.TeamBuffRadius, Data.TeamBuffRadiusIncludesSelf).Buff(Unit.Village, buff);
        }
    }

    public override void Stop() => _ownBuff?.TakeBack();

    public override void Forget() => _ownBuff = null;
}

/// <summary>
/// Buffs the object that the triggering event names, or everything of that object's side around the unit.
/// </summary>
internal sealed class TargetTeamBuffTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.TargetTeamBuff is not null;

    public override void Apply()
    {
        BuffData buff = FindBuff(Data.TargetTeamBuff);
        BattleField field = Unit.BattleField;
        int targetId = Ability.EventExtraInfo;
        if (Data.TargetTeamBuffRadius == 0)
        {
            // Most telegrams carry something other than an id there, such as a weight.
            if (targetId >= VillageObjectCollection.MinID)
            {
                field.Messaging.DispatchBuff(0, Unit.Id, targetId, buff.Id, 0, 0);
            }

            return;
        }

        Level side = targetId >= LogicConstants.AttackerIdBase ? field.Attacker : field.Defender;
        Around(Data.TargetTeamBuffRadius, Data.TargetTeamBuffRadiusIncludesSelf).Buff(side.Village, buff);
    }
}

/// <summary>Buffs the living troops that the unit has summoned.</summary>
internal sealed class ChildTroopBuffBuffTask(Ability ability) : AbilityTask(ability)
{
    public override bool IsInForce => Data.ChildTroopsBuff is not null;

    public override void Apply()
    {
        BuffData buff = FindBuff(Data.ChildTroopsBuff);
        int parentId = Unit.RequireComponent<SpawnTroopsComponent>().Parent;
        foreach (Character? troop in Unit.Village.GetCharacters())
        {
            if (troop is { IsAlive: true } && troop.ParentId == parentId)
            {
                troop.RequireComponent<BuffComponent>().TryAddBuff(buff);
            }
        }
    }
}
