namespace KJGame.Logic.Simulation;

/// <summary>Shorthands for the three most common telegrams: damage, buff and push-back.</summary>
public static class MessageDispatcherExt
{
    /// <summary>Hurts or heals; <paramref name="extraInfo"/> per cent of the loss returns to the sender.</summary>
    public static int DispatchDamage(
        this MessageDispatcher messager, int delay, int senderId, int targetId, int damage, int extraInfo = 0) =>
        messager.DispatchMsg(delay, senderId, targetId, KJGameMsgs.Msg_TakeHitpoints, damage, extraInfo);

    public static int DispatchBuff(
        this MessageDispatcher messager,
        int delay,
        int senderId,
        int targetId,
        int buffDataId,
        int damageInflicted,
        int dieSpreadsRemaining) =>
        messager.DispatchMsg(
            delay, senderId, targetId, KJGameMsgs.Msg_Buff, buffDataId, damageInflicted, dieSpreadsRemaining);

    /// <summary>Pushes the target away from an origin, or along +x when it stands right on it.</summary>
    public static int DispatchPushBack(
        this MessageDispatcher messager,
        int delay,
        int senderId,
        int targetId,
        FixVec2 originPos,
        FixVec2 targetPos,
        int pushback)
    {
        FixVec2 offset = targetPos - originPos;
        Fix length = offset.GetMagnitude();
        FixVec2 dir = length == Fix.Zero ? FixVec2.UnitX : offset / length;
        return messager.DispatchPushBack(delay, senderId, targetId, dir, pushback);
    }

    public static int DispatchPushBack(
        this MessageDispatcher messager, int delay, int senderId, int targetId, FixVec2 dir, int pushback)
    {
        FixVec2 push = dir * (Fix)pushback;
        return messager.DispatchMsg(delay, senderId, targetId, KJGameMsgs.Msg_Pushback, (int)push.X, (int)push.Y);
    }
}
