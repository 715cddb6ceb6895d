namespace KJGame.Core;

/// <summary>A message between two village objects, named by game id, delivered at once or at a later tick.</summary>
public record struct Telegram(
    int Id,
    int DispatchTick = 0,
    int Sender = 0,
    int Receiver = 0,
    int Msg = 0,
    int ExtraInfo1 = 0,
    int ExtraInfo2 = 0,
    int ExtraInfo3 = 0,
    int ExtraInfo4 = 0,
    int ExtraInfo5 = 0,
    int ExtraInfo6 = 0,
    int ExtraInfo7 = 0,
    int ExtraInfo8 = 0)
{
    public override readonly string ToString() =>
        $"[Telegram: sender={Sender}, receiver={Receiver}, msg={Msg}, dispatchTime={DispatchTick}, extraInfo=]";

    /// <summary>
    /// Orders by dispatch tick. Of two different telegrams of one tick each is "less" than the other, so this
    /// suits <see cref="PriorityQueueB{T}"/> only, never a sort.
    /// </summary>
    public sealed class CompareTelegram : IComparer<Telegram>
    {
        public int Compare(Telegram x, Telegram y)
        {
            if (x.Id == y.Id)
            {
                return 0;
            }

            return y.DispatchTick < x.DispatchTick ? 1 : -1;
        }
    }
}
