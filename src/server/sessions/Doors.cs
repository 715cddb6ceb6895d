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
    public Pass? Open(IPAddress peer)
    {
        IPAddress address = HouseholdOf(peer);
        lock (_lock)
        {
            Sweep();
            if (_inside >= limits.Connections)
            {
                // Said once each time the server fills up, so that a flood does not flood the log too.
                if (!_isFull)
                {
                    Console.WriteLine($"Server: all {limits.Connections} connections are taken; turning away newcomers.");
                }

                _isFull = true;
                return null;
            }

            _isFull = false;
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

            _inside++;
            household.Connections++;
            household.NotLoggedIn++;
            return new Pass(this, household);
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
            : household.NotLoggedIn >= limits.ConnectionsNotLoggedInPerAddress
                ? $"{limits.ConnectionsNotLoggedInPerAddress} connections that have not logged in"
                : null;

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

        public int NotLoggedIn { get; set; }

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
        private bool _isDisposed;

        internal Pass(Doors doors, Household household) => (_doors, _household) = (doors, household);

        public void LoggedIn()
        {
            lock (_doors._lock)
            {
                if (!_isLoggedIn && !_isDisposed)
                {
                    _isLoggedIn = true;
                    _household.NotLoggedIn--;
                }
            }
        }

        /// <summary>Takes one of the address's new accounts of the hour; false when there are none left.</summary>
        public bool TakeNewAccount() => _doors.TakeNewAccount(_household);

        public void Dispose()
        {
            lock (_doors._lock)
            {
                if (_isDisposed)
                {
                    return;
                }

                _isDisposed = true;
                _doors._inside--;
                _household.Connections--;
                if (!_isLoggedIn)
                {
                    _household.NotLoggedIn--;
                }
            }
        }
    }
}
