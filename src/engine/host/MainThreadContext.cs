using System.Collections.Concurrent;

namespace KJGame.Engine;

/// <summary>Brings awaits that began on the main thread back to it, once a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _threadId)
        {
            d(state);
            return;
        }

        var call = new Task(() => d(state));
        Post(_ => call.RunSynchronously(TaskScheduler.Default), null);
        call.GetAwaiter().GetResult();
    }

    /// <summary>Runs what was posted before this call; what that posts in turn waits for the next frame.</summary>
    public void Pump()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            EngineLog.Guard(posted, static call => call.Callback(call.State));
        }
    }
}
