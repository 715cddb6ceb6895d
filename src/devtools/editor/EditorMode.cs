namespace KJGame.DevTools;

/// <summary>What the level editor shows over the village: its buttons, or the palette of every object.</summary>
public enum EditorMode
{
    Normal = 0,
    AddRemoveMode = 1,
}
