namespace KJGame.Logic.Messages;

/// <summary>An entry of the clan stream, with its author and its age.</summary>
public abstract class AllianceStreamEntry : StreamEntry
{
    public long EntryId;
    public byte Unknown2;
    public long UserId;
    public long HomeId;
    public string? Name;
    public int ExpLevels;
    public int League;
    public ClanMemberRole Role;

    private TimeSpan _sinceOccured;

    /// <summary>The clock that ties the age to the date. Set it before the age.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>When the entry was posted. It does not travel, but follows from the age.</summary>
    public DateTime DateSent { get; private set; }

    /// <summary>The entry's age when it was last read, set or updated.</summary>
    public TimeSpan SinceOccured
    {
        get => _sinceOccured;
        set
        {
            _sinceOccured = value;
            DateSent = Clock.UtcNow() - value;
        }
    }

    /// <summary>Brings the age up to now.</summary>
    public virtual void Update() => _sinceOccured = Clock.UtcNow() - DateSent;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref EntryId);
        wire.Field(ref Unknown2);
        wire.Field(ref UserId);
        wire.Field(ref HomeId);
        wire.Field(ref Name);
        wire.Field(ref ExpLevels);
        wire.Field(ref League);
        wire.Enum(ref Role);

        wire.Field(ref _sinceOccured);
        if (wire.IsReading)
        {
            SinceOccured = _sinceOccured;
        }
    }
}
