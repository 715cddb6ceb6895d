namespace KJGame.Client.Scenes;

/// <summary>Loads the tables and bundles, runs the start-up tasks, and hands over to the game scene.</summary>
public sealed class LoadingGame(LoadingSceneController scene) : IGameLoader
{
    public const float AssetLoadingProgressPercentage = 80;
    public const float TaskLoadingProgressPercentage = 20;

    private Run? _run;

    public void Start()
    {
        scene.Sounds.PlayOneShoot("music/music_jingle_start_app.ogg");

        // Adds no flag, but refuses a manager that was disposed before anything is loaded into it.
        scene.Assets.Lock(AssetManagerLockMode.None);
        _run = new Run(scene);
    }

    public void Stop()
    {
        _run?.Cancellation.Dispose();
        _run = null;
    }

    public async Task CancelAsync()
    {
        if (_run is not { } run)
        {
            return;
        }

        run.Cancellation.Cancel();
        run.Tasks.ReleaseGameScene();
        try
        {
            await Task.WhenAll(run.AssetLoadingTask, run.GameLoadingTask);
        }
        catch (Exception error) when (error is OperationCanceledException or AggregateException)
        {
            // That is how cancelled work ends.
        }
    }

    public void Update(float dt)
    {
        if (_run is not { Cancellation.IsCancellationRequested: false } run)
        {
            return;
        }

        if ((run.GameLoadingTask.Exception ?? run.AssetLoadingTask.Exception) is { } fault)
        {
            throw fault;
        }

        switch (run.NewestReport)
        {
            case LoadingGameAssetsProgressChangedEventArgs report:
                scene.SetProgress(Share(report.ProgressPercentage, AssetLoadingProgressPercentage));
                break;
            case LoadingGameAssetCompletedEventArgs:
                run.NewestReport = null;
                scene.Assets.Lock(AssetManagerLockMode.Both);
                run.GameLoadingTask = run.Tasks.StartAsync(run.Cancellation.Token);
                break;
            case LoadingGameTaskProgressChangedEventArgs report:
                scene.SetProgress(
                    AssetLoadingProgressPercentage + Share(report.ProgressPercentage, TaskLoadingProgressPercentage));
                break;
            case LoadingGameTaskCompletedEventArgs:
                HandOverTo(run.Tasks.GameScene.Bound());
                break;
        }
    }

    private static float Share(float percentage, float share) => float.Round(percentage, 2) * share / 100;

    private void HandOverTo(GameSceneController game)
    {
        game.StartingUp = true;
        scene.Director.ReplaceSceneNow(game);
        game.StartingUp = false;
        scene.App.ReportVillageShown();
    }

    /// <summary>One go at loading. A late report of a cancelled run lands in that run, not in the next.</summary>
    private sealed class Run
    {
        /// <summary>Written by whichever thread reports, read by the main one; only the newest matters.</summary>
        public volatile object? NewestReport;

        public Run(LoadingSceneController scene)
        {
            Tasks = new LoadingGameTasks(scene);
            Tasks.LoadingProgressChanged += Keep;
            Tasks.LoadingCompleted += Keep;
            var assets = new LoadingGameAssets(scene.Assets);
            assets.LoadingProgressChanged += Keep;
            assets.LoadingCompleted += Keep;
            AssetLoadingTask = assets.StartAsync(Cancellation.Token);
        }

        public CancellationTokenSource Cancellation { get; } = new();

        public LoadingGameTasks Tasks { get; }

        public Task AssetLoadingTask { get; }

        public Task GameLoadingTask { get; set; } = Task.CompletedTask;

        private void Keep(object report) => NewestReport = report;
    }
}
