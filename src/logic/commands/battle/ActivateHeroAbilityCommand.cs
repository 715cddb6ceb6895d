namespace KJGame.Logic.Commands;

/// <summary>Fires a deployed hero's ability.</summary>
public sealed class ActivateHeroAbilityCommand : Command
{
    public const int ID = 800;

    public override int Id => ID;

    public int HeroDataId { get; set; }

    protected override void Transfer(CommandWire wire) => HeroDataId = wire.Int32(HeroDataId);

    protected override void Apply(Level level)
    {
        if (!level.IsNetworkClient)
        {
            return;
        }

        VillageObject? hero = level.Village.GetHeroes().FirstOrDefault(hero => hero?.DataId == HeroDataId);
        if (hero is null && level.Avatar.HeroesSpawn.GetSlot(HeroDataId) is null)
        {
            throw new NullReferenceException(
                $"ActivateHeroAbility: Hero with dataId '{HeroDataId}' not found in the village");
        }

        // The player taps a picture that is a few ticks old: the hero may have fallen since.
        hero?.SendMessage(KJGameMsgs.Msg_OnClick);
    }
}
