namespace KJGame.Logic.Components;

/// <summary>A component that only a building can carry.</summary>
public abstract class BuildingComponent : Component
{
    public Building Parent => (Building)VillageObject;

    protected Avatar Avatar => Level.Avatar;

    /// <summary>The owner's row, or that of its first level while it is still being built.</summary>
    protected BuildingData ParentData => Parent.CurrentData;

    protected InvalidOperationException NotAttached() => new($"{GetType().Name} is not attached to a building.");

    protected int ResourceId(string? name) => Assets.Row<ResourceData>(name).Id;

    /// <summary>A share of a value, formed in 64 bits and truncated; 0 for a whole of 0.</summary>
    protected static int Scale(int value, long part, long whole) => whole == 0 ? 0 : (int)(value * part / whole);
}
