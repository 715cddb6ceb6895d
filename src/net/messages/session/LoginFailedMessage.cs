/*
 * Transfers the reason for a refusal with its texts, durations and dates, in one order for both
 * directions. Two helpers handle what does not go as it is: dates travel as milliseconds written
 * in decimal text, and the fingerprint goes a second time as a compressed block after everything
 * else. Text that gives no date raises InvalidMessageException.
 */
using System.Globalization;

namespace KJGame.Net;

/// <summary>Refuses a login, with whatever the client needs to act on the reason.</summary>
public sealed class LoginFailedMessage : WireMessage
{
    public LoginFailureReason Reason;
    public string? FingerprintJson;
    public string? Hostname;
    public string? ContentUrl;
    public string? MarketUrl;
    public string? Message;
    public TimeSpan MaintenanceDuration;
    public DateTime DatePreparationEnd = DateTime.UnixEpoch;
    public DateTime DateMatchEnd = DateTime.UnixEpoch;
    public TimeSpan TemporalyBannedDuration;
    public BannedReason BannedReason;

    public override ushort Id => 20103;

    public override ushort Version => 2;

    protected override void Transfer(Wire wire)
    {
        wire.Enum(ref Reason);
        wire.Field(ref FingerprintJson);
        wire.Field(ref Hostname);
        wire.Field(ref ContentUrl);
        wire.Field(ref MarketUrl);
        wire.Field(ref Message);
        wire.Field(ref MaintenanceDuration);
        MillisecondsAsText(wire, ref DatePreparationEnd);
        MillisecondsAsText(wire, ref DateMatchEnd);
        wire.Field(ref TemporalyBannedDuration);
        wire.Enum(ref BannedReason);
        CompressedFingerprint(wire);
    }

    private static void MillisecondsAsText(Wire wire, ref DateTime date)
    {
        // This runs on reading too, where the text is only a placeholder for Field to replace. The
        // invariant culture keeps the digits and signs the same on every machine.
        string? text = TimeUtils.ToJavaTimestamp(date).ToString(CultureInfo.InvariantCulture);
        wire.Field(ref text);
        if (wire.IsReading)
        {
            // Null or unreadable text fails TryParse, while "NaN" parses and is stopped by
            // IsFinite. The Float style also takes forms such as "1.5E12".
            date = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double milliseconds)
                && double.IsFinite(milliseconds)
                ? FromMilliseconds(milliseconds)
                : throw new InvalidMessageException("A date of the login failure is not a number.");
        }
    }

    // The server's text may name a moment that no date can hold.
    private static DateTime FromMilliseconds(double milliseconds)
    {
        try
        {
            return TimeUtils.FromJavaTimestamp(milliseconds);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidMessageException("A date of the login failure is out of range.");
        }
    }

    // The document travels twice; the compressed copy wins.
    private void CompressedFingerprint(Wire wire)
    {
        // Packed only when writing with a document at hand; on reading, the block is about to come
        // from the wire.
        byte[]? block = FingerprintJson is null || wire.IsReading ? null : CompressedText.Pack(FingerprintJson);
        wire.Bytes(ref block);
        // A missing or empty block leaves the plain copy that Transfer read earlier.
        if (wire.IsReading && block is { Length: > 0 })
        {
            FingerprintJson = CompressedText.Unpack(block);
        }
    }
}
