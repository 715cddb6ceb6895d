namespace KJGame.Engine;

/// <summary>The one tree of nodes and the per-frame calls into it. Main thread only.</summary>
public static class SceneTree
{
    // A battle in full swing runs more than five hundred frame listeners at once, and a busier one than any before
    // would double the list mid-fight: it has room for a few thousand from the start.
    private const int RoomForListeners = 2048;

    // Components join by the hundred as a scene or a battle's views come in, and wait here until the next frame; the
    // changes of activity that enlist them stack their due hooks as deep as the subtree that changes. Both lists have
    // room for that from the start, so that what a frame allocates does not hang on what came in before it.
    private const int RoomForNewcomers = 2048;
    private const int RoomForPendingHooks = 256;

    private static readonly List<NodeComponent> Newcomers = new(RoomForNewcomers);
    // Each listener beside its component, so that a frame calls it without asking the component for the interface.
    private static readonly List<(NodeComponent Component, IFrameListener Listener)> Listeners = new(RoomForListeners);
    private static readonly List<Routine> Routines = [];
    private static readonly List<Node> Doomed = [];

    public static Node Root { get; } = Node.CreateRoot();

    /// <summary>A stack of components whose hooks are due, shared by nested changes of activity.</summary>
    internal static List<NodeComponent> PendingHooks { get; } = new(RoomForPendingHooks);

    /// <summary>The first active node of that name, in hierarchy order.</summary>
    public static Node? Find(string name) =>
        Root.Subtree().FirstOrDefault(node => node.IsActiveInTree && node.Name == name);

    internal static void Enlist(NodeComponent component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
        {
            Newcomers.Add(component);
        }

        if (component is IFrameListener listener && !component.IsListed)
        {
            component.IsListed = true;
            Listeners.Add((component, listener));
        }
    }

    internal static Routine Start(Routine routine)
    {
        Routines.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void DestroyLater(Node node) => Doomed.Add(node);

    internal static void RunFrame(float dt)
    {
        RunFirstFrames();
        CallListeners(dt);
        for (var i = 0; i < Routines.Count; i++)
        {
            Routines[i].Resume(dt);
        }

        Routines.RemoveAll(static routine => routine.IsDone);
        RunFirstFrames();
        DestroyDoomed();
    }

    /// <summary>Tells every running component something; one that fails does not keep it from the others.</summary>
    internal static void Broadcast(Action<NodeComponent> notify)
    {
        foreach (var component in Root.AllInChildren<NodeComponent>().Where(component => component.IsRunning))
        {
            EngineLog.Guard(component, notify);
        }
    }

    internal static void Clear()
    {
        Doomed.AddRange(Root.ChildList);
        DestroyDoomed();
        Newcomers.Clear();
        Listeners.Clear();
        Routines.Clear();
    }

    private static void RunFirstFrames()
    {
        for (var i = 0; i < Newcomers.Count; i++)
        {
            EngineLog.Guard(Newcomers[i], static component => component.RunFirstFrame());
        }

        Newcomers.Clear();
    }

    // Those who start running meanwhile wait for the next frame, so that their first-frame hook comes first.
    private static void CallListeners(float dt)
    {
        for (int i = 0, count = Listeners.Count; i < count; i++)
        {
            var (component, listener) = Listeners[i];
            if (component.IsRunning)
            {
                EngineLog.Guard((listener, dt), static call => call.listener.OnFrame(call.dt));
            }
        }

        Listeners.RemoveAll(static entry => !(entry.Component.IsListed = entry.Component.IsRunning));
    }

    private static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            EngineLog.Guard(Doomed[i], static node => node.DestroyNow());
        }

        Doomed.Clear();
    }
}
