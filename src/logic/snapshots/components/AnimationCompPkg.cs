namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the animation that a unit plays.</summary>
public sealed class AnimationCompPkg : CompPkg
{
    public const int PkgID = 40;

    public override int PkgId => PkgID;

    /// <summary>The seconds since the animation began.</summary>
    public float StateTime { get; set; }

    /// <remarks>
    /// Refilled every tick with the same row, most of the time; that store is left out, as each costs a write barrier.
    /// </remarks>
    public AnimationData? Data
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
            }
        }
    }

    protected override void CloneValues(CompPkg source)
    {
        var from = (AnimationCompPkg)source;
        StateTime = from.StateTime;
        Data = from.Data;
    }
}
