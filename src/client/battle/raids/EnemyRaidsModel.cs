/*
 * Gathers what the raid summary shows: the new entries of the avatar's defence log, their trophy
 * total, and the texts and picture names. InitEnemyRaidsModel takes the level, keeps its attack
 * log and builds one EnemyRaidEntry for each new raid; ResetContentArea drops them again. The list
 * and the total both run over the same NewRaids entries, so they agree.
 */
namespace KJGame.Client.Battle;

/// <summary>The raids on the village since the last session, newest first, and the trophies they cost.</summary>
public sealed class EnemyRaidsModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public const int Kind = ContentKind.EnemyRaids;

    /// <summary>
    /// Only the list's starting size, not a limit: more raids than this make it grow.
    /// </summary>
    private const int RaidsCapacity = 20;

    private readonly List<EnemyRaidEntry> _enemyRaids = new(RaidsCapacity);
    private AttackLogAvatarPkg? _attackLog;

    public override int KindId => Kind;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public IReadOnlyList<EnemyRaidEntry> EnemyRaids => _enemyRaids;

    public string LevelLabel => Locales.GetTextTID("TID_LEVEL");

    public string RankLabel => Locales.GetTextTID("TID_RANK");

    public string NameLabel => Locales.GetTextTID("TID_NAME");

    public string StatusLabel => Locales.GetTextTID("TID_STATUS");

    public string MedalsLabel => Locales.GetTextTID("TID_MEDALS");

    public string OkButtonText => Locales.GetTextTID("TID_BUTTON_OK");

    public string MedalsIconSWF => UiTemplates.Bundle;

    public string MedalsIconExportName => "gui_medal_icon";

    public string BigPictureSWF => "ab/tutorial_characters.ab";

    public string BigPictureExportName => "gordon_angry_big";

    /// <summary>
    /// Summed afresh at each read, with the signs as the log stores them. With 3 new raids reported
    /// but 2 entries in the log, NewRaids is 2 and just those two are added; with none the total is
    /// 0.
    /// </summary>
    public int TotalTrophiesWon
    {
        get
        {
            var total = 0;
            for (var i = 0; i < NewRaids; i++)
            {
                total += Log.DefEntries[i].TrophiesWon;
            }

            return total;
        }
    }

    private AttackLogAvatarPkg Log => _attackLog.Bound();

    /// <summary>The new raids stand at the front of the defence log, which never holds fewer.</summary>
    private int NewRaids => Math.Min(Log.NewDefenseLogEntriesSinceLastSession, Log.DefEntries.Length);

    public void InitEnemyRaidsModel(LevelModel levelModel)
    {
        LevelModel = levelModel ?? throw new ArgumentNullException(nameof(LevelModel));
        // Must be set before UpdateEnemyRaids, which reaches the entries through Log.
        _attackLog = levelModel.Avatar.Pkg.AttackLogAvatar;
        UpdateEnemyRaids();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Each entry's league icon is reset while the list still holds it; after Clear there would
        // be no way to reach it.
        _enemyRaids.ForEach(static raid => raid.Reset());
        _enemyRaids.Clear();
        _attackLog = null;
    }

    /// <summary>
    /// Appends without clearing, so ResetContentArea has to run between two fills, or the earlier
    /// raids would be listed twice.
    /// </summary>
    private void UpdateEnemyRaids()
    {
        for (var i = 0; i < NewRaids; i++)
        {
            _enemyRaids.Add(new EnemyRaidEntry(Log.DefEntries[i], Scene));
        }
    }
}
