namespace KJGame.Server.Tests;

/// <summary>What the server keeps of the players who have left: nothing.</summary>
public sealed class LeavingTests : ServerTest
{
    [Fact]
    public void PlayersWhoLeaveAreForgottenAtOnceThoughNobodyComesAfterThem()
    {
        TestClient[] players = [Connect().LogIn(), Connect().LogIn(), Connect()];

        Array.ForEach(players, player => player.Dispose());

        Assert.True(SpinWait.SpinUntil(() => Server.Served == 0, TimeSpan.FromSeconds(30)),
            $"The server still holds {Server.Served} connections that have ended.");
    }

    [Theory]
    // The connections held after each arrival or departure, and how often memory is given back.
    [InlineData(new[] { 10, 30, 20, 5, 0 }, 0)]
    [InlineData(new[] { 100, 60, 50 }, 1)]
    [InlineData(new[] { 100, 50, 49, 10, 0 }, 2)]
    [InlineData(new[] { 512, 200, 400, 100, 0 }, 3)]
    public void MemoryIsGivenBackEachTimeACrowdHasHalved(int[] held, int givenBack)
    {
        int count = 0;
        var crowd = new CrowdMemory(() => count++);

        Array.ForEach(held, crowd.Note);

        Assert.Equal(givenBack, count);
    }
}
