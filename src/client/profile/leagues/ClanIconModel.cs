/*
 * Holds the clan data behind the shield, and reports a replacement made through the Data setter so
 * that ClanIconView redraws.
 */
using System.ComponentModel;

namespace KJGame.Client.Profile;

/// <summary>The emblem of a profiled player's clan.</summary>
public class ClanIconModel(VeyraAssetManager assets) : ObservableModel
{
    private ClanMessageComponent? _data;

    public VeyraAssetManager Assets => assets;

    public ClanMessageComponent? Data
    {
        get => _data;
        set
        {
            if (_data != value)
            {
                _data = value;
                OnPropertyChanged(new PropertyChangedEventArgs(nameof(Data)));
            }
        }
    }

    /// <summary>Every clan has the same shield.</summary>
    public Sprite ClanIcon => Bundles.Sprite("gui_shield_icon");

    /// <summary>
    /// Stores the data without raising PropertyChanged, unlike the setter of Data, so the caller
    /// has to refresh the view itself.
    /// </summary>
    public void SetClanData(ClanMessageComponent? clanData) => _data = clanData;

    public void Reset() => _data = null;
}
