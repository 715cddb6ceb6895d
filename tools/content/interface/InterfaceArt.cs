namespace KJGame.Content.Interface;

/// <summary>The interface kit and its icons.</summary>
public sealed class InterfaceArt : IContentSource
{
    public IEnumerable<string> Inputs =>
    [
        "tools/content/interface/drawing", "tools/content/interface/kit", "tools/content/interface/icons",
        "tools/content/buildings/kit", "content/fonts",
    ];

    public void Declare(Catalog catalog)
    {
        SheetPlan ui = catalog.Bundle("ui").Sheet();
        ui.MemberOrder = names => names.OrderBy(Leagues.SortKey, StringComparer.Ordinal);

        // The general-purpose "kit_" pieces ride in the bundle that loads first, so every screen can use them.
        SheetPlan kit = catalog.Bundle("loading").Sheet();
        Buttons.Declare(ui, kit);
        Panels.Declare(ui, kit);
        Bars.Declare(ui, kit);
        Ornaments.Declare(ui);
        Overlays.Declare(ui);
        Glyphs.Declare(ui, kit);
        ModelledIcons.Declare(ui, kit);
        Leagues.Declare(ui);
        Fanfare.Declare(ui);
    }
}
