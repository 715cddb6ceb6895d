using System.Globalization;
using System.Text;

namespace KJGame.UI;

/// <summary>Number labels that allocate nothing, and the small drawing functions of the views.</summary>
public static class KJGameVeyraUtils
{
    /// <summary>A builder for anyone on the main thread who is done with it before calling out.</summary>
    public static readonly StringBuilder sBuilder = new(1024);

    private const int TableSize = 512;

    private static readonly string[] Numbers512Strings = Table(Format);
    private static readonly string[] NegNumbers512Strings = Table(static n => Format(-n));
    private static readonly string[] X512Strings = Table(static n => "x" + Format(n));

    public static string NumberString(int number) => number switch
    {
        >= 0 and < TableSize => Numbers512Strings[number],
        < 0 and > -TableSize => NegNumbers512Strings[-number],
        _ => Format(number),
    };

    /// <summary>A count as "x12".</summary>
    public static string XNumberString(int number) =>
        number is >= 0 and < TableSize ? X512Strings[number] : "x" + Format(number);

    /// <summary>Bumps an icon; false when some action is already running on it.</summary>
    public static bool PlayIconScaleUI(CCActionManager actions, INodeHolder target)
    {
        if (actions.NumberOfRunningActionsInTarget(target) > 0)
        {
            return false;
        }

        actions.AddAction(ActionFactory.CreateIconScaleActionUI(), target);
        return true;
    }

    public static Texture FlipTexture(Texture source, bool vertical)
    {
        var (width, height) = (source.Width, source.Height);
        var flipped = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                flipped[x, y] = vertical ? source.Bitmap[x, height - 1 - y] : source.Bitmap[width - 1 - x, y];
            }
        }

        return new Texture($"{source.Name} flipped", flipped) { Repeats = source.Repeats };
    }

    /// <summary>A triangle wave: 0 at whole seconds and 1 at half seconds.</summary>
    public static float AbsPulse(float time)
    {
        const int Peak = 1000;
        var phase = (long)(2 * time * Peak) % (2 * Peak);
        return 1 - Math.Abs(Peak - phase) / (float)Peak;
    }

    public static Vector3 CubeBezier3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        (((-p0 + 3 * (p1 - p2) + p3) * t + 3 * (p0 + p2) - 6 * p1) * t + 3 * (p1 - p0)) * t + p0;

    public static Mesh SpriteToMesh(Sprite sprite) => Mesh.FromSprite(sprite);

    public static T? LastNonDefault<T>(T?[] array)
        where T : class => Array.FindLast(array, static item => item is not null);

    /// <summary>Whether a file cannot be opened for the caller alone. Only an I/O error means that.</summary>
    public static bool IsFileLocked(FileInfo file)
    {
        try
        {
            file.Open(FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Whether a file cannot be opened, for whatever reason.</summary>
    public static bool IsFileLocked(string path)
    {
        try
        {
            File.Open(path, FileMode.Open).Dispose();
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    private static string Format(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string[] Table(Func<int, string> text) => [.. Enumerable.Range(0, TableSize).Select(text)];
}
