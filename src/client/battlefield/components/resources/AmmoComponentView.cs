/*
 * Sets the ammunition clip to a frame that matches the amount left, and plays the building's
 * effects for loading and running out. SetSprites finds the clip, and property changes then move
 * it to a new frame through FrameFor.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Shows a defence's ammunition in four steps, and plays the effects of loading and running out.</summary>
public sealed class AmmoComponentView : ComponentView<AmmoCompPkg>
{
    public const int ID = 63;

    private MovieClipSpriteRenderer? _ammoMC;

    public override int ComponentID => ID;

    public static AmmoComponentView GetInstance(AmmoCompPkg ammo, VillageObjectView parentView) =>
        Bind<AmmoComponentView>(ID, ammo, parentView);

    /// <summary>
    /// The whole-number division rounds down: 10 of 30 is 33 and gives frame 1, 11 of 30 is 36 and
    /// gives 2, 23 of 30 is 76 and gives 3. So 1 of 200 counts as 0 and shows frame 0. A capacity
    /// of zero is caught before the division.
    /// </summary>
    public static int FrameFor(int amount, int capacity) => (capacity == 0 ? 0 : amount * 100 / capacity) switch
    {
        <= 0 => 0,
        <= 33 => 1,
        <= 75 => 2,
        _ => 3,
    };

    public override void SetSprites()
    {
        // Stays null if the sprite has no such clip, and SetAmmoAmountSprite then does nothing.
        _ammoMC = VillageObjectView.ExportSpriteRenderer.FindBySprite("movieclip4") as MovieClipSpriteRenderer;
        SetAmmoAmountSprite();
    }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        switch (e.id)
        {
            case KJEventId.PropertyChanged:
                SetAmmoAmountSprite();
                break;
            case KJEventId.LoadAmmo:
                PlayEffect(Building.CurrentData.LoadAmmoEffect);
                break;
            case KJEventId.NoAmmo:
                PlayEffect(Building.CurrentData.NoAmmoEffect);
                break;
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _ammoMC = null;
    }

    private void SetAmmoAmountSprite()
    {
        if (_ammoMC?.Clip is { Length: > 0 })
        {
            _ammoMC.GotoAndStop(FrameFor(Component.Amount, Component.Capacity));
        }
    }
}
