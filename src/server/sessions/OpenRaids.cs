namespace KJGame.Server;

/// <summary>
/// Every raid under way, each its own: one for each attacker, and any number on one defender, since a computer village,
/// which nobody plays, can be raided by many players at once. Used under the gate.
/// </summary>
internal sealed class OpenRaids
{
    private readonly Dictionary<long, OpenRaid> _byAttacker = [];
    private readonly Dictionary<long, List<OpenRaid>> _byDefender = [];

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
}
