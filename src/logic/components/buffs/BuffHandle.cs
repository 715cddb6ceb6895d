namespace KJGame.Logic.Components;

/// <summary>A buff that its giver may take back later, safe against the buff having ended and been reused.</summary>
internal readonly record struct BuffHandle(BuffComponent Holder, Buff Buff, int Crc)
{
    /// <summary>Gives the buff to the object; null when the object refuses it.</summary>
    public static BuffHandle? Give(VillageObject receiver, BuffData data)
    {
        BuffComponent holder = receiver.RequireComponent<BuffComponent>();
        return holder.TryAddBuff(data) is { } buff ? new BuffHandle(holder, buff, buff.Crc) : null;
    }

    public void TakeBack() => Holder.RemoveBuff(Buff, Crc);
}
