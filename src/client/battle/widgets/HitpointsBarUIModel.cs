using KJGame.Logic.Components;

namespace KJGame.Client.Battle;

/// <summary>The hit points of a unit, for a bar in the interface.</summary>
public sealed class HitpointsBarUIModel : ObservableModel
{
    public bool Active { get; set => Set(ref field, value); }

    public int HpMax { get; private set => Set(ref field, value); }

    public int HpNow { get; private set => Set(ref field, value); }

    public StatsCompPkg? StatsComponent
    {
        get;
        set
        {
            field = value;
            ReadStats();
        }
    }

    public void SimUpdate(float ratio) => ReadStats();

    public void Reset()
    {
        Active = false;
        StatsComponent = null;
    }

    private void ReadStats()
    {
        HpMax = StatsComponent?.Get(Stat.Hitpoints_max) ?? 0;
        HpNow = StatsComponent?.Get(Stat.Hitpoints_now) ?? 0;
    }
}
