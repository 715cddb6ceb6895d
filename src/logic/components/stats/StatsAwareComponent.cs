namespace KJGame.Logic.Components;

/// <summary>
/// A component that reads its owner's stats and hears of their changes for as long as it is attached.
/// </summary>
public abstract class StatsAwareComponent : Component
{
    private readonly KJPropertyChangedEventHandler _statsChanged;
    private StatsComponent? _stats;

    protected StatsAwareComponent()
    {
        _statsChanged = Stats_PropertyChanged;
    }

    public StatsComponent Stats => _stats ?? throw new NullReferenceException(nameof(StatsComponent));

    public override void Awake()
    {
        _stats = GetComponent<StatsComponent>();
        if (_stats is not null)
        {
            _stats.PropertyChanged += _statsChanged;
        }
    }

    public override void ResetComponent()
    {
        if (_stats is not null)
        {
            _stats.PropertyChanged -= _statsChanged;
        }

        _stats = null;
    }

    protected virtual void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
    }
}
