namespace KJGame.Client.Battle;

/// <summary>A hero, who is deployed once and then gives the slot up to the button of the equipped ability.</summary>
public sealed class HeroEquippedAttackSlot(GameSceneModel scene) : UnitEquippedAttackSlot<HeroData>(scene)
{
    public const int Kind = ArmyKind.Hero;

    public override int KindId => Kind;

    public ActivateAbilitySlot ActivateAbilitySlot { get; } = new(scene);

    /// <summary>False once the ability's button has taken the slot's place.</summary>
    public bool Visible { get; private set => Set(ref field, value); } = true;

    public int HeroDataId => Data.Bound().Id;

    protected override int SlotDeckCount => Avatar.HeroesDeck.Count;

    protected override int SpawnsLeft => Avatar.HeroesSpawn.GetSlot(HeroDataId) is null ? 1 : 0;

    public override void SimUpdate(float ratio) => ActivateAbilitySlot.SimUpdate(ratio);

    public override void ResetSlot()
    {
        base.ResetSlot();
        ActivateAbilitySlot.ResetActivateAbilitySlot();
        Visible = true;
    }

    protected override void Load()
    {
        var avatar = Avatar.Pkg;
        var id = avatar.HeroesDeck[Id].HeroId;
        SetData(id, avatar.HeroUpgrades.GetSlot(id)?.Level, avatar.HeroAbilities.GetSlot(id)?.AbilityId);
        ActivateAbilitySlot.Data = AbilitySlot.Data;

        var spawns = Avatar.HeroesSpawn;
        KJCollectionChangeEventHandler onSpawn = (_, change) =>
        {
            if (change.Action == KJCollectionChangeAction.Add && spawns.PkgCollection[change.Index].Id == id)
            {
                OnDeployed();
            }
        };
        spawns.CollectionChanged += onSpawn;
        Subscriptions.Add(() => spawns.CollectionChanged -= onSpawn);
    }

    private void OnDeployed()
    {
        var heroes = Avatar.Level.Village.Pkg.GetHeroes();
        ActivateAbilitySlot.TrackHero(Array.Find(heroes, hero => !hero.IsNullFlag && hero.Data?.Id == HeroDataId));
        Visible = !ActivateAbilitySlot.HasAbilityEquipped;
        Selected = false;
    }
}
