namespace KJGame.Net;

/// <summary>Refuses a new name.</summary>
public sealed class AvatarNameChangeFailedMessage : EmptyMessage
{
    public override ushort Id => 20205;
}
