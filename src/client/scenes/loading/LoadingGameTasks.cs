using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>
/// The second phase of loading, all on the main thread: opens the store, creates the game scene, gives it the
/// server's first messages, and has the privacy policy accepted.
/// </summary>
public sealed class LoadingGameTasks(LoadingSceneController scene)
{
    private const int TotalCount = 3;

    private static readonly TimeSpan MessagePoll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan PolicyPoll = TimeSpan.FromMilliseconds(500);

    private int _loadedCount;

    public event Action<LoadingGameTaskProgressChangedEventArgs>? LoadingProgressChanged;

    public event Action<LoadingGameTaskCompletedEventArgs>? LoadingCompleted;

    public GameSceneController? GameScene { get; private set; }

    private KJVeyraApplication App => scene.App;

    public async Task StartAsync(CancellationToken token)
    {
        try
        {
            LoadIAP();
            await NextFrame(token);
            var game = LoadGameScene();
            await NextFrame(token);
            await LoadMessages(game, token);
            await NextFrame(token);
            await ShowTermsOfUseAsync(token);
            LoadingCompleted?.Invoke(new LoadingGameTaskCompletedEventArgs());
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            ReleaseGameScene();
        }
    }

    /// <summary>Returns a game scene that will not be entered to its pool.</summary>
    public void ReleaseGameScene()
    {
        GameScene?.ResetScene();
        GameScene?.PushToPool();
        GameScene = null;
    }

    private static async Task NextFrame(CancellationToken token)
    {
        await Task.Yield();
        token.ThrowIfCancellationRequested();
    }

    private static async Task Pause(TimeSpan time, CancellationToken token)
    {
        await Task.Delay(time, token);
        token.ThrowIfCancellationRequested();
    }

    private void LoadIAP()
    {
        if (App.IAP.InitState is InitializationState.NotInizialized or InitializationState.InitializedFail)
        {
            // One validator for the application's life: each listens to the server's verdicts, so a second one
            // would report every verdict as one it never asked for.
            App.IAP.InitAsync(App.Assets.DataTables.Get<BillingPackageData>().Bound(), App.IAP.Validator ?? new IAPValidator(App));
            App.IAP.IAPRetryLimit = App.Assets.ClientGlobal("IAP_RETRY_LIMIT").NumberValue;
        }

        ReportTaskCompleteInternal(nameof(LoadIAP));
    }

    private GameSceneController LoadGameScene()
    {
        GameScene = GameSceneController.GetInstance(App);
        ReportTaskCompleteInternal(nameof(LoadGameScene));
        return GameScene;
    }

    private async Task LoadMessages(GameSceneController game, CancellationToken token)
    {
        var messages = App.Client.Messages;
        var answer = new HomeDataAnswer();
        var attackListener = new Subscriptions();

        // The first notice answers the login; any that follow it before the notice is shown are the server's news.
        var underAttack = new List<MatchMakingServerMessage>();
        var awaiting = App.Client.AwaitLoginAnswer(() => answer.MissingOfOwnHome);
        try
        {
            answer.ListenForOwnHome(messages);
            attackListener.Listen<MatchMakingServerMessage>(messages, underAttack.Add);
            messages.CheckPedingMessages();
            while (!answer.IsComplete && underAttack.Count == 0)
            {
                await Pause(MessagePoll, token);
            }

            answer.ApplyTo(game.MessageHandler);
            if (answer.IsComplete)
            {
                App.OwnHomeLoaded();
            }
        }
        finally
        {
            awaiting.Dispose();
            answer.Reset();
            attackListener.Clear();
        }

        if (underAttack.Count > 0)
        {
            // The notice restarts the application when the attack is over, and that cancels this wait. Meanwhile the
            // server's next word is awaited, so that a connection that ends is told as lost and offers the restart.
            using var stillAwaited = App.Client.AwaitAnswer();
            HandleMatchMakingServerMessage(underAttack);
            await Task.Delay(Timeout.Infinite, token);
        }

        ReportTaskCompleteInternal("ProcessServerMessages");
    }

    /// <summary>The notice cannot be closed: its countdown is the only way on.</summary>
    private void HandleMatchMakingServerMessage(IReadOnlyList<MatchMakingServerMessage> received)
    {
        var notice = UnderAttackController.GetInstance(received[0], scene);
        foreach (var news in received.Skip(1))
        {
            notice.OnMessage(news);
        }

        var dialog = DialogController.GetInstance(scene.Locales.GetTextTID("TID_POPUP_HEADER_WARNING"), scene.Windows);
        dialog.SetSize(Dialog.DefaultWinSize);
        dialog.Center();

        dialog.SetDialogContent(notice);
        dialog.SetTitleBarUndecorated(true);
        dialog.SetColor(Color.Clear);
        dialog.SetOpenCloseAnimated(false);
        dialog.Show();
    }

    private async Task ShowTermsOfUseAsync(CancellationToken token)
    {
        var isAsking = false;
        while (!App.Configuration.PrivacyPolicyAccepted)
        {
            if (!isAsking)
            {
                isAsking = true;
                NativeDialogsUtils.ShowPrivacyPolicyAlertDialog(App, AcceptPolicy, onTermsOfUse: () =>
                {
                    // Without a browser the question would only come back: the player is told where the terms are,
                    // and asked again once he has read that.
                    if (OpenTermsOfUse() is { } unopened)
                    {
                        NativeDialogsUtils.ShowPageNotOpenedAlertDialog(
                            App, App.Locales.GetTextTID("TID_INITIAL_PRIVACY_POLICY_TERMS_BUTTON"), unopened, () => isAsking = false);
                    }
                    else
                    {
                        isAsking = false;
                    }
                });
            }

            await Pause(PolicyPoll, token);
        }
    }

    private void AcceptPolicy()
    {
        App.Configuration.PrivacyPolicyAccepted = true;
        App.Configuration.Save();
    }

    /// <summary>Opens the terms in the browser; returns their address when that did not happen.</summary>
    private string? OpenTermsOfUse()
    {
        var address = App.Assets.Rows<ClientGlobalData>().Find("TERMS_OF_USE_URL")?.First.TextValue
            ?? throw new NullReferenceException("client_globals.csv 'TERMS_OF_USE_URL' not set.");

        // The table can come from the server, which must not get to open files or programs.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !AssetDownloader.IsWebAddress(uri))
        {
            EngineLog.Warning($"The terms of use are not opened: '{address}' is not a web address.");
            return address;
        }

        return Machine.OpenAddress(address) ? null : address;
    }

    private void ReportTaskCompleteInternal(string taskName)
    {
        _loadedCount++;
        LoadingProgressChanged?.Invoke(new(taskName, _loadedCount, (float)_loadedCount / TotalCount * 100));
    }
}
