namespace KJGame.Core;

/// <summary>The kind of system the client runs on.</summary>
public enum RunningPlatform
{
    Windows = 0,
    Android = 1,
    iOS = 2,
    OSX = 3,
}
