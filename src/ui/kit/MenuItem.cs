namespace KJGame.UI;

/// <summary>An entry of a menu.</summary>
public readonly record struct MenuItem(string Id, string Name);
