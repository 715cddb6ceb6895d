/*
 * Draws a league's gold and stones bonus from a LeagueBonusModel. Constructor binds the model,
 * fills in the title and icons once and subscribes to changes; Init then writes the switches and
 * amounts, and runs again on every change.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A league's bonus under its title.</summary>
public sealed class LeagueBonusView : NodeComponent
{
    public Label Title { get; } = Label("Title", Theme.Small);

    public ImageTextPair Gold { get; } = Kit.IconText("Gold");

    public ImageTextPair Stones { get; } = Kit.IconText("Stones");

    /// <summary>
    /// Reads go through Bound, so Constructor has to set the model before Init is called.
    /// </summary>
    private LeagueBonusModel Model { get => field.Bound(); set; }

    public static Node Build(LeagueBonusView view) =>
        Panel("LeagueBonus", new Vector2(420, 110),
            view.Title.Dock(Edge.Top, 38),
            Elements.Row("Amounts", Theme.WideGap, view.Gold, view.Stones).Stretch(0, 40, 0, 0));

    public void Constructor(LeagueBonusModel model)
    {
        Model = model;
        Title.Text = model.TitleText;
        Gold.Image.Sprite = model.GoldBonusIcon;
        Stones.Image.Sprite = model.StonesBonusIcon;
        // The property name is ignored: any change redraws everything. Subscribing draws nothing
        // by itself, so the first Init is up to the caller.
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init()
    {
        Node.Active = Model.Active;
        Gold.Node.Active = Model.GoldActive;
        Stones.Node.Active = Model.StonesActive;
        Gold.Text.Text = KJGameVeyraUtils.NumberString(Model.GoldBonusAmount);
        Stones.Text.Text = KJGameVeyraUtils.NumberString(Model.StonesBonusAmount);
    }
}
