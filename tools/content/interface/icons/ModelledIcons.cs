/*
 * Poses models and registers them as pictures on two sheet plans. Declare is the way in: it walks
 * the two tables, then adds cups, crowns and a few single pictures. Each pose is a delegate that
 * Studio.Icon gets together with the spot to build from, and every registration wraps that call in
 * a lambda, so nothing is posed until the lambda is run. The models themselves are extension
 * methods on Model, and the paints come from Treasures through the static import.
 */
using static KJGame.Content.Interface.Treasures;

namespace KJGame.Content.Interface;

/// <summary>The icons that are photographs of models, and how each model is posed.</summary>
internal static class ModelledIcons
{
    /// <summary>
    /// Each name becomes gui_{name}_icon. The order of turns matters, because each call starts from
    /// the spot the one before returned: the hammer leans first and then turns about its own
    /// slanted handle.
    /// </summary>
    private static readonly (string Name, Action<Model> Pose)[] Named =
    [
        ("gold", at => at.Turn(-18).Pitch(-14).Coin()),
        ("stone", at => at.StoneCluster()),
        ("food", at => at.Roll(-48).Drumstick()),
        ("gem", at => at.Roll(10).Pitch(6).CutGem(GemGreen)),
        ("food_recharge_capacity", at => WithUpArrow(at, under => under.Roll(48).Drumstick())),
        ("league_bonus", at => WithUpArrow(at, under => under.Turn(-18).Coin())),
        ("builder", at => at.Roll(-38).Turn(-22).Hammer()),
        ("shield", at => at.Turn(-10).Pitch(-10).Escutcheon(BlueEnamel, Silver).Star(Gold, 0.42)),
        ("medal", at => at.Pitch(-12).Medal(Gold, RedCloth, Paint.Metal(0xFFE67A))),
        ("challenger_medal", at => at.Pitch(-12).Medal(Silver, 0x8A46D8, JewelPurple)),
        ("shop", at => at.Turn(16).Stall()),
        ("map", at => at.Roll(7).Pitch(-14).Map()),
        ("treasure", at =>
            Buildings.Props.CoinHeap(at.Turn(20).Chest(Planks, Gold, 62).Scale(1.1, 1.6, 1.6), 0.5, 0.3)),
        ("decoration", at => at.Flowerpot()),
        ("offer", at => at.Turn(35).Gift(RedEnamel, Gold)),
        ("offer_tab", at => at.Turn(35).Gift(Paint.Glossy(0xA055E6), Gold)),
        ("troop", at => at.Turn(-14).Helmet(Steel, RedCloth)),
        ("spell", at => at.Roll(-12).Flask(JewelPurple)),
        ("research", at => at.Roll(10).Flask(GemGreen)),
        ("tasklist", at => at.Roll(6).Pitch(-10).TaskScroll()),
        ("leaderboard", at => at.Turn(12).Podium()),
        ("settings", at => at.Turn(-16).Pitch(-10).Gear()),
        ("home", at => at.Turn(28).Cottage()),
        ("mail", at => at.Roll(8).Pitch(-14).Letter()),
        ("globe", at => at.Globe()),
        ("local", at => at.Pin()),
        ("notification", at => at.Roll(14).Bell()),
        ("trash", at => at.Bin()),
        ("remove", at => at.Roll(-42).Turn(-15).Shovel()),
        ("clear_all", at => at.Roll(-38).Broom()),
        ("select_wall", at => at.Pitch(12).Turn(32).WallRow()),
        ("edit", at => at.Roll(-42).Pencil()),
        ("speedup", at => at.Roll(-14).Hourglass()),
        ("details", at => at.Pitch(-12).Magnifier()),
    ];

    /// <summary>
    /// These go to the kit plan as kit_{name}_icon, so a name may appear here and in the other
    /// table without a clash. The army helmet differs from the troop one only in its plume.
    /// </summary>
    private static readonly (string Name, Action<Model> Pose)[] General =
    [
        ("attack", at => at.CrossedSwords()),
        ("damage", at => at.Roll(-45).Broadsword()),
        ("defense", at => at.Turret()),
        ("army", at => at.Turn(-14).Helmet(Steel, BlueCloth)),
        ("clock", at => at.Turn(-12).Pitch(-12).Clock()),
        ("target", at => at.Turn(-12).Pitch(-12).Target()),
        ("housing", at => at.Turn(-12).Tent()),
        ("book", at => at.Roll(8).Turn(-24).Book()),
    ];

    public static void Declare(SheetPlan ui, SheetPlan kit)
    {
        foreach ((string name, Action<Model> pose) in Named)
        {
            ui.Still($"gui_{name}_icon", () => Studio.Icon(pose));
        }

        foreach ((string name, Action<Model> pose) in General)
        {
            kit.Still($"kit_{name}_icon", () => Studio.Icon(pose));
        }

        // Three metals give six pictures, such as gui_bronze_cup. The loop variables are new in
        // each round, so each lambda keeps its own metal.
        foreach ((string name, Paint metal) in new[] { ("golden", Gold), ("silver", Silver), ("bronze", Copper) })
        {
            ui.Still($"gui_{name}_cup", () => Studio.Icon(at => at.Cup(metal)));
            ui.Still($"gui_{name}_crown", () => Studio.Icon(at => at.Crown(metal, JewelBlue)));
        }

        ui.Still("gui_lock", () => Studio.Icon(at => at.Turn(-14).Padlock()));
        ui.Still("gui_full_star", () => Star(Gold, Paint.Metal(0xFFD640)));
        // Drawn by the same method as the full star and differing only in paint, so the two
        // outlines match exactly.
        ui.Still("gui_empty_star", () => Star(0x5A5260, 0x443C48));
        ui.Still("gui_king_spearman", () => Studio.Icon(at => at.Turn(10).Royal(RedCloth, 0xF2EEE6, Gold), 8, 256));
        ui.Still("gui_duke_spearman", () => Studio.Icon(at => at.Turn(10).Royal(BlueCloth, 0x9A5428, Silver), 8, 256));
    }

    /// <summary>
    /// The rim slopes in to 0.88 of its outline at height 0.1, and Relief returns that height as
    /// the spot for the inner star. Its tips reach 0.78, which leaves a flat border of 0.1 at each
    /// tip.
    /// </summary>
    private static Picture Star(Paint rim, Paint face) => Studio.Icon(
        at => at.Pitch(-14).Relief(rim, Reliefs.StarOutline(5, 0.55), 0.1, 0.88).Star(face, 0.78), size: 192);

    /// <summary>
    /// The arrow is placed from the unturned spot, not from the subject's, so it stays upright
    /// however the subject leans.
    /// </summary>
    private static void WithUpArrow(Model at, Action<Model> subject)
    {
        subject(at);
        // Stands 0.9 nearer the viewer, at the lower right. Mirrored adds the left side of the
        // five given corners but skips the first and last, which lie on the axis, so the arrow has
        // eight corners and is 1.16 wide.
        at.At(0.9, 0.62, -0.2).Pitch(-14).Relief(Paint.Glossy(0x74D42F),
            Reliefs.Mirrored((0, 0.6), (0.58, -0.04), (0.26, -0.04), (0.26, -0.6), (0, -0.6)), 0.14, 0.8);
    }
}
