using System.ComponentModel;

namespace KJGame.Client.Profile;

/// <summary>A league's emblem and short name, with a medal count.</summary>
public sealed class LeagueInfoModel : ObservableModel
{
    private readonly GameSceneModel _gameScene;
    private readonly PropertyChangedEventArgs _activeChanged = new(nameof(Active));
    private bool _active;

    public LeagueInfoModel(GameSceneModel gameScene)
    {
        _gameScene = gameScene ?? throw new ArgumentNullException(nameof(GameSceneModel));
        LeagueIconModel = new LeagueIconModel(gameScene.Assets);
    }

    public LeagueIconModel LeagueIconModel { get; }

    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                OnPropertyChanged(_activeChanged);
            }
        }
    }

    /// <summary>The league's global data id; 0 for none.</summary>
    public int League { get; private set; }

    /// <summary>Empty for an id that no league has, such as 0.</summary>
    public string LeagueName =>
        _gameScene.Assets.Rows<LeagueData>().Find(League)?.First.TIDShort is { } tid
            ? _gameScene.Locales.GetTextTID(tid)
            : "";

    public int Trophies { get; private set; }

    public Sprite TrophyIcon => Bundles.Sprite("gui_medal_icon");

    public void SetLeagueData(int league, int trophies)
    {
        (League, Trophies) = (league, trophies);

        // An id from outside that no row has leaves the emblem as it was, as 0 does.
        if (_gameScene.Assets.Rows<LeagueData>().Find(league) is not null)
        {
            LeagueIconModel.LeagueId = league;
        }
    }

    public void Reset()
    {
        LeagueIconModel.Reset();
        (_active, League, Trophies) = (false, 0, 0);
    }
}
