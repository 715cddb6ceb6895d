/*
 * Feeds pointer events to a touch queue and reads the order of calls from a handler that writes
 * them down. Events only wait in the queue until UpdateTouches hands them on. The camera tests
 * step UpdateIt by hand, with a drag switched on and off around it, and compare where the camera
 * comes to rest.
 */
using System.Collections;

namespace KJGame.Client.Tests;

/// <summary>The order in which touches are handed on, and the camera's arithmetic.</summary>
public class TouchAndCameraTests
{
    private readonly RecordingHandler _handler = new();
    private readonly TouchQueue _queue;

    public TouchAndCameraTests() => _queue = new TouchQueue { Handler = _handler };

    [Fact]
    public void ATapWaitsUntilTheStepsOfTheOneBeforeHaveEnded()
    {
        _handler.EndingSteps = 2;
        for (var tap = 0; tap < 2; tap++)
        {
            _queue.TouchBegan(new PointerEvent());
            _queue.TouchEnded(new PointerEvent());
        }

        // The first update hands on the whole first tap, the second is spent on its ending steps,
        // and only the third starts the second tap.
        _queue.UpdateTouches();
        _queue.UpdateTouches();
        Assert.Equal(["began 0", "ended 0"], _handler.Calls);

        _queue.UpdateTouches();
        Assert.Equal(["began 0", "ended 0", "began 0", "ended 0"], _handler.Calls);
        // The second tap has been handed on, but its own two ending steps still run, so it still
        // counts.
        Assert.Equal(1, _queue.TouchCount);
    }

    [Fact]
    public void ALostReleaseIsMadeUpForAndStrayPointersAreIgnored()
    {
        // Neither stray leaves a call: pointer 1 moves without having begun, and pointer 2 begins
        // with an id beyond 0 and 1, the two touches that the handler takes.
        _queue.TouchMoved(new PointerEvent { PointerId = 1 });
        _queue.TouchBegan(new PointerEvent { PointerId = 2 });
        _queue.TouchBegan(new PointerEvent());
        // The same pointer begins again with no end between, so the queue itself supplies the
        // "ended 0" before the second "began 0".
        _queue.TouchBegan(new PointerEvent());

        _queue.UpdateTouches();

        Assert.Equal(["began 0", "ended 0", "began 0"], _handler.Calls);
        Assert.Equal(1, _queue.TouchCount);
    }

    [Fact]
    public void AFrameOfNoLengthLeavesTheGlideSoundAndAPinchSpringsBackFromTheEnd()
    {
        using var game = new GameDriver();
        var camera = CameraOverTheMiddle();

        camera.Dragging = true;
        // A speed worked out as distance over this zero time would be NaN or infinite, and would
        // spoil the position checked after the release.
        camera.UpdateIt(0);
        camera.Dragging = false;
        camera.RubberOrthographicSizeEnabled = true;
        for (var frame = 0; frame < 600; frame++)
        {
            camera.UpdateIt(GameDriver.FrameSeconds);
        }

        Assert.Equal(9, camera.MaxOrtographicSize, 0.001f);
        Assert.Equal(new Vector3(16, 14, 0), camera.Position);
        Assert.Equal(1.65f, camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void ACameraCentredAsADragBeginsGlidesOnlyAsFarAsTheFingerMoved()
    {
        using var game = new GameDriver();
        var camera = CameraOverTheMiddle();
        // One frame at the old place gives the camera a position to measure from, so the jump
        // below, about 7.2 units, could be mistaken for finger movement.
        camera.UpdateIt(GameDriver.FrameSeconds);

        // The village is entered again, over its castle, in the frame in which a finger starts to drag.
        camera.Position = new Vector3(10, 10, 0);
        camera.Dragging = true;
        camera.MoveBy(new Vector2(0.1f, 0));
        camera.UpdateIt(GameDriver.FrameSeconds);
        camera.Dragging = false;
        for (var frame = 0; frame < 600; frame++)
        {
            camera.UpdateIt(GameDriver.FrameSeconds);
        }

        // The finger moved 0.1, and the glide may add up to 1 unit; a glide fed by the jump would
        // overshoot that.
        Assert.InRange(Vector3.Distance(new Vector3(10.1f, 10, 0), camera.Position), 0, 1);
    }

    /// <summary>Notes the touches that it is given.</summary>
    private sealed class RecordingHandler : ITouchHandler
    {
        public List<string> Calls { get; } = [];

        public int EndingSteps { get; set; }

        public int MaxConcurrentTouches => 2;

        public void TouchBegan(PointerEventDataExt touch) => Calls.Add($"began {touch.Slot}");

        public void TouchMoved(PointerEventDataExt touch) => Calls.Add($"moved {touch.Slot}");

        public IEnumerator TouchEnded(PointerEventDataExt touch)
        {
            Calls.Add($"ended {touch.Slot}");
            // The enumerator of an array of n nulls succeeds n times and then ends, so 0 gives a
            // touch whose ending is over at once.
            return new object[EndingSteps].GetEnumerator();
        }
    }

    /// <summary>A camera over a 32 × 28 field, zoomed in as far as it goes, above the field's middle.</summary>
    private static BattleFieldCamera CameraOverTheMiddle()
    {
        var camera = Elements.Embed<BattleFieldCamera>(BattleFieldCamera.Build);
        camera.Node.SetParent(null);
        camera.Init();
        camera.SetMoveBounds(new Rect(0, 0, 32, 28));
        camera.CalculateMaxOrtographicSize();
        camera.SetOrthographicSize(0);
        camera.Position = new Vector3(16, 14, 0);
        return camera;
    }
}
