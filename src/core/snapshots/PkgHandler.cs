namespace KJGame.Core;

/// <summary>Holds one rendered snapshot, so that a view can subscribe to its events.</summary>
public class PkgHandler<T>
    where T : Pkg
{
    private T? _pkg;

    public PkgHandler()
    {
    }

    public PkgHandler(T pkg) => _pkg = pkg;

    public event KJEventHandler? OnEvent;

    public bool HasPkg => _pkg is not null;

    public T Pkg
    {
        get => _pkg ?? throw new InvalidOperationException("The handler has not been given a snapshot yet.");
        set => _pkg = value;
    }

    public static void Handle(T pkg, KJEventHandler? handler) => Core.Pkg.HandleEvents(pkg, handler);

    /// <summary>Delivers the snapshot's events. Call it once after each interpolation.</summary>
    public virtual void Update()
    {
        if (_pkg is not null)
        {
            Handle(_pkg, OnEvent);
        }
    }
}
