using System.ComponentModel;
using KJGame.Client.Battle;

namespace KJGame.Client.Profile;

/// <summary>A unit of the game on a card, greyed while the player has not unlocked it.</summary>
public abstract class UnlockedProfileSlotView : VeyraSlotView
{
    private readonly Material _lockedMaterial = Material.Greyscale;
    private readonly Image[] _slotImages;

    protected UnlockedProfileSlotView(int kind)
    {
        Card = ArmyCard.Create(kind);
        Card.UnitAmountText.Node.Active = false;
        Card.FoodCost.Node.Active = false;
        _slotImages = [.. Card.Node.AllInChildren<Image>(includeInactive: true)];
    }

    public ArmyCard Card { get; }

    public UnlockedProfileSlot ProfileSlot => (UnlockedProfileSlot)Slot;

    protected Image IconImage => Card.Icon;

    private UnlockedAvatarArmyProfileView UnlockedAvatarArmyProfileView { get => field.Bound(); set; }

    public static Node Build(UnlockedProfileSlotView view) => view.Card.Node;

    public void Constructor(UnlockedProfileSlot slot, UnlockedAvatarArmyProfileView parent)
    {
        Constructor(slot);
        UnlockedAvatarArmyProfileView = parent;
        Node.Name = $"Unlocked {slot.Id}";
        UpdateLocked();
        UpdateLevel();
        IconImage.Sprite = slot.IconSprite;
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(UnlockedProfileSlot.IsUnlocked):
                UpdateLocked();
                break;
            case nameof(UnlockedProfileSlot.UpgradeLevel):
                UpdateLevel();
                break;
        }
    }

    private void UpdateLocked()
    {
        foreach (var image in _slotImages)
        {
            image.Material = ProfileSlot.IsUnlocked ? null : _lockedMaterial;
        }
    }

    private void UpdateLevel()
    {
        bool hasLevel = ProfileSlot.UpgradeLevel != UnlockedProfileSlot.InvalidLevel;
        Card.UpgradeLevelText.Text = hasLevel ? KJGameVeyraUtils.NumberString(ProfileSlot.UpgradeLevel + 1) : "";
        Card.UpgradeLevelText.Node.Parent?.Active = hasLevel;
    }
}

/// <summary>An entry of the list of the units of one table.</summary>
public abstract class UnlockedProfileSlotView<TCsvData>(int kind) : UnlockedProfileSlotView(kind)
    where TCsvData : CsvData
{
    public override void ResetVeyraSlotView()
    {
        base.ResetVeyraSlotView();
        IconImage.Material = null;
    }
}

/// <summary>A troop or beast in the list of all units.</summary>
public sealed class CharacterUnlockedProfileSlotView() : UnlockedProfileSlotView<CharacterData>(ArmyKind.Character);

/// <summary>A spell in the list of all units.</summary>
public sealed class SpellUnlockedProfileSlotView() : UnlockedProfileSlotView<SpellData>(ArmyKind.Spell);

/// <summary>A hero in the list of all units.</summary>
public sealed class HeroUnlockedProfileSlotView() : UnlockedProfileSlotView<HeroData>(ArmyKind.Hero);

/// <summary>The troops' or beasts' cards of the list of all units.</summary>
public sealed class CharacterUnlockedProfileSlotViewCollection : VeyraSlotViewCollection<CharacterUnlockedProfileSlotView>;

/// <summary>The spells' cards of the list of all units.</summary>
public sealed class SpellUnlockedProfileSlotViewCollection : VeyraSlotViewCollection<SpellUnlockedProfileSlotView>;

/// <summary>The heroes' cards of the list of all units.</summary>
public sealed class HeroUnlockedProfileSlotViewCollection : VeyraSlotViewCollection<HeroUnlockedProfileSlotView>;
