namespace KJGame.Logic.Components;

/// <summary>Remembers whom its unit has hit, and tells the unit when one of them dies.</summary>
public sealed class TargetAssistedComponent : Component
{
    public const int ID = 49;

    private readonly HashSet<int> _assistedTargetsMemory = [];

    public override int ComponentID => ID;

    public override string ComponentName => "assisted_comp";

    public IReadOnlySet<int> AssistedTargetsMemory => _assistedTargetsMemory;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_YouHitMe && VillageObject.IsAlive)
        {
            _assistedTargetsMemory.Add(telegram.Sender);
        }
        else if (telegram.Msg is KJGameMsgs.Msg_YouKillMe or KJGameMsgs.Msg_SomebodyKilledMe
            && _assistedTargetsMemory.Remove(telegram.Sender))
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_OnTargetAssistedDied, telegram.Sender);
        }

        return telegram.Msg == KJGameMsgs.Msg_YouHitMe;
    }

    public override void ResetComponent() => _assistedTargetsMemory.Clear();
}
