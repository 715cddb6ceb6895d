/*
 * Pointer callbacks only filter and enqueue; UpdateTouches hands the events to the handler in
 * order of arrival. An end may return steps, and while they run nothing more is dequeued. The
 * begun flags follow the events as they arrive, whereas TouchCount and the last events follow them
 * as they are handed on, so the two can differ while events wait.
 */
using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>Keeps the pointer events of the battle field, to hand them on in order once a frame.</summary>
public sealed class TouchQueue
{
    public const int MaxPointers = 10;

    private readonly PointerEventDataExt[] _lastPointerData = new PointerEventDataExt[MaxPointers];
    private readonly bool[] _touchesDidBegan = new bool[MaxPointers];
    private readonly Queue<PointerEventDataExt> _pendingTouches = new(16);
    private IEnumerator? _touchEndingEnumerator;
    private int _maxConcurrentTouches;

    public ITouchHandler? Handler
    {
        get;
        set
        {
            // Without a handler the limit is 0, so every pointer is ignored.
            var limit = value?.MaxConcurrentTouches ?? 0;
            if (limit > MaxPointers)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(value), $"maxConcurrentTouches is greather than 'MaxPointers': {MaxPointers}");
            }

            _maxConcurrentTouches = limit;
            field = value;
        }
    }

    public bool IsEnabled { get; set; } = true;

    /// <summary>As a touch begins or ends, it is among those counted.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The last event handed on for a pointer slot.</summary>
    public PointerEventDataExt LastOf(int slot) => _lastPointerData[slot];

    public void TouchBegan(PointerEvent data)
    {
        var touch = new PointerEventDataExt(data, PointerEventDataExt.BeganAction);
        if (touch.Slot >= _maxConcurrentTouches || !IsEnabled)
        {
            return;
        }

        if (_touchesDidBegan[touch.Slot])
        {
            // The release of this pointer's last press never arrived.
            EngineLog.Warning($"!!!!!!!!!! VEYRA BUG !!!!!!!!! {touch.Slot}");
            // Queues the missing end before the new press, so the handler sees the two presses as
            // separate.
            TouchEnded(data);
        }

        _pendingTouches.Enqueue(touch);
        _touchesDidBegan[touch.Slot] = true;
    }

    public void TouchMoved(PointerEvent data) => Continue(new(data, PointerEventDataExt.MoveAction));

    public void TouchEnded(PointerEvent data) => Continue(new(data, PointerEventDataExt.EndedAction));

    public void UpdateTouches()
    {
        // Unfinished steps advance even while the queue is disabled.
        if ((_touchEndingEnumerator is not null && !StepEnding()) || !IsEnabled || Handler is null)
        {
            return;
        }

        while (_pendingTouches.TryDequeue(out var touch))
        {
            // Stored before the handler is called, so LastOf already gives this event.
            _lastPointerData[touch.Slot] = touch;
            switch (touch.Action)
            {
                case PointerEventDataExt.BeganAction:
                    TouchCount++;
                    Handler.TouchBegan(touch);
                    break;
                case PointerEventDataExt.MoveAction:
                    Handler.TouchMoved(touch);
                    break;
                case PointerEventDataExt.EndedAction:
                    _touchEndingEnumerator = Handler.TouchEnded(touch);
                    // The first step runs in this same frame; a null answer is over at once and
                    // the loop goes on.
                    if (!StepEnding())
                    {
                        return;
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Touches dropped here get no end: their later moves and releases are ignored until a new
    /// press.
    /// </summary>
    public void Reset()
    {
        IsEnabled = true;
        TouchCount = 0;
        _pendingTouches.Clear();
        _touchEndingEnumerator = null;
        Array.Clear(_touchesDidBegan);
    }

    private void Continue(PointerEventDataExt touch)
    {
        // A move or end counts only after an accepted press. IsEnabled is not asked, so a touch
        // that began before the queue was disabled still gets its end.
        if (touch.Slot < _maxConcurrentTouches && _touchesDidBegan[touch.Slot])
        {
            _pendingTouches.Enqueue(touch);
            _touchesDidBegan[touch.Slot] = touch.Action != PointerEventDataExt.EndedAction;
        }
    }

    /// <summary>Runs a step of the ending touch, and tells whether the touch is over.</summary>
    private bool StepEnding()
    {
        if (_touchEndingEnumerator?.MoveNext() == true)
        {
            return false;
        }

        _touchEndingEnumerator = null;

        // The step itself may have reset the queue.
        TouchCount = Math.Max(0, TouchCount - 1);
        return true;
    }
}
