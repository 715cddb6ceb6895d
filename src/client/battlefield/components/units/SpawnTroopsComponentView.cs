namespace KJGame.Client.Battlefield;

/// <summary>Shows a unit summoning troops, and tells the effects that last only until then.</summary>
public sealed class SpawnTroopsComponentView() : SingleEffectComponentView(ID, KJEventId.Spawn)
{
    public const int ID = 42;

    // Room for the effects that usually wait on one summoner, so that a pooled view watched for the first time takes
    // nothing new.
    private const int UsualSpawnWatchers = 4;

    // The effects that end when the troops come, in a list rather than a multicast delegate, which would be made anew
    // at every subscription. A summoning is announced by walking the live list, so a watcher only takes note of it:
    // none may start or stop watching while the announcement runs.
    private readonly List<EffectComponent> _spawnWatchers = new(UsualSpawnWatchers);

    public string? SpawnEffect { get => EffectName; set => EffectName = value; }

    public static SpawnTroopsComponentView GetInstance(SpawnTroopsCompPkg component, VillageObjectView unitView) =>
        Bind<SpawnTroopsComponentView>(ID, component, unitView);

    public override void ResetComponent()
    {
        base.ResetComponent();
        _spawnWatchers.Clear();
    }

    /// <summary>Has the effect told when the troops come, once for each time it is watching.</summary>
    public void Watch(EffectComponent effect) => _spawnWatchers.Add(effect);

    /// <summary>Stops telling the effect, for the latest time it started watching.</summary>
    public void Forget(EffectComponent effect)
    {
        var index = _spawnWatchers.LastIndexOf(effect);
        if (index >= 0)
        {
            _spawnWatchers.RemoveAt(index);
        }
    }

    protected override void OnTriggered()
    {
        base.OnTriggered();
        AnnounceSummoning();
    }

    /// <summary>Tells the watching effects, in the order that they started watching, that the troops have come.</summary>
    public void AnnounceSummoning()
    {
        for (var i = 0; i < _spawnWatchers.Count; i++)
        {
            _spawnWatchers[i].OnOwnerSummoned();
        }
    }
}
