/*
 * Holds the state behind the laboratory page and supplies its texts and sprites. It wraps an
 * ArmyUpgradeModel, which keeps the building, the avatar and the grid's slots, and reads the
 * research component through it. InitUnitUpgradeModel has to run before the page is used, since
 * the unit type and the slots depend on the building it stores. After that, SimUpdate hands the
 * component's events to Component_Event, which sets IsUpgrading, and the view swaps its panels
 * when that property changes.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The laboratory's page: the research under way, if any, and all that could be researched.</summary>
public sealed class UnitUpgradeModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.UnitUpgrade;

    private const string ResearchersBundle = "ab/tutorial_characters.ab";

    // Levels are stored from 0 and shown from 1, and the page names the one being reached.
    private const int ShownNextLevelOffset = 2;

    private static readonly ArmySlotKind[] Kinds =
        [ArmySlotKind.Troops, ArmySlotKind.Beasts, ArmySlotKind.Spells, ArmySlotKind.Heroes];

    /// <summary>
    /// Made once in the constructor, so that SimUpdate passes the same delegate each time and does
    /// not allocate a new one.
    /// </summary>
    private readonly KJEventHandler _component_Event;

    public UnitUpgradeModel(GameSceneModel scene)
        : base(scene)
    {
        ArmyUpgradeModel = new ArmyUpgradeModel(scene);
        _component_Event = Component_Event;
    }

    public override int KindId => Kind;

    public ArmyUpgradeModel ArmyUpgradeModel { get; }

    public BuildingPkg ResearchLab => ArmyUpgradeModel.BuildingLab;

    public LevelModel Level => ArmyUpgradeModel.AvatarModel.Level;

    public UnitUpgradeCompPkg UnitUpgradeComponent => ArmyUpgradeModel.Research;

    /// <summary>
    /// Assigned through Set, because the view's Model_PropertyChanged waits for this property's
    /// name.
    /// </summary>
    public bool IsUpgrading { get; private set => Set(ref field, value); }

    public string Hint1Label => Locales.GetTextTID("TID_LABORATORY_HINT");

    public string Hint2Label => Locales.GetTextTID("TID_LABORATORY_HINT2");

    public string UpgradingTitleLabel => Locales.GetTextTID("TID_LABORATORY_UPGRADING");

    public string UpgradingTimeTitleLabel => Locales.GetTextTID("TID_TROOP_UPGRADE_TIME");

    public string CancelLabel => Locales.GetTextTID("TID_BUTTON_CANCEL");

    public Sprite? NotUpgradingSprite => Assets.SpriteIn(
        ResearchersBundle, UnitType == LogicConstants.UnitOfTypeNormal ? "researcher_big" : "stone_researcher");

    public Sprite? SpeedUpIcon
    {
        get
        {
            ResourceData gems = ResourceData.GetPremiumCurrencyData(Assets);
            return Assets.SpriteIn(gems.SWF, gems.ResourceIconExportName);
        }
    }

    public string? ItemTID => Researched.TID;

    public string UnitUpgradingText
    {
        get
        {
            string? name = Locales.GetTextTID(ItemTID);
            // A unit stored at level 3 is shown as level 4 today and reaches 5, so 3 + 2 gives the
            // number in the text.
            int level = UnitUpgradeComponent.DataUpgradeLevel + ShownNextLevelOffset;
            return Locales.BuildTID("TID_ITEM_LEVEL_ALT").Item(name).Level(level).Text();
        }
    }

    public Sprite? UnitUpgradingSprite => Assets.SpriteIn(Researched.BigPictureSWF, Researched.BigPicture);

    /// <summary>The percentage of the cost that cancelling gives back.</summary>
    public int GetRefundMult => Assets.Global(Researched switch
    {
        SpellData => "SPELL_CANCEL_MULTIPLIER",
        HeroData => "HERO_CANCEL_MULTIPLIER",
        _ => "CHARACTER_CANCEL_MULTIPLIER",
    }).NumberValue;

    private int UnitType => ResearchLab.CurrentData.UsesUnitsOfType;

    /// <summary>
    /// A null row and a row that cannot be upgraded both end in the exception. The item's TID,
    /// text, sprite and refund go through here, so read them only while the component names an
    /// upgradable row.
    /// </summary>
    private IUpgradableData Researched => UnitUpgradeComponent.CsvData as IUpgradableData
        ?? throw new NotImplementedException($"Kind not implemented for KindId: {UnitUpgradeComponent.CsvData?.KindId}");

    public void InitUnitUpgradeModel(BuildingPkg researchLab, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(researchLab, nameof(BuildingPkg));
        ArgumentNullException.ThrowIfNull(level, nameof(LevelModel));
        // The building must be stored before InitAvailableSlots, whose filter reads the unit type
        // from it.
        ArmyUpgradeModel.BuildingLab = researchLab;
        ArmyUpgradeModel.SetAvatarInternal(level.Avatar);
        // Events report only later changes, so research already running when the page opens has to
        // be picked up here.
        IsUpgrading = UnitUpgradeComponent.IsUpgrading;
        InitAvailableSlots();
    }

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        Pkg.HandleEvents(UnitUpgradeComponent, _component_Event);
        ArmyUpgradeModel.SimUpdate(ratio);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        ArmyUpgradeModel.ResetBaseModel();
    }

    private void InitAvailableSlots()
    {
        // The order of Kinds sets the order of the grid: all matching troops come before the first
        // beast, then spells, then heroes. Units of a type that this building does not use get no
        // slot.
        foreach (ArmySlotKind kind in Kinds)
        {
            foreach (IUpgradableData unit in kind.GetUnits(Assets).Where(unit => unit.UnitOfType == UnitType))
            {
                ArmyUpgradeModel.AddSlot(kind, unit.Id);
            }
        }
    }

    /// <summary>
    /// Any other event assigns the flag its present value and so leaves it as it was.
    /// </summary>
    private void Component_Event(Pkg sender, KJEvent e) => IsUpgrading = e.id switch
    {
        KJEventId.UnitUpgradeBegan => true,
        KJEventId.UnitUpgradeCanceled or KJEventId.UnitUpgradeFinished => false,
        _ => IsUpgrading,
    };
}
