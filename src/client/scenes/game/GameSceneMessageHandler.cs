/*
 * Handle picks a handler by message type. Each home-data handler first calls NewWorld, which
 * switches the mode and resets the field, then writes its message into the Defender level; attack,
 * replay and editor data also fill the Attacker. An avatar stream builds no world and only updates
 * the attack log of the present defender. Server commands and maintenance notices bypass Handle:
 * they arrive through listeners registered in the constructor.
 */
namespace KJGame.Client.Scenes;

/// <summary>
/// Builds a fresh world from each of the server's home-data messages, and applies what the server pushes. The order
/// of the steps that prepare a battle is part of its outcome, and differs between an attack and a replay.
/// </summary>
public sealed class GameSceneMessageHandler
{
    /// <summary>Six hours: the campaign has no time limit to speak of.</summary>
    private const int CampaignSeconds = 21600;

    private readonly GameSceneController _scene;

    public GameSceneMessageHandler(GameSceneController scene)
    {
        _scene = scene;
        // Listen ties both handlers to the scene's Lifetime, so they stay attached while the scene
        // is pooled and end when the pool discards it.
        scene.Listen<AvailableServerCommandMessage>(HandleAvailableServerCommandMessage);
        scene.Listen<MaintenanceBreakServerMessage>(HandleMaintenanceBreakServerMessage);
    }

    /// <summary>
    /// Looked up through the simulator at each use, as are the two levels below, so that nothing
    /// here holds on to a level from before NewWorld.
    /// </summary>
    private BattleField Field => _scene.Scheduler.Simulator.BattleField;

    private Level Attacker => Field.Attacker;

    private Level Defender => Field.Defender;

    /// <summary>Applies a home-data or stream message. The logic thread must be paused.</summary>
    public void Handle(Message message)
    {
        switch (message)
        {
            case OwnHomeDataMessage home:
                HandleOwnHomeDataMessage(home);
                break;
            case AllianceStreamMessage:
                // Accepted, but no screen shows it.
                break;
            case AvatarStreamMessage stream:
                HandleAvatarStreamMessage(stream);
                break;
            case EnemyHomeDataMessage enemy:
                HandleEnemyHomeDataMessage(enemy);
                break;
            case ReplayHomeDataMessage replay:
                HandleReplayHomeDataMessage(replay);
                break;
            case VisitHomeDataMessage visit:
                HandleVisitHomeDataMessage(visit);
                break;
            case EditorHomeDataMessage editor:
                HandleEditorHomeDataMessage(editor);
                break;
            default:
                throw new InvalidOperationException(
                    $"Message '{message.GetType().Name}' not handled by '{nameof(GameSceneMessageHandler)}'");
        }
    }

    private void HandleOwnHomeDataMessage(OwnHomeDataMessage message)
    {
        // The clock takes the server's date here because the model later counts the home village's
        // offline time by that clock.
        _scene.Model.ServerClock.Take(message);
        NewWorld(GameSceneModel.State.Home);
        Defender.OwnHomeData = message;
        Defender.Village.DibuteResourcesAmongStorages();
    }

    private void HandleAvatarStreamMessage(AvatarStreamMessage message)
    {
        var log = Defender.Avatar.AttackLog;
        log.AtkLogStream = message;
        log.UpdateEnemyRaidCounterSince(Defender.DateLastSession);
    }

    private void HandleEnemyHomeDataMessage(EnemyHomeDataMessage message)
    {
        NewWorld(GameSceneModel.State.Attack);
        Defender.EnemyHomeData = message;
        // The attacker has to be loaded before the loot is worked out, since PreparePlayerLoot
        // reads its castle level.
        LoadAttacker(message.OwnAvatarData);
        Attacker.State = LevelState.PreAttack;
        Defender.Village.DibuteResourcesAmongStorages();
        // A campaign village skips the castle-level multiplier and has its own loot step. Its
        // avatar is named from the game data, with Name standing in for a TID that is null.
        if (Defender.IsNpc)
        {
            Defender.Village.UpdateNpcLoot();
            var npc = _scene.Assets.Data<NpcData>(Defender.NpcNodeDataId);
            Defender.Avatar.Name = _scene.Locales.GetTextTID(npc.TID ?? npc.Name);
        }
        else
        {
            PreparePlayerLoot();
        }

        Field.TrophiesReward.CalculateAtkWinLoseMaxInGame();
        RecordStartingLoot();
        Attacker.Avatar.ResetAvatarForBattle();
        StopFoodProduction(Attacker, Defender);
        Field.SetPreMatchSec(PhaseSeconds("ATTACK_PREPARATION_LENGTH_SEC"), PhaseSeconds("ATTACK_LENGTH_SEC"));
    }

    private void HandleReplayHomeDataMessage(ReplayHomeDataMessage message)
    {
        NewWorld(GameSceneModel.State.Replay);
        Defender.ReplayHomeData = message;
        LoadAttacker(message.OwnAvatarData);
        Defender.Village.DibuteResourcesAmongStorages();
        PreparePlayerLoot();
        RecordStartingLoot();
        // Here food production stops before the attacker's avatar is reset; the attack handler
        // does it the other way round. Keep each order as it stands.
        StopFoodProduction(Attacker, Defender);
        Attacker.Avatar.ResetAvatarForBattle();
        // A replay has no preparation phase, hence the 0, and its battle lasts as many ticks as
        // the message says.
        Field.SetPreMatchTicks(0, message.BattleTicks);
        foreach (var command in message.Commands)
        {
            // Each command runs at the tick it carries, under the attacker's id, so the attacker
            // must be loaded by now. It is not sent over the network, because a replay only plays
            // back.
            _scene.Scheduler.ScheduleAtTick(command, Attacker.Avatar.Id, command.Tick, sendMsgOverNetwork: false);
        }

        _scene.App.Session.BattleLogPlayingIdTmp = message.BattleLogId;
    }

    private void HandleVisitHomeDataMessage(VisitHomeDataMessage message)
    {
        NewWorld(GameSceneModel.State.Visit);
        Defender.VisitHomeData = message;
        Defender.Village.DibuteResourcesAmongStorages();
        // A visit loads no attacker from the message, but production is switched off on both
        // levels all the same.
        StopFoodProduction(Defender, Attacker);
    }

    private void HandleEditorHomeDataMessage(EditorHomeDataMessage message)
    {
        NewWorld(GameSceneModel.State.Editor);
        Defender.EditorHomeData = message;
        LoadAttacker(message.AttackerAvatarData);
        Defender.Village.DibuteResourcesAmongStorages();
        // While a level is being edited, its previous defender is disposed before the new one
        // takes its place. Without edited level info, this step is skipped.
        if (_scene.App.Session.EditorLevelInfoTmp is { } edited)
        {
            edited.Defender?.Dispose();
            edited.Defender = Defender;
        }
    }

    private void HandleAvailableServerCommandMessage(AvailableServerCommandMessage message)
    {
        // A message without a command is ignored. A command that came from the server is not sent
        // back to it.
        if (message.Command is { } command)
        {
            _scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
        }
    }

    /// <summary>
    /// The cast drops the part minutes: a countdown of 90 seconds is shown as 1 minute, and one of
    /// 45 seconds as 0.
    /// </summary>
    private void HandleMaintenanceBreakServerMessage(MaintenanceBreakServerMessage message) =>
        _scene.Msgs.PositiveMsg(_scene.Locales
            .BuildTID("TID_MAINTENANCE_SCHEDULED_NOTIFICATION")
            .Minutes((int)message.CountdownDuration.TotalMinutes)
            .Text());

    private void NewWorld(GameSceneModel.State mode)
    {
        // This must run before a handler writes to Defender or Attacker, so that the message's
        // data lands in the new players.
        _scene.SetState(mode);
        Field.Reset();
        Field.NewPlayers(_scene.Assets);
    }

    /// <summary>
    /// Missing attacker data ends the handler with an exception, as the steps that follow read the
    /// attacker.
    /// </summary>
    private void LoadAttacker(AvatarMessageComponent? avatar) =>
        (avatar ?? throw new InvalidDataException("The home data has no attacker.")).Overwrite(Attacker);

    private void PreparePlayerLoot()
    {
        // The multiplier compares the castle levels of both avatars, so both sides must be loaded
        // first.
        Defender.Village.UpdateAttackLoot(ResourceUtils.CalculateLootMultiplierByCastleDiffPercentage(
            _scene.Assets, Attacker.Avatar.CastleLevel, Defender.Avatar.CastleLevel));
        Defender.Village.StopResourceProductionComponents();
    }

    private void RecordStartingLoot()
    {
        Attacker.BattleStatistics.SetStartingLoot();
        Defender.BattleStatistics.SetStartingLoot();
    }

    private static void StopFoodProduction(Level first, Level second)
    {
        first.Village.FoodCollector.IsProductionEnabled = false;
        second.Village.FoodCollector.IsProductionEnabled = false;
    }

    /// <summary>
    /// Reads Defender.IsNpc, so the enemy data must be loaded first. In the campaign both
    /// preparation and attack get 21600 seconds; against a player each length comes from the named
    /// global.
    /// </summary>
    private int PhaseSeconds(string global) =>
        Defender.IsNpc ? CampaignSeconds : _scene.Assets.Global(global).NumberValue;
}
