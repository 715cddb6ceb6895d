namespace KJGame.Logic.Objects;

/// <summary>Tells both villages that a building or a unit has died.</summary>
internal static class Obituary
{
    private static readonly int[] OnDeathReceiverKinds =
        [Building.Kind, Trap.Kind, Character.Kind, Hero.Kind, Projectile.Kind];

    public static void Publish(VillageObject deceased, int extraInfo)
    {
        Tell(deceased.Village);
        Tell(deceased.Level.Opponent.Village);

        void Tell(Village village) =>
            village.SendMessage(deceased.Id, KJGameMsgs.Msg_SomebodyKilledMe, OnDeathReceiverKinds, extraInfo, 0);
    }
}
