namespace KJGame.App;

/// <summary>Marks the application's root.</summary>
public interface IVeyraApp;
