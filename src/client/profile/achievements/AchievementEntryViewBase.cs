using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>
/// What the cards of the achievements and of the storylines tabs share: they follow one entry, show while it is on
/// show, and carry its goal and its progress bar.
/// </summary>
public abstract class AchievementEntryViewBase<TParent> : NodeComponent
    where TParent : class
{
    public Label DescriptionText { get; } = Label("Description", Theme.Body).AlignLeft();

    public FillBar ProgressBar { get; } = Kit.Bar("Progress");

    public AchievementEntryModel Model { get => field.Bound(); private set; }

    public TParent ParentView { get => field.Bound(); private set; }

    public void Constructor(AchievementEntryModel model, TParent parent)
    {
        Model = model;
        ParentView = parent;
        Node.Name = model.Data.Name;
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>Follows a change of the entry's status.</summary>
    protected abstract void OnStateChanged();

    protected void UpdateActive()
    {
        if (Node.Active != Model.IsActive)
        {
            Node.Active = Model.IsActive;
        }
    }

    protected void UpdateDescription() => DescriptionText.Text = Model.DecriptionText;

    protected void UpdateProgress()
    {
        ProgressBar.Text.Text = $"{KJGameVeyraUtils.NumberString(Model.Progress)}/{KJGameVeyraUtils.NumberString(Model.TotalProgress)}";
        ProgressBar.Value = (float)Model.Progress / Model.TotalProgress;
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case "State":
                OnStateChanged();
                break;
            case nameof(AchievementEntryModel.Progress):
                UpdateProgress();
                break;
            case nameof(AchievementEntryModel.IsActive):
                UpdateActive();
                break;
        }
    }
}
