namespace KJGame.Client;

/// <summary>Registers every template of the client. Bundles index them, so this comes before any is loaded.</summary>
public static class ClientTemplates
{
    public static void Register()
    {
        UiTemplates.Register();
        InterfaceTemplates.Register();
        BattleFieldTemplates.Register();
        ComponentTemplates.Register();
        ParticleTemplates.Register();
        OverlayTemplates.Register();
        EditingTemplates.Register();
        DialogTemplates.Register();
        ArmyTemplates.Register();
        SceneTemplates.Register();
        BattleTemplates.Register();
        Profile.LeagueTemplates.Register();
        ShopTemplates.Register();
        LogsTemplates.Register();
        Profile.ProfileTemplates.Register();
        MissionTemplates.Register();
    }
}
