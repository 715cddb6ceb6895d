/*
 * Draws tall posters for the battle modes and square portraits for the campaign's areas. Declare
 * pairs export names with functions that make the pictures. Poster paints the shared sky,
 * mountains and shading and calls the scene it was given in between, while Portrait sets a single
 * model on a hill. Both clip their contents to a rounded edge and then hand that edge to Frame,
 * which must come last to lie on top.
 */
using KJGame.Content.Buildings;
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>The framed pictures from which a player chooses a kind of battle or a chapter of the campaign.</summary>
internal static class Posters
{
    private const int Width = 520;
    private const int Height = 700;
    /// <summary>
    /// The path is written for a canvas of 520 by 700 and must change with Width and Height. Its
    /// edge is at 420 on both sides and rises to 385 in the middle, above the sky's end at 440.
    /// </summary>
    private const string Knoll = "M0 420Q260 350 520 420V700H0Z";

    public static void Declare(SheetPlan sheet)
    {
        sheet.Still("battlemodes_multiplayer", () => Poster(0xC8382E, 0xFFC468, Siege));
        sheet.Still("battlemodes_campaign", () => Poster(0x2A7FE0, 0xD6F0F6, BanditCountry));
        sheet.Still("battlemodes_warbands", () => Poster(0x4A2C9C, 0xF0A8D0, Muster));
        sheet.Still("area_portrait_1", () => Portrait(Orange, Village.ModelOf("bandit_building4x4_lvl01"), 42));
        sheet.Still("area_portrait_2", () => Portrait(Purple, Model.Of(at => CampaignPieces.Monolith(at, 1)), 62));
    }

    private static Picture Poster(Rgb zenith, Rgb horizon, Action<SKCanvas> scene) =>
        Picture.Draw(Width, Height, canvas =>
    {
        // The inset of 3 leaves room for the outer half of the 6 wide ink line that Frame centres
        // on this edge.
        SKPath edge = Rounded(3, 3, Width - 3, Height - 3, 28);
        canvas.Within(edge, () =>
        {
            canvas.Blend(Rounded(0, 0, Width, 440, 0), zenith, horizon);
            canvas.Rays(260, 330, 460, White, 0.4);
            canvas.Cloud(60, 200, 80, horizon, 1);
            canvas.Cloud(470, 240, 70, horizon, 2);
            canvas.Mountain(60, 440, 170, zenith.Lighter(0.3), horizon, 3);
            canvas.Mountain(460, 440, 150, zenith.Lighter(0.3), horizon, 4);
            scene(canvas);
            // The shading follows the scene so that it darkens the scene too, up to 0.75 at the
            // foot.
            canvas.Fade(Rounded(0, 470, Width, Height, 0), Ink, 0, 0.75);
            canvas.Fade(Rounded(0, 0, Width, 130, 0), Ink, 0.35, 0);
        });
        Frame(canvas, edge);
    });

    private static Picture Portrait(Rgb colour, Model landmark, int scale) => Picture.Draw(256, 256, canvas =>
    {
        SKPath edge = Rounded(3, 3, 253, 253, 28);
        canvas.Within(edge, () =>
        {
            canvas.Blend(edge, colour.Deeper(0.2), colour.Lighter(0.7));
            canvas.Rays(128, 150, 220, White, 0.5);
            canvas.Hill("M0 190Q128 150 256 190V256H0Z", colour.Mix(Tan, 0.6), colour.Deeper(0.7));
            canvas.Stand(landmark, 128, 205, scale);
        });
        Frame(canvas, edge);
    });

    private static void Frame(SKCanvas canvas, SKPath edge)
    {
        // Clipping keeps the inner half of the lines: 12 of the ink and 9.5 of the yellow, so 2.5
        // of faint ink shows inside the gold. The last stroke is not clipped and covers the
        // outermost 3 of the gold.
        canvas.Within(edge, () =>
        {
            canvas.Stroke(edge, Ink, 24, 0.6);
            canvas.Stroke(edge, Yellow, 19);
        });
        canvas.Stroke(edge, Ink, 6);
    }

    private static void Siege(SKCanvas canvas)
    {
        canvas.Hill(Knoll, 0xB4D050, 0x4E9030);
        canvas.Stand(Village.FlaggedCastle(5), 260, 420, 66);
        canvas.Stand(Village.ModelOf("ground_turret_lvl04"), 85, 490, 52);
        canvas.Place(Studio.Icon(at => at.CrossedSwords(), size: 170), 410, 430);
    }

    private static void BanditCountry(SKCanvas canvas)
    {
        canvas.Hill(Knoll, 0xA6DA58, 0x4E9030);
        canvas.Woods(new(0, 415), new(Width, 415), 9, 40, 6);
        canvas.Stand(Village.ModelOf("bandit_building4x4_lvl01"), 260, 430, 72);
        canvas.Stand(Village.ModelOf("bandit_building2x2_lvl01"), 75, 490, 62);
        canvas.Place(Studio.Icon(at => at.Roll(-9).Pitch(-14).Map(), size: 160), 415, 445);
    }

    private static void Muster(SKCanvas canvas)
    {
        canvas.Hill(Knoll, 0x7CB868, 0x2C6444);
        canvas.Stand(at => at.Turn(Model.Front + 20).Tent(), 70, 430, 66);
        canvas.Stand(at => at.Turn(Model.Front - 20).Tent(), 450, 430, 66);
        (Paint Cloth, int X, int Y, int Scale)[] bands =
            [(GreenCloth, 150, 460, 84), (BlueCloth, 370, 460, 84), (RedCloth, 260, 490, 108)];
        // The red band comes last because it stands nearest, at 490 with scale 108, and must cover
        // the other two.
        foreach ((Paint cloth, int x, int y, int scale) in bands)
        {
            canvas.Stand(at => Standard(at.Turn(Model.Front), cloth), x, y, scale);
        }
    }

    private static void Standard(Model at, Paint cloth)
    {
        // The finial and the banner are placed from the top of the pole and follow it if its
        // length changes; the shield is placed from the ground.
        Model top = at.Cylinder(Wood, 0.05, 2.7);
        top.Up(0.15).Diamond(Gold, 0.13, 0.45, 4);
        top.Up(-0.2).Banner(cloth, 0.95, 1.4);
        at.At(0.25, 0, 0.44).Pitch(-16).Scale(0.42).Escutcheon(cloth, Gold).Star(Gold, 0.45);
    }
}
