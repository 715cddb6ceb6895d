namespace KJGame.Core;

/// <summary>The end that a message travels to.</summary>
public enum MessageDirection : byte
{
    Client = 2,
    Server = 3,
}
