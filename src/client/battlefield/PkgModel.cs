namespace KJGame.Client.Battlefield;

/// <summary>A model over one part of the rendered snapshot, which passes that part's events on.</summary>
public abstract class PkgModel<TPkg>
    where TPkg : Pkg
{
    public event KJEventHandler? OnEvent;

    /// <summary>Replaced whenever the game scene is entered; in between it changes in place.</summary>
    public TPkg Pkg { get => field.Bound(); protected set; }

    /// <summary>Runs once for every snapshot consumed.</summary>
    public virtual void SimUpdate(float ratio) => Core.Pkg.HandleEvents(Pkg, OnEvent);
}
