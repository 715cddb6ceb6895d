namespace KJGame.Stage;

/// <summary>The base of the application's root: steps the director, and passes on the back key and pauses.</summary>
public class VeyraApplication : NodeComponent, IFrameListener
{
    private static readonly List<Action> QuitResets = [];

    public event EventHandler? AndroidBackButtonTouchUpInsideEvent;

    /// <summary>Raised with true on pausing and with false on resuming.</summary>
    public event Action<bool>? OnApplicationPausing;

    /// <summary>Null while no application exists.</summary>
    public static VeyraApplication? SharedApplication { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Empty: a desktop has no advertising identifier, and so nothing is tracked.</summary>
    public string AdvertisingId => "";

    public bool AdvertisingTrackingEnabled => false;

    public CCDirector Director => CCDirector.SharedDirector;

    /// <summary>Has static state reset whenever an application is gone, so that the next one starts afresh.</summary>
    public static void ResetOnQuit(Action reset) => QuitResets.Add(reset);

    public void Exit() => Machine.Quit();

    void IFrameListener.OnFrame(float dt) => Update(dt);

    protected virtual void Update(float dt)
    {
        Director.Update(dt);
        if (Controls.BackPressed)
        {
            OnAndroidBackButtonPress();
        }
    }

    protected virtual void OnAndroidBackButtonPress() =>
        AndroidBackButtonTouchUpInsideEvent?.Invoke(this, EventArgs.Empty);

    protected override void OnCreate()
    {
        SharedApplication = this;
        VeyraInternalConstants.IsoLayer.Define();
    }

    protected override void OnPause(bool paused)
    {
        IsPaused = paused;
        Director.OnApplicationPausing(paused);
        OnApplicationPausing?.Invoke(paused);
    }

    protected override void OnQuit()
    {
        Director.OnApplicationQuitting();

        // Now, while the pooled objects can still reach their nodes.
        GenericPool.ClearAll();
    }

    protected override void OnDestroy()
    {
        CCDirector.ReleaseShared();
        GenericPool.ClearAll();
        for (var i = 0; i < QuitResets.Count; i++)
        {
            QuitResets[i]();
        }

        SharedApplication = null;
    }
}
