namespace KJGame.Logic.Model;

/// <summary>
/// Whatever a builder or villager is doing, it stands aside for the layout editor and flees an attack.
/// </summary>
public abstract class TownsfolkGlobalState(KJState<Character> layoutEnabled, KJState<Character> rushHome)
    : KJState<Character>
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_EditLayoutEnabled, KJGameMsgs.Msg_RushHome);

    public override ulong HeardMessages => s_heardMessages;

    public override bool OnMessage(Character figure, Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_EditLayoutEnabled:
                figure.ChangeState(layoutEnabled);

                // The character itself hides on this telegram.
                return false;
            case KJGameMsgs.Msg_RushHome:
                figure.ChangeState(rushHome);
                return true;
            default:
                return false;
        }
    }
}
