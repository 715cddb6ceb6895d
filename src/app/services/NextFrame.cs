namespace KJGame.App;

/// <summary>Lets the stand-in services answer as real ones do: later, on the main thread.</summary>
internal static class NextFrame
{
    public static async void Run(Action answer)
    {
        await Task.Yield();
        answer();
    }
}
