namespace KJGame.Client.Missions;

/// <summary>The templates of the missions and their speech.</summary>
public static class MissionTemplates
{
    public static void Register()
    {
        UiTemplates.Add<MissionView>(MissionView.Build);
        UiTemplates.Add<MissionsView>(MissionsView.Build);
    }
}
