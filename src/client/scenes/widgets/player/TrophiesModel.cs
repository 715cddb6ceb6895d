namespace KJGame.Client.Scenes;

/// <summary>A player's trophies, which are shown from the first multiplayer win on.</summary>
public sealed class TrophiesModel(GameSceneModel scene) : WidgetModel(scene)
{
    public const string IconSWF = UiTemplates.Bundle;
    public const string IconExportName = "gui_medal_icon";
    public const string LeaderboardIconExportName = "gui_leaderboard_icon";

    public int Trophies => Avatar.Trophies;

    public int PVPWins => Avatar.AttkWon;
}
