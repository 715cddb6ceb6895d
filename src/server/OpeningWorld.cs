namespace KJGame.Server;

/// <summary>
/// The world, opened when it is first needed. Where villages were kept, the world in place may not be the one that
/// holds them: its file may have been moved away, to be put back, or another file put in its place. Nothing is then
/// made or written until a new account asks for it, and a file in place that is not to be written is first set aside
/// whole, so that the new account has a world of its own.
/// </summary>
/// <param name="open">Opens the world in place for writing, or makes it.</param>
/// <param name="setAside">Closes the file in place and sets it aside, with its log and index.</param>
/// <param name="awaitsNewAccount">The file is not there, or holds no world of this game.</param>
/// <param name="isOtherFile">The file is there, and holds something other than a world of this game.</param>
internal sealed class OpeningWorld(Func<World> open, Action setAside, bool awaitsNewAccount, bool isOtherFile)
{
    private readonly Lock _lock = new();
    private World? _world;

    // Once the file in place has been set aside, whatever is in its place is the new account's own.
    private bool _isSetAside;

    // Set when the world, only looked into, has refused the sign-in of a village: it is not the world that the
    // villages kept on this computer live in.
    private volatile bool _hasRefusedAVillage;

    /// <summary>The file is not there, and a login of an account that was kept in it must not make it.</summary>
    public bool IsMissing
    {
        get
        {
            lock (_lock)
            {
                return awaitsNewAccount && _world is null;
            }
        }
    }

    /// <summary>Whether a new account would set the file in place aside, for a world of its own.</summary>
    public bool ReplacesFileInPlace
    {
        get
        {
            lock (_lock)
            {
                return IsNotToBeWritten;
            }
        }
    }

    public World Value
    {
        get
        {
            lock (_lock)
            {
                return _world ??= open();
            }
        }
    }

    /// <summary>The world, once it has been opened; none before, which leaves it unopened.</summary>
    public World? IfOpened
    {
        get
        {
            lock (_lock)
            {
                return _world;
            }
        }
    }

    private bool IsNotToBeWritten =>
        !_isSetAside && (_world is null ? isOtherFile : _hasRefusedAVillage && _world.Database.IsLooking);

    /// <summary>The world, only looked into, does not hold the village whose sign-in it was given.</summary>
    public void RefusedAVillage() => _hasRefusedAVillage = true;

    /// <summary>
    /// The world in which a new account is to be made: one of its own, where the one in place is not to be written.
    /// </summary>
    public World ForNewAccount()
    {
        lock (_lock)
        {
            if (IsNotToBeWritten)
            {
                if (_world is { } inPlace)
                {
                    // A login that this world is refusing at this moment finishes with it first.
                    lock (inPlace.Gate)
                    {
                        setAside();
                    }
                }
                else
                {
                    setAside();
                }

                (_world, _isSetAside) = (null, true);
            }

            return _world ??= open();
        }
    }
}
