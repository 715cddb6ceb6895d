namespace KJGame.App;

/// <summary>Classifies the screen.</summary>
public static class KJSystemInfo
{
    private const int WideAspect = 2;

    /// <summary>The shapes of screen that the camera tells apart.</summary>
    public enum DeviceType
    {
        Phone = 0,
        PhoneWideScreen = 1,
        Tablet = 2,
    }

    public static DeviceType deviceType => Classify((int)Display.Width, (int)Display.Height);

    public static DeviceType Classify(int width, int height) =>
        height > 0 && width / height >= WideAspect ? DeviceType.PhoneWideScreen : DeviceType.Tablet;
}
