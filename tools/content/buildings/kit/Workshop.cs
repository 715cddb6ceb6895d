namespace KJGame.Content.Buildings;

/// <summary>Where the village's models are handed in: it declares their sprites, exports and ground shadows.</summary>
internal sealed class Workshop(SheetPlan sheet, SheetPlan bases)
{
    /// <summary>Ground shadows are blurred, so few pixels do.</summary>
    private static readonly Camera ShadowCamera = Camera.Village.AtDensity(50);

    public SheetPlan Sheet => sheet;

    /// <summary>By export name, for pictures that show a building from another angle.</summary>
    public Dictionary<string, Structure> Structures { get; } = [];

    public static IEnumerable<int> Levels(int count) => Enumerable.Range(1, count);

    /// <summary>Every level of both modes.</summary>
    public static IEnumerable<(int Mode, int Level)> ModesAndLevels(int count) =>
        from mode in Enumerable.Range(0, 2) from level in Levels(count) select (mode, level);

    /// <summary>Turns a height from the tables, in points of the logic, into a height on a model.</summary>
    public static double Height(int points) => points / 78.0;

    public static string Name(string family, int level) => $"{family}_lvl{level:00}";

    public static string Name(string family, int mode, int level) => Name($"{family}_mode{mode}", level);

    /// <summary>
    /// Declares something that stands in the village. Its shadow is the export "base_" + name of the bases bundle,
    /// which the game draws beneath all objects.
    /// </summary>
    public Structure Structure(string name, Action<Model> build, string? sprite = null)
    {
        var structure = new Structure(sheet, name, sprite ?? name, build);
        ExportPlan shadow = bases.Still($"base_{name}", () => structure.AtRest().RenderShadow(ShadowCamera));
        structure.Export.Underlay.AddRange(shadow.Parts[0].Frames);
        return Structures[name] = structure;
    }

    /// <summary>Declares something that has no base beneath it and so carries its shadow in its own picture.</summary>
    public ExportPlan WithOwnShadow(string name, Action<Model> build) =>
        sheet.Still(name, () => Model.Of(build).RenderWithShadow(Camera.Village));
}
