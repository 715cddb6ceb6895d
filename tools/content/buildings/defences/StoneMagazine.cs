/*
 * Draws the stone holders (Sockets) and the crystals in them (Rounds) for the beam and blast
 * towers, both placed through Spots so that they line up.
 */
namespace KJGame.Content.Buildings;

/// <summary>The three sockets in which the ancient towers show how much stone they have left.</summary>
internal static class StoneMagazine
{
    public static readonly Paint Spent = Paint.Metal(0x5C7884);

    private const double Height = 0.4;

    public static void Sockets(Model model, Tier tier)
    {
        foreach (Model socket in Spots(model))
        {
            socket.Prism(tier.Footing, 6, 0.26, Height - 0.06, 0.85).Pipe(tier.Trim, 0.23, 0.14, 0.07);
        }
    }

    public static void Rounds(Model model, int rounds)
    {
        foreach ((int index, Model socket) in Spots(model).Index())
        {
            // With 2 rounds, sockets 0 and 1 hold tall live stones and socket 2 a short spent one.
            socket.Up(Height - 0.06).Crystal(index < rounds ? AncientStone : Spent, 0.15, index < rounds ? 0.55 : 0.14);
        }
    }

    private static Model[] Spots(Model model) => model.Corners(0.86)[..3];
}
