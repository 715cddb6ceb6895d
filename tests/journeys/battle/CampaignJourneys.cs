using KJGame.Client.Battle;
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The campaign map, from the choice of battle to a won village and back.</summary>
public class CampaignJourneys
{
    [Fact]
    public void WinningAVillageLightsItsStarsOpensTheNextAndLeavesLessLootInIt() =>
        WinAVillage(Game.AtHome(Raider(villagesWon: 2)), "");

    [WindowFact]
    public void WinningAVillageLightsItsStarsAndLeavesLessLootInItInTheRealWindow() =>
        WinAVillage(new Game(() => new WindowBackend("Veyra")).LogInAs(Raider(villagesWon: 2)).UntilHome(), "window-");

    [Fact]
    public void TheChoiceOfBattleLiesClearOverTheVillageAndUnderTheCampaignMap() =>
        ChooseOverTheVillage(Game.AtHome(Raider(villagesWon: 2)), "");

    [WindowFact]
    public void TheChoiceOfBattleLiesClearOverTheVillageAndUnderTheCampaignMapInTheRealWindow() =>
        ChooseOverTheVillage(
            new Game(() => new WindowBackend("Veyra")).LogInAs(Raider(villagesWon: 2)).UntilHome(), "window-");

    [Fact]
    public void TheAttackButtonOfEveryCampaignVillageLeavesTheOtherVillagesInSight() =>
        ChooseEveryVillage(Game.AtHome(Raider(villagesWon: 24)), "");

    [WindowFact]
    public void TheAttackButtonOfEveryCampaignVillageLeavesTheOtherVillagesInSightInTheRealWindow() =>
        ChooseEveryVillage(
            new Game(() => new WindowBackend("Veyra")).LogInAs(Raider(villagesWon: 24)).UntilHome(), "window-");

    /// <summary>Chooses each village of each chapter in turn: no button may hide a village, or leave the map.</summary>
    private static void ChooseEveryVillage(Game game, string screens)
    {
        using var _ = game;
        game.Tap("Battle").Tap("Campaign").Until(() => game.Sees("NpcView")).Seconds(0.5f);
        while (game.Sees("PrevAreaButton"))
        {
            game.Tap("PrevAreaButton").Frames(2);
        }

        List<string> faults = [];
        for (var chapter = 1; ; chapter++)
        {
            var area = SceneTree.Root.AllInChildren<NpcAreaView>().Single(view => view.Node.IsActiveInTree);
            var map = area.ContentView.AreasContainer.WorldRect;
            foreach (var node in area.NodeViews)
            {
                game.Tap(node.NodeButton).Frames(2);
                var button = node.BattleButton.Node.WorldRect;
                if (!map.Contains(button.Min) || !map.Contains(button.Max))
                {
                    faults.Add($"village {node.Village.Number}: the button leaves the map");
                }

                faults.AddRange(
                    from other in area.NodeViews
                    where other != node
                    from part in VillageParts(other)
                    where part.WorldRect.Overlaps(button)
                    select $"village {node.Village.Number}: the button covers the {part.Name} of {other.Village.Number}");
            }

            var arrows = new[] { area.ContentView.PrevAreaButton, area.ContentView.NextAreaButton }
                .Where(arrow => arrow.Node.IsActiveInTree).Select(arrow => arrow.Node);
            faults.AddRange(
                from arrow in arrows
                from other in area.NodeViews
                from part in VillageParts(other)
                where part.WorldRect.Overlaps(arrow.WorldRect)
                select $"chapter {chapter}: the {arrow.Name} covers the {part.Name} of {other.Village.Number}");
            game.Screenshot($"{screens}campaign-chapter-{chapter}-last-village");
            if (!game.Sees("NextAreaButton"))
            {
                break;
            }

            game.Tap("NextAreaButton").Frames(2);
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>What shows a village on the map: its marker, its stars and its title.</summary>
    private static IEnumerable<Node> VillageParts(NpcNodeView view) =>
        [view.NodeImage.Node, .. view.StarsContainer is { IsActiveInTree: true } stars ? [stars] : Array.Empty<Node>(),
            view.TitleText.Node];

    private static void ChooseOverTheVillage(Game game, string screens)
    {
        using var _ = game;
        var camera = game.Scene.BattleField.WorldCamera;
        var castle = game.Buildings("Castle")[0];

        // The castle stands under the bottom edge of the display, below the banners, where nothing of the choice is
        // drawn (display points count upwards).
        game.LookAt(castle.Tile);
        var low = new Vector2(game.PointOf(castle).X, Display.Size.Y / 20);
        camera.Position += new Vector3(camera.ScreenToWorld(game.PointOf(castle)) - camera.ScreenToWorld(low), 0);
        game.Frames(2);
        var onTheCastle = game.PointOf(castle);

        // The choice's window is clear and lets touches by; its own scenery takes them.
        game.Tap("Battle").Until(() => game.Sees("Campaign")).Seconds(0.5f);
        game.Screenshot(screens + "battle-choice");
        var choice = (DialogController)game.Scene.Windows.Top!;
        var window = choice.Model;
        Assert.Equal((0, false, false), (window.Color.A, window.BackgorundBlocksRaycasts, window.FrameBlocksRaycasts));
        game.TapAt(onTheCastle);
        game.Settle();
        Assert.Equal(0, game.Selection.Count);
        Assert.Same(choice, game.Scene.Windows.Top);

        // The choice keeps its close button, and the map opened over it covers that button: only the map's is seen.
        game.Tap("Campaign").Until(() => game.Sees("NpcView")).Seconds(0.5f);
        game.CheckScreen(screens + "campaign-map-over-choice");
        var map = ((DialogController)game.Scene.Windows.Top!).View.Covered;
        var close = choice.View.Node.AllInChildren<BattleModeView>().Single().CloseButton.Node;
        Assert.True(close.IsActiveInTree);
        var place = close.WorldRect;
        Assert.True(map.Contains(place.Min) && map.Contains(place.Max), $"The map {map} leaves the close button {place} out.");

        // The map's button closes the map alone, the choice's closes the choice, and the castle takes the tap again.
        game.Tap("CloseButton").Until(() => !game.Sees("NpcView") && game.Scene.Windows.ActiveCount == 1);
        game.Screenshot(screens + "battle-choice-after-campaign");
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.TapAt(onTheCastle);
        game.Settle();
        Assert.True(game.Selection.Contains(castle));
    }

    private static void WinAVillage(Game game, string screens)
    {
        using var _ = game;
        var (won, next) = (Village(game, 2), Village(game, 3));
        game.Tap("Battle").Tap("Campaign").Until(() => game.Sees("NpcView")).Seconds(0.5f);
        game.CheckScreen(screens + "campaign-map");
        Assert.True(Node(won).BattleButton.Node.IsActiveInTree);
        Assert.False(Node(next).NodeButton.Interactable);
        Assert.True(game.Sees(KJGameVeyraUtils.NumberString(won.Gold)));

        // With the stores empty, the villagers' gift feeds the attack.
        game.Tap(Node(won).BattleButton).Until(() => game.Sees("AcceptGiftButton")).Seconds(0.4f);
        game.CheckScreen(screens + "campaign-food-gift");
        game.Tap("AcceptGiftButton");
        game.UntilIn(GameSceneModel.State.Attack);
        game.Deploy("Hero0", game.LandingTile);

        // A finger held on the field deploys the first troop until none are left to send.
        var troops = game.Attack.EquippedArmy.Model.EquippedEntry.Slots.First(slot => slot is { KindId: ArmyKind.Character, Active: true });
        game.Tap("Troop0");
        game.LookAt(game.LandingTile).Press(game.PointOf(game.LandingTile));
        game.Until(() => troops.UnitAmount == 0);
        game.Release().Frames(2);
        Assert.True(game.Sees("x0"));
        game.Hurry(() => game.Score.Stars > 0).Seconds(0.5f);
        game.Screenshot(screens + "campaign-star");
        game.UntilResult();
        var taken = game.Figure("GainedLoot/Gold/Amount");
        game.Tap("ResultHome");
        game.UntilHome();

        game.Tap("Battle").Tap("Campaign").Until(() => game.Sees("NpcView")).Seconds(0.5f);
        Assert.True(Node(next).BattleButton.Node.IsActiveInTree);
        Assert.All(Edge(won).Markers, marker => Assert.Equal(Color.White, marker.Color));
        game.Tap(Node(won).NodeButton).Frames(2);
        game.CheckScreen(screens + "campaign-map-after-win");
        Assert.True(Node(won).StarsContainer is { IsActiveInTree: true });
        Assert.True(game.Sees(KJGameVeyraUtils.NumberString(won.Gold - taken)), $"{won.Gold} less {taken}");
        Assert.True(taken > 0);

        game.Tap(SceneTree.Root.AllInChildren<NpcAreaView>().First(area => area.Node.IsActiveInTree).BackgroundButton);
        game.Frames(2);
        Assert.False(game.Sees("AvailableLoot") || game.Sees("BattleButton"));
    }

    /// <summary>
    /// A player with a full army but no food, who has won the first villages of the campaign, and room in the vaults
    /// for all that a village holds: what the village loses is then what the player gains.
    /// </summary>
    private static Account Raider(int villagesWon) => new()
    {
        Castle = 5,
        Maturity = 1,
        IsRich = true,
        With = player =>
        {
            player.Give(ResourceNames.Food, -player.Avatar.GetResourceAmount(ResourceNames.Food));
            player.Give(ResourceNames.Gold, -player.Avatar.GetResourceAmount(ResourceNames.Gold));
            player.Avatar.FoodGiftsLeft = 1;
            player.Avatar.NpcStars =
                [.. player.Level.Assets.Rows<NpcData>().Take(villagesWon).Select(row => new NpcStarSlot(row.Id, 1))];
        },
    };

    private static NpcData Village(Game game, int row) => game.App.Assets.Rows<NpcData>()[row].First;

    private static NpcNodeView Node(NpcData village) =>
        SceneTree.Root.AllInChildren<NpcNodeView>().First(view => view.Village.Data == village);

    private static NpcEdgeView Edge(NpcData from) =>
        SceneTree.Root.AllInChildren<NpcEdgeView>().First(view => view.Edge.getFrom() == Node(from).Village.Index);
}
