/*
 * Writes the model's name into a label on every redraw, which WidgetView triggers on entry and on
 * model changes while entered.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A player's name.</summary>
public sealed class AvatarNameView : WidgetView<AvatarNameModel>
{
    public Label NameText { get; } =
        Label("NameText", Theme.Number).AlignLeft().OneLine().Set(label => label.ReadsTags = false);

    public static Node Build(AvatarNameView view) => Panel("AvatarName", new Vector2(250, 52), view.NameText);

    public override void OnExit()
    {
        base.OnExit();
        // Stays blank until the next entry redraws it.
        NameText.Text = "";
    }

    protected override void Redraw()
    {
        base.Redraw();
        NameText.Text = Model.AvatarName ?? "";
    }
}
