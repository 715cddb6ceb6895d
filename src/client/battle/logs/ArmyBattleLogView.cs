using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The army of a log entry, as a row of small cards. Only the filled slots show.</summary>
public sealed class ArmyBattleLogView : NodeComponent
{
    private readonly LineLayout _layout = Row("Slots", Theme.TightGap / 2).Align(Edge.Left);
    private ArmyBattleLogModel? _model;
    private BattleLogEntryItemView? _logView;

    public ArmyBattleLogView() => SlotViews = new ArmyBattleLogSlotViewCollection(_layout);

    public ArmyBattleLogSlotViewCollection SlotViews { get; }

    public VeyraAssetManager Assets => _model.Bound().Assets;

    public BattleLogEntryItemView LogView => _logView.Bound();

    public static Node Build(ArmyBattleLogView view) => Panel("ArmyBattleLogView", view._layout.Stretch());

    /// <summary>Makes one view for each slot of the model, once for the entry's whole life.</summary>
    public void Constructor(ArmyBattleLogModel model, BattleLogEntryItemView logView)
    {
        foreach (var slot in Bind(model, logView).Slots)
        {
            SlotViews.Add(CreateSlotView(slot));
        }
    }

    /// <summary>As <see cref="Constructor"/>, but a frame passes after each slot view, so no frame is long.</summary>
    public async Task ConstructorAsync(ArmyBattleLogModel model, BattleLogEntryItemView logView)
    {
        foreach (var slot in Bind(model, logView).Slots)
        {
            SlotViews.Add(CreateSlotView(slot));
            await Task.Yield();
        }
    }

    public void Init()
    {
        foreach (var view in SlotViews)
        {
            view.Init();
        }
    }

    public void ResetView()
    {
        foreach (var view in SlotViews)
        {
            view.ResetVeyraSlotView();
        }
    }

    private ArmyBattleLogModel Bind(ArmyBattleLogModel model, BattleLogEntryItemView logView)
    {
        _model = model ?? throw new NullReferenceException(nameof(ArmyBattleLogModel));
        _logView = logView ?? throw new NullReferenceException("BattleLogView");
        return model;
    }

    private ArmyBattleLogSlotView CreateSlotView(ArmyBattleLogSlot slot) => slot.KindId switch
    {
        ArmyKind.Character => GetInstance<CharacterArmyBattleLogSlotView>(slot),
        ArmyKind.Beast => GetInstance<BeastArmyBattleLogSlotView>(slot),
        ArmyKind.Spell => GetInstance<SpellArmyBattleLogSlotView>(slot),
        ArmyKind.Hero => GetInstance<HeroArmyBattleLogSlotView>(slot),
        _ => throw new NotImplementedException("Not implemented"),
    };

    private TView GetInstance<TView>(ArmyBattleLogSlot slot)
        where TView : ArmyBattleLogSlotView
    {
        var view = UiTemplates.Create<TView>();
        view.Constructor(slot, this);
        return view;
    }
}

/// <summary>The slot views of a strip, kind by kind, each hung in the strip's row in that order.</summary>
public sealed class ArmyBattleLogSlotViewCollection(INodeHolder parent) : ArmyKindTable<ArmyBattleLogSlotView>
{
    public const int ArmyBattleLogSlotViewKindCount = 4;

    public new void Add(ArmyBattleLogSlotView view)
    {
        ArgumentNullException.ThrowIfNull(view, nameof(ArmyBattleLogSlotView));
        base.Add(view);
        view.Node.SetParent(parent);
    }

    public new bool Remove(ArmyBattleLogSlotView view)
    {
        var removed = base.Remove(view);
        if (removed)
        {
            view.Node.SetParent(null);
        }

        return removed;
    }
}
