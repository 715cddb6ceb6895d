/*
 * Shows the shield of a ClanIconModel, and draws it again on Init or when the model reports new
 * Data.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The clan's shield, at its own size.</summary>
public sealed class ClanIconView : NodeComponent
{
    private const float LargestSide = 96;

    private Image IconImage { get => field.Bound(); set; }

    private ClanIconModel Model { get => field.Bound(); set; }

    public static Image Build(ClanIconView view) => Image("ClanIconView").PassThrough();

    public void Constructor(ClanIconModel model)
    {
        Model = model;
        IconImage = Node.Get<Image>();
        model.PropertyChanged += OnModelChanged;
    }

    public void Init() => UpdateIcons();

    public void UpdateIcons() => IconImage.ShowNative(Model.ClanIcon, LargestSide);

    /// <summary>
    /// Clears the picture but not the model, so the next UpdateIcons brings the shield back.
    /// </summary>
    public void ResetClanIcon() => IconImage.Sprite = null;

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Changes made through SetClanData or the model's Reset raise no event and do not arrive
        // here.
        if (args.PropertyName == nameof(ClanIconModel.Data))
        {
            UpdateIcons();
        }
    }
}
