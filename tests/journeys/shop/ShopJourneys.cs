using KJGame.Client.Editing;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>Buying buildings in the shop.</summary>
public class ShopJourneys
{
    [Fact]
    public void ATappedBuildingIsPutMidViewSelectedAndBoughtFromThere()
    {
        using var game = Game.AtHome();
        var camera = game.Scene.BattleField.WorldCamera;
        OpenShop(game).CheckScreen("shop-buildings");

        // Two quick taps: the first locks the shop until its object has arrived.
        game.Press(game.PointOf("Gold Vault")).Release().Press(game.PointOf("Gold Vault")).Release().Frames();
        game.Until(() => game.Selection.Count == 1 && !game.Scene.Windows.IsAnyActive);
        var prototype = game.Selection.First;
        Assert.Equal("Gold Vault", ((BuildingPkg)prototype).CurrentData.Name);
        Assert.Single(game.Village.GetBuildings(), it => !it.IsNullFlag && it.CurrentData.Name == "Gold Vault");
        var middle = Transformation.TwoDTileToIso(prototype.TileX, prototype.TileY).XY();
        Assert.True(Vector2.Distance(camera.Position.XY(), middle) < 1, "The prototype is not in the middle.");
        game.CheckScreen("shop-prototype-selected");

        game.TapContextButton(ContextButtonId.Buy).Settle();
        Assert.Single(game.Buildings("Gold Vault"), it => it.IsConstructing || it.UpgradeLevel >= 0);

        // Once built, the vault is capped: it moves behind what can still be built and says why.
        OpenShop(game);
        Assert.True(game.Sees("23"), "The tab's badge did not count the new vault.");
        game.Tap("Gold Vault").Frames(2);
        var reason = game.Text("TID_UPGRADE_CASTLE_TO_UNLOCK_MORE").Replace("<number>", "3");
        game.Until(() => game.Sight.Texts.Count(text => text == reason) == 2);
        Assert.True(game.Scene.Windows.IsAnyActive);
        game.CheckScreen("shop-capped");
    }

    private static Game OpenShop(Game game)
    {
        game.Tap("Shop");
        game.Until(() => game.Scene.Windows.IsAnyActive).Seconds(0.5f);
        return game;
    }
}
