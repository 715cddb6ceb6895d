/*
 * Registers one still picture, named projectile_ plus a name, for each thing that is thrown or
 * shot. The local Add wraps a builder in a delegate for the sheet and hands it a model already
 * turned to the way of flight. Builders borrow shapes from the characters that fire them or call
 * Comet; the two shadows go round Add, so they are not tipped.
 */
namespace KJGame.Content.Characters;

/// <summary>What the characters throw and shoot, flying to the right of the screen.</summary>
internal static class Missiles
{
    public static void Declare(SheetPlan sheet)
    {
        // Tipped so that a shape's own "up" is the direction of flight.
        void Add(string name, Action<Model> build) =>
            sheet.Still($"projectile_{name}",
                () => Model.Of(model => build(model.Turn(Model.East).Pitch(90))).Render(Camera.Figure));

        Add("acid_spit", at => Comet(at, WingedLion.Acid, Paint.Light(0x70D020), 0.15));
        Add("bird_stone", at => at.Rock(Stone, 0.09, 1));
        // The arrow reaches 0.72 up from its nock, so sinking it by 0.35 puts its middle near the
        // origin.
        Add("empress_arrow", at => Empress.Arrow(at.Scale(1.2).Up(-0.35), Gold));
        Add("empress_big_arrow", at => Empress.Arrow(at.Scale(2.6, 2.6, 1.9).Up(-0.35), AncientStone));
        Add("horizontal_lobber_rock", at => at.Blob(Stone, 0.26, 2, lumpiness: 0.1));
        Add("vertical_lobber_rock", at => at.Rock(Stone, 0.27, 5));
        Add("queen_egg", Exploders.Egg);
        Add("raider_bottle", at => Raider.Bottle(at.Pitch(-130).Scale(1.1)));
        Add("slinger_bullet", at => Comet(at, Stone, Paint.Light(0xFFF8E0), 0.075));
        Add("slinger_bounce_bullet", at => Comet(at, Sapphire, Paint.Light(0xB0E8FF), 0.09));
        Add("slinger_fire_bullet", at => Comet(at, FireCore, Fire, 0.11));
        sheet.Still("projectile_queen_egg_shadow", () => CharacterArt.Shadow(ShadowSize.Small));
        sheet.Still("projectile_raider_bottle_shadow", () => CharacterArt.Shadow(ShadowSize.Small));
    }

    private static void Comet(Model at, Paint head, Paint tail, double radius)
    {
        at.Ball(head, radius);
        // The tail hangs down, against the flight: for a radius of 0.15 it starts at -0.075,
        // inside the head, and ends at -0.525.
        at.Up(-radius / 2).Limb(tail, (0, 0, -3 * radius), radius * 0.8, 0.01);
    }
}
