namespace KJGame.Logic.Objects;

/// <summary>
/// Every figure that is not a hero: troops, beasts, tower defenders, villagers, builders and campers.
/// </summary>
public sealed partial class Character : Unit<CharacterData>
{
    public const int Kind = VillageObjectKind.Character;

    /// <summary>How long a fallen character lies on the field.</summary>
    public static readonly int RemoveDelayTicks = TimeUtils.ToTickMS(6000);

    private Vec2Int _lastParentKnownTile = Map.NoTile;

    public CharacterRole Role { get; set; }

    /// <summary>An object that the character belongs to.</summary>
    public VillageObject? Parent { get; private set; }

    /// <summary>The parent has moved since <see cref="UpdateParentProperties"/> last looked.</summary>
    public bool ParentTileChanged => ParentTile != _lastParentKnownTile;

    public bool CanResurrect => ResurrectComponent is { Lives: > 0 };

    public override bool IsCosmetic => Role is CharacterRole.Villager or CharacterRole.Builder or CharacterRole.Camper;

    protected override int kindId => Kind;

    private Vec2Int ParentTile => Parent?.GetMapTile() ?? Map.NoTile;

    /// <summary>
    /// A character in the village's table, not yet spawned. The caller has checked that there is room.
    /// </summary>
    public static Character GetInstance(Village village, CharacterData data, CharacterRole role)
    {
        Character character = VillageObjectPool.Take<Character>(village);
        character.InitCharacter(village, data, role);
        return character;
    }

    /// <summary>Deploys a troop at or near a position; null when the village can hold no more characters.</summary>
    /// <param name="aliveDurationMS">How long the troop lives; 0 for as long as it can.</param>
    public static Character? SpawnTroop(
        Village village, CharacterData data, int aliveDurationMS, bool equipAbility, bool equipAltAbility,
        FixVec2 position)
    {
        if (!village.VillageObjects.HasRoom(Kind))
        {
            return null;
        }

        Character troop = GetInstance(village, data, CharacterRole.Trooper);
        troop.EquipAbilities(equipAbility, equipAltAbility);
        troop.Deploy(troop.FindRoomAt(position));
        if (aliveDurationMS > 0)
        {
            troop.Kill(aliveDurationMS);
        }

        return troop;
    }

    public static Character? SpawnTroop(
        Village village, string name, int level, int aliveDurationMS, bool equipAbility, bool equipAltAbility,
        FixVec2 position) =>
        SpawnTroop(village, FindData(village, name, level), aliveDurationMS, equipAbility, equipAltAbility, position);

    /// <summary>
    /// Deploys several troops at random points of a circle, and adds them to the list if there is one.
    /// </summary>
    public static void SpawnTroops(
        Village village, CharacterData data, int aliveDurationMS, bool equipAbility, bool equipAltAbility,
        FixVec2 position, int count, int radius, List<Character>? list = null)
    {
        FixRandom random = village.Level.BattleField.DeterministicRandom;
        for (int i = 0; i < count; i++)
        {
            FixVec2 spot = radius > 0 ? position + random.OnUnitCircle * radius : position;
            if (SpawnTroop(village, data, aliveDurationMS, equipAbility, equipAltAbility, spot) is { } troop)
            {
                list?.Add(troop);
            }
        }
    }

    public static void SpawnTroops(
        Village village, string name, int level, int aliveDurationMS, bool equipAbility, bool equipAltAbility,
        FixVec2 position, int count, int radius, List<Character>? list = null) =>
        SpawnTroops(
            village, FindData(village, name, level), aliveDurationMS, equipAbility, equipAltAbility, position, count,
            radius, list);

    public override int GetBoundingRadius(CharacterData data) => data.BoundingRadius;

    public override bool GetIsFlying(CharacterData data) => data.IsFlying;

    public override bool GetTriggersTraps(CharacterData data) => data.TriggersTraps;

    public override string? GetAnimation(CharacterData data) => data.Animation;

    public override int GetFoodCost(CharacterData data) => data.FoodCost;

    /// <summary>Has a tower defender strike at its tower's target.</summary>
    public void AttackAt(VillageObject target, int tick) => WeaponComp?.AttackAt(target, tick);

    public void CancelAttackAt() => WeaponComp?.CancelAttackAt();

    public void SetParent(VillageObject? parent)
    {
        Parent = parent;
        UpdateParentProperties();
    }

    public void UpdateParentProperties() => _lastParentKnownTile = ParentTile;

    public override void GoTo(TroopStep step) => FSM.ChangeState(step switch
    {
        TroopStep.Idle => Troop_Idle.Instance,
        TroopStep.LookForTarget => Troop_LookForTarget.Instance,
        TroopStep.ChaseTarget => Troop_ChaseTarget.Instance,
        TroopStep.FollowPathToTarget => Troop_FollowPathToTarget.Instance,
        TroopStep.Attack => Troop_Attack.Instance,
        TroopStep.Pushback => Troop_Pushback.Instance,
        TroopStep.Dead => Troop_DeadState.Instance,
        TroopStep.EndBattle => Troop_EndBattle.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    });

    public override void GoTo(CampStep step) => FSM.ChangeState(step switch
    {
        CampStep.Idle => Armycamper_Idle.Instance,
        CampStep.GoCamp => Armycamper_GoCamp.Instance,
        CampStep.LayoutEnabled => Armycamper_LayoutEnabled.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    });

    public override bool HandleMessage(Telegram telegram)
    {
        if (base.HandleMessage(telegram))
        {
            return false;
        }

        switch (telegram.Msg)
        {
            // The order may come late, when the character has already died in the ordinary way.
            case KJGameMsgs.Msg_GettingTransform when !IsDead:
                VanishWithoutTrace();
                break;
            case KJGameMsgs.Msg_EditLayoutEnabled when Role != CharacterRole.TowerDefender:
                SetActive(false);
                break;
            case KJGameMsgs.Msg_EditLayoutDisabled when Role != CharacterRole.TowerDefender:
                ReturnFromLayoutEditing();
                break;
            case KJGameMsgs.Msg_OnTargetAssistedDied when IsAlive && Data.SpawnTroopOnTargetAssistedDied:
                SpawnForVictim(telegram.ExtraInfo1);
                break;
        }

        return false;
    }

    public override void OnDead()
    {
        base.OnDead();

        // A character that blows up stays counted until it has.
        if (_dieDamage is not null || CanResurrect)
        {
            return;
        }

        if (ParentId != 0)
        {
            BattleField.Messaging.DispatchMsg(MessageDispatcher.NoDelay, Id, ParentId, KJGameMsgs.Msg_YouHitMe);
        }

        CountOut(RemoveDelayTicks);
    }

    public override void ResetVillageObject()
    {
        SetParent(null);
        base.ResetVillageObject();
        ForgetComponents();
    }

    private static CharacterData FindData(Village village, string name, int level)
    {
        CsvDataRow<CharacterData> row = village.Assets.Rows<CharacterData>().Find(name)
            ?? throw new ArgumentException($"Wrong troop 'name'. Read '{name}'");
        return (level < 0 ? null : row[level])
            ?? throw new ArgumentException($"Level '{level}' of troop '{name}' does not exist.'.");
    }

    private void InitCharacter(Village village, CharacterData data, CharacterRole role)
    {
        // The table asks for the role when it chooses the character's column.
        Role = role;
        InitUnit(village, data);
        IgnoreMeInBattle = role != CharacterRole.Trooper;
        SetComponents();
        Layer = data.GroupLayer;
        if (village.EditLayoutEnabled)
        {
            SetActive(role == CharacterRole.TowerDefender);
        }
    }

    private void EquipAbilities(bool ability, bool altAbility)
    {
        if (ability)
        {
            AbilityComp?.EquipAbility();
        }

        if (altAbility)
        {
            AbilityComp?.EquipAltAbility();
        }

        if (Level.AttackerRole)
        {
            AbilityComp?.LoadAbilityEquipped();
        }
    }

    /// <summary>Dies without a second life, a blast or a tombstone, because another unit takes its place.</summary>
    private void VanishWithoutTrace()
    {
        RemoveComponent<ResurrectComponent>();
        RemoveComponent<DieDamageComponent>();
        RemoveComponent<TombStoneComponent>();
        _dieDamage = null;
        SetDead();
    }

    private void SpawnForVictim(int victimId)
    {
        VillageObject? victim = Data.SpawnTroopAtTargetPos ? BattleField.Messaging.GetEntityFromID(victimId) : null;
        SpawnTroopsComp?.StartSpawn((victim ?? this).Transform.Pos);
    }

    private void OnDieDamage()
    {
        if (!CanResurrect)
        {
            CountOut(RemoveDelayTicks);
        }
    }
}
