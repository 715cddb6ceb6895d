using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>The explanation that a card's info button lays over the card's middle and bottom, and takes away again.</summary>
public sealed class ShopInfoText
{
    private const float Seconds = 0.1f;
    private const float HiddenScale = 0.25f;

    public ShopInfoText() =>
        Paper = SlicedImage("InfoPaper", "kit_card").PassThrough().Containing(Text.Stretch(14)).Inactive();

    public Label Text { get; } = Label("InfoText", Theme.Body).Set(it => it.ShrinksToFit = true);

    public Image Paper { get; }

    public bool IsShown => Paper.Node.Active;

    /// <summary>While the explanation shows, the card looks enabled, so that the tap which closes it is not refused.</summary>
    public void Flip(ShopItemView card, bool show, CCActionManager actions)
    {
        if (IsShown)
        {
            card.UpdateEnabled();
        }
        else
        {
            card.SetEnabled();
        }

        Node paper = Paper.Node;
        actions.RemoveAllActionsFromTarget(paper);
        paper.LocalScale = show ? new Vector3(0, 0, 1) : Vector3.One;
        actions.AddAction(
            show
                ? CCSequence.GetInstance(
                    CCCallFunc.GetInstance(() => Show(card, true)), CCScaleTo.GetInstance(Seconds, 1))
                : CCSequence.GetInstance(
                    CCScaleTo.GetInstance(Seconds, HiddenScale), CCCallFunc.GetInstance(() => Show(card, false))),
            paper);
    }

    /// <summary>At once, without animation: as the card is when it goes back to its pool.</summary>
    public void Show(ShopItemView card, bool show)
    {
        card.Middle.Active = card.Bottom.Active = !show;
        Paper.Node.Active = show;
    }

    public void Reset(ShopItemView card, CCActionManager actions)
    {
        actions.RemoveAllActionsFromTarget(Paper.Node);
        Paper.Node.LocalScale = Vector3.One;
        Show(card, false);
    }
}
