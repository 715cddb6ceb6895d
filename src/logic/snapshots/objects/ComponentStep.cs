using System.Diagnostics.CodeAnalysis;

namespace KJGame.Logic.Snapshots;

/// <summary>What an object's snapshot does to each of its components: clone it, or interpolate it.</summary>
internal readonly struct ComponentStep
{
    private readonly VillageObjectPkg _owner;
    private readonly float? _ratio;

    private ComponentStep(VillageObjectPkg owner, float? ratio)
    {
        _owner = owner;
        _ratio = ratio;
    }

    public static ComponentStep Cloning(VillageObjectPkg owner) => new(owner, null);

    public static ComponentStep Lerping(VillageObjectPkg owner, float t) => new(owner, t);

    /// <summary>Also follows a component that the object gains or loses, as a building does when it is built.</summary>
    /// <returns>The target, which is made when it was null and is needed.</returns>
    [return: NotNullIfNotNull(nameof(target))]
    public T? Apply<T>(T? older, T? newer, T? target)
        where T : CompPkg, new()
    {
        if (Pkg.SetNullFlagIfNull(newer, target))
        {
            return target;
        }

        if (_ratio is not null && target is not null && target.ShowsStateOf(older, newer))
        {
            return target;
        }

        if (_ratio is null || Pkg.IsNullOrNullFlag(target))
        {
            target = newer.DeepClone(_owner, target);
        }

        if (_ratio is { } t)
        {
            CompPkg.Lerp(Pkg.IsNullOrNullFlag(older) ? newer : older, newer, target, t);
        }

        return target;
    }
}
