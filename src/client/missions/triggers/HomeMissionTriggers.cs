/*
 * Starts home missions by checking the avatar's data whenever something relevant changes. OnEnter
 * binds Level, subscribes to the avatar's collections, slots and properties and to closing
 * windows, then runs a first full pass; OnExit undoes all of that. A closed window reruns the full
 * pass through Trigger, while the other events run just the check they can affect. The checks
 * share CanTrigger as their gate and hand a category name to the MissionsController. Spell deck
 * events take a separate path, which reports progress on the mission model and starts nothing.
 */
namespace KJGame.Client.Missions;

/// <summary>
/// Picks the mission category from the state of the home: the tutorial, a campaign village's series, the first won
/// battle, an unequipped spell, an ability that can be equipped, the VIP shop. Also records the equip-spell mission
/// when the player equips a spell on his own.
/// </summary>
public sealed class HomeMissionTriggers
{
    public const string WinPvpCategory = "WinPvp";
    public const string EquipSpellCategory = "EquipSpell";
    public const string EquipAbilityCategory = "EquipAbility";
    public const string BuyVipCategory = "BuyVip";

    private readonly MissionsController _missions;
    /// <summary>
    /// The handlers are kept in fields because unsubscribing needs the same delegate that was
    /// subscribed; a fresh lambda in OnExit would remove nothing.
    /// </summary>
    private readonly EventHandler _windowRemoved;
    private readonly KJCollectionChangeEventHandler _unitUpgradesChanged;
    private readonly KJCollectionChangeEventHandler _unlockedSpellsChanged;
    private readonly KJEventHandler _unitUpgradeEvent;
    private readonly KJPropertyChangedEventHandler _avatarPropertyChanged;
    private readonly KJEventHandler _spellDeckEvent;
    /// <summary>
    /// These two lists remember the slots that were actually subscribed, so they can be released
    /// even after the avatar's collections hold other slots.
    /// </summary>
    private readonly List<PkgHandler<SpellDeckSlotPkg>> _spellDeckHeard = [];
    private readonly List<PkgHandler<UnitUpgradeSlotPkg>> _unitUpgradesHeard = [];

    public HomeMissionTriggers(MissionsController missions)
    {
        _missions = missions ?? throw new NullReferenceException("Missions");
        _windowRemoved = (_, _) => Trigger();
        _unitUpgradesChanged = (_, _) => RelistenToUnitUpgrades();
        _unlockedSpellsChanged = (_, _) => TriggerEquipSpellMission();
        _unitUpgradeEvent = (_, _) => TriggerAbilityEquipped();
        _avatarPropertyChanged = (_, args) =>
        {
            // Castle level is the one avatar property a check here depends on through this event,
            // so other property changes are ignored.
            if (args.PropertyName == KJProperty.CastleLevel)
            {
                TriggerVipShopMission();
            }
        };
        _spellDeckEvent = (_, _) => RecordEquippedSpell();
    }

    public LevelModel? Level { get; private set; }

    /// <summary>
    /// Throws outside the span between OnEnter and OnExit, so the checks must call CanTrigger
    /// before they read the avatar.
    /// </summary>
    private AvatarModel Avatar => (Level ?? throw new NullReferenceException(nameof(Level))).Avatar;

    private AvatarPkg AvatarPkg => Avatar.Pkg;

    private VeyraAssetManager Assets => _missions.Assets;

    private WindowsManagerController Windows => _missions.GameController.Scene.Windows;

    public void OnEnter()
    {
        // Level comes first because Avatar, used by the lines below, reads it. Entering twice
        // without OnExit between would attach the handlers twice.
        Level = _missions.Level;
        Avatar.SpellsUnlocked.CollectionChanged += _unlockedSpellsChanged;
        ListenToSpellDeck();
        ListenToUnitUpgrades();
        Avatar.UnitUpgrades.CollectionChanged += _unitUpgradesChanged;
        Avatar.PropertyChanged += _avatarPropertyChanged;
        Windows.WindowRemoved += _windowRemoved;
        Trigger();
    }

    public void OnExit()
    {
        // Leaving without having entered, or leaving twice, does nothing.
        if (Level is null)
        {
            return;
        }

        Avatar.SpellsUnlocked.CollectionChanged -= _unlockedSpellsChanged;
        _spellDeckHeard.ForEach(slot => slot.OnEvent -= _spellDeckEvent);
        _spellDeckHeard.Clear();
        StopListeningToUnitUpgrades();
        Avatar.UnitUpgrades.CollectionChanged -= _unitUpgradesChanged;
        Avatar.PropertyChanged -= _avatarPropertyChanged;
        Windows.WindowRemoved -= _windowRemoved;
        // Cleared last, since the unsubscribing above still reaches the avatar through Level. From
        // here on CanTrigger returns false.
        Level = null;
    }

    /// <summary>The first trigger that starts a mission ends the pass: the others find a mission active.</summary>
    public void Trigger()
    {
        // The order is the priority: when several conditions hold at once, the earlier check wins.
        TriggerTutorialMission();
        TriggerNpcMission();
        TriggerWinPvpMission();
        TriggerEquipSpellMission();
        TriggerAbilityEquipped();
        TriggerVipShopMission();
    }

    /// <summary>No dialog, no edit mode, and nothing being moved or bought on the map.</summary>
    public bool HomeStateIsReadyToTriggerMission()
    {
        HomeController home = _missions.GameController;
        if (home.IsEditMode || Windows.IsAnyActive)
        {
            return false;
        }

        VillageObjectsGroupController group = home.BattleField.VillageObjectsGroup;
        // An empty group means nothing is being handled. Otherwise the objects must be at rest:
        // not hovered, not part of a purchase, and over a valid tile.
        return group.Count == 0 || (!group.IsHovered && !group.IsPurchasing && group.IsPlacedOverValidTile);
    }

    public void TriggerTutorialMission()
    {
        if (CanTrigger())
        {
            _missions.SetActiveCategory(MissionData.TutorialCategory);
        }
    }

    public void TriggerNpcMission()
    {
        // Looks at the last entry alone, so an empty list or an empty last slot starts nothing.
        // CanTrigger stands first because Avatar throws while Level is null.
        if (!CanTrigger() || Avatar.NpcStars.Count == 0 || Avatar.NpcStars[Avatar.NpcStars.Count - 1] is not { } last)
        {
            return;
        }

        if (last.Pkg.Star > 0)
        {
            // The category is the name of the village's NpcData row, so a series must carry that
            // same name to be found.
            _missions.SetActiveCategory(Assets.Row<NpcData>(last.Pkg.Id).Name);
        }
    }

    public void TriggerWinPvpMission()
    {
        // Tests for exactly one win: at 0 there is nothing to mark, and from 2 on the moment has
        // passed.
        if (CanTrigger() && AvatarPkg.AttkWon == 1)
        {
            _missions.SetActiveCategory(WinPvpCategory);
        }
    }

    public void TriggerEquipSpellMission()
    {
        // Compares counts, not which spells they are. With 2 spells unlocked and 1 in the deck the
        // mission starts; with 2 and 2 it does not.
        if (CanTrigger() && Filled(Avatar.SpellsDeck) < Filled(Avatar.SpellsUnlocked))
        {
            _missions.SetActiveCategory(EquipSpellCategory);
        }
    }

    public void TriggerAbilityEquipped()
    {
        // CanTrigger goes first, which also spares the walk through the deck and the ability
        // tables while a mission or dialog is active.
        if (CanTrigger() && EquipAbilitySearch.FindUnequipped(Assets, Avatar) is not null)
        {
            _missions.SetActiveCategory(EquipAbilityCategory);
        }
    }

    public void TriggerVipShopMission()
    {
        // The global is one higher than the CastleLevel it is compared with: a value of 5 lets the
        // mission start from CastleLevel 4.
        if (CanTrigger()
            && AvatarPkg.CastleLevel >= Assets.ClientGlobal("VIP_UNLOCK_CASTLE_LEVEL").NumberValue - 1)
        {
            _missions.SetActiveCategory(BuyVipCategory);
        }
    }

    /// <summary>
    /// Slot collections can hold null for an empty place, so their Count would include places with
    /// nothing in them.
    /// </summary>
    private static int Filled<T>(SlotCollectionPkgHandler<T> slots)
        where T : SlotPkg, new() => slots.Count(static slot => slot is not null);

    /// <summary>
    /// Level is tested first, so the public triggers quietly do nothing before OnEnter and after
    /// OnExit.
    /// </summary>
    private bool CanTrigger() => Level is not null && !_missions.IsAnyActive() && HomeStateIsReadyToTriggerMission();

    /// <summary>A spell equipped by hand, with no mission on, counts as the equip-spell mission done.</summary>
    private void RecordEquippedSpell()
    {
        // While a mission is active, its own steps may be what makes the player equip the spell,
        // so nothing is recorded here.
        if (_missions.IsAnyActive())
        {
            return;
        }

        // Finds the mission by its data flag rather than by name, and throws if the tables define
        // none.
        MissionModel mission = Array.Find(_missions.Model.Missions, static it => it.FirstData.EquipSpell)
            ?? throw new NullReferenceException("Can't find equip spell mission (EquipSpell=true?)");
        // The deck event can come many times; the check keeps a mission that already has progress
        // from being reported again.
        if (!_missions.Model.HasProgress(mission.Id))
        {
            _missions.Model.Report(mission.Id);
        }
    }

    private void ListenToSpellDeck()
    {
        foreach (var slot in Avatar.SpellsDeck)
        {
            if (slot is not null)
            {
                slot.OnEvent += _spellDeckEvent;
                _spellDeckHeard.Add(slot);
            }
        }
    }

    private void ListenToUnitUpgrades()
    {
        foreach (var slot in Avatar.UnitUpgrades)
        {
            if (slot is not null)
            {
                slot.OnEvent += _unitUpgradeEvent;
                _unitUpgradesHeard.Add(slot);
            }
        }
    }

    private void StopListeningToUnitUpgrades()
    {
        _unitUpgradesHeard.ForEach(slot => slot.OnEvent -= _unitUpgradeEvent);
        _unitUpgradesHeard.Clear();
    }

    private void RelistenToUnitUpgrades()
    {
        // Drops all the old subscriptions before adding the current ones, so a slot that stayed in
        // the collection is not heard twice. The search then runs again, because a changed upgrade
        // can unlock an ability.
        StopListeningToUnitUpgrades();
        ListenToUnitUpgrades();
        TriggerAbilityEquipped();
    }
}
