namespace KJGame.Client.Battle;

/// <summary>A chapter of the campaign: its map of villages, whether it is open, and which village is chosen.</summary>
public sealed class NpcArea : ObservableModel
{
    public const int InvalidNodeIndex = NpcNode.InvalidNodeIndex;

    private int _selectedNodeIndex = InvalidNodeIndex;

    public NpcArea(int index, NpcAreaData data, NpcModel model)
    {
        Index = index;
        Data = data ?? throw new ArgumentNullException("data:NpcAreaData cannot be NULL");
        Model = model ?? throw new ArgumentNullException(nameof(NpcModel));
        Graph.InitFromAssets(model.Assets, data);
    }

    public int Index { get; }

    public NpcAreaData Data { get; }

    public NpcModel Model { get; }

    public NpcGraph Graph { get; } = new();

    /// <summary>Leaving an area forgets its chosen village, quietly and with the loot panel as it is.</summary>
    public bool Selected
    {
        get;
        set
        {
            if (!value)
            {
                _selectedNodeIndex = InvalidNodeIndex;
            }

            Set(ref field, value);
        }
    }

    /// <summary>The chosen village, or <see cref="InvalidNodeIndex"/>; the loot panel shows what it holds.</summary>
    public int SelectedNodeIndex
    {
        get => _selectedNodeIndex;
        set
        {
            if (_selectedNodeIndex == value)
            {
                return;
            }

            _selectedNodeIndex = value;
            Model.AvailableLoot.Show(value == InvalidNodeIndex ? null : Graph.GetNode(value));
            Raise();
        }
    }

    public string Title => Model.Locales.GetTextTID(Data.TID) ?? "";

    public string Info => Model.Locales.GetTextTID(Data.InfoTID) ?? "";

    public string? PortraitSWF => Data.PortraitSWF;

    public string? PortraitExportName => Data.PortraitExportName;

    public bool Unlocked => Data.AlwaysUnlocked || (Index >= 1 && Model.Areas[Index - 1].Completed);

    /// <summary>An area without villages counts as won, so that it never bars the next.</summary>
    public bool Completed => Graph.NodeCount == 0 || Graph.GetNode(Graph.NodeCount - 1).Stars > 0;

    /// <summary>Without notifications: the next opening redraws everything.</summary>
    public void ResetSelection()
    {
        _selectedNodeIndex = InvalidNodeIndex;
        IsPropertyChangedEnabled = false;
        Selected = false;
        IsPropertyChangedEnabled = true;
    }
}

/// <summary>The gold and stones that the chosen village still holds.</summary>
public sealed class NpcAvailableLootModel(NpcModel model) : ObservableModel
{
    public NpcModel Model { get; } = model ?? throw new NullReferenceException(nameof(NpcModel));

    public int Gold { get; private set => Set(ref field, value); }

    public int Stones { get; private set => Set(ref field, value); }

    public bool GoldActive { get; private set => Set(ref field, value); }

    public bool StonesActive { get; private set => Set(ref field, value); }

    public bool Active { get; private set => Set(ref field, value); }

    public string AvailableLootLabel => Model.Locales.GetTextTID("TID_AVAILABLE_LOOT");

    /// <summary>Shows a village's loot, or hides the panel for none.</summary>
    public void Show(NpcNode? node)
    {
        if (node is null)
        {
            Active = false;
            return;
        }

        Active = true;
        Gold = node.AvailableGold;
        Stones = node.AvailableStones;
        GoldActive = node.Data.Gold > 0;
        StonesActive = node.Data.Stones > 0;
    }
}
