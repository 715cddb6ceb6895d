namespace KJGame.Client.Scenes;

/// <summary>A text that a <see cref="TextView"/> follows.</summary>
public sealed class TextModel : ObservableModel
{
    public string? Text { get; set => Set(ref field, value); }
}
