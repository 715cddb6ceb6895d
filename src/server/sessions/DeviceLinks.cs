/*
 * Links a device in three steps: Offer gives the owner's session a code, Enter ties a matching
 * code to the newcomer's session, and Confirm uses it up and issues a token for the owner's
 * account. Enter must come before Confirm, which takes no code itself and relies on what Enter
 * stored. Forget drops what a session has offered or entered, but leaves its misses counted.
 */
using System.Security.Cryptography;

namespace KJGame.Server;

/// <summary>The short-lived, single-use codes with which one device hands its account to another.</summary>
internal sealed class DeviceLinks(World world)
{
    /// <summary>Without the characters that are easily taken for each other.</summary>
    private const string Alphabet = "ACDEFHJKLMNPRTUVWXY3479";

    private const int MissesBeforeLock = 5;

    private static readonly TimeSpan s_codeLife = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan s_lockTime = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Holds at most one code per owner, as Offer retires the previous one. Expiry alone removes
    /// nothing, so Enter and Confirm compare the time themselves.
    /// </summary>
    private readonly List<Code> _codes = [];

    /// <summary>The code that each new device has entered, and has yet to confirm.</summary>
    private readonly Dictionary<Session, Code> _entered = [];

    /// <summary>
    /// Kept by player rather than by session, so a new session of the same player does not clear
    /// them.
    /// </summary>
    private readonly List<(long Player, DateTime When)> _misses = [];

    public Message Offer(Session owner)
    {
        Retire(owner);
        if (world.Credentials.LinkedDevices(owner.PlayerId) >= world.Global("DEVICE_LINK_MAX"))
        {
            return Failure(LinkDeviceFailureReason.MaxLimitLinkedDeviceReached);
        }

        var code = new Code(RandomNumberGenerator.GetString(Alphabet, world.Global("DEVICE_LINK_CODE_LENGTH")), owner, world.Now + s_codeLife);
        _codes.Add(code);
        return new LinkDeviceCodeResponseMessage { Token = code.Text, ExpireDate = code.Expires };
    }

    /// <summary>Has no answer.</summary>
    public Message? Retire(Session owner)
    {
        _codes.RemoveAll(code => code.Owner == owner);
        return null;
    }

    public void Forget(Session session)
    {
        Retire(session);
        _entered.Remove(session);
    }

    public Message Enter(Session newcomer, string text)
    {
        // With misses at minutes 0, 1, 2, 3 and 4, even a right code is refused until minute 10
        // has passed. Tries refused here are not added, so they do not prolong the lock.
        _misses.RemoveAll(miss => miss.When + s_lockTime < world.Now);
        if (_misses.Count(miss => miss.Player == newcomer.PlayerId) >= MissesBeforeLock)
        {
            return Failure(LinkDeviceFailureReason.TokenLock);
        }

        if (_codes.Find(code => code.Text.Equals(text, StringComparison.OrdinalIgnoreCase)) is not { } found)
        {
            _misses.Add((newcomer.PlayerId, world.Now));
            return Failure(LinkDeviceFailureReason.TokenInvalid);
        }

        if (found.Expires < world.Now || found.Owner == newcomer)
        {
            return Failure(found.Owner == newcomer
                ? LinkDeviceFailureReason.AccountAlreadyDeviceLinked
                : LinkDeviceFailureReason.TokenExpired);
        }

        _entered[newcomer] = found;
        Standing? owner = world.Accounts.Find(found.Owner.PlayerId);
        return new LinkDeviceCodeSucessResponseMessage { Name = owner?.Name, CastleLevel = owner?.CastleLevel ?? 0 };
    }

    public Message Confirm(Session newcomer)
    {
        // The order matters: the entry is spent whatever follows, and removing the code fails if
        // its owner retired it or another newcomer confirmed it first.
        if (!_entered.Remove(newcomer, out Code? code) || !_codes.Remove(code) || code.Expires < world.Now)
        {
            return new LinkDeviceCodeDesactivatedResponseMessage();
        }

        long account = code.Owner.PlayerId;
        code.Owner.Send(new LinkDeviceNewDeviceLinkedMessage());
        return new LinkDeviceSuccessMessage { NewUserId = account, NewToken = world.Credentials.IssueToken(account, linked: true) };
    }

    private static LinkDeviceFailMessage Failure(LinkDeviceFailureReason reason) => new() { Reason = reason };

    private sealed record Code(string Text, Session Owner, DateTime Expires);
}
