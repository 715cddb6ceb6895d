namespace KJGame.Server;

/// <summary>A move or result of a raid that the server had to settle without it, because the raid's time was up.</summary>
internal sealed class AttackTimedOutException(long attacker)
    : Exception($"Player {attacker} sent a move or result of a raid that the server had settled, as its time was up.");
