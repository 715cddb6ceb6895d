namespace KJGame.Client.Scenes;

/// <summary>A player's trophies, which are shown from the first multiplayer win on.</summary>
public sealed class TrophiesModel(GameSceneModel scene) : WidgetModel(scene)
{
    public int Trophies => Avatar.Trophies;

    public int PVPWins => Avatar.AttkWon;
}
