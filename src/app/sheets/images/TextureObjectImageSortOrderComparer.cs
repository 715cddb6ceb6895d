namespace KJGame.App;

/// <summary>Tells whether one image lies beneath another. It never reports a tie.</summary>
public sealed class TextureObjectImageSortOrderComparer : IComparer<TextureObjectImage>
{
    public int Compare(TextureObjectImage? x, TextureObjectImage? y) =>
        x?.SortingOrderOffset < y?.SortingOrderOffset ? -1 : 1;
}
