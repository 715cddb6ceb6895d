/*
 * Builds the army part of a profile screen: the equipped deck, then a list of units grouped by
 * kind. Build lays out the nodes, then Constructor takes the models and walks down: the outer view
 * hands each half its model, and each half creates a card per slot, binds it and adds it to a
 * collection. The deck puts its cards into rows indexed by KindId, while the unlocked half has a
 * separate entry and grid per kind. Parents are stored before deck cards are bound, because those
 * cards reach the asset manager through them.
 */
using KJGame.Client.Battle;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The two army grids at the end of a profile. Their cards follow their slots by themselves.</summary>
public sealed class AvatarArmyProfileView : NodeComponent
{
    public EquippedAvatarArmyProfileView EquippedArmy { get; } =
        Embed<EquippedAvatarArmyProfileView>(EquippedAvatarArmyProfileView.Build);

    public UnlockedAvatarArmyProfileView UnlockedArmy { get; } =
        Embed<UnlockedAvatarArmyProfileView>(UnlockedAvatarArmyProfileView.Build);

    /// <summary>
    /// Has no value until Constructor runs, which is the only place that sets it.
    /// </summary>
    public AvatarArmyProfileModel Model { get => field.Bound(); private set; }

    public AvatarProfileView AvatarProfileView { get => field.Bound(); private set; }

    /// <summary>
    /// Read through the profile view at each call and not stored, so it works only once
    /// AvatarProfileView is set. The deck view and its cards come up this chain for their assets.
    /// </summary>
    public VeyraAssetManager Assets => AvatarProfileView.Assets;

    /// <summary>
    /// Can read the two embedded views because property initialisers have run by the time a view
    /// object exists.
    /// </summary>
    public static Node Build(AvatarArmyProfileView view) =>
        Column("AvatarArmyProfileView", Theme.Gap, view.EquippedArmy, view.UnlockedArmy).StretchAcross().Size(0, 0).Node;

    /// <summary>
    /// A null argument throws a NullReferenceException carrying the type's name, before either grid
    /// has been touched.
    /// </summary>
    public void Constructor(AvatarArmyProfileModel model, AvatarProfileView avatarProfileView)
    {
        Model = model ?? throw new NullReferenceException(nameof(AvatarArmyProfileModel));
        AvatarProfileView = avatarProfileView ?? throw new NullReferenceException(nameof(AvatarProfileView));
        // Both properties above must be set by now: binding a deck card's ability badge asks this
        // view for Assets straight away.
        EquippedArmy.Constructor(model.EquippedArmy, this);
        UnlockedArmy.Constructor(model.UnlockedArmy, this);
    }

    /// <summary>
    /// Nothing to undo: the cards follow their slots, and resetting the profile's model empties every slot, which
    /// the cards show at once.
    /// </summary>
    public void ResetAvatarArmyProfileView()
    {
    }
}

/// <summary>The deck: a row of cards for each kind.</summary>
public sealed class EquippedAvatarArmyProfileView : NodeComponent
{
    private readonly EquippedAvatarArmyProfileEntryView _equippedViewEntryView =
        Embed<EquippedAvatarArmyProfileEntryView>(EquippedAvatarArmyProfileEntryView.Build);

    /// <summary>
    /// The collection lives in the entry view; this is the same object, so cards added here appear
    /// under the deck's title.
    /// </summary>
    public EquippedAvatarArmyProfileSlotViewCollection Slots => _equippedViewEntryView.Slots;

    public AvatarArmyProfileView AvatarArmyProfileView { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => AvatarArmyProfileView.Assets;

    public static Node Build(EquippedAvatarArmyProfileView view) =>
        Column("EquippedArmy", 0, view._equippedViewEntryView).StretchAcross().Size(0, 0).Node;

    /// <summary>
    /// Adds a card for each slot in the model's order and clears nothing first, so a second call
    /// would put another set beside the first.
    /// </summary>
    public void Constructor(EquippedAvatarArmyProfileModel model, AvatarArmyProfileView parent)
    {
        // Set before the loop, since view.Constructor reads Assets through this property to find
        // the ability's icon.
        AvatarArmyProfileView = parent;
        foreach (var slot in model.EquippedEntry.Slots)
        {
            // The view type has to match the slot's table, because the generic view casts its slot
            // to one of the same data type. Troops and beasts share CharacterData and differ by
            // kind. A kind outside these four throws, and the cards added before it stay.
            EquippedProfileSlotView view = slot.KindId switch
            {
                ArmyKind.Character => UiTemplates.Create<CharacterEquippedProfileSlotView>(),
                ArmyKind.Beast => UiTemplates.Create<BeastEquippedProfileSlotView>(),
                ArmyKind.Spell => UiTemplates.Create<SpellEquippedProfileSlotView>(),
                ArmyKind.Hero => UiTemplates.Create<HeroEquippedProfileSlotView>(),
                _ => throw new NotImplementedException("Not implemented"),
            };
            view.Constructor(slot, this);
            Slots.Add(view);
        }

        // Replaces the placeholder "Title" the label was created with.
        _equippedViewEntryView.TitleText.Text = model.EquippedEntry.Title;
    }
}

/// <summary>The deck's title over its rows of cards.</summary>
public sealed class EquippedAvatarArmyProfileEntryView : NodeComponent
{
    public Label TitleText { get; } = Kit.Heading("Title");

    public EquippedAvatarArmyProfileSlotViewCollection Slots { get; } =
        Embed<EquippedAvatarArmyProfileSlotViewCollection>(EquippedAvatarArmyProfileSlotViewCollection.Build);

    public static Node Build(EquippedAvatarArmyProfileEntryView view) =>
        Column("EquippedEntry", Theme.TightGap, view.TitleText.Size(0, 60), view.Slots).StretchAcross().Size(0, 0).Node;
}

/// <summary>The deck's cards in four rows, one for each kind, each in the order of its adding.</summary>
public sealed class EquippedAvatarArmyProfileSlotViewCollection : NodeComponent
{
    /// <summary>
    /// Number of rows, and so the limit for KindId: Add uses the kind itself as the row index,
    /// which allows 0 to 3. A new kind needs this raised and a case in the switch that creates the
    /// cards.
    /// </summary>
    public const int EquippedProfileSlotViewKindCount = 4;

    /// <summary>
    /// Keeps the views by kind for counting and lookup, while _rows holds the nodes that show them.
    /// Add and Remove change both, so go through them to keep the two in step.
    /// </summary>
    private readonly ArmyKindTable<EquippedProfileSlotView> _views = [];
    /// <summary>
    /// Rows are made up front at the height of one card, so a kind without cards still has its row.
    /// </summary>
    private readonly LineLayout[] _rows =
        Repeat(EquippedProfileSlotViewKindCount, kind => Row($"Row{kind}", Theme.TightGap).Size(0, ArmyCard.Size.Y));

    public int Count => _views.Count;

    public static Node Build(EquippedAvatarArmyProfileSlotViewCollection view) =>
        Column("Slots", Theme.TightGap, view._rows).StretchAcross().Size(0, 0).Node;

    /// <summary>
    /// The row follows from the view's KindId: a card with KindId 2 goes under _rows[2], whatever
    /// was added before it. Null is rejected before the table or the row changes.
    /// </summary>
    public void Add(EquippedProfileSlotView view)
    {
        ArgumentNullException.ThrowIfNull(view, nameof(EquippedProfileSlotView));
        _views.Add(view);
        view.Node.SetParent(_rows[view.KindId]);
    }

    /// <summary>
    /// Detaches the node first, whether or not the table holds the view; the result comes from the
    /// table alone.
    /// </summary>
    public bool Remove(EquippedProfileSlotView view)
    {
        view.Node.SetParent(null);
        return _views.Remove(view);
    }

    public int CountKind(int kind) => _views.CountKind(kind);

    public List<EquippedProfileSlotView> GetRow(int kind) => _views.GetRow(kind);
}

/// <summary>Every unit of the game, a grid of cards for each kind.</summary>
public sealed class UnlockedAvatarArmyProfileView : NodeComponent
{
    private readonly CharactersUnlockedAvatarArmyProfileEntryView _charactersViewEntry = Entry<CharactersUnlockedAvatarArmyProfileEntryView>("Troops");
    /// <summary>
    /// Beasts reuse the troops' entry type, as both are rows of CharacterData, so their cards are
    /// CharacterUnlockedProfileSlotView objects too.
    /// </summary>
    private readonly CharactersUnlockedAvatarArmyProfileEntryView _beastsViewEntry = Entry<CharactersUnlockedAvatarArmyProfileEntryView>("Beasts");
    private readonly SpellsUnlockedAvatarArmyProfileEntryView _spellsViewEntry = Entry<SpellsUnlockedAvatarArmyProfileEntryView>("Spells");
    private readonly HeroesUnlockedAvatarArmyProfileEntryView _heroesViewEntry = Entry<HeroesUnlockedAvatarArmyProfileEntryView>("Heroes");

    public static Node Build(UnlockedAvatarArmyProfileView view) =>
        Column("UnlockedArmy", Theme.TightGap,
                view._charactersViewEntry, view._beastsViewEntry, view._spellsViewEntry, view._heroesViewEntry)
            .StretchAcross().Size(0, 0).Node;

    /// <summary>
    /// Pairs each entry view with the model entry of the same kind by hand. A new kind needs a
    /// field, a Fill call, a title and a place in Build.
    /// </summary>
    public void Constructor(UnlockedAvatarArmyProfileModel model, AvatarArmyProfileView parent)
    {
        Fill(_charactersViewEntry.Slots, model.CharactersEntry.Slots);
        Fill(_beastsViewEntry.Slots, model.BeastsEntry.Slots);
        Fill(_spellsViewEntry.Slots, model.SpellsEntry.Slots);
        Fill(_heroesViewEntry.Slots, model.HeroesEntry.Slots);
        _charactersViewEntry.TitleText.Text = model.CharactersEntry.Title;
        _beastsViewEntry.TitleText.Text = model.BeastsEntry.Title;
        _spellsViewEntry.TitleText.Text = model.SpellsEntry.Title;
        _heroesViewEntry.TitleText.Text = model.HeroesEntry.Title;

        // TView is inferred from the collection's base class and TSlot from the model's list: the
        // heroes' collection yields HeroUnlockedProfileSlotView cards. The compiler does not check
        // that the two belong together, so each call must pair them correctly.
        void Fill<TView, TSlot>(VeyraSlotViewCollection<TView> views, IEnumerable<TSlot> slots)
            where TView : UnlockedProfileSlotView
            where TSlot : UnlockedProfileSlot
        {
            foreach (var slot in slots)
            {
                var view = UiTemplates.Create<TView>();
                // Draws lock, level and icon at once; later changes of lock and level reach the
                // card through its slot.
                view.Constructor(slot, this);
                views.Add(view);
            }
        }
    }

    /// <summary>
    /// Static, because the field initialisers above call it. The entry is created first, so its own
    /// initialisers have made the title and the grid; only then can a column be put around them and
    /// tied to the entry with As.
    /// </summary>
    private static TEntry Entry<TEntry>(string name)
        where TEntry : UnlockedAvatarArmyProfileEntryView, new()
    {
        var entry = new TEntry();
        Column(name, Theme.TightGap, entry.TitleText.Size(0, 60), entry.SlotsNode).StretchAcross().Size(0, 0).As(entry);
        return entry;
    }
}

/// <summary>A kind's title over the grid of its cards.</summary>
public abstract class UnlockedAvatarArmyProfileEntryView : NodeComponent
{
    /// <summary>
    /// One cell is exactly one card, so the grids follow when ArmyCard.Size changes.
    /// </summary>
    protected static readonly Vector2 Cell = ArmyCard.Size;

    public Label TitleText { get; } = Kit.Heading("Title");

    /// <summary>
    /// Lets Entry place the grid without knowing the collection's type, which differs between the
    /// derived classes.
    /// </summary>
    internal abstract INodeHolder SlotsNode { get; }

    /// <summary>
    /// Static so that derived classes can call it from the initialiser of Slots. Each call makes a
    /// new grid and a new collection, so no two entries share cards.
    /// </summary>
    protected static TCollection Cards<TCollection>()
        where TCollection : NodeComponent, new() =>
        Grid("Slots", Cell, Theme.TightGap).Size(0, 0).As(new TCollection());
}

/// <summary>The troops' or the beasts' cards.</summary>
public sealed class CharactersUnlockedAvatarArmyProfileEntryView : UnlockedAvatarArmyProfileEntryView
{
    /// <summary>
    /// Typed for Fill, which takes the card type from this collection; SlotsNode gives out the same
    /// object for layout.
    /// </summary>
    public CharacterUnlockedProfileSlotViewCollection Slots { get; } = Cards<CharacterUnlockedProfileSlotViewCollection>();

    internal override INodeHolder SlotsNode => Slots;
}

/// <summary>The spells' cards.</summary>
public sealed class SpellsUnlockedAvatarArmyProfileEntryView : UnlockedAvatarArmyProfileEntryView
{
    public SpellUnlockedProfileSlotViewCollection Slots { get; } = Cards<SpellUnlockedProfileSlotViewCollection>();

    internal override INodeHolder SlotsNode => Slots;
}

/// <summary>The heroes' cards.</summary>
public sealed class HeroesUnlockedAvatarArmyProfileEntryView : UnlockedAvatarArmyProfileEntryView
{
    /// <summary>
    /// Its type argument is what makes Fill create hero cards.
    /// </summary>
    public HeroUnlockedProfileSlotViewCollection Slots { get; } = Cards<HeroUnlockedProfileSlotViewCollection>();

    internal override INodeHolder SlotsNode => Slots;
}
