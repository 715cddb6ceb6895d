/*
 * Runs a hero's deploy slot from loading to deployment, when the slot hands over to the ability's
 * button. Init loads the hero and listens to the avatar's spawned heroes; when this hero is added
 * there, OnDeployed finds it in the village and starts the ActivateAbilitySlot. From then on
 * Visible and the button's Active are opposites. ResetSlot drops the listener and restores the
 * starting state for the next battle.
 */
namespace KJGame.Client.Battle;

/// <summary>A hero, who is deployed once and then gives the slot up to the button of the equipped ability.</summary>
public sealed class HeroEquippedAttackSlot : UnitEquippedAttackSlot<HeroData>
{
    public const int Kind = ArmyKind.Hero;

    public HeroEquippedAttackSlot(GameSceneModel scene)
        : base(scene) => ActivateAbilitySlot = new(this);

    public override int KindId => Kind;

    public ActivateAbilitySlot ActivateAbilitySlot { get; }

    /// <summary>False once the ability's button has taken the slot's place.</summary>
    public bool Visible { get; private set => Set(ref field, value); } = true;

    public int HeroDataId => Data.Bound().Id;

    public override int GetSlotDeckCount(AvatarModel avatar) => avatar.HeroesDeck.Count;

    public override void Init(AvatarModel avatar)
    {
        base.Init(avatar);
        if (!Active)
        {
            return;
        }

        var pkg = avatar.Pkg;
        var id = pkg.HeroesDeck[Id].HeroId;
        var abilityId = pkg.HeroAbilities.GetSlot(id)?.AbilityId;
        Load(id, pkg.HeroUpgrades.GetSlot(id)?.Level, abilityId);
        // A hero without an equipped ability leaves the ability slot without data.
        if (abilityId is { } ability)
        {
            ActivateAbilitySlot.SetDataFromId(ability);
        }

        // The collection is kept in a local so that the clean-up detaches from the very one it
        // attached to. ResetSlot runs that clean-up through the base's Subscriptions.Clear.
        var spawns = avatar.HeroesSpawn;
        KJCollectionChangeEventHandler onSpawn = (_, change) => HeroesSpawn_CollectionChanged(spawns, change);
        spawns.CollectionChanged += onSpawn;
        Subscriptions.Add(() => spawns.CollectionChanged -= onSpawn);
    }

    public override void SimUpdate(float ratio) => ActivateAbilitySlot.SimUpdate(ratio);

    public override void ResetSlot()
    {
        base.ResetSlot();
        ActivateAbilitySlot.ResetActivateAbilitySlot();
        // Visible goes back to true without telling the views, the same silence the base keeps for
        // its own fields.
        IsPropertyChangedEnabled = false;
        Visible = true;
        IsPropertyChangedEnabled = true;
    }

    protected override int GetUnitSpawnCapacity(AvatarModel avatar) => 1;

    /// <summary>
    /// Subtracted from the capacity of 1: with food for three, the amount is min(3, 1 - 0) = 1
    /// before deployment and min(3, 1 - 1) = 0 after it.
    /// </summary>
    protected override int GetUnitSpawnAmount(AvatarModel avatar) =>
        avatar.HeroesSpawn.GetSlot(HeroDataId) is null ? 0 : 1;

    private void HeroesSpawn_CollectionChanged(
        SlotCollectionPkgHandler<HeroSpawnSlotPkg> spawns, KJCollectionChangeEventArgs change)
    {
        // Looks only at the last slot, so it relies on a new spawn being appended. The id test
        // ignores other heroes, since every hero slot hears of each addition.
        if (change.Action == KJCollectionChangeAction.Add && spawns.PkgCollection.Slots[^1].Id == HeroDataId)
        {
            OnDeployed();
        }
    }

    private void OnDeployed()
    {
        // The hero is handed over and Enable set before Active, so the card is already lit when it
        // appears. Without an ability the button stays inactive and this slot stays visible.
        ActivateAbilitySlot.TrackHero(DeployedHero(Avatar.Level.Village.Pkg.GetHeroes()));
        ActivateAbilitySlot.Enable = true;
        ActivateAbilitySlot.Active = ActivateAbilitySlot.HasAbilityEquipped;
        Visible = !ActivateAbilitySlot.HasAbilityEquipped;
        Selected = false;
    }

    // A loop rather than a search given a predicate, which would be made anew for the slot at each deployment.
    private HeroPkg? DeployedHero(HeroPkg[] heroes)
    {
        foreach (var hero in heroes)
        {
            // Entries flagged as null are passed over before their data is read.
            if (!hero.IsNullFlag && hero.Data?.Id == HeroDataId)
            {
                return hero;
            }
        }

        return null;
    }
}
