namespace KJGame.App;

/// <summary>A component that shows one element of a sprite sheet.</summary>
internal interface ISheetDisplay
{
    TextureObjectSprite? Sprite { get; set; }
}
