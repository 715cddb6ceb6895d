using ColorLib = KJGame.Stage.VeyraInternalConstants.ColorLib;

namespace KJGame.Client.Battle;

/// <summary>One raid on the player's village since the last visit, as the summary shows it.</summary>
public readonly struct EnemyRaidEntry
{
    private readonly DefenseLogAvatarStreamEntryPkg _data;
    private readonly ILocales _locales;

    public EnemyRaidEntry(DefenseLogAvatarStreamEntryPkg data, GameSceneModel scene)
    {
        _data = data ?? throw new ArgumentNullException(nameof(DefenseLogAvatarStreamEntryPkg));
        _locales = scene.Locales;
        LeagueIcon = new LeagueIconModel(scene.Assets);

        // A league that this client's tables lack, as from a newer game, keeps the icon empty.
        if (scene.Assets.Rows<LeagueData>().Find(data.League) is not null)
        {
            LeagueIcon.LeagueId = data.League;
        }
    }

    public int ExpLevels => _data.ExpLevels;

    public string? Name => _data.Username;

    /// <summary>Named from the raider's side: a star taken is the raider's win.</summary>
    public string Status => _locales.GetTextTID(RaiderWon ? "TID_ATTACK_LOST" : "TID_ATTACK_WON");

    public Color StatusColor => RaiderWon ? ColorLib.Red : ColorLib.Green;

    public LeagueIconModel LeagueIcon { get; }

    public string TimeAgo
    {
        get
        {
            var age = _locales.FormatRushTime(_data.LogCreated, longFormat: false);
            return _locales.BuildTID("TID_STREAM_ENTRY_AGE").Time(age).Text();
        }
    }

    private bool RaiderWon => _data.Stars > 0;

    public void Reset() => LeagueIcon.Reset();
}
