namespace KJGame.Client.Scenes;

/// <summary>Whether a village is played as usual or rearranged in the layout editor.</summary>
public enum BuildableState
{
    Standard,
    Edit,
}
