namespace KJGame.Logic.Simulation;

/// <summary>Delivers telegrams between village objects, at once or after a delay.</summary>
public sealed class MessageDispatcher
{
    public const int NoDelay = 0;
    public const int SenderIdIrrelevant = 0;
    public const int NoInfo = 0;

    private const int InitialCapacity = 64;

    // The heap's order of ties decides battles, and so does the gap that Remove leaves unrepaired.
    private readonly PriorityQueueB<Telegram> _priorityQ = new(new Telegram.CompareTelegram(), InitialCapacity);

    // Villagers differ between a battle and its replay, so their telegrams must not disturb that order.
    private readonly PriorityQueueB<Telegram> _cosmeticQ = new(new Telegram.CompareTelegram(), InitialCapacity);
    private int _lastTick;
    private int _nextTelegramId;

    public Level? Attacker { get; set; }

    public Level? Defender { get; set; }

    /// <summary>Sends a telegram. Returns its id if it was queued, 0 if it was delivered at once or dropped.</summary>
    public int DispatchMsg(
        int delayMS,
        int sender,
        int receiver,
        int msg,
        int extraInfo1 = NoInfo,
        int extraInfo2 = NoInfo,
        int extraInfo3 = NoInfo,
        int extraInfo4 = NoInfo,
        int extraInfo5 = NoInfo,
        int extraInfo6 = NoInfo,
        int extraInfo7 = NoInfo,
        int extraInfo8 = NoInfo)
    {
        if (GetEntityFromID(receiver) is not { } entity)
        {
            return 0;
        }

        bool delayed = delayMS > NoDelay;
        int dispatchTick = delayed ? _lastTick + TimeUtils.ToTickMS(delayMS) : 0;
        var telegram = new Telegram(
            ++_nextTelegramId, dispatchTick, sender, receiver, msg,
            extraInfo1, extraInfo2, extraInfo3, extraInfo4, extraInfo5, extraInfo6, extraInfo7, extraInfo8);
        Send(entity, telegram, delayed);
        return delayed ? telegram.Id : 0;
    }

    /// <summary>
    /// Sends a telegram at once to each object of a kind in a village but the sender, in the row's order, as
    /// <see cref="DispatchMsg"/> would to each of their ids in turn.
    /// </summary>
    public void DispatchToKind(
        VillageObjectCollection objects, int kind, int sender, int msg, int extraInfo1, int extraInfo2)
    {
        // A death tells every object of both villages; the row's objects are at hand, and an id of a village that
        // plays a side in the battle leads straight back to its object, so it need not be looked up again.
        bool attackersHere = Attacker?.Village.VillageObjects == objects;
        bool defendersHere = Defender?.Village.VillageObjects == objects;
        VillageObject?[] row = objects.GetRow(kind);

        // Most of the row cares for none of a death's notice: the table knows who hears what, and the ids, so those
        // are passed by without a look at them. Each would have answered at once, and the telegram it was sent still
        // takes its number.
        ulong message = objects.PassesDeafCellsBy ? KJGameMsgs.Bit(msg) : KJGameMsgs.NoMessage;
        ulong[] heard = objects.HeardRow(kind);
        int[] ids = objects.IdRow(kind);

        // The bound is read anew for each cell: a receiver may fill a cell further on, which is then told too.
        for (int column = 0; column < objects.OccupiedLength(kind); column++)
        {
            int receiver = ids[column];
            if (receiver == 0 || receiver == sender)
            {
                continue;
            }

            bool here = receiver >= LogicConstants.AttackerIdBase ? attackersHere : defendersHere;
            if (here && (heard[column] & message) == 0 && message != KJGameMsgs.NoMessage)
            {
                ++_nextTelegramId;
            }
            else if ((here ? row[column] : GetEntityFromID(receiver)) is { } entity)
            {
                Discharge(entity, new Telegram(++_nextTelegramId, 0, sender, receiver, msg, extraInfo1, extraInfo2));
            }
        }
    }

    /// <summary>Sends a copy with the first five extra values. Returns the original's id if it was queued.</summary>
    public int FowardMsg(in Telegram telegram, int receiver)
    {
        if (GetEntityFromID(receiver) is not { } entity)
        {
            return 0;
        }

        bool delayed = _lastTick < telegram.DispatchTick;
        var copy = new Telegram(
            ++_nextTelegramId, delayed ? telegram.DispatchTick : 0, telegram.Sender, receiver, telegram.Msg,
            telegram.ExtraInfo1, telegram.ExtraInfo2, telegram.ExtraInfo3, telegram.ExtraInfo4, telegram.ExtraInfo5);
        Send(entity, copy, delayed);
        return delayed ? telegram.Id : 0;
    }

    /// <summary>Takes a queued telegram back. Returns whether it was still waiting.</summary>
    public bool Remove(int telegramId) =>
        _priorityQ.RemoveLocation(new Telegram(telegramId)) || _cosmeticQ.RemoveLocation(new Telegram(telegramId));

    /// <summary>Delivers every telegram whose dispatch tick has passed.</summary>
    public void Tick(int cTick)
    {
        DeliverDue(_priorityQ, cTick);
        DeliverDue(_cosmeticQ, cTick);
        _lastTick = cTick;
    }

    public VillageObject? GetEntityFromID(int id)
    {
        if (id < 1)
        {
            return null;
        }

        Level? level = id >= LogicConstants.AttackerIdBase ? Attacker : Defender;
        return level?.Village.VillageObjects[id];
    }

    public static void Discharge(VillageObject receiver, in Telegram telegram) => receiver.HandleMessage(telegram);

    public void Clear()
    {
        _priorityQ.Clear();
        _cosmeticQ.Clear();
    }

    public void Reset()
    {
        Clear();
        _lastTick = 0;
        _nextTelegramId = 0;
    }

    private void DeliverDue(PriorityQueueB<Telegram> queue, int cTick)
    {
        while (queue.Count > 0 && queue.Peek().DispatchTick < cTick)
        {
            Telegram telegram = queue.Pop();
            if (GetEntityFromID(telegram.Receiver) is { } receiver)
            {
                Discharge(receiver, telegram);
            }
        }
    }

    private void Send(VillageObject receiver, in Telegram telegram, bool delayed)
    {
        if (delayed)
        {
            (receiver.IsCosmetic ? _cosmeticQ : _priorityQ).Push(telegram);
        }
        else
        {
            Discharge(receiver, telegram);
        }
    }
}
