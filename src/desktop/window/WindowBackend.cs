/*
 * Joins the window library to the engine: input goes out as queued events, and draw lists come in
 * and end up on the screen. The renderer fetches its textures through the uploader it shares with
 * this class, and textures announced through Prepare are uploaded between frames. Everything here
 * rests on the open window, so the constructor opens it before building the parts and Dispose
 * closes it after they are gone.
 */
using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>The real window, with its graphics card, mouse, keyboard and sound device. One at a time.</summary>
public sealed class WindowBackend : IBackend
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    private readonly WindowInput _input = new();
    private readonly TextureUploader _textures;
    private readonly QuadRenderer _renderer;
    private readonly SoundOutput _sound;

    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public WindowBackend(string title)
    {
        Drivers.CheckDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Flags count only if set before InitWindow. AlwaysRunWindow keeps the loop going while
        // the window is minimised.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(FirstWidth, FirstHeight, title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException("The display offers no OpenGL 3.3, so the game's window cannot be opened.");
        }

        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        // The library would otherwise close the window on Escape, which WindowInput reports as
        // Key.Back.
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Listen();
        // The uploader puts its blank texture on the card as it is built, so the window's graphics
        // context must exist by now.
        _textures = new TextureUploader();
        _renderer = new QuadRenderer(_textures);
        _sound = new SoundOutput();
    }

    public bool HasSoftwareDriver => Drivers.DrawsOnProcessor;

    /// <summary>The bytes of texture pixels on the graphics card, and those its textures keep in memory.</summary>
    public (long Card, long HeldPixels, long HeldEncoded) TextureBytes
    {
        get
        {
            var (pixels, encoded) = _textures.HeldBytes;
            return (_textures.CardBytes, pixels, encoded);
        }
    }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>The size of the window's content, in the units of the mouse.</summary>
    public Vector2 Size
    {
        get => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        set => Raylib.SetWindowSize((int)value.X, (int)value.Y);
    }

    /// <summary>Where the window's content begins on the desktop.</summary>
    public Vector2 Position => Raylib.GetWindowPosition();

    /// <summary>
    /// Drawing is fitted to framebuffer pixels, the mouse to Size; on a scaled display the two can
    /// differ.
    /// </summary>
    private static Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void PollInput(Queue<InputEvent> events)
    {
        // Poll fetches the window's new state first, so the sound sees whether it is minimised
        // now.
        _input.Poll(events, Display.FitInto(Size));
        _sound.Update(isSuspended: Raylib.IsWindowMinimized());
    }

    public void Prepare(Texture texture) => _textures.Prepare(texture);

    public void Draw(DrawList frame)
    {
        _renderer.Draw(frame, Display.FitInto(PixelSize));
        Raylib.SwapScreenBuffer();
        // Comes after the swap, so that uploads do not hold back the finished frame.
        _textures.UploadDecoded();
    }

    public unsafe Bitmap Capture(DrawList frame)
    {
        _renderer.Draw(frame, Display.FitInto(PixelSize));
        var picture = new Bitmap((int)PixelSize.X, (int)PixelSize.Y);
        // Read before the swap, after which the back buffer's content is no longer defined. The
        // library allocates these pixels, so they go back through MemFree once copied.
        var pixels = Rlgl.ReadScreenPixels(picture.Width, picture.Height);
        new ReadOnlySpan<byte>(pixels, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.MemFree(pixels);
        Raylib.SwapScreenBuffer();
        return picture;
    }

    public IVoice? CreateVoice(SoundClip clip, bool loops) => _sound.CreateVoice(clip, loops);

    public bool OpenAddress(Uri address)
    {
        try
        {
            // Start may return null when the shell hands the address to a running browser. Dispose
            // lets go of the handle only; the browser stays open.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"No browser would open {address}: {error.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _sound.Dispose();
        _renderer.Dispose();
        _textures.Dispose();
        MouseButtonEvents.Stop();
        Raylib.CloseWindow();
    }
}
