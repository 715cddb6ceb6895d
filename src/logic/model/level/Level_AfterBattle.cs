/*
 * Winds a battle down on entry, without work of its own in later ticks. Projectiles are cleared
 * first, then the listed kinds hear that the battle ended, and last each surviving unit gets a
 * delayed kill message through the battle field. One instance serves all levels, so it must hold
 * no level's data.
 */
namespace KJGame.Logic.Model;

/// <summary>A level whose battle is over: the fighting stops, and the survivors leave one by one.</summary>
public sealed class Level_AfterBattle : KJState<Level>
{
    public const int EndBattleKillDelayMS = 2000;
    public const int EndBattleKillIntervalMS = 1000;

    public static readonly int[] EndBattleMsgReceiversKind =
    [
        VillageObjectKind.Building, VillageObjectKind.Trap, VillageObjectKind.Character,
        VillageObjectKind.Hero, VillageObjectKind.Spell,
    ];

    public static Level_AfterBattle Instance { get; } = new();

    public override void Enter(Level level)
    {
        Village village = level.Village;
        village.VillageObjects.Clear(VillageObjectKind.Projectile);
        village.SendMessage(MessageDispatcher.SenderIdIrrelevant, KJGameMsgs.Msg_EndBattle, EndBattleMsgReceiversKind);

        // Runs on across all unit kinds: three survivors get 2000, 3000 and 4000 ms. Empty cells,
        // dead and ignored units use up no interval.
        int delay = EndBattleKillDelayMS;
        foreach (int kind in LogicConstants.UnitKinds)
        {
            foreach (VillageObject? unit in village.VillageObjects.GetRow(kind))
            {
                if (unit is { IsAlive: true, IgnoreMeInBattle: false })
                {
                    level.BattleField.Messaging.DispatchMsg(
                        delay, MessageDispatcher.SenderIdIrrelevant, unit.Id, KJGameMsgs.Msg_EndBattleKill);
                    delay += EndBattleKillIntervalMS;
                }
            }
        }
    }
}
