/*
 * Pairs a layout element with what is needed to draw it, so that Load on an export binds the whole
 * tree beneath it through LoadAll, down to the chunks that look up their sprites by name.
 */
namespace KJGame.App;

/// <summary>A layout element bound to the sprites of a texture bundle.</summary>
public abstract class TextureObjectSprite
{
    private TextureObject? _data;

    /// <summary>
    /// Throws until Load has run, and so do the properties below that read it.
    /// </summary>
    public TextureObject Data => _data ?? throw new InvalidOperationException("The sprite has not been loaded.");

    public string Name => Data.Name;

    public int LocalSortingOffset => Data.LocalSortingOffset;

    public int WorldSortingOffset => Data.WorldSortingOffset;

    public bool UIIgnore => Data.UIIgnore;

    public virtual void Load(TextureObject data, IReadOnlyDictionary<string, Sprite> sprites) => _data = data;

    protected static T[] LoadAll<T>(IReadOnlyList<TextureObject> elements, IReadOnlyDictionary<string, Sprite> sprites)
        where T : TextureObjectSprite, new()
    {
        // Keeps the order of the elements, since a movie clip's frame number indexes this array.
        var bound = new T[elements.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            bound[i] = new T();
            bound[i].Load(elements[i], sprites);
        }

        return bound;
    }
}
