namespace KJGame.Server;

/// <summary>
/// The world, opened when it is first needed. Where villages were kept and the world's file is not there, the file may
/// have been moved away, to be put back: then nothing is made until a new account asks for it.
/// </summary>
internal sealed class OpeningWorld(Func<World> open, bool awaitsNewAccount)
{
    private readonly Lazy<World> _world = new(open);

    /// <summary>The file is not there, and a login of an account that was kept in it must not make it.</summary>
    public bool IsMissing => awaitsNewAccount && !_world.IsValueCreated;

    public World Value => _world.Value;

    /// <summary>The world, once it has been opened; none before, which leaves it unopened.</summary>
    public World? IfOpened => _world.IsValueCreated ? _world.Value : null;
}
