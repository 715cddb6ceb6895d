/*
 * Checks the delay, order, removal and addressing of telegrams through components that record what
 * reaches them. Most tests send to a Mailbox on the home's first building and run ticks until the
 * telegrams are due. The broadcast test builds its own home and puts a Roll on each building, all
 * writing to one shared list.
 */
namespace KJGame.Logic.Tests;

/// <summary>When, and in which order, telegrams arrive.</summary>
public sealed class MessageDispatcherTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Castle().Home();
    private readonly Mailbox _mailbox;

    public MessageDispatcherTests() => _mailbox = _home.Village.First<Building>().AddComponent<Mailbox>();

    private MessageDispatcher Messaging => _home.Field.Messaging;

    public void Dispose() => _home.Dispose();

    [Fact]
    public void ATelegramArrivesAtOnceOrAfterItsDelayEvenBeforeTheFirstTick()
    {
        // Sent in reverse of the order they come due, so that arrival order cannot be mistaken for
        // sending order. The undelayed one arrives within the call, at tick 0, and returns 0 as no
        // queued id is handed out.
        Send(delayMS: 200, label: 3);
        Send(delayMS: 16, label: 2);
        Assert.Equal(0, Send(delayMS: 0, label: 1));

        _home.RunTicks(20);

        Assert.Equal([(1, 0), (2, 1), (3, 13)], _mailbox.Received);
    }

    [Fact]
    public void TiesLeaveInHeapOrderAndARemovedTelegramNeverArrives()
    {
        // The telegrams come due together, and ids[1] belongs to label 2. The rest leave as 5, 3,
        // 1, 4, which is not the sending order, so a change to the heap's layout shows up here.
        int[] ids = [.. Enumerable.Range(1, 5).Select(label => Send(delayMS: 100, label))];

        Assert.True(Messaging.Remove(ids[1]));
        Assert.False(Messaging.Remove(ids[1]));
        _home.RunTicks(10);

        Assert.Equal([5, 3, 1, 4], _mailbox.Received.Select(mail => mail.Label));
    }

    [Fact]
    public void ATelegramToNobodyIsDropped()
    {
        Assert.Equal(0, Messaging.DispatchMsg(100, 0, receiver: -1, KJGameMsgs.Msg_Blank));
        Send(delayMS: 100, label: 1);

        // The receiver still exists when the telegram is queued and is gone when it comes due.
        _home.Execute(new DestroyVillageObjectCommand { VillageObjectId = _mailbox.VillageObject.Id });
        _home.RunTicks(10);

        Assert.Empty(_mailbox.Received);
    }

    [Fact]
    public void ATelegramToAKindReachesEachOfItsObjectsButTheSenderInTheRowsOrderWithAnIdForEach()
    {
        using TestHome home = new LevelBuilder().Castle().Walls(10, 10, 13, 10).Home();
        Building[] buildings =
            [.. home.Village.VillageObjects.OfType<Building>().OrderBy(building => building.ColumnIndex)];
        List<int> heard = [];
        foreach (Building building in buildings)
        {
            building.AddComponent<Roll>().Heard = heard;
        }

        MessageDispatcher messaging = home.Field.Messaging;
        int before = messaging.DispatchMsg(100, 0, buildings[0].Id, KJGameMsgs.Msg_Blank);
        home.Village.SendMessage(buildings[1].Id, KJGameMsgs.Msg_RushHome, VillageObjectKind.Building);
        // The ids count the broadcast: with five buildings it takes four, one for each receiver,
        // and this telegram the fifth.
        int after = messaging.DispatchMsg(100, 0, buildings[0].Id, KJGameMsgs.Msg_Blank);

        Assert.Equal(buildings.Where((_, at) => at != 1).Select(building => building.Id), heard);
        Assert.Equal(before + buildings.Length, after);
    }

    private int Send(int delayMS, int label) =>
        Messaging.DispatchMsg(delayMS, 0, _mailbox.VillageObject.Id, KJGameMsgs.Msg_Blank, label);

    private sealed class Mailbox : Component
    {
        public override string ComponentName => "mailbox";

        public override int ComponentID => -1;

        public List<(int Label, int Tick)> Received { get; } = [];

        public override void Awake() => Received.Clear();

        public override bool HandleMessage(Telegram telegram)
        {
            Received.Add((telegram.ExtraInfo1, Level.LastTickValue));
            return true;
        }
    }

    /// <summary>Notes the objects that a broadcast reaches, in the order it reaches them.</summary>
    private sealed class Roll : Component
    {
        public override string ComponentName => "roll";

        public override int ComponentID => -2;

        public List<int>? Heard { get; set; }

        public override void ResetComponent() => Heard = null;

        public override bool HandleMessage(Telegram telegram)
        {
            // Other telegrams may reach the same buildings, so just the broadcast's kind is noted.
            if (telegram.Msg == KJGameMsgs.Msg_RushHome)
            {
                Heard?.Add(VillageObject.Id);
            }

            return false;
        }
    }
}
