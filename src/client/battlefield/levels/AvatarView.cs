namespace KJGame.Client.Battlefield;

/// <summary>Tells the views of a level what its player can afford.</summary>
public sealed class AvatarView : NodeComponent
{
    public AvatarModel Avatar { get => field.Bound(); private set; }

    public LevelView LevelView { get => field.Bound(); private set; }

    public void Init(AvatarModel avatarModel, LevelView levelView)
    {
        Avatar = avatarModel;
        LevelView = levelView;
    }

    /// <summary>
    /// How much the player is short of the amount; nothing, of a resource that the player has no slot for.
    /// </summary>
    public int MissingResource(string? resourceName, int amount)
    {
        var resourceId = LevelView.VeyraAssets.Row<ResourceData>(resourceName).Id;
        return Avatar.ResourcesAmount.GetSlot(resourceId) is { } slot ? amount - slot.Pkg.Amount : 0;
    }

    public bool HasResource(string? resourceName, int amount) => MissingResource(resourceName, amount) <= 0;
}
