using System.Diagnostics.CodeAnalysis;

namespace KJGame.Logic.Snapshots;

/// <summary>What an object's snapshot does to each of its components: clone it, or interpolate it.</summary>
internal readonly struct ComponentStep
{
    private readonly VillageObjectPkg _owner;
    private readonly float? _ratio;
    private readonly bool _passesKeptParts;

    private ComponentStep(VillageObjectPkg owner, float? ratio, bool passesKeptParts)
    {
        _owner = owner;
        _ratio = ratio;
        _passesKeptParts = passesKeptParts;
    }

    public static ComponentStep Cloning(VillageObjectPkg owner) => new(owner, null, passesKeptParts: false);

    /// <param name="keptPartsShown">
    /// Whether the rendered object already shows the state of the parts that the logic keeps with the object's stamp
    /// of kept parts, which both snapshots hold.
    /// </param>
    public static ComponentStep Lerping(VillageObjectPkg owner, float t, bool keptPartsShown) =>
        new(owner, t, keptPartsShown);

    public bool IsLerping => _ratio is not null;

    /// <summary>Whether the step passes the object's kept parts by (see <see cref="ApplyKept"/>).</summary>
    public bool PassesKeptParts => _passesKeptParts;

    /// <summary>The same step for the parts that the object's kind keeps not with its stamp of kept parts.</summary>
    public ComponentStep KeepingNoParts() => new(_owner, _ratio, passesKeptParts: false);

    /// <summary>
    /// Applies the step to a part that the logic keeps with the object's stamp of kept parts, unless the rendered
    /// object shows their state already: then stepping would change nothing, and none of the three is visited.
    /// </summary>
    [return: NotNullIfNotNull(nameof(target))]
    public T? ApplyKept<T>(T? older, T? newer, T? target)
        where T : CompPkg, new() => PassesKeptParts ? target : Apply(older, newer, target);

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
