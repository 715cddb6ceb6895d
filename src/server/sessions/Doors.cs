using System.Net;
using System.Net.Sockets;

namespace KJGame.Server;

/// <summary>Counts the connections of each address, and lets none in beyond the server's limits.</summary>
/// <remarks>What it knows lives in memory: a restarted server counts afresh.</remarks>
internal sealed class Doors(ServerLimits limits, TimeProvider clock)
{
    private static readonly TimeSpan s_accountWindow = TimeSpan.FromHours(1);

    // An address that has left is forgotten at the next sweep once its new accounts are older than the window.
    private static readonly TimeSpan s_sweepInterval = TimeSpan.FromMinutes(1);

    // An IPv6 host is given a whole /64 to itself, and picks its own address within it.
    private const int HouseholdPrefixBytes = 8;

    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, Household> _households = [];
    private int _inside;
    private int _notLoggedIn;
    private long _arrivals;
    private bool _isFull;
    private long _lastSweep = clock.GetTimestamp();

    /// <summary>Every connection that holds a pass.</summary>
    public int Inside
    {
        get
        {
            lock (_lock)
            {
                return _inside;
            }
        }
    }

    /// <summary>Lets a peer in and returns its pass, or none when a limit holds it out.</summary>
    /// <remarks>
    /// Where the places for those not logged in, or all the places, are taken, a newcomer takes the place of the
    /// longest waiting of those not logged in of the address that holds the most of them, unless the newcomer's own
    /// address already holds as many. A crowd of handshakes thus holds out nobody, from however many addresses it comes:
    /// a game logs in within moments, long before the newer ones behind it have put out every one that waited before it.
    /// A session that has logged in is never put out.
    /// </remarks>
    public Pass? Open(IPAddress peer)
    {
        IPAddress address = HouseholdOf(peer);
        Pass? shed = null;
        try
        {
            lock (_lock)
            {
                Sweep();
                if (!_households.TryGetValue(address, out Household? household))
                {
                    household = _households[address] = new Household();
                }

                if (Refusal(household) is { } reason)
                {
                    if (!household.WasTurnedAway)
                    {
                        Console.WriteLine($"Server: turning away {address}, which holds {reason}.");
                    }

                    household.WasTurnedAway = true;
                    return null;
                }

                if (_inside >= limits.Connections || _notLoggedIn >= limits.NotLoggedInPlaces)
                {
                    if ((shed = LongestWaitingOfTheMost(household)) is null)
                    {
                        SayFull();
                        return null;
                    }

                    shed.Shed();
                }

                _isFull = false;
                return new Pass(this, household);
            }
        }
        finally
        {
            shed?.TellShed();
        }
    }

    /// <summary>The address that stands for a peer's household.</summary>
    internal static IPAddress HouseholdOf(IPAddress peer)
    {
        if (peer.IsIPv4MappedToIPv6)
        {
            return peer.MapToIPv4();
        }

        if (peer.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return peer;
        }

        byte[] bytes = peer.GetAddressBytes();
        Array.Clear(bytes, HouseholdPrefixBytes, bytes.Length - HouseholdPrefixBytes);
        return new IPAddress(bytes);
    }

    private string? Refusal(Household household) =>
        household.Connections >= limits.ConnectionsPerAddress
            ? $"{limits.ConnectionsPerAddress} connections"
            : household.NotLoggedIn.Count >= limits.ConnectionsNotLoggedInPerAddress
                ? $"{limits.ConnectionsNotLoggedInPerAddress} connections that have not logged in"
                : IsInTheLastQuarter && household.Connections >= limits.HouseholdRoom
                    ? $"{household.Connections} connections while the server's last quarter is kept for households"
                    : null;

    private bool IsInTheLastQuarter => _inside * 4L >= limits.Connections * 3L;

    /// <summary>The one not logged in that a newcomer of this household may put out; none when it may put out none.</summary>
    private Pass? LongestWaitingOfTheMost(Household newcomer)
    {
        Household? most = null;
        foreach (Household household in _households.Values)
        {
            int count = household.NotLoggedIn.Count;
            if (count > 0 && (most is null || count > most.NotLoggedIn.Count
                || (count == most.NotLoggedIn.Count && household.NotLoggedIn[0].Arrival < most.NotLoggedIn[0].Arrival)))
            {
                most = household;
            }
        }

        return most is not null && most.NotLoggedIn.Count > newcomer.NotLoggedIn.Count ? most.NotLoggedIn[0] : null;
    }

    // Said once each time the server fills up, so that a flood does not flood the log too.
    private void SayFull()
    {
        if (!_isFull)
        {
            Console.WriteLine(_inside >= limits.Connections
                ? $"Server: all {limits.Connections} connections are taken; turning away newcomers."
                : $"Server: all {limits.NotLoggedInPlaces} places for connections that have not logged in are taken; turning away newcomers.");
        }

        _isFull = true;
    }

    private void Sweep()
    {
        long now = clock.GetTimestamp();
        if (clock.GetElapsedTime(_lastSweep, now) < s_sweepInterval)
        {
            return;
        }

        _lastSweep = now;
        foreach ((IPAddress address, Household household) in _households)
        {
            ForgetOldAccounts(household, now);
            if (household.IsGone)
            {
                _households.Remove(address);
            }
        }
    }

    private bool TakeNewAccount(Household household)
    {
        lock (_lock)
        {
            long now = clock.GetTimestamp();
            ForgetOldAccounts(household, now);
            if (household.NewAccounts.Count >= limits.NewAccountsPerAddressPerHour)
            {
                return false;
            }

            household.NewAccounts.Enqueue(now);
            return true;
        }
    }

    private void ForgetOldAccounts(Household household, long now)
    {
        while (household.NewAccounts.TryPeek(out long made) && clock.GetElapsedTime(made, now) >= s_accountWindow)
        {
            household.NewAccounts.Dequeue();
        }
    }

    /// <summary>What the server holds of one address.</summary>
    internal sealed class Household
    {
        public int Connections { get; set; }

        /// <summary>The passes of those not logged in, longest waiting first.</summary>
        public List<Pass> NotLoggedIn { get; } = [];

        /// <summary>When each of the last hour's new accounts was made, oldest first.</summary>
        public Queue<long> NewAccounts { get; } = new();

        public bool WasTurnedAway { get; set; }

        public bool IsGone => Connections == 0 && NewAccounts.Count == 0;
    }

    /// <summary>One connection's place inside. Disposing it lets the next one in.</summary>
    public sealed class Pass : IDisposable
    {
        private readonly Doors _doors;
        private readonly Household _household;
        private bool _isLoggedIn;
        private bool _isShed;
        private bool _isOut;
        private Action? _whenShed;

        /// <summary>Takes its place. Call it under the doors' lock.</summary>
        internal Pass(Doors doors, Household household)
        {
            (_doors, _household) = (doors, household);
            Arrival = ++_doors._arrivals;
            _doors._inside++;
            _doors._notLoggedIn++;
            _household.Connections++;
            _household.NotLoggedIn.Add(this);
        }

        /// <summary>Counts the passes given out; the lower, the longer it has waited.</summary>
        internal long Arrival { get; }

        /// <summary>Told when a newcomer takes this connection's place before it has logged in; at once if one has already.</summary>
        public void WhenShed(Action close)
        {
            bool isShed;
            lock (_doors._lock)
            {
                _whenShed = close;
                isShed = _isShed;
            }

            if (isShed)
            {
                close();
            }
        }

        /// <summary>Holds its place as a session's from now on; false when a newcomer has taken the place already.</summary>
        public bool LoggedIn()
        {
            lock (_doors._lock)
            {
                if (_isOut)
                {
                    return _isLoggedIn;
                }

                if (!_isLoggedIn)
                {
                    _isLoggedIn = true;
                    _doors._notLoggedIn--;
                    _household.NotLoggedIn.Remove(this);
                }

                return true;
            }
        }

        /// <summary>Takes one of the address's new accounts of the hour; false when there are none left.</summary>
        public bool TakeNewAccount() => _doors.TakeNewAccount(_household);

        public void Dispose()
        {
            lock (_doors._lock)
            {
                GiveBack();
            }
        }

        /// <summary>Gives its place to a newcomer at once. Call it under the doors' lock, and then <see cref="TellShed"/>.</summary>
        internal void Shed()
        {
            _isShed = true;
            GiveBack();
        }

        internal void TellShed()
        {
            Action? close;
            lock (_doors._lock)
            {
                close = _whenShed;
            }

            close?.Invoke();
        }

        private void GiveBack()
        {
            if (_isOut)
            {
                return;
            }

            _isOut = true;
            _doors._inside--;
            _household.Connections--;
            if (!_isLoggedIn)
            {
                _doors._notLoggedIn--;
                _household.NotLoggedIn.Remove(this);
            }
        }
    }
}
