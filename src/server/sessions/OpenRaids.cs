namespace KJGame.Server;

/// <summary>
/// Every raid under way, each its own: one for each attacker, and any number on one defender, since a computer village,
/// which nobody plays, can be raided by many players at once. Used under the gate.
/// </summary>
/// <remarks>
/// A raid's life: the attacker's search that ends in a player's village opens its <see cref="Match"/>, which holds the
/// raid here with its deadline, the end of the preparation and the fight and a few seconds of grace. The attacker's
/// <see cref="Session"/> takes each deploy and the result in hand while it works on them, so that nothing settles the
/// raid under them, and settles it itself when the result comes, or as it stands when the attacker leaves; what the
/// attacker sent is stored as it comes, so that another login of the attacker, or the next start of a killed server,
/// settles it from the store. A defender who logs in meanwhile is held at the gate, told the end and the time left,
/// and takes nothing but keep-alives. At the deadline the raid is settled as it stands if its defender waits, or as
/// soon as the message in hand is done; with nobody waiting, a late result still counts, and a defender who comes
/// later has the raid settled first. Settled, the raid leaves this list, and a defender held for it is called in
/// once no other raid holds it.
/// </remarks>
internal sealed class OpenRaids(TimeProvider clock, Action<OpenRaid> atDeadline) : IDisposable
{
    private readonly Dictionary<long, OpenRaid> _byAttacker = [];
    private readonly Dictionary<long, List<OpenRaid>> _byDefender = [];

    /// <summary>The longest that one alarm waits; a timer of the machine waits no more than about 49 days.</summary>
    private static readonly TimeSpan s_longestWait = TimeSpan.FromHours(1);

    /// <summary>What calls each raid's deadline; it fires once, off the gate.</summary>
    private readonly Dictionary<OpenRaid, ITimer> _alarms = [];

    private bool _isDisposed;

    /// <summary>Holds a new raid, and returns it. An attacker fights one at a time, so one it still had is forgotten.</summary>
    public OpenRaid Open(OpenRaid raid)
    {
        if (Of(raid.Attacker) is { } before)
        {
            Close(before);
        }

        _byAttacker[raid.Attacker] = raid;
        if (!_byDefender.TryGetValue(raid.Defender, out List<OpenRaid>? raids))
        {
            _byDefender[raid.Defender] = raids = [];
        }

        raids.Add(raid);
        Arm(raid);
        return raid;
    }

    /// <summary>The raid that this attacker has under way, if any.</summary>
    public OpenRaid? Of(long attacker) => _byAttacker.GetValueOrDefault(attacker);

    /// <summary>The raids under way on this defender.</summary>
    public IReadOnlyList<OpenRaid> On(long defender) => _byDefender.GetValueOrDefault(defender) ?? [];

    public bool IsUnderAttack(long defender) => _byDefender.ContainsKey(defender);

    /// <summary>Whether the server still holds this very raid: it has not been settled.</summary>
    public bool IsOpen(OpenRaid raid) => Of(raid.Attacker) == raid;

    /// <summary>Forgets a raid, once it is settled; tells whether that was the last one on its defender.</summary>
    public bool Close(OpenRaid raid)
    {
        if (!IsOpen(raid))
        {
            return false;
        }

        Disarm(raid);
        _byAttacker.Remove(raid.Attacker);
        List<OpenRaid> raids = _byDefender[raid.Defender];
        raids.Remove(raid);
        if (raids.Count > 0)
        {
            return false;
        }

        _byDefender.Remove(raid.Defender);
        return true;
    }

    /// <summary>
    /// Calls the deadline of a raid that is still open again when it has not come yet by the server's date, which may
    /// have been set back since the raid was opened: its alarm counts time, not the date.
    /// </summary>
    public void Rearm(OpenRaid raid)
    {
        if (IsOpen(raid))
        {
            Arm(raid);
        }
    }

    /// <summary>
    /// Stops every alarm, and forgets the raids, so that an alarm already under way finds none: the server is stopping,
    /// and nothing may be settled over its closed store. What is stored of them is settled at the next start.
    /// </summary>
    public void Dispose()
    {
        _isDisposed = true;
        foreach (ITimer alarm in _alarms.Values)
        {
            alarm.Dispose();
        }

        _alarms.Clear();
        _byAttacker.Clear();
        _byDefender.Clear();
    }

    private void Arm(OpenRaid raid)
    {
        Disarm(raid);
        if (_isDisposed)
        {
            return;
        }

        // A date set back by months puts the deadline further off than a timer can wait; the alarm then comes early,
        // and is set again.
        TimeSpan wait = raid.Deadline - clock.GetUtcNow().UtcDateTime;
        wait = wait > s_longestWait ? s_longestWait : wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
        _alarms[raid] = clock.CreateTimer(_ => atDeadline(raid), null, wait, Timeout.InfiniteTimeSpan);
    }

    private void Disarm(OpenRaid raid)
    {
        if (_alarms.Remove(raid, out ITimer? alarm))
        {
            alarm.Dispose();
        }
    }
}
