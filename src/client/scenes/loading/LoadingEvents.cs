namespace KJGame.Client.Scenes;

/// <summary>A table or a bundle has been loaded.</summary>
public sealed record LoadingGameAssetsProgressChangedEventArgs(
    string AssetLoaded, int LoadedCount, float ProgressPercentage);

/// <summary>Every table and bundle has been loaded.</summary>
public sealed record LoadingGameAssetCompletedEventArgs;

/// <summary>A start-up task is done.</summary>
public sealed record LoadingGameTaskProgressChangedEventArgs(
    string TaskLoaded, int LoadedCount, float ProgressPercentage);

/// <summary>The game scene is ready to be entered.</summary>
public sealed record LoadingGameTaskCompletedEventArgs;
