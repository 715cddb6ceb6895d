/*
 * Holds what one benefit slot displays and announces changes to its view through the property
 * setters. Fill and Clear switch the slot on and off as the page is reused.
 */
namespace KJGame.Client.Shop;

/// <summary>One benefit of an offer: its icon, its amount, and what it means.</summary>
public sealed class OfferPackItemModel : ObservableModel
{
    private bool _active;
    private Sprite? _icon;
    private string? _text;
    private string? _info;

    public bool Active { get => _active; set => Set(ref _active, value); }

    public Sprite? Icon { get => _icon; set => Set(ref _icon, value); }

    public string? Text { get => _text; set => Set(ref _text, value); }

    public string? Info { get => _info; set => Set(ref _info, value); }

    public void Fill(Sprite? icon, string text, string? info)
    {
        (Icon, Text, Info) = (icon, text, info);
        // Set after the content, so that a redraw caused by the slot's appearing finds the new
        // icon and text in place.
        Active = true;
    }

    public void Clear()
    {
        Active = false;
        (Icon, Text, Info) = (null, null, null);
    }
}
