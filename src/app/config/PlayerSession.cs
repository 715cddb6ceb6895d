namespace KJGame.App;

/// <summary>The player profiles that one device can keep apart.</summary>
public enum PlayerSession
{
    Default = 0,
    Player1 = 1,
    Player2 = 2,
    Custom = 3,
}
