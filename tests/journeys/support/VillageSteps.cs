using KJGame.Client.Editing;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>A player's steps on the map: selecting, dragging and buying.</summary>
public static class VillageSteps
{
    extension(Game game)
    {
        public VillageObjectsGroupController Selection => game.Scene.BattleField.VillageObjectsGroup;

        public Vector2 PointOf(Vec2Int tile) =>
            game.Scene.BattleField.WorldCamera.WorldToScreen(Transformation.TwoDTileToIso(tile.x, tile.y).XY());

        /// <summary>Where a tap would select the object: the middle of its tiles.</summary>
        public Vector2 PointOf(VillageObjectPkg obj) => game.PointOf(MiddleOf(obj));

        /// <summary>Centres the camera on a tile, so that no widget covers it.</summary>
        public Game LookAt(Vec2Int tile)
        {
            game.Scene.BattleField.WorldCamera.Position = Transformation.TwoDTileToIso(tile.x, tile.y);
            game.Frames(2);
            return game;
        }

        /// <summary>Waits until every touch is handled and every command's effect is on show.</summary>
        public Game Settle()
        {
            game.Hurry(0.3).Until(() => game.Scene.BattleField is { TouchCount: 0, IsTouchEnabled: true });
            game.Until(() => game.Selection.Buttons.ButtonGroupState is ButtonState.Active or ButtonState.Inactive);
            return game;
        }

        public Game TapTile(Vec2Int tile)
        {
            game.Until(() => !game.Scene.Windows.IsAnyClosing);
            game.TapAt(game.PointOf(tile));
            return game.Settle();
        }

        public Game Select(VillageObjectPkg obj)
        {
            game.LookAt(obj.Tile).TapTile(MiddleOf(obj));
            Assert.True(game.Selection.Contains(obj), $"The tap did not select the object on {obj.Tile}.");
            return game;
        }

        /// <summary>Taps the object where it stands, as a player would who has not moved the view.</summary>
        public Game SelectWhereItIs(VillageObjectPkg obj)
        {
            game.TapTile(MiddleOf(obj));
            Assert.True(game.Selection.Contains(obj), $"The tap did not select the object on {obj.Tile}.");
            return game;
        }

        /// <summary>Drags the selection until its first object stands on a tile.</summary>
        public Game DragSelectionTo(Vec2Int tile)
        {
            game.Press(game.PointOf(game.Selection.First.Tile)).MoveTo(game.PointOf(tile)).Release();
            return game.Settle();
        }

        public Game TapContextButton(int id)
        {
            game.Settle().Tap(game.Selection.Buttons.GetById(id)?.View.Button ?? throw new ArgumentException($"{id}"));
            return game;
        }

        /// <summary>Puts an unbought object on the map, as the shop does.</summary>
        public Game Offer<TData>(int kind, string name, Vec2Int tile)
            where TData : CsvData
        {
            game.Selection.ShowPrototype(kind, game.App.Assets.Row<TData>(name).Id, tile);
            return game.Settle();
        }

        /// <summary>The ids of the commands that are sent to the server from now on, until the mode is left.</summary>
        public List<int> RecordSentCommands()
        {
            var recorder = new CommandRecorder(game.App.Client);
            game.Scene.Scheduler.NetworkManagerAsync = recorder;
            return recorder.Ids;
        }

        /// <summary>Every building's name and tile, by its column in the village's table.</summary>
        public (int Column, string Name, Vec2Int Tile)[] Layout() =>
        [
            .. game.Village.GetBuildings().Where(building => !building.IsNullFlag)
                .Select(building => (building.ColumnIndex, building.CurrentData.Name, building.Tile)),
        ];
    }

    private static Vec2Int MiddleOf(VillageObjectPkg obj)
    {
        var size = ((IPlaceablePkg)obj).TileSize;
        return obj.Tile + new Vec2Int(size.x / 2, size.y / 2);
    }

    private sealed class CommandRecorder(IMessageSender server) : IMessageSender
    {
        public List<int> Ids { get; } = [];

        public bool CanSend => server.CanSend;

        public void SendMessage(Message message)
        {
            if (message is CommandMessage { Commands: { } commands })
            {
                Ids.AddRange(commands.OfType<Command>().Select(command => command.Id));
            }

            server.SendMessage(message);
        }
    }
}
