/*
 * Turns the time left on _regenTimer into hit points: BeginRegenerate starts the timer,
 * TickRegeneration sets the hit points from it, and completion resets it and announces the end.
 */
namespace KJGame.Logic.Objects;

// At home, a damaged building refills its hit points over its share of the data's regeneration time.
public sealed partial class Building
{
    private readonly TickTimer _regenTimer = new();
    private bool _isRegenerateEnabled;

    public event EventHandler? RegenerationBegan;

    public event EventHandler? RegenerationFinished;

    public bool IsRegenerating => _regenTimer.IsActive;

    public void BeginRegenerate(int cTick)
    {
        int regenTime = CurrentData.RegenTime;
        // The share of health still left counts as time already served: with a RegenTime of 200
        // and half health, 100 is done and 100 remains.
        int secondsDone = (int)((Fix)(regenTime * HitPointsLastBattlePc) / FullHealthPercent);
        _regenTimer.Start(Level.Clock.UtcNow(), cTick, Math.Max(regenTime - secondsDone, 0));
        MarkPackedStateChanged();
        Announce(RegenerationBegan, KJEventId.RegenerationBegan);
    }

    private void TickRegeneration(int tick)
    {
        _regenTimer.Tick(tick);
        // With 50 of 200 left, missing is 0.25, so a maximum of 400 gives 300 hit points. A
        // stopped timer gives the full maximum.
        Fix missing = _regenTimer.IsActive ? _regenTimer.Duration / CurrentData.RegenTime : 0;
        int hitpoints = (int)(StatsComp.Get(Stat.Hitpoints_max) * (Fix.One - missing));
        StatsComp.SetBase(Stat.Hitpoints_now, Math.Max(hitpoints, 1));
        if (_regenTimer.IsComplete)
        {
            FinishRegeneration();
        }
    }

    private void FinishRegeneration()
    {
        _regenTimer.Reset();
        Announce(RegenerationFinished, KJEventId.RegenerationFinished);
    }

    private void ResetRegeneration()
    {
        _regenTimer.Reset();
        _isRegenerateEnabled = false;
        RegenerationBegan = null;
        RegenerationFinished = null;
    }
}
