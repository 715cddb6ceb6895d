/*
 * Blinks an image while the client's keep-alive state is overdue. Init subscribes to the client
 * and draws the current state, and each later change of KeepAliveState redraws it through
 * ShowState. ClearedFromPool ends the subscription and destroys the node.
 */
using System.ComponentModel;
using KJGame.Veyra;

namespace KJGame.App;

/// <summary>The connection indicator: the image on its node blinks while a keep-alive answer is overdue.</summary>
public sealed class VeyraClientView : NodeComponent
{
    private const string Icon = "gui_connection_problems_icon";
    private const float FadeSeconds = 0.5f;

    private IClient? _client;

    public void Init(IClient client, NodeComponent ui)
    {
        ArgumentNullException.ThrowIfNull(client, nameof(IClient));
        ArgumentNullException.ThrowIfNull(ui, "AppView");
        _client = client;
        client.PropertyChanged += OnClientChanged;
        // The event reports only later changes, so the state already reached is drawn here.
        ShowState();
    }

    public void ClearedFromPool()
    {
        // Without this the client would go on calling a view whose node is destroyed.
        _client?.PropertyChanged -= OnClientChanged;
        Node.Destroy();
    }

    private void OnClientChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(IClient.KeepAliveState))
        {
            ShowState();
        }
    }

    private void ShowState()
    {
        var (director, image) = (CCDirector.SharedDirector, Node.Get<Image>());
        // The blink repeats forever, so it is removed first; otherwise each redraw would stack
        // another on the same image.
        director.ActionManager.RemoveAllActionsFromTarget(image);
        if (_client?.KeepAliveState != KeepAliveState.keepAliveTimmingOut)
        {
            image.Enabled = false;
        }
        else if (director.RunningScene is { KindId: not SceneKind.Loading })
        {
            image.Sprite = VeyraAssetManager.Default.BundleTable.Require(SA.ab.ui.name).Sprite(Icon);
            image.Enabled = true;
            // Starts transparent because the fade-in comes first; one blink takes 0.5 + 0.5 = 1
            // second.
            image.Color = Color.White.WithAlpha(0);
            var blink = CCSequence.GetInstance(CCFadeIn.GetInstance(FadeSeconds), CCFadeOut.GetInstance(FadeSeconds));
            director.ActionManager.AddAction(CCRepeatForever.GetInstance(blink), image);
        }
    }
}
