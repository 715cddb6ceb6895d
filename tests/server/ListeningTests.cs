using System.Net;

namespace KJGame.Server.Tests;

/// <summary>A server set to the IPv6 any-address, as one that should be reached from anywhere is.</summary>
public sealed class ListeningTests() : ServerTest(address: IPAddress.IPv6Any)
{
    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("::1")]
    public void ClientsOfEitherFamilyLogIn(string from) => Connect(IPAddress.Parse(from)).LogIn().GoHome();
}
