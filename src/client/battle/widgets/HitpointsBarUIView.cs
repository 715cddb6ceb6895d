namespace KJGame.Client.Battle;

/// <summary>The bar of a deployed hero's hit points.</summary>
public sealed class HitpointsBarUIView : NodeComponent
{
    public FillBar Bar { get; } = Kit.Bar("HitpointsBarUIView");

    private HitpointsBarUIModel Model { get => field.Bound(); set; }

    public static Node Build(HitpointsBarUIView view) => view.Bar.Node;

    public void Constructor(HitpointsBarUIModel model)
    {
        Model = model;
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init()
    {
        Node.Active = Model.Active;
        Bar.Value = Model.HpMax > 0 ? Maths.Clamp01((float)Model.HpNow / Model.HpMax) : 0;
    }
}
