/*
 * Builds the summoned figures and spell effects out of chained primitive shapes. Every figure
 * builder takes a ground frame and a pose, draws into frames derived from that ground, and hands
 * back a frame near the figure's head or focal point. Within a chain a shape passes on the frame
 * where it ended, so the order of the calls decides what stands on what. Spirit and Tornado read
 * the pose, while the other four make the same calls whatever pose they get. Snowflake is a shared
 * part that Freeze draws at a reduced scale.
 */
using KJGame.Content.Buildings;

namespace KJGame.Content.Characters;

/// <summary>What the spells call up, and the spells that have no body of their own.</summary>
internal static class Summons
{
    public static readonly Paint Ice = Paint.Gem(0x78D4FF);

    /// <summary>A forest wisp with a sprout on its head, which darts at its prey.</summary>
    public static Model Spirit(Model ground, Pose pose)
    {
        var glow = new Paint(0xB8FFD8) { Glow = 0.45f };
        // The offset and the pitch follow the same blow, so the wisp draws back to -0.14 as it
        // tips back, then lunges to 0.26 as it tips forward. Everything below hangs from this
        // frame and moves with it.
        Model head = ground.At(pose.Blow(0, -0.14, 0.26), 0, 0.56 + 0.05 * pose.Wave())
            .Pitch(pose.IsRunning ? 6 : pose.Blow(-10, -30, 22)).Scale(0.22);
        head.Ball(glow, 1);
        head.Tube(glow, 0.75, 0.06, (-0.1, 0, -0.4), (-0.35, 0, -1.3), (-1.1, 0.4 * pose.Wave(lag: 0.2), -1.8));
        head.Eyes(0x128060, 0x2E9E60, pose.IsAttacking ? Mood.Furious : Mood.Friendly, size: 1.15);
        head.Mouth(Mood.Joyful, down: 26);
        Model stalk = head.Up(0.9).Limb(GreenCloth, (0, 0, 0.4), 0.09, 0.07);
        // The head's sides are zipped with the stalk's so that one pass draws an arm and a leaf
        // for the same side. The sides are mirrored, which lets one set of offsets serve both.
        foreach ((Model side, Model leaf) in head.BothSides().Zip(stalk.BothSides()))
        {
            leaf.Turn(-25).Roll(28 + 12 * pose.Wave()).At(0, 0.48).Egg(0x3CC030, 0.3, 0.52, 0.08);
            side.At(0.1, 0.7, -0.7).Limb(glow, (0.2 + 0.7 * pose.Effort, 0.55, 0.25 * pose.Wave()), 0.22, 0.16);
        }

        return head;
    }

    /// <summary>A stone king on a plinth, whose gleaming sword draws every defence's fire.</summary>
    public static Model Statue(Model ground, Pose pose)
    {
        Paint marble = 0xC8C8D0;
        // Each prism stands on the one before, which makes the plinth 0.14 + 0.24 + 0.05 = 0.43
        // high. The king alone is enlarged by the later scale of 1.35, so the plinth keeps these
        // sizes.
        Model plinth = ground.Prism(DarkStone, 8, 0.66, 0.14).Prism(Masonry, 8, 0.54, 0.24).Prism(Gold, 8, 0.57, 0.05);
        var build = new Physique(marble, marble, marble) { Girth = 1.3, Brawn = 1.3, Boots = marble, Belt = Gold };
        // A fixed standing pose is passed in place of the caller's, so the king holds one stance
        // through every animation.
        Body body = new Body(plinth.Scale(1.35), Pose.Standing, build).Clothed();
        body.Cape(marble.Shade(0.8), 0.62);
        body.Head.Ball(marble, 1);
        body.Head.OnSkull(0, -10).Egg(marble, 0.22, 0.2, 0.26);
        body.Head.Hair(marble.Shade(0.85), fringe: false);
        body.Head.Beard(marble.Shade(0.85), 0.4);
        body.Head.Moustache(marble.Shade(0.85));
        foreach (Model side in body.Head.BothSides())
        {
            side.OnSkull(25, 4, 0.97).Egg(Paint.Light(0x35E2D0), 0.08, 0.2, 0.13);
            side.OnSkull(25, 17).Roll(14).Block(marble.Shade(0.7), 0.2, 0.5, 0.14);
        }

        foreach (Model point in body.Head.Up(0.7).Cylinder(Gold, 0.8, 0.25).Ring(7, 0.66))
        {
            point.Cone(Gold, 0.2, 0.5);
        }

        body.Arm(Body.Right, (0.12, -0.2, 0.1)).Roll(8).Up(-0.08).Sword(AncientStone, Gold, 0.8);
        body.Arm(Body.Left, (0.16, 0.06, -0.18)).Turn(20).RoundShield(marble, Gold, 0.21);
        return body.Head;
    }

    /// <summary>A swaying funnel of wind with leaves and stones caught in it.</summary>
    public static Model Tornado(Model ground, Pose pose)
    {
        const int Coils = 11;
        // Gives the funnel's centre line at a share of its height, from 0.08 at share 0 to 1.78 at
        // share 1. The sideways offset turns with phase plus share, so the line is a leaning
        // spiral that makes one whole turn per cycle and joins up again when the phase wraps.
        Model Level(double share) =>
            ground.At(Point.Polar(360 * (pose.Phase + share), 0.12 * Ease.Hump(0.1 + 0.8 * share), 0.08 + 1.7 * share));

        for (int i = 0; i < Coils; i++)
        {
            // The divisor is 10.0 and not 11, so the last coil lands exactly on share 1; being a
            // double, it also avoids integer division. The radius then widens from 0.08 at the
            // foot, through about 0.28 halfway up, to 0.64 at the top.
            double share = i / (Coils - 1.0);
            double radius = 0.08 + 0.56 * Math.Pow(share, 1.5);
            Model coil = Level(share).Turn(720 * pose.Phase + 100 * i).Pitch(7);
            coil.Lathe(0x8CA8C8, (radius * 0.7, -0.18), (radius * 0.97, 0));
            coil.Torus(i % 2 == 0 ? 0xDCECF8 : 0xB0C8E0, radius, 0.055 + 0.04 * share);
            coil.Tube(0xFFFFFF, 0.045, 0.008,
                [.. Enumerable.Range(0, 5).Select(p => Point.Polar(-35 * p, radius + 0.11))]);
            // Odd coils carry debris: wood on 1, 5 and 9, foliage on 3 and 7. It is placed from
            // Level and not from the coil, so it circles once per cycle while the coils spin
            // twice.
            if (i % 2 == 1)
            {
                Level(share).Toward(360 * pose.Phase + 140 * i, radius + 0.24).Pitch(360 * pose.Phase)
                    .Rock(i % 4 == 1 ? Wood : Foliage, 0.07, i);
            }
        }

        return Level(0.62);
    }

    /// <summary>A carved, scowling post that carries a bowl of fire.</summary>
    public static Model FireTotem(Model ground, Pose pose)
    {
        Model neck = ground.Prism(DarkStone, 7, 0.4, 0.12).Cylinder(Wood, 0.22, 0.26).Cylinder(0x18A8A0, 0.25, 0.08);
        Model head = neck.Up(0.28).Scale(0.32);
        // The post is measured in head units, so its foot lies at 0.74 - 0.9 * 0.32 = 0.45, just
        // inside the neck that ends at 0.46. Going up, the post ends at 0.8, the gold band at 0.96
        // and the bowl's rim at 1.31, which is why the flames start at 1.25, slightly below the
        // rim.
        head.Up(-0.9).Cylinder(0xD0482C, 0.95, 1.7).Cylinder(Gold, 1.02, 0.16).Cone(DarkStone, 0.7, 0.35, 1.05);
        head.At(0.86, 0, -0.45).Block(Soot, 0.25, 1, 0.45);
        head.At(0.98, 0, 0.05).Block(Gold, 0.3, 0.26, 0.45);
        foreach (Model tooth in head.At(0.98, 0, -0.32).Row(4, 0.24))
        {
            tooth.Block(Bone, 0.1, 0.19, 0.2);
        }

        foreach (Model side in head.BothSides())
        {
            side.Toward(28, 0.93, 0.22).Roll(18).Egg(FireCore, 0.1, 0.25, 0.16);
            side.Toward(28, 0.95, 0.48).Roll(18).Block(Soot, 0.16, 0.62, 0.15);
            for (int feather = 0; feather < 3; feather++)
            {
                // The three feathers fan out at 35, 7 and -21 degrees, with the middle one in
                // gold.
                side.At(0, 0.8).Roll(35 - 28 * feather).At(0, 0.5).Egg(feather == 1 ? Gold : 0x18A8A0, 0.1, 0.6, 0.2);
            }
        }

        head.Up(1.25).Flames(0.58, 0.2);
        return head.Up(0.7);
    }

    /// <summary>A great snowflake that grows out of a heap of ice.</summary>
    public static Model Freeze(Model ground, Pose pose)
    {
        ground.CrystalCluster(Ice, 0.6, 2, 7);
        ground.Scale(1, 1, 0.25).Blob(0xF4FAFF, 0.42, 2);
        Model flake = ground.At(0.2, 0, 0.85);
        // The scale applies to the drawing alone; the frame returned below keeps the ground's
        // scale.
        Snowflake(flake.Scale(0.55));
        return flake;
    }

    /// <summary>
    /// Draws with spokes one unit long, so the caller sets the size by scaling the centre frame.
    /// Six spokes stand 60 degrees apart, and each has two barbs that leave it halfway along, 50
    /// degrees to either side.
    /// </summary>
    public static void Snowflake(Model centre)
    {
        centre.Pitch(90).Diamond(Ice, 0.28, 0.4);
        for (int i = 0; i < 6; i++)
        {
            Model spoke = centre.Roll(60 * i);
            spoke.Crystal(0xE4F6FF, 0.1, 1);
            spoke.Up(0.5).Roll(50).Crystal(Ice, 0.07, 0.34);
            spoke.Up(0.5).Roll(-50).Crystal(Ice, 0.07, 0.34);
        }
    }

    /// <summary>An empty hooded cloak with two eyes, rising from smoke.</summary>
    public static Model Stealth(Model ground, Pose pose)
    {
        Paint cloak = 0x6A44C0;
        ground.Up(0.1).Lathe(cloak, (0.44, 0), (0.33, 0.3), (0.28, 0.5), (0.12, 0.64))
            .At(0.22, 0, -0.1).Ball(Gold, 0.06);
        // The head's underside is at 0.92 - 0.29 = 0.63, below the cloak's top at 0.74, so hood
        // and cloak overlap without a gap.
        Model head = ground.Up(0.92).Scale(0.29);
        head.Ball(cloak, 1);
        head.Tube(cloak, 0.7, 0.05, (-0.1, 0, 0.4), (-0.5, 0.1, 1.1), (-1, 0.6, 1.3));
        // The dark hollow bulges to 0.66 + 0.4 = 1.06, past the hood's own radius of 1. The eyes
        // at 1.02 therefore sit on its surface; moved much further back, they would be swallowed
        // by it.
        head.At(0.66, 0, -0.05).Egg(0x140C28, 0.4, 0.7, 0.7);
        head.At(0.8, 0, -0.05).Pitch(90).Torus(cloak.Shade(1.25), 0.72, 0.14);
        foreach (Model side in head.BothSides())
        {
            side.At(1.02, 0.28).Roll(20).Egg(Paint.Light(0x8CFFF0), 0.05, 0.19, 0.11);
        }

        foreach ((int i, Model puff) in ground.Up(0.12).Ring(9, 0.42).Index())
        {
            puff.Blob(0xD0BCF4, 0.15 + 0.03 * (i % 3), i);
        }

        return head;
    }
}
