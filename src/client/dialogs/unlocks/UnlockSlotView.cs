/*
 * Shows one unlock as a coloured card with a picture and an optional count, and recycles cards
 * through a static pool. GetInstance takes a pooled card of the slot's kind or instantiates that
 * kind's template, then fills it in. PushToPool empties the card and returns it under the same
 * kind.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The card of one unlocked thing: its icon, and how many when it is more than one.</summary>
public sealed class UnlockSlotView : NodeComponent
{
    public const float CardHeight = 200;

    private const float CardWidth = 168;
    private const float BuildableScaleOffset = 0.275f;

    /// <summary>
    /// Pools are indexed by the enum's numeric value and sized by its number of members, so the
    /// kinds must stay numbered from 0 without gaps.
    /// </summary>
    private static readonly KindPoolView<UnlockSlotView> Pool = new(Enum.GetValues<UnlockKind>().Length);

    private readonly ObjectPicture _icon = ObjectPicture.Create("Mask", new Vector2(CardWidth - 24, CardHeight - 36));
    private readonly Label _unlockText = Label("UnlockText", Theme.Heading);
    private UnlockSlot? _slot;

    public SimpleButton Button { get => field.Bound(); private set; }

    /// <summary>Where the card's speech bubble points.</summary>
    public Node PopupPosition { get; } = Group("PopupPosition");

    public UnlockSlot UnlockSlot => _slot.Bound();

    public static string TemplateName(UnlockKind kind) => $"{kind}UnlockSlotView";

    /// <summary>
    /// The colour is fixed here for each kind, which is why a card is only reused for the kind it
    /// was built for.
    /// </summary>
    public static Node Build(UnlockSlotView view, UnlockKind kind) =>
        Panel(TemplateName(kind), new Vector2(CardWidth, CardHeight),
            view.Button = Kit.Card("ItemView", ColorOf(kind),
                view._icon.Anchor(Edge.Center, 0, 4),
                view._unlockText.Anchor(Edge.BottomRight, -Theme.Gap, Theme.Gap),
                view.PopupPosition.Anchor(Edge.Top)).AsButton());

    public static UnlockSlotView GetInstance(UnlockSlot slot, INodeHolder parent, VeyraAssetManager assets)
    {
        UnlockSlotView view = Pool.Pop((int)slot.KindId)
            ?? Templates.Get(UiTemplates.Bundle, TemplateName(slot.KindId)).Instantiate<UnlockSlotView>(parent);
        // A pooled card may come from another parent, so parent and scale are set again on both
        // paths.
        view.Node.SetParent(parent);
        view.Node.LocalScale = Vector3.One;
        view.InitUnlockSlot(slot, assets);
        return view;
    }

    public void PushToPool()
    {
        // The kind is read from the slot, so this has to come before the slot is cleared.
        Pool.Push((int)UnlockSlot.KindId, this);
        _icon.Clear();
        _slot = null;
    }

    private static CardColor ColorOf(UnlockKind kind) => kind switch
    {
        UnlockKind.Spell => CardColor.Purple,
        UnlockKind.Ability => CardColor.Gold,
        _ => CardColor.Blue,
    };

    private void InitUnlockSlot(UnlockSlot slot, VeyraAssetManager assets)
    {
        _slot = slot;
        // A single unlock shows no number; the empty text also wipes the count left by a reused
        // card's previous slot.
        _unlockText.Text = slot.UnlockCount > 1 ? KJGameVeyraUtils.NumberString(slot.UnlockCount) : "";
        ExportSprite? sprite = assets.BundleTable.Require(slot.SWF).ExportSprite(slot.ExportName);
        // Characters, spells and abilities are just fitted to the box; buildings and traps take
        // the scaled path below.
        if (slot.Data is not IBuildableData)
        {
            _icon.Show(sprite);
            return;
        }

        _icon.ShowBuildable(sprite, BuildableScaleOffset);
        if (slot.Data is BuildingData building)
        {
            // Must follow ShowBuildable, because the figures are placed using the origin and scale
            // of the picture then shown.
            _icon.InitDefenderImages(building, attackMode: false, assets);
        }
    }
}
