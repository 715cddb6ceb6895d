namespace KJGame.Logic.Components;

/// <summary>Turns what happens to a unit into the starts and stops of one of its abilities.</summary>
internal sealed class AbilityMessageHandler(Ability ability)
{
    private int _startCount;
    private bool _processingEvent;

    // Events still to come before the next start or, while the ability runs, before its stop; 0 is never.
    private int _preActionFrameCount;
    private int _postActionFrameCount;
    private int _postDamageTakenCount;
    private int _beenHitCount;

    private AbilityData Data => ability.Data;

    public void Init()
    {
        _startCount = Data.StartMaxCount == 0 ? int.MaxValue : Data.StartMaxCount;
        _processingEvent = false;
        LoadStartCounters();
    }

    public void LoadStartCounters()
    {
        _preActionFrameCount = Data.StartsOnPreActionFrameCount;
        _postActionFrameCount = Data.StartsOnPostActionFrameCount;
        _postDamageTakenCount = Data.StartsOnPostDamageTakenCount;
        _beenHitCount = Data.StartsOnBeenHitCount;
    }

    public void LoadStopCounters()
    {
        _preActionFrameCount = Data.StopsOnPreActionFrameCount;
        _postActionFrameCount = Data.StopsOnPostActionFrameCount;
        _postDamageTakenCount = Data.StopsOnPostDamageTakenCount;
        _beenHitCount = Data.StopsOnBeenHitCount;
    }

    /// <summary>Telegrams that a start or stop sends to the same unit go unheard.</summary>
    public void HandleMessage(Telegram telegram)
    {
        if (_processingEvent || !IsTriggeredBy(telegram))
        {
            return;
        }

        _processingEvent = true;
        if (ability.IsRunning)
        {
            ability.Stop();
        }
        else if (_startCount > 0)
        {
            _startCount--;
            ability.Run();
        }

        _processingEvent = false;
    }

    /// <summary>
    /// The messages that can start or stop an ability of this line; any other passes the handler by without a change.
    /// A kill is always among them: one reported by an object that cannot be killed must still fail.
    /// </summary>
    public static ulong TriggersOf(AbilityData data) =>
        KJGameMsgs.Bit(KJGameMsgs.Msg_YouKillMe)
        | Trigger(KJGameMsgs.Msg_OnDeploy, data.StartsOnDeploy || data.StopsOnDeploy)
        | Trigger(KJGameMsgs.Msg_OnPreAttack, data.StartsOnPreAttack || data.StopsOnPreAttack)
        | Trigger(KJGameMsgs.Msg_OnPreDamageTaken, data.StartsOnPreDamageTaken || data.StopsOnPreDamageTaken)
        | Trigger(KJGameMsgs.Msg_OnHpZero, data.StartsOnHitpointsZero || data.StopsOnHitpointsZero)
        | Trigger(
            KJGameMsgs.Msg_OnHpBelowOrEqual50Percent,
            data.StartsOnHitpointsBelowOrEqual50Percent || data.StopsOnHitpointsBelowOrEqual50Percent)
        | Trigger(KJGameMsgs.Msg_OnDeath, data.StartsOnDeath || data.StopsOnDeath)
        | Trigger(
            KJGameMsgs.Msg_OnTargetAssistedDied, data.StartsOnTargetAssistedDied || data.StopsOnTargetAssistedDied)
        | Trigger(KJGameMsgs.Msg_OnTeleport, data.StartsOnTeleport || data.StopsOnTeleport)
        | Trigger(KJGameMsgs.Msg_OnClick, data.StartsOnClick || data.StopsOnClick)
        | Counted(KJGameMsgs.Msg_OnPreActionFrame, data.StartsOnPreActionFrameCount, data.StopsOnPreActionFrameCount)
        | Counted(
            KJGameMsgs.Msg_OnPostActionFrame, data.StartsOnPostActionFrameCount, data.StopsOnPostActionFrameCount)
        | Counted(
            KJGameMsgs.Msg_OnPostDamageTaken, data.StartsOnPostDamageTakenCount, data.StopsOnPostDamageTakenCount)
        | Counted(KJGameMsgs.Msg_OnBeenHit, data.StartsOnBeenHitCount, data.StopsOnBeenHitCount);

    private static ulong Trigger(int message, bool acts) => acts ? KJGameMsgs.Bit(message) : KJGameMsgs.NoMessage;

    // A counter loaded with 0 or less never counts down, so the message then leaves it as it was.
    private static ulong Counted(int message, int starts, int stops) => Trigger(message, starts > 0 || stops > 0);

    private static bool CountDown(ref int count) => count > 0 && --count == 0;

    private bool IsTriggeredBy(Telegram telegram) => telegram.Msg switch
    {
        KJGameMsgs.Msg_OnDeploy => Flag(Data.StartsOnDeploy, Data.StopsOnDeploy),
        KJGameMsgs.Msg_OnPreAttack => Flag(Data.StartsOnPreAttack, Data.StopsOnPreAttack),
        KJGameMsgs.Msg_OnPreDamageTaken => Flag(Data.StartsOnPreDamageTaken, Data.StopsOnPreDamageTaken),
        KJGameMsgs.Msg_OnHpZero => Flag(Data.StartsOnHitpointsZero, Data.StopsOnHitpointsZero),
        KJGameMsgs.Msg_OnHpBelowOrEqual50Percent =>
            Flag(Data.StartsOnHitpointsBelowOrEqual50Percent, Data.StopsOnHitpointsBelowOrEqual50Percent),
        KJGameMsgs.Msg_OnDeath => Flag(Data.StartsOnDeath, Data.StopsOnDeath),
        KJGameMsgs.Msg_OnTargetAssistedDied => Flag(Data.StartsOnTargetAssistedDied, Data.StopsOnTargetAssistedDied),
        KJGameMsgs.Msg_OnTeleport => Flag(Data.StartsOnTeleport, Data.StopsOnTeleport),
        KJGameMsgs.Msg_OnClick => Flag(Data.StartsOnClick, Data.StopsOnClick),
        KJGameMsgs.Msg_OnPreActionFrame => CountDown(ref _preActionFrameCount),
        KJGameMsgs.Msg_OnPostActionFrame => CountDown(ref _postActionFrameCount),
        KJGameMsgs.Msg_OnPostDamageTaken => CountDown(ref _postDamageTakenCount),
        KJGameMsgs.Msg_OnBeenHit => CountDown(ref _beenHitCount),
        KJGameMsgs.Msg_YouKillMe => IsTriggeredByKillOf(VillageObjectCollection.GetRowIndex(telegram.Sender)),
        _ => false,
    };

    // The hero and character columns are crossed, and the tables are written to match.
    private bool IsTriggeredByKillOf(int kind) => kind switch
    {
        VillageObjectKind.Building => Flag(Data.StartsOnBuildingKill, Data.StopsOnBuildingKill),
        VillageObjectKind.Character => Flag(Data.StartsOnHeroKill, Data.StopsOnHeroKill),
        VillageObjectKind.Hero => Flag(Data.StartsOnCharacterKill, Data.StopsOnCharacterKill),
        _ => throw new NotImplementedException($"An object of kind {kind} cannot be killed."),
    };

    private bool Flag(bool starts, bool stops) => ability.IsRunning ? stops : starts;
}
