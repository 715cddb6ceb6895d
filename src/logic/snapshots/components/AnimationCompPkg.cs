namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the animation that a unit plays.</summary>
public sealed class AnimationCompPkg : CompPkg
{
    public const int PkgID = 40;

    public override int PkgId => PkgID;

    /// <summary>The seconds since the animation began.</summary>
    public float StateTime { get; set; }

    public AnimationData? Data { get; set; }

    protected override void CloneValues(CompPkg source)
    {
        var from = (AnimationCompPkg)source;
        StateTime = from.StateTime;
        Data = from.Data;
    }
}
