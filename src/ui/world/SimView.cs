using KJGame.Logic.Snapshots;

namespace KJGame.UI;

/// <summary>Marks a node as the one that shows a simulation's snapshot.</summary>
public sealed class SimView : NodeComponent
{
    public SimPkg? Pkg { get; private set; }

    public void Init(SimPkg pkg) => Pkg = pkg;
}
