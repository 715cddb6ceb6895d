/*
 * Resolves a hero deck slot to hero data, refuses a hero that is unaffordable or already used,
 * then books and deploys it. DeployCommand.Apply calls Deploy. HeroesSpawn is the record of used
 * heroes: ThrowIfUnavailable reads it and Deploy adds to it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Deploys a hero, once per battle.</summary>
public sealed class PlaceHeroCommand : DeployCommand
{
    public const int ID = 605;

    public override int Id => ID;

    public int SlotId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        SlotId = wire.Int32(SlotId);
    }

    protected override void Deploy(Level level)
    {
        Avatar avatar = level.Avatar;
        int heroId = avatar.HeroesDeck.RequireSlot(SlotId, "Unable to find HeroDeckSlot with ID ").HeroId;
        // A hero without an upgrade slot is taken at level 0.
        var data = level.RequireData<HeroData>(heroId, avatar.HeroUpgrades.GetSlot(heroId)?.Level ?? 0);
        ThrowIfUnavailable(avatar, data);
        // Leaving here keeps the food, and the hero can still be deployed later in the battle.
        if (LimitToRoom(level, VillageObjectKind.Hero, 1) == 0)
        {
            return;
        }

        avatar.HeroesSpawn.Add(new HeroSpawnSlot(heroId));
        TakeFood(level, data.FoodCost);
        // A level without a field to deploy on stops after the bookkeeping above, so no hero is
        // created and no scatter draw is made.
        if (StartAttack(level) is { } field)
        {
            Hero hero = Hero.GetInstance(level.Village, data, HeroRole.Trooper);
            LoadAbilities(hero);
            hero.Deploy(ScatteredLandingPoint(field, hero));
        }
    }

    private static void ThrowIfUnavailable(Avatar avatar, HeroData data)
    {
        if (avatar.BattleFoodAmount < data.FoodCost)
        {
            throw new InvalidOperationException(
                $"PlaceHeroCommand. Not enough food to spawn hero with data Id '{data.Id}'. "
                + $"FoodCost: {data.FoodCost}; Avatar battle Food: {avatar.BattleFoodAmount}");
        }

        if (avatar.HeroesSpawn.GetSlot(data.Id) is not null)
        {
            throw new InvalidOperationException(
                $"PlaceHeroCommand. Hero with data Id '{data.Id}' was already spawn. ");
        }
    }
}
