namespace KJGame.Client.Scenes;

/// <summary>The button for the layout editor; it sits on that button's node.</summary>
public sealed class EditButtonView : WidgetView<EditButtonModel>
{
    public SimpleButton Button => Node.Get<SimpleButton>();
}
