namespace KJGame.Content;

/// <summary>One sprite and the recipe for its high-resolution picture.</summary>
public sealed record SpritePlan(string Name, Func<Picture> Draw);

/// <summary>A named group of sprites that is packed together, onto as many pages as it needs.</summary>
public sealed class SheetPlan
{
    private readonly List<SpritePlan> _sprites = [];

    internal SheetPlan(BundlePlan bundle, string name) => (Bundle, Name) = (bundle, name);

    public BundlePlan Bundle { get; }

    public string Name { get; }

    public IReadOnlyList<SpritePlan> Sprites => _sprites;

    /// <summary>Orders constants and animations in the name classes. It is given them as they were declared.</summary>
    public Func<IEnumerable<string>, IEnumerable<string>> MemberOrder { get; set; } =
        names => names.Order(StringComparer.Ordinal);

    /// <summary>Set when the sheet is one whole picture, of which the sprites are the quarters.</summary>
    internal Lazy<Picture>? Panorama { get; private set; }

    public SpritePlan Sprite(string name, Func<Picture> draw)
    {
        var sprite = new SpritePlan(name, draw);
        Bundle.Register(sprite);
        _sprites.Add(sprite);
        return sprite;
    }

    /// <summary>Adds a sprite and an export of the same name that shows it.</summary>
    public ExportPlan Still(string name, Func<Picture> draw) => Bundle.Export(name).Shape(Sprite(name, draw));

    /// <summary>Adds the sprites name_00, name_01 and so on. The recipe's index always starts at 0.</summary>
    public SpritePlan[] Frames(string name, int count, Func<int, Picture> draw, int firstNumber = 0) =>
        Frames(name, Enumerable.Range(firstNumber, count).Select(number => $"{number:00}"), draw);

    public SpritePlan[] Frames(string name, IEnumerable<string> suffixes, Func<int, Picture> draw) =>
        [.. suffixes.Select((suffix, index) => Sprite($"{name}_{suffix}", () => draw(index)))];

    /// <summary>Adds frames and an export of the same name that plays them as its first clip.</summary>
    public ExportPlan Animation(string name, int count, Func<int, Picture> draw, int fps = ExportPlan.DefaultFps) =>
        Bundle.Export(name).Clip(Frames(name, count, draw), fps);

    /// <summary>Makes the sheet one picture, cut without gaps into the sprites name1 to name4.</summary>
    public void Quarters(Func<Picture> draw)
    {
        var whole = new Lazy<Picture>(draw);
        Panorama = whole;
        foreach (int index in Enumerable.Range(0, 4))
        {
            Sprite($"{Name}{index + 1}", () => Atlas.Quarter(whole.Value, index).Picture);
        }
    }
}
