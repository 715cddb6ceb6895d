/*
 * Declares the sprites and exports of the characters bundle, which must already be in the catalog.
 * Declare walks the cast and calls Film, which adds one export for each action and facing; the
 * fire totem, missiles and plain shadows go on the first sheet. Nothing is drawn yet: recipes call
 * Stage to pose and turn a model, then render it. Pictures used by several sprites sit in a Lazy,
 * so they are drawn once even when recipes run in parallel.
 */
using System.Numerics;

namespace KJGame.Content.Characters;

/// <summary>Films the cast in three facings; the view mirrors them for the other side.</summary>
public sealed class CharacterArt : IContentSource
{
    private const int AttackFps = 20;
    private const int RunFps = 24;

    /// <summary>How far up the screen the view lifts a flyer, in world units.</summary>
    private const float FlyingHeight = 0.42f;

    /// <summary>Screen angles, each turned a little towards the viewer so that more of the face shows.</summary>
    private static readonly (string Name, double Angle)[] Facings = [("ne", 30), ("e", -10), ("se", -42)];

    /// <summary>
    /// Catalog.Add reads these before Declare, and Bundle then records them on the bundle.
    /// </summary>
    public IEnumerable<string> Inputs => ["tools/content/characters", "tools/content/buildings/kit"];

    public void Declare(Catalog catalog)
    {
        BundlePlan bundle = catalog.Bundle("characters");
        // Zip stops at the shorter side without complaint, so a new sheet needs its own array
        // here, in the matching place.
        foreach ((SheetPlan sheet, Figure[] figures) in bundle.Sheets.Zip([Cast.Commoners, Cast.Elite, Cast.Heroes]))
        {
            foreach (Figure figure in figures)
            {
                Film(sheet, figure);
            }
        }

        SheetPlan first = bundle.Sheets[0];
        DeclareFireTotem(first);
        Missiles.Declare(first);
        foreach (ShadowSize size in new[] { ShadowSize.Normal, ShadowSize.NormalPlus, ShadowSize.Big, ShadowSize.VBig })
        {
            first.Still($"shadow_{Word(size)}", () => Shadow(size));
        }
    }

    /// <summary>A soft oval on the ground.</summary>
    internal static Picture Shadow(ShadowSize size)
    {
        (int width, int height) = ((int)size * 5 / 4, (int)size * 4 / 5);
        // Multiplying before dividing keeps the whole-number loss below one pixel: a size of 50
        // would give 62 by 40.
        Rgb colour = 0x0C2418;
        return Picture.Compute(width, height, (x, y) =>
                colour.WithAlpha(0.42 * Ease.Step(1, 0.45, double.Hypot(x, y))))
            with
        { PixelsPerUnit = Camera.WorldPixelsPerUnit };
    }

    private static void Film(SheetPlan sheet, Figure figure)
    {
        // The phase runs from 0 to just short of 1, so a loop doesn't show its first pose twice:
        // the last of 12 frames is at 11/12. Without the cast the division would give 0 for each
        // frame.
        Picture Shoot(double angle, Motion motion, int frame, int frames) =>
            Stage(figure.Sculpt, angle, new Pose(motion, (double)frame / frames))
                .Render(Camera.Figure.AtDensity(figure.Density));

        // One strip of idle poses, seen from the last facing, serves all actions and facings of a
        // uniform figure. For other figures it is never drawn.
        Lazy<Picture>[] uniform = [.. Enumerable.Range(0, figure.RunFrames).Select(frame =>
            new Lazy<Picture>(() => Shoot(Facings[^1].Angle, Motion.Idle, frame, figure.RunFrames)))];
        foreach ((string action, Motion motion, int frames, int fps) in Actions(figure))
        {
            foreach ((string facing, double angle) in Facings)
            {
                string name = $"{figure.Name}_{action}_{facing}";
                ExportPlan export = sheet.Bundle.Export(name);
                if (figure.Shadow != ShadowSize.None)
                {
                    // Added before the clip so that it lies beneath the figure.
                    SpritePlan shadow = sheet.Sprite($"{name}_shadow_{Word(figure.Shadow)}", () => ShadowOf(figure));
                    export.Shape(shadow, worldOnly: true);
                }

                SpritePlan[] film = sheet.Frames(name, frames,
                    frame => figure.IsUniform ? uniform[frame].Value : Shoot(angle, motion, frame, frames));
                export.Clip(film, fps);
            }
        }
    }

    /// <summary>
    /// Attack names become consecutive motions from Motion.Attack on, in the order listed.
    /// </summary>
    private static IEnumerable<(string Name, Motion Motion, int Frames, int Fps)> Actions(Figure figure) =>
    [
        ("idle", Motion.Idle, figure.IdleFrames, ExportPlan.DefaultFps),
        ("run", Motion.Run, figure.RunFrames, RunFps),
        .. figure.Attacks.Select((name, index) => (name, Motion.Attack + index, figure.AttackFrames, AttackFps)),
    ];

    /// <summary>It never moves, so all its exports show one picture; only the first counts as a frame.</summary>
    private static void DeclareFireTotem(SheetPlan sheet)
    {
        var picture =
            new Lazy<Picture>(() => Stage(Summons.FireTotem, -70, Pose.Standing).RenderWithShadow(Camera.Figure));
        foreach (string action in new[] { "attack1", "idle", "run" })
        {
            foreach ((string facing, _) in Facings)
            {
                string name = $"fire_totem1_{action}_{facing}";
                // Only the eastward attack gets a frame number; the other eight sprites take their
                // export's name.
                string sprite = (action, facing) is ("attack1", "e") ? $"{name}_00" : name;
                sheet.Bundle.Export(name).Clip([sheet.Sprite(sprite, () => picture.Value)]);
            }
        }
    }

    /// <summary>
    /// The turn comes before sculpting, so a sculptor can ignore which way the figure faces.
    /// </summary>
    private static Model Stage(Sculptor sculpt, double screenAngle, Pose pose) =>
        Model.Of(model => sculpt(model.Turn(Camera.Figure.HeadingFor(screenAngle)), pose));

    /// <summary>
    /// The view lifts a flyer's shadow along with its body. Moving the pivot up by the same height,
    /// 42 pixels at 100 to the unit, puts the shadow back on the ground.
    /// </summary>
    private static Picture ShadowOf(Figure figure)
    {
        Picture shadow = Shadow(figure.Shadow);
        float drop = figure.Flies ? FlyingHeight * shadow.PixelsPerUnit : 0;
        return shadow with { Pivot = shadow.Pivot - new Vector2(0, drop) };
    }

    /// <summary>
    /// Becomes part of sprite and export names, as in shadow_normalplus, so renaming a ShadowSize
    /// member renames content.
    /// </summary>
    private static string Word(ShadowSize size) => size.ToString().ToLowerInvariant();
}
