namespace KJGame.Content.Buildings;

/// <summary>
/// One look of a building: a still body and the parts that move or change. Each part is rendered with the body
/// around it, so its frames are small and can simply be drawn on top.
/// </summary>
internal sealed class Structure
{
    private static readonly string[] AimSuffixes = ["000", "022", "045", "067", "090", "270", "292", "315", "337"];
    private static readonly double[] AimAngles = [0, 22.5, 45, 67.5, 90, 270, 292.5, 315, 337.5];

    private readonly SheetPlan _sheet;
    private readonly Action<Model> _body;
    private Action<Model> _atRest;

    public Structure(SheetPlan sheet, string name, string bodySprite, Action<Model> body)
    {
        (_sheet, _body, _atRest) = (sheet, body, body);
        Export = sheet.Bundle.Export(name).Shape(sheet.Sprite(bodySprite, () => Model.Of(body).Render(Camera.Village)));
    }

    public ExportPlan Export { get; }

    /// <summary>The body with those parts that belong in its ground shadow.</summary>
    public Model AtRest() => Model.Of(_atRest);

    /// <summary>Adds a further still shape, drawn over what came before.</summary>
    public Structure Shape(string part, Action<Model> build)
    {
        Export.Shape(Part(part, build));
        return this;
    }

    /// <summary>The sprite of a part that stands still.</summary>
    public SpritePlan Part(string part, Action<Model> build)
    {
        _atRest += build;
        return _sheet.Sprite($"{Export.Name}_{part}", () => OverBody(build));
    }

    /// <summary>Adds a looping clip; the builder is given the phase, from 0 up to 1.</summary>
    public Structure Loop(string part, int frames, Action<Model, double> build)
    {
        Export.Clip(Cycle(part, frames, build));
        return this;
    }

    /// <summary>The frames of a loop, for a clip that needs more than <see cref="Loop"/> gives it.</summary>
    public SpritePlan[] Cycle(string part, int frames, Action<Model, double> build) =>
        _sheet.Frames($"{Export.Name}_{part}", frames, i => OverBody(model => build(model, (double)i / frames)));

    /// <summary>
    /// Adds the clip that shows a defence's ammunition in four steps; the game finds it by its number.
    /// </summary>
    public Structure Ammunition(Action<Model, int> build)
    {
        SpritePlan[] sprites = _sheet.Frames($"{Export.Name}_resource", 4, i => OverBody(model => build(model, i)));
        Export.Clip(sprites, startFrame: 3, paused: true, number: 4);
        return this;
    }

    /// <summary>
    /// Adds the clip whose frame the game picks by how full the building is; it rests on the fullest.
    /// </summary>
    public Structure Fill(Action<Model, int> build, params string[] suffixes)
    {
        SpritePlan[] sprites =
            _sheet.Frames($"{Export.Name}_resource", suffixes is []
                ? ["00", "01", "02"]
                : suffixes, i => OverBody(m => build(m, i)));
        Export.Clip(sprites, startFrame: sprites.Length - 1, paused: true);
        return this;
    }

    /// <summary>
    /// Adds the nine aiming frames of a weapon that points along +x. The game mirrors them to aim left, so the body
    /// must not hide any of it.
    /// </summary>
    public Structure Aim(Action<Model> weapon, string restsAt = "315")
    {
        _atRest += model => weapon(model.Turn(Model.Front).Scale(0.6, 1, 1));
        SpritePlan[] sprites = _sheet.Frames($"{Export.Name}_angle", AimSuffixes,
            i => Model.Of(model => weapon(model.Turn(Camera.Village.HeadingFor(AimAngles[i])))).Render(Camera.Village));
        Export.Clip(sprites, startFrame: Array.IndexOf(AimSuffixes, restsAt), paused: true);
        return this;
    }

    private Picture OverBody(Action<Model> part) => Model.Of(part).Render(Camera.Village, Model.Of(_body));
}
