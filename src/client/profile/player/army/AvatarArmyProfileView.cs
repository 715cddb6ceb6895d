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

    public AvatarArmyProfileModel Model { get => field.Bound(); private set; }

    public AvatarProfileView AvatarProfileView { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => AvatarProfileView.Assets;

    public static Node Build(AvatarArmyProfileView view) =>
        Column("AvatarArmyProfileView", Theme.Gap, view.EquippedArmy, view.UnlockedArmy).StretchAcross().Size(0, 0).Node;

    public void Constructor(AvatarArmyProfileModel model, AvatarProfileView avatarProfileView)
    {
        Model = model ?? throw new NullReferenceException(nameof(AvatarArmyProfileModel));
        AvatarProfileView = avatarProfileView ?? throw new NullReferenceException(nameof(AvatarProfileView));
        EquippedArmy.Constructor(model.EquippedArmy, this);
        UnlockedArmy.Constructor(model.UnlockedArmy, this);
    }
}

/// <summary>The deck: a row of cards for each kind.</summary>
public sealed class EquippedAvatarArmyProfileView : NodeComponent
{
    public Label TitleText { get; } = Kit.Heading("Title");

    public EquippedAvatarArmyProfileSlotViewCollection Slots { get; } =
        Embed<EquippedAvatarArmyProfileSlotViewCollection>(EquippedAvatarArmyProfileSlotViewCollection.Build);

    public AvatarArmyProfileView AvatarArmyProfileView { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => AvatarArmyProfileView.Assets;

    public static Node Build(EquippedAvatarArmyProfileView view) =>
        Column("EquippedArmy", Theme.TightGap, view.TitleText.Size(0, 60), view.Slots).StretchAcross().Size(0, 0).Node;

    public void Constructor(EquippedAvatarArmyProfileModel model, AvatarArmyProfileView parent)
    {
        AvatarArmyProfileView = parent;
        foreach (var slot in model.EquippedEntry.Slots)
        {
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

        TitleText.Text = model.EquippedEntry.Title;
    }
}

/// <summary>The deck's cards in four rows, one for each kind, each in the order of its adding.</summary>
public sealed class EquippedAvatarArmyProfileSlotViewCollection : NodeComponent
{
    public const int EquippedProfileSlotViewKindCount = 4;

    private readonly ArmyKindTable<EquippedProfileSlotView> _views = [];
    private readonly LineLayout[] _rows =
        Repeat(EquippedProfileSlotViewKindCount, kind => Row($"Row{kind}", Theme.TightGap).Size(0, ArmyCard.Size.Y));

    public int Count => _views.Count;

    public static Node Build(EquippedAvatarArmyProfileSlotViewCollection view) =>
        Column("Slots", Theme.TightGap, view._rows).StretchAcross().Size(0, 0).Node;

    public void Add(EquippedProfileSlotView view)
    {
        ArgumentNullException.ThrowIfNull(view, nameof(EquippedProfileSlotView));
        _views.Add(view);
        view.Node.SetParent(_rows[view.KindId]);
    }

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
    private static readonly Vector2 Cell = ArmyCard.Size;

    private readonly Label _charactersTitle = Kit.Heading("TroopsTitle");
    private readonly Label _beastsTitle = Kit.Heading("BeastsTitle");
    private readonly Label _spellsTitle = Kit.Heading("SpellsTitle");
    private readonly Label _heroesTitle = Kit.Heading("HeroesTitle");

    public CharacterUnlockedProfileSlotViewCollection CharactersSlots { get; } = Cards<CharacterUnlockedProfileSlotViewCollection>("Troops");

    public CharacterUnlockedProfileSlotViewCollection BeastsSlots { get; } = Cards<CharacterUnlockedProfileSlotViewCollection>("Beasts");

    public SpellUnlockedProfileSlotViewCollection SpellsSlots { get; } = Cards<SpellUnlockedProfileSlotViewCollection>("Spells");

    public HeroUnlockedProfileSlotViewCollection HeroesSlots { get; } = Cards<HeroUnlockedProfileSlotViewCollection>("Heroes");

    public static Node Build(UnlockedAvatarArmyProfileView view) =>
        Column("UnlockedArmy", Theme.TightGap,
                view._charactersTitle.Size(0, 60), view.CharactersSlots,
                view._beastsTitle.Size(0, 60), view.BeastsSlots,
                view._spellsTitle.Size(0, 60), view.SpellsSlots,
                view._heroesTitle.Size(0, 60), view.HeroesSlots)
            .StretchAcross().Size(0, 0).Node;

    public void Constructor(UnlockedAvatarArmyProfileModel model, AvatarArmyProfileView parent)
    {
        Fill(CharactersSlots, model.CharactersEntry.Slots);
        Fill(BeastsSlots, model.BeastsEntry.Slots);
        Fill(SpellsSlots, model.SpellsEntry.Slots);
        Fill(HeroesSlots, model.HeroesEntry.Slots);
        _charactersTitle.Text = model.CharactersEntry.Title;
        _beastsTitle.Text = model.BeastsEntry.Title;
        _spellsTitle.Text = model.SpellsEntry.Title;
        _heroesTitle.Text = model.HeroesEntry.Title;

        void Fill<TView, TSlot>(VeyraSlotViewCollection<TView> views, IEnumerable<TSlot> slots)
            where TView : UnlockedProfileSlotView
            where TSlot : UnlockedProfileSlot
        {
            foreach (var slot in slots)
            {
                var view = UiTemplates.Create<TView>();
                view.Constructor(slot, this);
                views.Add(view);
            }
        }
    }

    private static TCollection Cards<TCollection>(string name)
        where TCollection : NodeComponent, new() =>
        Grid(name, Cell, Theme.TightGap).Size(0, 0).As(new TCollection());
}
