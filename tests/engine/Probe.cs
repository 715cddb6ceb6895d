/*
 * Records what the engine calls on a component as "node name, event" strings in a list that the
 * test owns. The handlers and hooks pass a word to Note, which alone writes to the list. DragProbe
 * and LifeProbe derive from Probe, so they record presses, releases and taps too.
 */
namespace KJGame.Engine.Tests;

/// <summary>Writes down the presses, releases and taps it gets.</summary>
internal class Probe(List<string> heard) : NodeComponent, IPressHandler, ITapHandler
{
    public void OnPress(PointerEvent pointer) => Note("press");

    public void OnRelease(PointerEvent pointer) => Note(pointer.IsCancelled ? "cancel" : "release");

    public void OnTap(PointerEvent pointer) => Note("tap");

    protected void Note(string what) => heard.Add($"{Node.Name} {what}");
}

/// <summary>A probe that takes drags as well.</summary>
internal sealed class DragProbe(List<string> heard) : Probe(heard), IDragHandler
{
    public void OnDragBegin(PointerEvent pointer) => Note("begin");

    public void OnDrag(PointerEvent pointer) => Note("drag");

    public void OnDragEnd(PointerEvent pointer) => Note("end");
}

/// <summary>A probe of the life cycle.</summary>
internal sealed class LifeProbe(List<string> heard) : Probe(heard), IFrameListener
{
    public Action? EachFrame { get; init; }

    public void OnFrame(float dt)
    {
        // Noted before EachFrame runs, so a frame whose action throws is still on record.
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnCreate() => Note("create");

    protected override void OnRun() => Note("run");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnHalt() => Note("halt");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");
}
