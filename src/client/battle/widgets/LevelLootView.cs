/*
 * Shows one resource of the battle's loot and lets the figure run after the real amount. Init
 * looks up the resource and must come before SetLevelInternal, which hides the line if the
 * attacker cannot carry that resource. SetIsAvailableLoot also has to come first, as it decides
 * the starting figure. UpdateView then compares and counts on each call, until OnExit lets go of
 * the loot.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Follows one resource of a side's loot with a running count.</summary>
public sealed class LevelLootView(string resourceName) : NodeComponent
{
    public static readonly Vector2 Size = new(260, 56);
    public static readonly Vector2 IconSize = new(56, 56);

    private const float CountSeconds = 0.5f / 0.55f;

    private ResourceData? _resource;
    /// <summary>
    /// Null while the line is hidden or no level is set; UpdateView then does nothing.
    /// </summary>
    private ResourceAmountSlotPkg? _loot;
    private LerpStruct _counter;

    public string ResourceName { get; } = resourceName;

    public Label AmountText { get; } = Label("Amount", Theme.Number).AlignLeft().OneLine();

    public Image Icon { get; } = Image("Icon").Size(IconSize).PassThrough();

    /// <summary>What is left to take starts at its amount; what was gained is counted up from nothing.</summary>
    public bool IsAvailableLoot { get; private set; }

    public static LevelLootView Create(string resourceName)
    {
        var view = new LevelLootView(resourceName);
        return Line(resourceName, view.Icon, view.AmountText).As(view);
    }

    /// <summary>An icon with a figure to its right.</summary>
    public static Node Line(string name, Image icon, Label amount) =>
        Panel(name, Size, icon.Anchor(Edge.Left), amount.Stretch(IconSize.X + Theme.TightGap, 0, 0, 0));

    public void SetIsAvailableLoot(bool isAvailableLoot) => IsAvailableLoot = isAvailableLoot;

    public void Init(GameSceneView gameScene)
    {
        if (string.IsNullOrEmpty(ResourceName))
        {
            throw new NullReferenceException(nameof(ResourceName));
        }

        // An empty name throws, but an unknown one only leaves a warning and no icon, and
        // SetLevelInternal then hides the line.
        _resource = gameScene.Assets.Rows<ResourceData>().Find(ResourceName)?.First;
        Icon.Sprite = _resource?.Icon(gameScene.Assets);
        if (_resource is null)
        {
            EngineLog.Warning($"Invalid LevelAvailableLootView resource name '{ResourceName}'");
        }
    }

    public void SetLevelInternal(LevelModel level)
    {
        var attacker = (level ?? throw new NullReferenceException(nameof(LevelModel))).BattleField.Attacker.Avatar.Pkg;
        // A slot with a capacity of 0 counts as no slot at all.
        var canCarry = _resource is not null && attacker.ResourcesCapacity.GetSlot(_resource.Id) is { Capacity: > 0 };
        _loot = canCarry ? level.BattleStatistics.Pkg.Loot.GetSlot(_resource.Bound().Id) : null;
        Node.Active = _loot is not null;
        // With 500 in the slot, available loot starts at 500, while gained loot starts at 0 and
        // UpdateView counts it up.
        var start = IsAvailableLoot ? _loot?.Amount ?? 0 : 0;
        _counter.Start(start, start, 0);
        AmountText.SetNumber(start);
    }

    public void UpdateView(float dt)
    {
        if (_loot is null)
        {
            return;
        }

        // A count under way keeps its goal. If the loot grows from 300 to 450 during a count to
        // 300, that count ends first, and the next call starts another from 300 to 450.
        if (!_counter.Done)
        {
            AmountText.SetNumber((int)_counter.Lerp(dt));
        }
        else if (_counter.Value != _loot.Amount)
        {
            _counter.Start(_counter.Value, _loot.Amount, CountSeconds);
        }
    }

    public void OnExit()
    {
        _loot = null;
        _counter.Reset();
    }
}
