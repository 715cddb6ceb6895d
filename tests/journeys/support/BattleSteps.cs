using KJGame.Client.Battle;

namespace KJGame.Journeys.Tests;

/// <summary>A player's steps in a battle.</summary>
public static class BattleSteps
{
    extension(Game game)
    {
        public AttackController Attack => game.Scene.Attack;

        public AvatarPkg Attacker => game.Scene.BattleField.Model.Attacker.Avatar.Pkg;

        public LevelBattleStatisticsPkg Score => game.Scene.BattleField.Model.Attacker.BattleStatistics.Pkg;

        /// <summary>The tile nearest to the castle, on its way to the map's edge, that troops may land on.</summary>
        public Vec2Int LandingTile
        {
            get
            {
                var blocked = game.Scene.BattleField.Model.PlaceTroopsTilesModel;
                var y = game.Village.Castle?.TileY ?? 25;
                var x = Enumerable.Range(0, 50).First(x => blocked.IsBlocked(x, y) || x == 25);
                return new(Math.Max(0, x - 2), y);
            }
        }

        /// <summary>Whether the playback's pause button shows the sign to play on, as it does while paused.</summary>
        public bool OffersPlay =>
            game.Sight.Find("Pause/Container/Icon")?.Get<Image>().Sprite?.Name == StepStateInterpolatorView.PlayIcon;

        public Game FindOpponent()
        {
            game.Tap("Battle").Tap("Multiplayer");
            return game.UntilIn(GameSceneModel.State.Attack);
        }

        /// <summary>Picks a slot of the deploy bar and taps the tile, each time waiting until the food is paid.</summary>
        public Game Deploy(string slot, Vec2Int tile, int count = 1)
        {
            game.LookAt(tile).Tap(slot);
            for (var i = 0; i < count; i++)
            {
                var food = game.Attacker.BattleFoodAmount;
                game.Until(() => !game.Scene.Windows.IsAnyClosing).TapAt(game.PointOf(tile));
                game.Until(() => game.Attacker.BattleFoodAmount < food, $"the deploy of {slot}");
            }

            return game;
        }

        /// <summary>Waits for the result dialog of an attack or a replay, and until its counters have stopped.</summary>
        public Game UntilResult()
        {
            game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
            return game;
        }

        public Game GiveUp()
        {
            game.Tap("Surrender").Tap("Yes");
            return game.UntilResult();
        }

        /// <summary>A figure of the result dialog, by the path of its label.</summary>
        public int Figure(string path) =>
            game.Sight.Find(path) is { } label ? int.Parse(label.Get<Label>().Text.TrimEnd('%')) : 0;
    }
}
