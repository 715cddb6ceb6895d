namespace KJGame.Client.Scenes;

/// <summary>Keeps the label on its node showing a model's text.</summary>
public sealed class TextView : NodeComponent
{
    public Label Text => Node.Get<Label>();

    private TextModel Model { get => field.Bound(); set; }

    public void Constructor(TextModel model)
    {
        Model = model;
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init() => Text.Text = Model.Text ?? "";
}
