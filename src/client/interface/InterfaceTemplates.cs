namespace KJGame.Client.Interface;

/// <summary>The templates of the game scene's general-purpose pages.</summary>
public static class InterfaceTemplates
{
    public static void Register()
    {
        UiTemplates.Add<AlertOptionsView>(AlertOptionsView.Build);
        UiTemplates.Add<InputBoxView>(InputBoxView.Build);
        UiTemplates.Add<MultiContentTestView>(MultiContentTestView.Build);
    }
}
