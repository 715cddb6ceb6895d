using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

/// <summary>
/// The commands of the developer menus, which give things away, on a server that takes them and listens on every
/// address: as a game of this machine sends them, and as one of another machine does.
/// </summary>
public sealed class DeveloperCommandTests() : ServerTest(address: IPAddress.Any, developer: true)
{
    private const int Gift = 7;

    [Fact]
    public void FromThisMachineOnLoopbackOrOnAnAddressOfItsOwnTheyAreTaken()
    {
        // A game of this machine that is set to reach the server on the machine's address in the network comes from it.
        IPAddress[] here = [IPAddress.Loopback, IPAddress.Parse("127.0.0.2"), .. OwnAddressesPastLoopback()];
        foreach (IPAddress address in here)
        {
            TestClient game = Keep(new TestClient(Server.Port, Server.PublicKey, from: address, to: address)).LogIn();
            int gems = game.Avatar.Gems;

            game.Send(new AddGemsCommand { GemsAmount = Gift });

            Assert.Equal(gems + Gift, game.StoredAvatar().Gems);
        }
    }

    [NetworkNamespaceFact]
    public void FromAnotherMachineTheyAreRefusedAndStoreNothing()
    {
        using var elsewhere = new NetworkNamespace();
        TestClient game = Keep(elsewhere.Inside(
            () => new TestClient(Server.Port, Server.PublicKey, from: elsewhere.There, to: elsewhere.Here)));
        int gems = game.LogIn().Avatar.Gems;

        game.Send(new AddGemsCommand { GemsAmount = Gift });
        game.Send(new AvatarProfileRequestMessage { UserId = game.Id });

        game.Expect<OutOfSyncServerMessage>();
        game.ExpectClose();
        Assert.Equal(gems, LogInAgain(game).Avatar.Gems);
    }

    public static TheoryData<string, string, bool> Peers => new()
    {
        { "127.0.0.1", "127.0.0.1", true },
        { "127.0.0.9", "127.0.0.1", true },
        { "::1", "::1", true },
        { "::ffff:127.0.0.1", "::ffff:127.0.0.1", true },
        { "::ffff:127.0.0.5", "::ffff:192.0.2.2", true },
        { "192.0.2.2", "192.0.2.2", true },
        { "::ffff:192.0.2.2", "192.0.2.2", true },
        { "fd00::2", "fd00::2", true },
        { "192.0.2.7", "192.0.2.2", false },
        { "::ffff:192.0.2.7", "::ffff:192.0.2.2", false },
        { "fd00::7", "fd00::2", false },
        { "192.0.2.7", "127.0.0.1", false },
    };

    /// <summary>
    /// A peer elsewhere cannot come from an address that this machine has: the answer to its handshake would go back
    /// into this machine.
    /// </summary>
    [Theory]
    [MemberData(nameof(Peers))]
    public void APeerIsOfThisMachineOnLoopbackOrFromTheAddressThatItReached(string peer, string reached, bool isHere) =>
        Assert.Equal(isHere, ThisMachine.IsPeer(IPAddress.Parse(peer), IPAddress.Parse(reached)));

    private static IEnumerable<IPAddress> OwnAddressesPastLoopback() =>
        NetworkInterface.GetAllNetworkInterfaces()
            .Where(face => face.OperationalStatus == OperationalStatus.Up)
            .SelectMany(face => face.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));
}
