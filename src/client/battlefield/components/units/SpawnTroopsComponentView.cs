namespace KJGame.Client.Battlefield;

/// <summary>Shows a unit summoning troops, and tells the effects that last only until then.</summary>
public sealed class SpawnTroopsComponentView() : SingleEffectComponentView(ID, KJEventId.Spawn)
{
    public const int ID = 42;

    public event EventHandler? StartSpawn;

    public string? SpawnEffect { get => EffectName; set => EffectName = value; }

    public static SpawnTroopsComponentView GetInstance(SpawnTroopsCompPkg component, VillageObjectView unitView) =>
        Bind<SpawnTroopsComponentView>(ID, component, unitView);

    public override void ResetComponent()
    {
        base.ResetComponent();
        StartSpawn = null;
    }

    protected override void OnTriggered()
    {
        base.OnTriggered();
        OnSpawnTroop();
    }

    private void OnSpawnTroop() => StartSpawn?.Invoke(this, EventArgs.Empty);
}
