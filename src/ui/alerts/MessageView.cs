/*
 * Lays out icon, header and message in a column and redraws them from the model, once when the
 * content is created and again on each change the model reports.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A message in a well, under an optional icon and header.</summary>
public sealed class MessageView : ContentView<MessageModel>
{
    public Image IconImage { get; } = Image("Icon").Size(112, 112);

    public Label HeaderText { get; } = Label("Header", Theme.Heading);

    public Label MessageText { get; } = Label("Message", Theme.Subheading).FontSize(46);

    public static Node Build(MessageView view) =>
        Panel("MessageView",
            Kit.Inset("Well",
                Column("Lines", Theme.TightGap, view.IconImage, view.HeaderText, view.MessageText.Flexible())
                    .Padding(Theme.WideGap * 1.5f, Theme.Padding)));

    /// <summary>
    /// The model may already hold values that were set before the view began to listen.
    /// </summary>
    protected override void OnCreateContent(ContentModel model) => Refresh();

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The property's name is not checked: redrawing all three parts gives the same result
        // whichever one changed.
        Refresh();
    }

    private void Refresh()
    {
        IconImage.ShowSprite(Model.Icon);
        HeaderText.ShowText(Model.Header);
        MessageText.ShowText(Model.Message);
    }
}
