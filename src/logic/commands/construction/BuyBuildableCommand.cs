namespace KJGame.Logic.Commands;

/// <summary>A command that buys an object and starts building it. A refused purchase leaves no trace.</summary>
public abstract class BuyBuildableCommand : Command
{
    /// <summary>The tile of the new object, like <see cref="Y"/>.</summary>
    public int X { get; set; }

    public int Y { get; set; }

    protected override bool WorksOnVillage => true;

    /// <summary>How much the purchase adds to the village's number of buildings and traps.</summary>
    protected virtual int VillageCountIncrease => 1;

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
    }

    /// <summary>How many objects of that name the village may have at the given castle level.</summary>
    protected virtual int MaxCount(Level level, int castleLevel, string name) =>
        LogicUtils.CalculateDataMaxCount(level.Assets, castleLevel, name);

    protected abstract int CountOwned(Village village, string name);

    protected void Buy<TBuildable>(Level level, string name, string? resource, int cost, Func<TBuildable> create)
        where TBuildable : VillageObject, IBuildable
    {
        CommandLookup.ThrowIfOffMap(X, Y);
        level.Avatar.ThrowIfNotEnoughResource(resource, cost);
        Village village = level.Village;
        if (village.Castle is { } castle && CountOwned(village, name) >= MaxCount(level, castle.UpgradeLevel, name))
        {
            throw new InvalidOperationException(
                $"Can't Begin Construction of Buildable<T>. Max number of '{name}' reached.");
        }

        level.Avatar.UseResourceIf(resource, cost).Execute(() => BeginConstruction(village, create()));
    }

    private void BeginConstruction<TBuildable>(Village village, TBuildable buildable)
        where TBuildable : VillageObject, IBuildable
    {
        village.NumberOfBuildingsTrapsAndConstructed += VillageCountIncrease;
        try
        {
            buildable.BeginConstruction(Tick);
        }
        catch
        {
            village.NumberOfBuildingsTrapsAndConstructed -= VillageCountIncrease;
            village.VillageObjects.Remove(buildable);
            throw;
        }
    }
}
