using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>The troughs and fills of progress bars.</summary>
internal static class Bars
{
    private const int Border = 16;

    public static void Declare(SheetPlan ui, SheetPlan loading)
    {
        ui.Sprite("gui_bar", Trough);

        // As opaque as the others: a caption of the world that passes under a resource bar must not read through its
        // trough beside the number, as "Level 1" beside an empty store's 0 reads "Level 10".
        ui.Sprite("gui_resource_background_dent", Trough);
        loading.Sprite("loading_bar", Trough);
        (SheetPlan Sheet, string Name, Rgb Colour)[] fills =
        [
            (ui, "gui_green", Green), (ui, "gui_blue", Blue), (ui, "gui_red", Red), (ui, "gui_yellow", Yellow),
            (ui, "gui_purple", Purple), (loading, "loading_green", Green), (loading, "kit_teal", Teal),
            (loading, "kit_orange", Orange), (loading, "kit_white", 0xEEEEEE),
        ];
        foreach ((SheetPlan sheet, string name, Rgb colour) in fills)
        {
            sheet.Sprite($"{name}_bar_fill", () => Fill(colour));
        }
    }

    private static Picture Trough() => Pen.Sketch(64, 48, canvas =>
    {
        SKPath edge = Rounded(2, 2, 62, 46, 14);
        canvas.Fill(edge, 0x463A34);
        canvas.Rim(edge, 8, Ink, 0.6, blur: 1.5f);
        canvas.Rim(edge, -4.5f, White, 0.16);
        canvas.Stroke(edge, Ink, 4);
    }).Sliced(Border);

    private static Picture Fill(Rgb colour) => Pen.Sketch(64, 48, canvas =>
    {
        SKPath face = Rounded(0, 0, 64, 48, 11);
        canvas.Blend(face, colour.Lighter(0.25), colour, colour.Deeper(0.16));
        canvas.Rim(face, -4, colour.Deeper(0.36));
        canvas.Fade(Rounded(4, 4, 60, 21, 7), White, 0.5, 0.16);
    }).Sliced(Border);
}
