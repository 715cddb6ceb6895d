namespace KJGame.Logic.Tests;

/// <summary>
/// A state machine hears what its two states hear, and its owner learns of every change of state that changes that:
/// a message that the new state hears reaches it at once, one that no state hears passes the machine by.
/// </summary>
public sealed class StateHearingTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Castle().Building("Ground Turret", 10, 10).Home();
    private readonly List<string> _heard = [];

    private Building Turret => _home.Village.VillageObjects.OfType<Building>().First(b => b.FSM is not null);

    private BuildingStateMachineComponent Machine => Turret.FSM!;

    public void Dispose() => _home.Dispose();

    [Fact]
    public void A_message_reaches_the_states_that_hear_it_from_the_moment_they_take_their_place()
    {
        Machine.GlobalState = null;
        Machine.CurrentState = new Noting("deaf", KJGameMsgs.NoMessage, _heard);

        // The owner takes its marks of who hears what here, while the machine hears nothing.
        Turret.SendMessage(KJGameMsgs.Msg_TargetChanged);
        Machine.CurrentState = new Noting("current", KJGameMsgs.Bit(KJGameMsgs.Msg_TargetChanged), _heard);
        Turret.SendMessage(KJGameMsgs.Msg_TargetChanged);
        Machine.GlobalState = new Noting("global", KJGameMsgs.Bit(KJGameMsgs.Msg_EndBattle), _heard);
        Turret.SendMessage(KJGameMsgs.Msg_EndBattle);
        Machine.CurrentState = null;
        Turret.SendMessage(KJGameMsgs.Msg_TargetChanged);
        Turret.SendMessage(KJGameMsgs.Msg_EndBattle);

        Assert.Equal(
            [
                $"current {KJGameMsgs.Msg_TargetChanged}", $"current {KJGameMsgs.Msg_EndBattle}",
                $"global {KJGameMsgs.Msg_EndBattle}", $"global {KJGameMsgs.Msg_EndBattle}",
            ],
            _heard);
    }

    /// <summary>
    /// Notes every message offered to it, heard or not, so that an offer it should not have had shows too.
    /// </summary>
    private sealed class Noting(string name, ulong hears, List<string> heard) : KJState<Building>
    {
        public override ulong HeardMessages => hears;

        public override bool OnMessage(Building entity, Telegram telegram)
        {
            heard.Add($"{name} {telegram.Msg}");
            return false;
        }
    }
}
