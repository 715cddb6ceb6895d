/*
 * Builds the 900 by 380 logo in layers, with a glow and a fan of crystals first and the letters
 * over them. The letter shapes are made once and used twice: joined into one word for the borders
 * and the carved sides, then singly for the golden faces.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>The game's name in carved golden letters, before a crown of ancient stones.</summary>
internal static class Logo
{
    private const int Depth = 20;

    /// <summary>Each letter with its size, its middle, its baseline and its lean in degrees.</summary>
    private static readonly (string Letter, int Size, int X, int Y, int Lean)[] Letters =
    [
        ("V", 290, 164, 326, -5), ("E", 236, 324, 306, -3), ("Y", 236, 460, 302, 0), ("R", 236, 604, 306, 3),
        ("A", 280, 764, 326, 6),
    ];

    public static Picture Draw() => Pen.Sketch(900, 380, canvas =>
    {
        canvas.Glow(456, 130, 130, Teal.Lighter(0.5), 0.8);
        canvas.Place(Studio.Shot(Stones, 380, 210), 456, 108);
        SKPath[] letters =
        [
            .. Letters.Select(l =>
                Lettering(l.Letter, l.Size, l.X, l.Y).Mapped(SKMatrix.CreateRotationDegrees(l.Lean, l.X, l.Y - 90))),
        ];
        // Joined first, so that a widened border surrounds the word as a whole and does not run
        // over a neighbouring letter.
        SKPath word = letters.Aggregate((all, letter) => all.Plus(letter));
        // Shapes go from wide to narrow, 23, 17, 5, then the bare word; a wider one drawn later
        // would cover those before it.
        Extrude(canvas, word.Swollen(23), Ink, Depth);
        Extrude(canvas, word.Swollen(17), 0x1E4C9C, Depth);
        canvas.Blend(word.Swollen(17), 0x58B0F8, 0x2C6CCC);
        Extrude(canvas, word.Swollen(5), Ink, Depth - 4);
        Extrude(canvas, word, 0xB4560E, Depth - 5);
        foreach (SKPath letter in letters)
        {
            canvas.Blend(letter, 0xFFF6B8, 0xFFD838, 0xFFB41E, 0xF58A14);
            canvas.Within(letter, () => canvas.Fill(Oval(450, 60, 620, 168), White, 0.26));
            canvas.Rim(letter, -6, 0xD8700E, blur: 1);
            canvas.Rim(letter, 5, White, 0.9, blur: 1);
        }

        canvas.Sparkle(62, 132, 34);
        canvas.Sparkle(782, 140, 26);
        canvas.Sparkle(470, 36, 22);
    });

    private static void Extrude(SKCanvas canvas, SKPath shape, Rgb colour, int depth)
    {
        // Both ends count, so a depth of 20 draws 21 copies, one pixel apart.
        for (int down = 0; down <= depth; down++)
        {
            canvas.Fill(shape.Moved(0, down), colour);
        }
    }

    private static void Stones(Model at)
    {
        // Range takes a start and a count, giving -3 to 3. The middle stone is 2.2 tall and
        // upright, the outermost 2.2 - 0.72 = 1.48 and rolled by 51 degrees.
        foreach (int i in Enumerable.Range(-3, 7))
        {
            at.At(-0.2 * Math.Abs(i), 0.3 * i).Roll(-17 * i).Turn(12)
                .Crystal(Treasures.StoneTeal, 0.44 - 0.05 * Math.Abs(i), 2.2 - 0.24 * Math.Abs(i));
        }
    }
}
