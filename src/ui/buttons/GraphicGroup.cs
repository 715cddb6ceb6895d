/*
 * Keeps a list of graphics on one material: setting Material passes it to the present members, and
 * Add gives the current one to each newcomer.
 */
using System.Collections;

namespace KJGame.UI;

/// <summary>Graphics that share one material.</summary>
public sealed class GraphicGroup : NodeComponent, ICollection<Graphic>
{
    private readonly List<Graphic> _graphics = [];

    public Material? Material
    {
        get;
        set
        {
            field = value;
            foreach (var graphic in _graphics)
            {
                graphic.Material = value;
            }
        }
    }

    public int Count => _graphics.Count;

    public bool IsReadOnly => false;

    public void Add(Graphic item)
    {
        // Replaces whatever material the graphic had, also with null when the group has none.
        item.Material = Material;
        _graphics.Add(item);
    }

    /// <summary>
    /// The graphic keeps the group's material after it leaves, as it does after Clear.
    /// </summary>
    public bool Remove(Graphic item) => _graphics.Remove(item);

    public void Clear() => _graphics.Clear();

    public bool Contains(Graphic item) => _graphics.Contains(item);

    public void CopyTo(Graphic[] array, int arrayIndex) => _graphics.CopyTo(array, arrayIndex);

    public IEnumerator<Graphic> GetEnumerator() => _graphics.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
