using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>The villages of one campaign area, each joined to those that open when it is won.</summary>
public sealed class NpcGraph
{
    private readonly SparseGraph<NpcNode, NpcEdge> _graph = new(digraph: true);

    public int NodeCount => _graph.GetNumNodes();

    public int EdgeCount => _graph.NumEdges();

    public NpcNode GetNode(int index) => _graph.GetNode(index);

    public IEnumerable<NpcNode> Nodes => Enumerable.Range(0, NodeCount).Select(GetNode);

    public IEnumerable<NpcEdge> Edges => Enumerable.Range(0, NodeCount).SelectMany(EdgesFrom);

    public IReadOnlyCollection<NpcEdge> EdgesFrom(int index) => _graph.getEdgesFrom(index);

    /// <summary>Adds a node for each village of the area that is on the map, and an edge for each dependency.</summary>
    public void InitFromAssets(AssetManager assets, NpcAreaData area)
    {
        var villages = assets.Rows<NpcData>();
        foreach (var row in villages)
        {
            if (row.First is { NpcInstanceIndex: not -1 } village && village.Area == area.Name)
            {
                _graph.AddNode(new NpcNode(NodeCount, village, CsvDataRowRef.GetRowIndex(row.Id)));
            }
        }

        if (NodeCount == 0)
        {
            EngineLog.Warning($"Npc area '{area.Name}' loaded with 0 nodes ");
            return;
        }

        foreach (var node in Nodes.ToArray())
        {
            AddDependencies(villages, node);
        }
    }

    /// <summary>
    /// Reads the stars and the loot already taken, and opens what the won villages lead to. A graph is reused for every
    /// player and every opening, so what nobody has won opens again from nothing.
    /// </summary>
    public void UpdateFromAvatar(AvatarModel avatar) =>
        UpdateFromAvatar((avatar ?? throw new ArgumentNullException(nameof(AvatarModel))).Pkg);

    public void UpdateFromAvatar(AvatarPkg avatar)
    {
        foreach (var node in Nodes)
        {
            node.UpdateFrom(avatar);
        }

        foreach (var edge in Edges)
        {
            edge.Enabled = false;
        }

        foreach (var node in Nodes.Where(static node => node.Stars > 0))
        {
            foreach (var edge in EdgesFrom(node.Index))
            {
                edge.Enabled = true;
                GetNode(edge.getTo()).unlocked = true;
            }
        }
    }

    private void AddDependencies(CsvDataRowCollection<NpcData> villages, NpcNode node)
    {
        foreach (var level in villages[node.RowIndex].Levels)
        {
            if (string.IsNullOrEmpty(level.NpcDependency))
            {
                continue;
            }

            var dependency = villages.Find(level.NpcDependency) ?? throw new InvalidOperationException(
                $"Error creating npcs graph. Node '{node.Data.Name}' "
                + $"has an invalid dependencie '{level.NpcDependency}'");
            if (Nodes.FirstOrDefault(other => other.Data.Id == dependency.Id) is { } from)
            {
                _graph.AddEdge(new NpcEdge(from.Index, node.Index));
            }
        }
    }
}

/// <summary>A village on the campaign map, with the player's stars and the loot that it still holds.</summary>
public sealed class NpcNode(int index, NpcData data, int rowIndex) : GraphNode(index), INotifyPropertyChanged
{
    public const int InvalidNodeIndex = -1;

    private static readonly PropertyChangedEventArgs SelectedChanged = new(nameof(Selected));

    public event PropertyChangedEventHandler? PropertyChanged;

    public NpcData Data { get; } = data ?? throw new ArgumentNullException("data:NpcData cannot be NULL");

    /// <summary>The village's row in its table.</summary>
    public int RowIndex => rowIndex;

    public AvatarPkg? Avatar { get; private set; }

    public int Stars { get; private set; }

    public int AvailableGold { get; private set; }

    public int AvailableStones { get; private set; }

    /// <summary>Opened by a won village that it depends on.</summary>
    public bool unlocked { get; set; }

    public bool Selected
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PropertyChanged?.Invoke(this, SelectedChanged);
            }
        }
    }

    public bool Unlocked => unlocked || Data.AlwaysUnlocked;

    public bool Completed => Stars > 0;

    public int Number => rowIndex + 1;

    public string NodeImageSWF => "ab/campaign.ab";

    public string NodeImageExportName => Data.IsBossNpc ? "campaign_boss_node" : "campaign_node";

    public void UpdateFrom(AvatarPkg avatar)
    {
        Avatar = avatar;
        unlocked = false;
        Stars = avatar.NpcStars.GetSlot(Data.Id)?.Star ?? 0;
        AvailableGold = Data.Gold - (avatar.NpcGold.GetSlot(Data.Id)?.Gold ?? 0);
        AvailableStones = Data.Stones - (avatar.NpcStones.GetSlot(Data.Id)?.Stones ?? 0);
    }
}

/// <summary>The path from a village to one that it opens; lit once the first is won.</summary>
public sealed class NpcEdge(int from, int to) : GraphEdge(from, to)
{
    public bool Enabled { get; set; }
}
