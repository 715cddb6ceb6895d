namespace KJGame.Client.Battle;

/// <summary>One way to fight, and the reason why it is closed to the player when it is.</summary>
public abstract class BattleBannerModel(GameSceneModel scene) : WidgetModel(scene)
{
    public string? DisabledReason { get; private set => Set(ref field, value); }

    public bool IsEnabled => DisabledReason is null;

    public abstract string LabelText { get; }

    public override void OnEnter()
    {
        Subscriptions.Add(Scene.App.Maintenance, (_, _) => UpdateIsEnabled());
        UpdateIsEnabled();
    }

    protected virtual string? FindObstacle()
    {
        if (Scene.App.Maintenance.IsRunning)
        {
            return Locales.GetTextTID("TID_MAINTENANCE_SCHEDULED_ATTACK_DISABLED");
        }

        return Scene.App.Session.IsUsingEditorTmp
            ? "Button disabled in editor mode. Yea,.. we have to create a new VeyraClient x reload I know.."
            : null;
    }

    private void UpdateIsEnabled() => DisabledReason = FindObstacle();
}

/// <summary>The campaign, with the stars won in it.</summary>
public sealed class NpcBattleBannerModel(GameSceneModel scene) : BattleBannerModel(scene)
{
    public override string LabelText => Locales.GetTextTID("TID_NPC_TITLE");

    public int StarsWon => Avatar.NpcStars.Slots.Sum(slot => slot.Star);

    public int StarsTotal => Assets.Rows<NpcData>().Count * StarGroupView.StarCount;
}

/// <summary>The clan battles, which are only announced.</summary>
public sealed class ClanBattleBannerModel(GameSceneModel scene) : BattleBannerModel(scene)
{
    public override string LabelText => Locales.GetTextTID("TID_CLAN_TITLE");

    protected override string FindObstacle() => Locales.GetTextTID("TID_COMING_SOON");
}
