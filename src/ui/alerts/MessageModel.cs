/*
 * Holds what the message page shows and takes its template names from the configuration; the
 * setters go through Set, which lets the view follow.
 */
namespace KJGame.UI;

/// <summary>The state of the stock message page.</summary>
public sealed class MessageModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.Message;

    public override string? SWF => Config.MessageBundleName;

    public override string? ExportName => Config.MessageExportName;

    public Sprite? Icon { get; set => Set(ref field, value); }

    public string? Header { get; set => Set(ref field, value); }

    public string? Message { get; set => Set(ref field, value); }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Assigned through the properties, so a listening view hides the old parts.
        Icon = null;
        Header = Message = null;
    }
}
