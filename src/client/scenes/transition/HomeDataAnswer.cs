namespace KJGame.Client.Scenes;

/// <summary>Gathers the messages with which the server starts a mode.</summary>
public sealed class HomeDataAnswer
{
    private readonly Subscriptions _listeners = new();

    public Message? LevelMsg { get; private set; }

    public AllianceStreamMessage? AllianceMsg { get; private set; }

    public AvatarStreamMessage? StreamAvatarMsg { get; private set; }

    /// <summary>The own home is complete with its avatar stream; every other village comes in one message.</summary>
    public bool IsComplete => LevelMsg is OwnHomeDataMessage ? StreamAvatarMsg is not null : LevelMsg is not null;

    /// <summary>The name of the message that the own home still lacks.</summary>
    public string MissingOfOwnHome => LevelMsg is OwnHomeDataMessage ? nameof(AvatarStreamMessage) : nameof(OwnHomeDataMessage);

    /// <summary>Set once the player has given up and asked for home: any other village that comes is dropped.</summary>
    public bool IsReturningHome { get; set; }

    public void ListenForOwnHome(IMessageHandler messages)
    {
        _listeners.Listen<OwnHomeDataMessage>(messages, home => LevelMsg = home);
        _listeners.Listen<AllianceStreamMessage>(messages, stream => AllianceMsg = OfOwnHome(stream));
        _listeners.Listen<AvatarStreamMessage>(messages, stream => StreamAvatarMsg = OfOwnHome(stream));
    }

    public void ListenForOtherVillages(IMessageHandler messages)
    {
        _listeners.Listen<EnemyHomeDataMessage>(messages, CaptureOtherVillage);
        _listeners.Listen<ReplayHomeDataMessage>(messages, CaptureOtherVillage);
        _listeners.Listen<VisitHomeDataMessage>(messages, CaptureOtherVillage);
        _listeners.Listen<EditorHomeDataMessage>(messages, CaptureOtherVillage);
    }

    /// <summary>Hands over whatever has come: the village first, then its streams.</summary>
    public void ApplyTo(GameSceneMessageHandler handler)
    {
        foreach (var message in new[] { LevelMsg, AllianceMsg, StreamAvatarMsg }.OfType<Message>())
        {
            handler.Handle(message);
        }
    }

    /// <summary>Stops listening and forgets what has come.</summary>
    public void Reset()
    {
        _listeners.Clear();
        LevelMsg = null;
        AllianceMsg = null;
        StreamAvatarMsg = null;
        IsReturningHome = false;
    }

    /// <summary>A stream that follows no home data is left over from something else.</summary>
    private T? OfOwnHome<T>(T stream)
        where T : Message => LevelMsg is OwnHomeDataMessage ? stream : null;

    private void CaptureOtherVillage(Message village)
    {
        if (!IsReturningHome)
        {
            LevelMsg = village;
        }
    }
}
