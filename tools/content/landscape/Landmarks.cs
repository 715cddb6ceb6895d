/*
 * Builds the background models out of simple shapes. A method adds to the mesh behind the spot it
 * is given. Moving or turning makes a new spot, so each statement starts afresh from an earlier
 * one, while a chained shape stands on top of the shape before it. The seeded methods each make
 * their own Dice, so changing the number or order of draws changes the model that a seed gives.
 */
using KJGame.Content.Buildings;

namespace KJGame.Content.Landscape;

/// <summary>The models that appear only in the backgrounds.</summary>
internal static class Landmarks
{
    public static void Bridge(Model model)
    {
        const int Boards = 19;
        const double Length = 5.2;
        static Point Deck(double along) => (Length * (along - 0.5), 0, 0.06 + 0.5 * Ease.Hump(along));

        for (int i = 0; i < Boards; i++)
        {
            // Each board sits in the middle of its share of the span and tilts with the arch: the
            // first pitches about -16 degrees, the tenth lies level. They are 5.2 / 19 = 0.274
            // apart, which leaves a thin gap between widths of 0.26.
            double along = (i + 0.5) / Boards;
            model.At(Deck(along)).Pitch(34 * (along - 0.5))
                .Box(Wood.Shade(0.95 + 0.25 * Noise.Hash(i)), 0.26, 1.6, 0.07);
        }

        Point[] posts = [.. Enumerable.Range(0, 6).Select(i => Deck(i / 5.0))];
        foreach (Model side in model.Row(2, 1.55))
        {
            side.Up(0.48).Tube(DarkWood, 0.055, 0.055, posts);
            // The copy with Z = 0 stands on the ground, while post.Z still gives the deck's height
            // there, so the posts end 0.12 above the middle of the rail.
            Array.ForEach(posts, post => side.At(post with { Z = 0 }).Box(DarkWood, 0.15, 0.15, post.Z + 0.6));
        }
    }

    public static void Jetty(Model model)
    {
        model.Up(0.2).Turn(90).Box(Planks.With(Pattern.Planks, 0.24), 3.6, 1.1, 0.07).At(0.9, 0.2).Barrel(0.42);
        // Pairs stand at y = -1.6, 0 and 1.6. The turn lays each pair across the jetty, 0.55 to
        // either side, which is just at the edges of the deck.
        foreach (Model pile in model.Row(3, 1.6).SelectMany(pair => pair.Turn(90).Row(2, 1.1)))
        {
            pile.Cylinder(DarkWood, 0.09, 0.48).Cylinder(CutWood, 0.07, 0.01);
        }

        Model boat = model.At(-1.35, -1.1).Turn(8).Scale(0.45, 1.05, 1);
        // The profile climbs the outside, crosses the rim at 0.28 and comes down to a floor at
        // 0.06, so the hull is hollow. The scale stretches the round shape to 0.9 by 2.1 and
        // applies to the thwarts too.
        boat.Lathe(Wood, (0.7, 0), (1, 0.28), (0.86, 0.28), (0.62, 0.06), (0, 0.06));
        foreach (Model thwart in boat.Up(0.2).Row(2, 0.7))
        {
            thwart.Box(CutWood, 1.6, 0.18, 0.04);
        }
    }

    public static void Ruin(Model model, Paint rock)
    {
        Paint bricks = Tier.Bricks(rock.Colour.Shade(1.12));
        foreach ((int i, Model column) in model.Cylinder(bricks, 1.5, 0.14).Ring(6, 1.15, 15).Index())
        {
            column.Box(rock, 0.45, 0.45, 0.15).Cylinder(bricks, 0.18, i < 2 ? 1.6 : 0.3 + Noise.Hash(i));
        }

        // The lintel joins the two tall columns, at headings 15 and 75. Its middle is 1.15 * cos
        // 30, about 1, from the centre, and the columns end at 0.14 + 0.15 + 1.6 = 1.89, so it
        // sinks in by 0.01.
        model.Toward(45, 1, 1.88).Box(rock, 0.45, 1.7, 0.26);
        model.Up(0.14).CrystalCluster(AncientStone, 0.8);
    }

    public static void Windmill(Model model)
    {
        var tier = Tier.Of(3);
        Model cap = model.Cone(Plaster, 0.95, 2.1, 0.62);
        model.Cone(tier.Wall, 1, 0.6, 0.9);
        cap.Spire(tier.Roof, 0.8, 0.9);
        model.Toward(Model.Right - 15, 0.95).Door(tier, 0.42, 0.65);
        // Pitching back swings the lower sails outwards, away from the tower's wider foot.
        Model hub = cap.Toward(Model.Right - 25, 0.95, -0.1).Pitch(-10);
        hub.Ball(DarkWood, 0.16);
        for (int sail = 0; sail < 4; sail++)
        {
            // The spar's box returns its tip at 1.7; stepping back 1.25 from there makes the
            // canvas end level with the tip, to one side of the spar.
            hub.Roll(35 + 90 * sail).Box(DarkWood, 0.07, 0.07, 1.7).At(0, 0.22, -1.25)
                .Box(Canvas.With(Pattern.Plates, 0.3), 0.03, 0.42, 1.25);
        }

        model.At(-1.2, -0.4).Sack(Canvas, 0.45);
    }

    public static void Woodpile(Model model)
    {
        for (int layer = 0; layer < 3; layer++)
        {
            // Centring rows of 4, 3 and 2 shifts each by half a space, so logs lie in the grooves
            // below: 0.185 across and 0.31 up puts centres 0.36 apart, twice the 0.18 given to
            // Log.
            foreach (Model log in model.Up(0.31 * layer).Row(4 - layer, 0.37))
            {
                log.Log(0.18, 1.7);
            }
        }

        model.At(-0.5, -1.4).Cylinder(Bark, 0.3, 0.35).Cylinder(CutWood, 0.25, 0.01);
    }

    /// <summary>A flat-topped bluff in strata, with turf on top and scree at its foot.</summary>
    public static void Crag(Model model, Paint rock, Paint turf, Paint needles, int strata, int seed)
    {
        const double Stratum = 0.62;
        var dice = new Dice(seed);
        Model bluff = model.Turn(dice.Between(0, 360)).Scale(1.2, 0.92, 1);
        int sides = 6 + seed % 3;
        for (int i = 0; i < strata; i++)
        {
            // Before the random spread, a stratum's foot is 0.07 + 0.1 = 0.17 inside the radius of
            // the one below, whose top is cut back by 0.16, so the layers meet.
            double radius = 2.05 - 0.07 * i + dice.Spread(0.08);
            bluff.Up(Stratum * i).Turn(dice.Spread(9)).Faceted(rock.Shade(0.8 + 0.05 * i + dice.Spread(0.04)), sides,
                (radius - 0.1, 0), (radius, Stratum * 0.3), (radius - 0.03, Stratum * 0.85), (radius - 0.16, Stratum));
        }

        foreach (Model buttress in model.Ring(4, 1.5, dice.Between(0, 90)))
        {
            double height = Stratum * strata * dice.Between(0.35, 0.6);
            buttress.Up(height * 0.9).Scale(1, 1, height).Rock(rock.Shade(0.92), 1.05, dice.Below(999));
        }

        Model top = model.Up(Stratum * strata);
        // Built on bluff, so that the turf shares its turn and stretch; top comes from model,
        // which keeps the conifer and the rock unstretched.
        bluff.Up(Stratum * strata).Scale(1, 1, 0.08).Blob(turf, 1.68 - 0.07 * strata, seed, 0.2);
        if (seed % 3 == 0)
        {
            top.At(0.3, 0.4).Conifer(needles, 0.95, seed);
        }

        top.Toward(dice.Between(0, 360), 0.8, 0.15).Rock(rock, dice.Between(0.15, 0.45), seed);
        foreach (Model scree in model.Ring(5, 2.1, dice.Between(0, 120)))
        {
            scree.Up(0.15).Rock(rock, dice.Between(0.3, 0.75), dice.Below(999));
        }
    }

    public static void Reeds(Model model, int seed)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < 11; i++)
        {
            // Pitch follows the turn to a heading, so each stalk leans away from the middle of the
            // clump.
            Model stalk = model.Toward(dice.Between(0, 360), dice.Between(0, 0.35)).Pitch(dice.Between(0, 16));
            Model tip = stalk.Cone(0x6CA83C, 0.05, dice.Between(0.45, 0.9), 0.015);
            if (i % 3 == 0)
            {
                tip.Egg(Leather, 0.045, 0.045, 0.12);
            }
        }
    }

    public static void Lilies(Model model, int seed)
    {
        var dice = new Dice(seed);
        foreach (Model pad in model.Ring(2 + seed % 3, 0.32, dice.Between(0, 360)))
        {
            pad.Cylinder(0x5CB84C, dice.Between(0.14, 0.25), 0.015);
        }

        if (seed % 2 == 0)
        {
            model.At(0.2, 0.1, -0.15).Flower(0xFFB8DC, 0.36);
        }
    }
}
