/*
 * Ties a random id to a player's level and a device, where the level alone decides whether the
 * session counts as logged in. LoggedIn and Set may come in either order, and whichever comes
 * second writes the device to the level. LogOut drops the level but keeps the device, so a later
 * LoggedIn on the same session records it at once.
 */
using System.Security.Cryptography;

namespace KJGame.Logic.Model;

/// <summary>Whether a <see cref="Session"/> has a player.</summary>
public enum SessionState
{
    None = 0,
    LoggedIn = 1,
}

/// <summary>One login of a player: a random id, the player's level, and the device it came from.</summary>
public class Session
{
    private const int IdLength = 24;

    /// <summary>
    /// Drawn once per session; 24 bytes give 32 Base64 characters in IdString, without padding.
    /// </summary>
    public byte[] Id { get; } = RandomNumberGenerator.GetBytes(IdLength);

    public string IdString => Convert.ToBase64String(Id);

    public Level? Level { get; private set; }

    public Device? Device { get; private set; }

    public int DeviceLinkedCount { get; set; }

    public SessionState State => Level is null ? SessionState.None : SessionState.LoggedIn;

    public bool IsLoggedIn => State == SessionState.LoggedIn;

    public void LoggedIn(Level level)
    {
        if (IsLoggedIn)
        {
            throw new InvalidOperationException("Already logged in.");
        }

        // A null level throws before anything is assigned or counted, so the failed call leaves
        // the session as it was.
        Level = level ?? throw new ArgumentNullException(nameof(Level));
        level.LoginCount++;
        RecordLoginDevice();
    }

    public void LogOut() => Level = null;

    public void Set(Device device)
    {
        if (Device is not null)
        {
            throw new InvalidOperationException("Already contains a device associated.");
        }

        Device = device ?? throw new ArgumentNullException(nameof(Device));
        RecordLoginDevice();
    }

    private void RecordLoginDevice()
    {
        if (Level is null || Device is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(Level.FirstLoginDevice))
        {
            Level.FirstLoginDevice = Device.DeviceId;
        }

        Level.LastLoginDevice = Device.DeviceId;
    }
}
