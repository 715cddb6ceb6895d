/*
 * Builds one campaign area's map from a template and ties its children, by position, to the area's
 * graph: child i of Nodes shows village i, and child i of Edges the path leaving it. GetInstance
 * puts the template under the page's AreasContainer and binds it once. Init then redraws villages
 * and paths at an opening, so the graph must already have been updated from the avatar. Between
 * openings the view follows the area's Selected flag and shows or hides itself.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The map of one area: its scenery, its paths and its villages. Only the area on show is visible.</summary>
public sealed class NpcAreaView : NodeComponent
{
    private NpcNodeView[] _nodeViews = [];
    private NpcEdgeView[] _edgeViews = [];

    /// <summary>Takes the taps that hit no village.</summary>
    public SimpleButton BackgroundButton { get; } = HitArea("Background").AsQuietButton();

    public Node Environment { get => field.Bound(); private set; }

    public Node Edges { get => field.Bound(); private set; }

    public Node Nodes { get => field.Bound(); private set; }

    public NpcArea Area { get => field.Bound(); private set; }

    public NpcView ContentView { get => field.Bound(); private set; }

    public IReadOnlyList<NpcNodeView> NodeViews => _nodeViews;

    public static NpcAreaView GetInstance(NpcArea area, NpcView contentView)
    {
        var name = area.Data.AreaInstanceName;
        var view = Templates.Get(UiTemplates.Bundle, name ?? "").Instantiate<NpcAreaView>(contentView.AreasContainer);
        view.Constructor(area, contentView);
        return view;
    }

    public void Init()
    {
        Array.ForEach(_nodeViews, static view => view.Init());
        Array.ForEach(_edgeViews, static view => view.Init());
        // The handler below acts only on a notice, so the visibility at opening is set here.
        ShowIfSelected();
    }

    private void Constructor(NpcArea area, NpcView contentView)
    {
        Area = area;
        ContentView = contentView;
        Environment = Node.Child("Environment");
        Edges = Node.Child("Edges");
        Nodes = Node.Child("Nodes");
        BindNodes(area);
        BindEdges(area);
        // Subscribed last, so a template that fails a count check throws before the area holds
        // this view's handler.
        area.PropertyChanged += Area_PropertyChanged;
    }

    private void BindNodes(NpcArea area)
    {
        var graph = area.Graph;
        // Pairing goes by position alone, so a template with too few or too many children is
        // refused before any village is bound.
        if (Nodes.ChildCount != graph.NodeCount)
        {
            var (name, found) = (area.Data.Name, Nodes.ChildCount);
            throw new IndexOutOfRangeException($"NpcAreaView '{name}' num of nodes ({graph.NodeCount}) != gameobjects found ({found})");
        }

        _nodeViews = Repeat(graph.NodeCount, i => Nodes.Child(i).Get<NpcNodeView>());
        for (var i = 0; i < _nodeViews.Length; i++)
        {
            _nodeViews[i].Constructor(graph.GetNode(i), this);
        }
    }

    /// <summary>Edge view i draws the one path that leaves village i.</summary>
    private void BindEdges(NpcArea area)
    {
        var graph = area.Graph;
        if (Edges.ChildCount != graph.EdgeCount)
        {
            var (name, found) = (area.Data.Name, Edges.ChildCount);
            throw new IndexOutOfRangeException($"NpcAreaView '{name}' num of edges ({graph.EdgeCount}) != gameobjects found ({found})");
        }

        _edgeViews = Repeat(graph.EdgeCount, i => Edges.Child(i).Get<NpcEdgeView>());
        // Only the first EdgeCount villages are checked. In a chain of 5 villages there are 4
        // paths: villages 0 to 3 must each have exactly one, and village 4, the end of the chain,
        // is not looked at.
        for (var i = 0; i < _edgeViews.Length; i++)
        {
            var leaving = graph.EdgesFrom(i);
            if (leaving.Count == 0)
            {
                throw new IndexOutOfRangeException($"NpcAreaView '{area.Data.Name}': node {i} has no edge to draw");
            }

            if (leaving.Count > 1)
            {
                throw new IndexOutOfRangeException(
                    $"NpcAreaView '{area.Data.Name}': Unsupported more than one edge from node {i} found");
            }

            _edgeViews[i].Constructor(leaving.First(), this);
        }
    }

    private void ShowIfSelected() => Node.Active = Area.Selected;

    /// <summary>
    /// The event belongs to the area, not to the node, so it also reaches a hidden map and can
    /// bring it back.
    /// </summary>
    private void Area_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(NpcArea.Selected))
        {
            ShowIfSelected();
        }
    }
}
