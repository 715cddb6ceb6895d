using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>The bar of a deployed hero's hit points.</summary>
public sealed class HitpointsBarUIView : NodeComponent
{
    public FillBar Bar { get; } = Kit.Bar("HitpointsBarUIView");

    private HitpointsBarUIModel Model { get => field.Bound(); set; }

    public static Node Build(HitpointsBarUIView view) => view.Bar.Node;

    public void HitpointsBarUIViewConstructor(HitpointsBarUIModel model)
    {
        Model = model;
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Init()
    {
        UpdateActive();
        if (Model.Active)
        {
            UpdateBar();
        }
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(HitpointsBarUIModel.Active))
        {
            UpdateActive();
        }
        else
        {
            UpdateBar();
        }
    }

    private void UpdateActive() => Node.Active = Model.Active;

    // A maximum of 0 does not happen to a deployed hero; the bar is then empty.
    private void UpdateBar() => Bar.Value = Model.HpMax > 0 ? Maths.Clamp01((float)Model.HpNow / Model.HpMax) : 0;
}
