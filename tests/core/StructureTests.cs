/*
 * Checks the small core containers, the graph, the state machine and the debug list, mostly at
 * their edges: full, empty, repeated or invalid input. Each test builds its own structure and
 * compares what comes out with a known order or count. Drain empties a queue for the two heap
 * tests, so their expected lists are pop orders.
 */
namespace KJGame.Core.Tests;

public class StructureTests
{
    [Fact]
    public void A_pool_grows_and_gives_back_the_last_object_first()
    {
        var pool = new ConcurrentPool<string>(1);
        pool.Push("a");
        pool.Push("b");
        pool.Push("c");

        // The fourth pop finds the pool empty and gives null, leaving Count at 0.
        Assert.Equal(("c", "b", "a", null), (pool.Pop(), pool.Pop(), pool.Pop(), pool.Pop()));
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void A_pool_grows_once_full_and_empties_the_positions_it_gives_back()
    {
        // A capacity of 0 checks that growth does not rely on doubling alone, which would stay at
        // 0.
        var empty = new Pool<string>(0);
        empty.Push("only");
        Assert.Equal("only", empty.Pop());

        var pool = new Pool<string>(4);
        Array.ForEach(["a", "b", "c", "d"], pool.Push);
        Assert.Equal((4, null), (pool.Count, pool[7]));

        Assert.Equal(["d", "c", "b", "a"], Enumerable.Range(0, 4).Select(_ => pool.Pop()));
        // Popped positions must be cleared, or the pool would keep the objects it gave back alive.
        Assert.All(Enumerable.Range(0, 8), index => Assert.Null(pool[index]));
    }

    [Fact]
    public void Telegrams_come_out_by_tick_and_those_of_one_tick_in_the_heaps_own_order()
    {
        var queue = new PriorityQueueB<Telegram>(new Telegram.CompareTelegram(), 4);
        foreach ((int id, int tick) in new[] { (1, 5), (2, 5), (3, 5), (4, 9), (5, 2) })
        {
            queue.Push(new Telegram(id, tick));
        }

        // Telegrams 1, 2 and 3 share tick 5, yet 3 leaves before 2: ties do not keep the order of
        // pushing.
        Assert.Equal([5, 1, 3, 2, 4], Drain(queue).Select(telegram => telegram.Id));
        Assert.Equal(default, queue.Peek());
    }

    [Fact]
    public void Removing_from_the_heap_does_not_repair_it()
    {
        var queue = new PriorityQueueB<int>(Comparer<int>.Default, 4);
        Array.ForEach([1, 8, 2, 9], item => queue.Push(item));

        Assert.True(queue.RemoveLocation(1));
        Assert.False(queue.RemoveLocation(7));
        // Taking out the item 1 leaves 8, 2, 9 in place, so 8 is popped before the smaller 2.
        Assert.Equal([8, 2, 9], Drain(queue));
    }

    /// <summary>
    /// Just the first edge to node 1 is accepted; an undirected graph counts it once per direction,
    /// giving 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_graph_ignores_repeated_edges_and_invalid_nodes(bool digraph, int edges)
    {
        var graph = new SparseGraph<GraphNode, GraphEdge>(digraph);
        Array.ForEach([0, 1, GraphNode.InvalidIndex], index => graph.AddNode(new GraphNode(index)));

        Array.ForEach([1, 1, 2], to => graph.AddEdge(new GraphEdge(0, to)));

        Assert.Equal(edges, graph.NumEdges());
    }

    [Fact]
    public void Changing_to_the_current_state_leaves_and_enters_it_again()
    {
        var log = new List<string>();
        var machine = new StateMachine<List<string>>(log);
        var state = new Logging();
        // With no state set, a tick must do nothing; SetCurrentState then logs no enter.
        machine.Tick(0);
        machine.SetCurrentState(state);

        machine.ChangeState(state);
        machine.Tick(1);

        Assert.Equal(["exit", "enter", "execute"], log);
        Assert.True(machine.IsInState(new Logging()));
    }

    [Fact]
    public void A_full_debug_list_drops_further_shapes()
    {
        var list = new DebugList<int>("full");
        // The bound includes Capacity, so one item too many is added.
        for (int i = 0; i <= DebugList<int>.Capacity; i++)
        {
            list.Add(i, TimeUtils.UnixTime);
        }

        Assert.Equal(Enumerable.Range(0, DebugList<int>.Capacity), list.ToArray());
    }

    private static IEnumerable<T> Drain<T>(PriorityQueueB<T> queue) =>
        [.. Enumerable.Range(0, queue.Count).Select(_ => queue.Pop())];

    private sealed class Logging : State<List<string>>
    {
        public override void Enter(List<string> log) => log.Add("enter");

        public override void Execute(List<string> log) => log.Add("execute");

        public override void Exit(List<string> log) => log.Add("exit");
    }
}
