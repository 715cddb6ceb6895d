/*
 * Shows a battle's result on three stars, either all at once or one after another. Create builds
 * the stars hidden, each in its own socket, and InRow and InArch differ in where they put the
 * sockets. SetStars records how many stars are to arrive, and UpdateView, called with the frame
 * time, then releases them from left to right. Init has to come before an animated run and before
 * OnExit, as both ask the stars about their actions, which are reached through the scene.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The three stars of a battle, which appear one after the other.</summary>
public sealed class StarGroupView(StarView[] stars) : NodeComponent
{
    public const int StarCount = 3;

    private int _won;

    public IReadOnlyList<StarView> Stars => stars;

    /// <summary>
    /// Asks only about running actions, so it is also true before UpdateView has released the first
    /// star.
    /// </summary>
    public bool StarsDoneAnimating => !Array.Exists(stars, static star => star.IsAnimating);

    /// <summary>Three sockets of one size, side by side.</summary>
    public static StarGroupView InRow<TStar>(Func<TStar, INodeHolder> build, float size)
        where TStar : StarView, new() =>
        Create(build, new Vector2(StarCount * size, size), (socket, side) => socket.Size(size, size).Offset(side * size, 0));

    /// <summary>A large socket between two smaller ones that lean away from it.</summary>
    public static StarGroupView InArch(float size) =>
        Create<EndBattleStarView>(EndBattleStarView.Build, new Vector2(2.5f * size, size), (socket, side) => socket
            .Size(new Vector2(side == 0 ? size : 0.8f * size))
            .Offset(side * 0.86f * size, -Math.Abs(side) * 0.17f * size)
            .Rotate(-side * 14));

    public void Init(GameSceneView gameScene) => Array.ForEach(stars, star => star.Init(gameScene));

    public void OnEnter() => Array.ForEach(stars, static star => star.OnEnter());

    public void SetStars(int count, bool animate)
    {
        // Zero keeps UpdateView idle when the result is shown at once. A count of 5 is cut to 3,
        // so the loop there stays inside the array.
        _won = animate ? Math.Min(count, stars.Length) : 0;
        for (var i = 0; i < stars.Length; i++)
        {
            if (!animate)
            {
                stars[i].Node.Active = i < count;
            }
            else if (i >= count)
            {
                // Winning stars are left as they are here; UpdateView shows them in turn.
                stars[i].ShowStar(false);
            }
        }
    }

    public void UpdateView(float dt)
    {
        for (var i = 0; i < _won; i++)
        {
            if (!stars[i].Active)
            {
                // The first star starts at once. With two won, star 1 gets false until star 0 is
                // both active and at rest, so their arrivals do not overlap.
                stars[i].ShowStar(i == 0 || stars[i - 1] is { Active: true, IsAnimating: false });
            }
        }
    }

    public void OnExit()
    {
        Array.ForEach(stars, static star => star.OnExit());
        _won = 0;
    }

    /// <param name="place">Takes a socket and its side: -1 for left, 0 for the middle, 1 for right.</param>
    private static StarGroupView Create<TStar>(Func<TStar, INodeHolder> build, Vector2 size, Func<Image, int, Image> place)
        where TStar : StarView, new()
    {
        var stars = Repeat<StarView>(StarCount, _ => Embed(build).Inactive());
        // The indexes 0, 1 and 2 become the sides -1, 0 and 1 that the placing functions multiply
        // by.
        var sockets = Repeat(StarCount, i => place(Image("Socket", "gui_empty_star", stars[i]).PassThrough(), i - 1));
        return Panel("Stars", size, sockets).As(new StarGroupView(stars));
    }
}
