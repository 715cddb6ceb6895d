using KJGame.Logic.Components;

namespace KJGame.Client.Battle;

/// <summary>The hit points of a unit, for a bar in the interface.</summary>
public sealed class HitpointsBarUIModel : ObservableModel
{
    private readonly KJEventHandler _onStatsEvent;

    public HitpointsBarUIModel() => _onStatsEvent = StatsComp_EventHandler;

    public bool Active { get; set => Set(ref field, value); }

    public int HpMax { get; private set => Set(ref field, value); }

    public int HpNow { get; private set => Set(ref field, value); }

    /// <summary>The stats of the unit that the bar follows.</summary>
    public StatsCompPkg? StatsComponent
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                HpMax = value?.Get(Stat.Hitpoints_max) ?? 0;
                HpNow = value?.Get(Stat.Hitpoints_now) ?? 0;
            }
        }
    }

    /// <summary>Once for every snapshot that is taken in.</summary>
    public void SimUpdate(float ratio)
    {
        if (StatsComponent is { } stats)
        {
            Pkg.HandleEvents(stats, _onStatsEvent);
        }
    }

    /// <summary>Clears the bar; only the change of <see cref="Active"/> is told.</summary>
    public void Reset()
    {
        Active = false;
        IsPropertyChangedEnabled = false;
        StatsComponent = null;
        IsPropertyChangedEnabled = true;
    }

    private void StatsComp_EventHandler(Pkg sender, KJEvent e)
    {
        if (e.id != KJEventId.PropertyChanged || StatsComponent is not { } stats)
        {
            return;
        }

        switch (e.ChangedProperty())
        {
            case KJProperty.Hitpoints_now:
                HpNow = stats.Get(Stat.Hitpoints_now);
                break;
            case KJProperty.Hitpoints_max:
                HpMax = stats.Get(Stat.Hitpoints_max);
                break;
        }
    }
}
