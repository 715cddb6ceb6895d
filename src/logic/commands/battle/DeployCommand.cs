namespace KJGame.Logic.Commands;

/// <summary>A command that pays food to send troops, a hero or a spell into battle, and so starts the attack.</summary>
public abstract class DeployCommand : Command
{
    /// <summary>How far from the tapped point a unit lands, in world units, so that a group does not stack.</summary>
    private const int ScatterRadius = 20;

    /// <summary>In world units, like <see cref="Y"/>.</summary>
    public int X { get; set; }

    public int Y { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
    }

    protected sealed override void Apply(Level level)
    {
        ThrowIfOutOfReach(X, Y);

        // A tap can arrive in the very tick in which the battle ends. It must not start the battle again.
        if (!(level.HasBattleField && level.BattleField.IsMatchOver))
        {
            Deploy(level);
        }
    }

    protected abstract void Deploy(Level level);

    /// <summary>A tap may miss the map, and is then moved onto its edge, but not by more than a whole map.</summary>
    protected void ThrowIfOutOfReach(int x, int y)
    {
        if (x is < -Map.SIZE_X or > 2 * Map.SIZE_X || y is < -Map.SIZE_Y or > 2 * Map.SIZE_Y)
        {
            throw new InvalidOperationException($"{this}: Position [{x},{y}] is far outside the map.");
        }
    }

    /// <summary>As many of the wanted objects as the village can still hold. The rest is not paid for.</summary>
    protected static int LimitToRoom(Level level, int kind, int wanted)
    {
        VillageObjectCollection objects = level.Village.VillageObjects;
        return level.IsNetworkClient ? Math.Min(wanted, objects.GetRow(kind).Length - objects.CountKind(kind)) : wanted;
    }

    protected static void TakeFood(Level level, int amount)
    {
        int foodId = LogicUtils.ResourceName2Id(level.Assets, ResourceNames.Food);
        level.Avatar.ResourcesAmount.RequireSlot(foodId, "Unable to find ResourceAmountSlot with ID ").Amount -= amount;
        level.Avatar.BattleFoodAmount -= amount;
    }

    /// <summary>Returns the field to deploy on; null on a level that only keeps the books.</summary>
    protected static BattleField? StartAttack(Level level)
    {
        level.State = LevelState.Attack;
        BattleField? field = level.IsNetworkClient ? level.BattleField : null;
        field?.StartAttack();
        return field;
    }

    protected static Character NewTrooper(Level level, CharacterData data)
    {
        Character trooper = Character.GetInstance(level.Village, data, CharacterRole.Trooper);
        LoadAbilities(trooper);
        return trooper;
    }

    protected static void LoadAbilities(VillageObject deployed) =>
        deployed.GetComponent<AbilityComponent>()?.LoadAbilityEquipped();

    /// <summary>The point nearest to <paramref name="wanted"/> at which a unit can stand.</summary>
    protected static FixVec2 LandingPoint(BattleField field, FixVec2 wanted, VillageObject unit)
    {
        FixVec2 point = Map.ClampCircleInsideMap(wanted, unit.BoundingRadius);
        return unit.IsFlying ? point : field.ClampCircleOutsideCollision(point, unit.BoundingRadius);
    }

    /// <summary>A landing point beside the tap. Takes one draw from the battle's generator.</summary>
    protected FixVec2 ScatteredLandingPoint(BattleField field, VillageObject unit) =>
        LandingPoint(field, field.DeterministicRandom.OnUnitCircle * ScatterRadius + new FixVec2(X, Y), unit);

    protected void DeployTroopers(Level level, CharacterData data, int amount)
    {
        if (StartAttack(level) is not { } field)
        {
            return;
        }

        for (int i = 0; i < amount; i++)
        {
            Character trooper = NewTrooper(level, data);
            trooper.Deploy(ScatteredLandingPoint(field, trooper));
        }
    }
}
