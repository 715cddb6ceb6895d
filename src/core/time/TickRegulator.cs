namespace KJGame.Core;

/// <summary>Lets its owner act at most once a period. Use one form of <c>IsReady</c> or the other, not both.</summary>
public sealed class TickRegulator
{
    private readonly int _updatePeriodTicks;
    private int _nextTickAvailableOrRemainingTicks;

    public TickRegulator(int updatePeriodMS)
    {
        if (updatePeriodMS < 0)
        {
            throw new ArgumentException("updatePeriodMS must be greather >= 0");
        }

        _updatePeriodTicks = TimeUtils.ToTickMS(updatePeriodMS);
    }

    public bool IsReady(int ctick)
    {
        if (_updatePeriodTicks == 0)
        {
            return true;
        }

        if (ctick < _nextTickAvailableOrRemainingTicks)
        {
            return false;
        }

        _nextTickAvailableOrRemainingTicks = ctick + _updatePeriodTicks;
        return true;
    }

    /// <summary>Called once a tick: ready, then a period's worth of calls skipped.</summary>
    public bool IsReady()
    {
        if (_nextTickAvailableOrRemainingTicks != 0)
        {
            _nextTickAvailableOrRemainingTicks--;
            return false;
        }

        _nextTickAvailableOrRemainingTicks = _updatePeriodTicks;
        return true;
    }

    /// <summary>Makes the regulator as good as new, for an owner that returns to its pool.</summary>
    public void Reset() => _nextTickAvailableOrRemainingTicks = 0;
}
