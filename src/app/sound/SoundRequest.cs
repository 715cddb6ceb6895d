namespace KJGame.App;

/// <summary>The music that was asked for; no name means silence.</summary>
public readonly record struct SoundRequest(string? Name, bool Loop);
