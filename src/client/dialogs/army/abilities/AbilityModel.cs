/*
 * Holds the ability slots of one unit together with the player's avatar that they read levels and
 * equipped abilities from. The avatar must be set before slots are filled, because they reach it
 * through this model.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The abilities of the unit in one deck slot.</summary>
public sealed class AbilityModel : ObservableModel
{
    public const int Columns = 2;
    public const int NoSelection = -1;

    public AvatarModel AvatarModel { get => field.Bound(); private set; }

    public AbilitySlotModelCollection AbilityCollection { get; } = [];

    public int SelectedId { get; set => Set(ref field, value); } = NoSelection;

    public void SetAvatarInternal(AvatarModel avatarModel) =>
        AvatarModel = avatarModel ?? throw new NullReferenceException(nameof(AvatarModel));

    public void Reset() => AbilityCollection.RemoveAll();
}
