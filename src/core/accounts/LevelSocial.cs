namespace KJGame.Core;

/// <summary>The ids under which outside sign-in services know a level's player.</summary>
public sealed class LevelSocial
{
    public string? GooglePlayId { get; set; }

    public string? FacebookId { get; set; }

    public string? GameCenterId { get; set; }

    /// <summary>The id with the platform's own games service, if it has one.</summary>
    public string? GetSocialId(RunningPlatform platform) => platform switch
    {
        RunningPlatform.Android => GooglePlayId,
        RunningPlatform.iOS => GameCenterId,
        _ => null,
    };
}
