/*
 * Draws deck slots on unit cards and keeps the cards in step with them. Constructor binds a card
 * to its slot, binds the nested ability badge to that slot's AbilitySlot, and draws the state
 * once; from then on Slot_PropertyChanged redraws only the part whose property changed. The base
 * view handles level and visibility, and the generic layer adds the icon, as the unit's data type
 * is known only there. The sealed views fix the data type and the kind, which also selects the
 * card's row in the deck.
 */
using System.ComponentModel;
using KJGame.Client.Battle;

namespace KJGame.Client.Profile;

/// <summary>A deck place on a unit card: the unit's portrait, its level and its ability. Empty places are not drawn.</summary>
public abstract class EquippedProfileSlotView : VeyraSlotView, IArmyKind
{
    private readonly AbilityEquippedProfileSlotView _abilitySlot;

    /// <summary>
    /// Amount and food cost are switched off once here, and nothing in this class switches them on
    /// again. The card must exist before the badge, which is added to the card's own ability icon
    /// node.
    /// </summary>
    protected EquippedProfileSlotView(int kind)
    {
        Card = ArmyCard.Create(kind);
        Card.UnitAmountText.Node.Active = false;
        Card.FoodCost.Node.Active = false;
        _abilitySlot = Card.AbilityIcon.Node.Add(new AbilityEquippedProfileSlotView());
    }

    public ArmyCard Card { get; }

    public abstract int KindId { get; }

    /// <summary>
    /// The cast holds for slots bound through the two-argument Constructor, which accepts no other
    /// type.
    /// </summary>
    public EquippedProfileSlot ProfileSlot => (EquippedProfileSlot)Slot;

    protected Image IconImage => Card.Icon;

    protected Label UpgradeLevelText => Card.UpgradeLevelText;

    protected EquippedAvatarArmyProfileView EquippedAvatarArmyProfileView { get => field.Bound(); private set; }

    internal VeyraAssetManager Assets => EquippedAvatarArmyProfileView.Assets;

    /// <summary>
    /// Makes no node of its own: the card's root becomes the view's node, so hiding the view hides
    /// the whole card.
    /// </summary>
    public static Node Build(EquippedProfileSlotView view) => view.Card.Node;

    /// <summary>
    /// The slot comes first, because the updates read it, and the parent comes before the badge,
    /// which looks up its icon through Assets while being bound. The updates draw the present
    /// state, since notifications only tell of later changes.
    /// </summary>
    public void Constructor(EquippedProfileSlot slot, EquippedAvatarArmyProfileView parent)
    {
        Constructor(slot);
        EquippedAvatarArmyProfileView = parent;
        _abilitySlot.Constructor(slot.AbilitySlot, this);
        UpdateActive();
        UpdateLevel();
        UpdateIcon();
    }

    public override void ResetVeyraSlotView()
    {
        base.ResetVeyraSlotView();
        IconImage.Material = null;
    }

    /// <summary>
    /// Data is left to the generic subclass; other names are ignored.
    /// </summary>
    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(EquippedProfileSlot.UpgradeLevel):
                UpdateLevel();
                break;
            case nameof(EquippedProfileSlot.Active):
                UpdateActive();
                break;
        }
    }

    protected abstract Sprite? IconSprite { get; }

    /// <summary>
    /// A slot without data gives a null sprite, which clears the portrait.
    /// </summary>
    protected void UpdateIcon() => IconImage.Sprite = IconSprite;

    /// <summary>
    /// Writes to the node only when the value differs.
    /// </summary>
    private void UpdateActive()
    {
        if (Node.Active != ProfileSlot.Active)
        {
            Node.Active = ProfileSlot.Active;
        }
    }

    /// <summary>
    /// Levels are stored from zero and shown from one: 0 is shown as 1, and 4 as 5. InvalidLevel,
    /// -1, comes out as 0, but ResetSlot also clears Active, which hides the card.
    /// </summary>
    private void UpdateLevel() => UpgradeLevelText.Text = KJGameVeyraUtils.NumberString(ProfileSlot.UpgradeLevel + 1);
}

/// <summary>A deck place of the units of one table.</summary>
public abstract class EquippedProfileSlotView<TCsvData>(int kind) : EquippedProfileSlotView(kind)
    where TCsvData : CsvData
{
    /// <summary>
    /// Fails with an InvalidCastException if the bound slot belongs to another table than TCsvData.
    /// </summary>
    protected override Sprite? IconSprite => ((EquippedProfileSlot<TCsvData>)Slot).IconSprite;

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Keeps the level and visibility handling; without this call only the icon would follow
        // the slot.
        base.Slot_PropertyChanged(sender, args);
        // IconSprite is computed from Data, so a change of Data is the signal to fetch it again.
        if (args.PropertyName == nameof(EquippedProfileSlot<TCsvData>.Data))
        {
            UpdateIcon();
        }
    }
}

/// <summary>The badge of the ability equipped for a deck place's unit.</summary>
public sealed class AbilityEquippedProfileSlotView : VeyraSlotView
{
    private EquippedProfileSlotView? _profileSlotView;

    /// <summary>
    /// Looks for the image on the node the badge was added to, the card's ability icon.
    /// </summary>
    private Image IconImage => Node.Get<Image>();

    private AbilityEquippedProfileSlot AbilitySlot => (AbilityEquippedProfileSlot)Slot;

    /// <summary>
    /// The parent must be stored before UpdateIcon, which takes the asset manager from it.
    /// </summary>
    public void Constructor(AbilityEquippedProfileSlot slot, EquippedProfileSlotView parent)
    {
        Constructor(slot);
        _profileSlotView = parent;
        UpdateActive();
        UpdateIcon();
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(AbilityEquippedProfileSlot.Active):
                UpdateActive();
                break;
            case nameof(AbilityEquippedProfileSlot.Data):
                UpdateIcon();
                break;
        }
    }

    /// <summary>
    /// Resetting the ability slot clears Active but keeps Data, so the badge disappears while its
    /// sprite stays set.
    /// </summary>
    private void UpdateActive() => Node.Active = AbilitySlot.Active;

    private void UpdateIcon()
    {
        // The ability slot holds no asset manager, so it is passed in from the deck card. Without
        // ability data the sprite becomes null.
        IconImage.Sprite = AbilitySlot.IconSprite(_profileSlotView.Bound().Assets);
    }
}

/// <summary>A troop's deck place.</summary>
public sealed class CharacterEquippedProfileSlotView() : EquippedProfileSlotView<CharacterData>(ArmyKind.Character)
{
    /// <summary>
    /// Equals the kind given to the base constructor, so the card's look and its deck row agree.
    /// </summary>
    public override int KindId => CharacterEquippedProfileSlot.Kind;
}

/// <summary>A beast's deck place.</summary>
public sealed class BeastEquippedProfileSlotView() : EquippedProfileSlotView<CharacterData>(ArmyKind.Beast)
{
    /// <summary>
    /// The kind is what tells this view from the troops' one, as both read CharacterData.
    /// </summary>
    public override int KindId => BeastEquippedProfileSlot.Kind;
}

/// <summary>A spell's deck place.</summary>
public sealed class SpellEquippedProfileSlotView() : EquippedProfileSlotView<SpellData>(ArmyKind.Spell)
{
    public override int KindId => SpellEquippedProfileSlot.Kind;
}

/// <summary>A hero's deck place.</summary>
public sealed class HeroEquippedProfileSlotView() : EquippedProfileSlotView<HeroData>(ArmyKind.Hero)
{
    public override int KindId => HeroEquippedProfileSlot.Kind;
}

/// <summary>Troops' deck places on their own; the deck itself keeps all four kinds in one table.</summary>
public sealed class CharacterEquippedProfileSlotViewCollection : VeyraSlotViewCollection<CharacterEquippedProfileSlotView>;

/// <summary>Beasts' deck places on their own.</summary>
public sealed class BeastEquippedProfileSlotViewCollection : VeyraSlotViewCollection<BeastEquippedProfileSlotView>;

/// <summary>Spells' deck places on their own.</summary>
public sealed class SpellEquippedProfileSlotViewCollection : VeyraSlotViewCollection<SpellEquippedProfileSlotView>;

/// <summary>Heroes' deck places on their own.</summary>
public sealed class HeroEquippedProfileSlotViewCollection : VeyraSlotViewCollection<HeroEquippedProfileSlotView>;
