/*
 * Jumps its unit to a random spot near an opposing object named in an assisted-death message.
 * HandleMessage looks the object up and TeleportNear moves the unit, then announces the jump to
 * the unit, to projectiles in both villages, to Teleport subscribers and as a queued event. The
 * position is written first, so whoever is told reads the new place.
 */
namespace KJGame.Logic.Components;

/// <summary>Moves its unit to where an opponent that it helped to attack has just fallen.</summary>
public sealed class TeleportComponent : Component
{
    public const int ID = 48;

    public event EventHandler? Teleport;

    public override int ComponentID => ID;

    public override string ComponentName => "teleport_comp";

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_OnTargetAssistedDied);

    public override bool HandleMessage(Telegram telegram)
    {
        // An empty slot in the opponent's table gives no place to go, so the message is then
        // ignored.
        if (telegram.Msg == KJGameMsgs.Msg_OnTargetAssistedDied
            && Level.Opponent.Village.VillageObjects[telegram.ExtraInfo1] is { } anchor)
        {
            TeleportNear(anchor.Transform.Pos);
        }

        return false;
    }

    public override void ResetComponent() => Teleport = null;

    public TeleportCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TeleportCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    private void TeleportNear(FixVec2 anchor)
    {
        var unit = (Character)VillageObject;
        FixVec2 offset = BattleField.DeterministicRandom.InsideUnitCircle * unit.Data.TeleportRandomRadius;
        // Clamping comes after the offset is added, so near an edge the unit still lands on the
        // map.
        Transform.Pos = Map.ClampPosInsideMap(anchor + offset);
        unit.SendMessage(KJGameMsgs.Msg_OnTeleport);
        if (unit.Data.TeleportResetsAliveDuration && unit.KillTelegramId != 0)
        {
            unit.Kill(unit.KillDelay);
        }

        // Shots in flight must not follow the unit across the map.
        Village.SendMessage(unit.Id, KJGameMsgs.Msg_Teleported, VillageObjectKind.Projectile, 0, 0);
        Level.Opponent.Village.SendMessage(unit.Id, KJGameMsgs.Msg_Teleported, VillageObjectKind.Projectile, 0, 0);
        Teleport?.Invoke(this, EventArgs.Empty);
        QueueEvent(KJEventId.Teleport);
    }
}
