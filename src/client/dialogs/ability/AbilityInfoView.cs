/*
 * Lays out title, description and equip button in one column. The texts are written once per
 * initialisation, whereas the button is also refreshed whenever the model's selection changes, so
 * it disappears while the bubble is still open if the ability becomes equipped.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws the inside of an ability's bubble. The equipped ability has no button.</summary>
public sealed class AbilityInfoView : KJGameDialogContentView<AbilityInfoModel>
{
    public Label TitleText { get; } = Label("Title", Theme.Subheading with { Color = Theme.Orange });

    public Label DescriptionText { get; } = Label("Description", Theme.Caption with { Color = Theme.Brown });

    public SimpleButton EquipButton { get; } = Kit.SmallButton("EquipButton");

    public static Node Build(AbilityInfoView view) =>
        Column("AbilityInfoView", Theme.TightGap, view.TitleText, view.DescriptionText, view.EquipButton).Node;

    /// <summary>
    /// Needs a model that already has its slot, because both texts are read from it.
    /// </summary>
    public void InitAbilityInfoView()
    {
        TitleText.Text = Model.TitleText ?? "";
        DescriptionText.Text = Model.DescriptionText ?? "";
        UpdateButton();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.IsSelected))
        {
            UpdateButton();
        }
    }

    private void UpdateButton()
    {
        // A selected ability clears the title and deactivates the button; an unselected one
        // restores both, which matters when the view is used again.
        EquipButton.SetTitle(Model.IsSelected ? null : Model.ButtonText);
        EquipButton.SetActive(!Model.IsSelected);
    }
}
