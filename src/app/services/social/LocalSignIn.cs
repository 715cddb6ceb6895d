namespace KJGame.App;

/// <summary>
/// Stands in for a sign-in service. Its one identity lies in a file of its own, which outlives a reset of the game:
/// signing in again, or with a copy of that file elsewhere, leads back to the village that was bound to it.
/// </summary>
public sealed class LocalSignIn(string service) : ISocial
{
    private const string IdKey = "id";
    private const string TokenKey = "token";

    private Preferences? _identity;

    public bool IsSignedIn => _identity is not null;

    public string UserId => Identity.GetString(IdKey);

    public string UserToken => Identity.GetString(TokenKey);

    private Preferences Identity =>
        _identity ?? throw new InvalidOperationException("ID not available because user is not signed in");

    public void SignIn(Action<bool> callback)
    {
        if (IsSignedIn)
        {
            throw new InvalidOperationException("Social user is already signed in.");
        }

        NextFrame.Run(() =>
        {
            _identity = LoadOrCreateIdentity();
            callback(true);
        });
    }

    public void SignOut() =>
        _identity = IsSignedIn ? null : throw new InvalidOperationException("Social user is already signed out.");

    private Preferences LoadOrCreateIdentity()
    {
        var identity = new Preferences(Path.Join(Machine.DataFolder, $"{service}-identity"), "sign-in identity");

        // The bound village is still reached from the game's own sign-in; what cannot be read is set aside.
        if (identity.IsUnreadable)
        {
            identity.SetAside();
        }

        if (!identity.Has(TokenKey))
        {
            identity.SetString(IdKey, $"{service}-{Guid.NewGuid():N}");
            identity.SetString(TokenKey, TokenUtils.GenerateToken());
        }

        // Writes a file that was read from its copy, or a copy that was behind, again. An identity that cannot be kept
        // is no sign-in: the fault, which names the file, goes on to the application's alert.
        UnwritableFileException? refused = null;
        identity.WriteRefused += error => refused = error;
        identity.Save();
        return refused is null ? identity : throw refused;
    }
}
