namespace KJGame.UI;

/// <summary>The numbers of the toast messages. Durations are seconds.</summary>
public sealed class AlertMessagesModel
{
    /// <summary>How many stacked messages show at once.</summary>
    public const int MsgArraySize = 4;

    /// <summary>A message's whole life.</summary>
    public const float StandDuration = 4.75f;

    public const float FadeOutDuration = 0.75f;
    public const float ScaleInDuration = 0.175f;
}
