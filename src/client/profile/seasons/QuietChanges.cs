namespace KJGame.Client.Profile;

/// <summary>For the resets and first fills of the models, which their views must not hear of.</summary>
internal static class QuietChanges
{
    public static void Quietly(this ObservableModel model, Action change)
    {
        var wasEnabled = model.IsPropertyChangedEnabled;
        model.IsPropertyChangedEnabled = false;
        try
        {
            change();
        }
        finally
        {
            model.IsPropertyChangedEnabled = wasEnabled;
        }
    }
}
