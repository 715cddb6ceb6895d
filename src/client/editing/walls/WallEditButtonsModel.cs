namespace KJGame.Client.Editing;

/// <summary>The eight wall buttons: on the four tiles beside the selected wall, then on the four beyond.</summary>
public sealed class WallEditButtonsModel
{
    public const int MaxEditButtonsAmount = 8;
    public const int AdjacentButtonsAmount = 4;

    private readonly VillageObjectsGroup _group;

    public WallEditButtonsModel(VillageObjectsGroup group)
    {
        _group = group;
        Walls = [.. Enumerable.Range(0, MaxEditButtonsAmount).Select(index => new WallEditButtonModel(index, this))];
    }

    public WallEditButtonModel[] Walls { get; }

    public VillageObjectPkg FirstVillageObj => _group.First;
}
