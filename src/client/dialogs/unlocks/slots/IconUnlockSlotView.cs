namespace KJGame.Client.Dialogs;

/// <summary>The card of a unit, a spell or an ability, whose icon fills the card.</summary>
public abstract class IconUnlockSlotView : UnlockSlotView
{
    protected override void ShowIcon(ExportSprite? sprite) => Icon.Show(sprite);
}
