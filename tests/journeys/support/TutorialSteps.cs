using KJGame.Client.Editing;
using KJGame.Client.Missions;

namespace KJGame.Journeys.Tests;

/// <summary>A player's steps through the missions: listening, tapping on, and doing what the pointer shows.</summary>
public static class TutorialSteps
{
    // One sway of the pointer, back and forth, and more.
    private const int SwayFrames = 80;

    extension(Game game)
    {
        public MissionsController Missions => game.Scene.Home.HomeNormalModeController.Missions;

        /// <summary>The mission on show, if any.</summary>
        public MissionController? Mission => game.Missions.Missions.FirstOrDefault(it => it.Model.IsActive);

        public bool IsPointing => game.Scene.UIMain.Instructor.IsActive;

        /// <summary>Waits until the character says a line and the speech takes taps.</summary>
        public Game UntilSaid(string tid)
        {
            var text = game.Text(tid);
            game.Until(() => game.Sees(text) && game.Mission is { Speech.IsPlaying: true }, $"the line {tid}");
            return game;
        }

        /// <summary>Taps the darkened screen, away from the character and the bubble.</summary>
        public Game TapOn()
        {
            game.TapAt(new Vector2(Display.Width * 0.75f, Display.Height * 0.2f));
            return game;
        }

        /// <summary>Listens to a plain line and taps on once it is said.</summary>
        public Game Hear(string tid) => game.UntilSaid(tid).TapOn();

        /// <summary>Taps the building's card in the open shop, which the guide has left as the only one to take.</summary>
        public Game BuyInShop(string building)
        {
            game.Until(() => game.Sees(building) && game.Scene.Windows.IsAnyActive, $"the shop card {building}");
            game.Seconds(0.5f);
            game.Tap(building);
            return game;
        }

        /// <summary>Types the name into the open name dialog and confirms it.</summary>
        public Game PickName(string name)
        {
            game.Until(() => game.Sees("ConfirmName"), "the name dialog").Seconds(0.5f);
            game.Tap("InputField").Press(Key.SelectAll).Type(name).Seconds(0.3f);
            game.Tap("ConfirmName");
            return game;
        }

        public Game Pause(float seconds = 0.5f)
        {
            game.Seconds(seconds);
            return game;
        }

        /// <summary>Watches the pointer through a whole sway, and fails if at any frame it lies over one of the nodes.</summary>
        public Game CheckPointerClearOf(params IEnumerable<Node> nodes) =>
            game.CheckPointerClearOf([.. nodes.Select(node => (node.Path, node.WorldRect))]);

        /// <summary>As <see cref="CheckPointerClearOf(IEnumerable{Node})"/>, for where the labels' texts are drawn.</summary>
        public Game CheckPointerClearOfTexts(IEnumerable<Label> labels) =>
            game.CheckPointerClearOf([.. labels.Select(label => ($"\"{label.PlainText}\"", TextArea(label)))]);

        /// <summary>
        /// Watches the pointer through a whole sway, and fails if at any frame its tip stands on the target or it
        /// points past it.
        /// </summary>
        public Game CheckPointerPointsAt(Node target)
        {
            var (view, rect) = (game.Find("Instructor"), target.WorldRect);
            for (var frame = 0; frame < SwayFrames; frame++)
            {
                var tip = game.Find("Instructor/Figure").Position.XY();
                var ahead = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(view.WorldRotation)));
                Assert.False(rect.Contains(tip), $"The pointer's tip {tip} stands on {target.Path} {rect}.");
                Assert.True(Meets(tip, ahead, rect), $"The pointer at {tip} points along {ahead}, past {target.Path} {rect}.");
                game.Frames();
            }

            return game;
        }

        /// <summary>Watches the pointer through a whole sway, and fails if at any frame some of it is off the display.</summary>
        public Game CheckPointerOnDisplay()
        {
            var figure = game.Find("Instructor/Figure");
            for (var frame = 0; frame < SwayFrames; frame++)
            {
                var shown = figure.Rect.Transform(figure.LocalToWorld);
                Assert.True(Display.Area.Contains(shown.Min) && Display.Area.Contains(shown.Max), $"The pointer {shown} is off the display.");
                game.Frames();
            }

            return game;
        }

        private Game CheckPointerClearOf((string Name, Rect Area)[] areas)
        {
            var figure = game.Find("Instructor/Figure");
            for (var frame = 0; frame < SwayFrames; frame++)
            {
                Vector2[] arrow = Corners(figure);
                var covered = areas.FirstOrDefault(area => Overlap(arrow, area.Area));
                Assert.True(covered.Name is null, $"The pointer {figure.WorldRect} covers {covered.Name} {covered.Area}.");
                game.Frames();
            }

            return game;
        }

        /// <summary>
        /// Fails when the bubble's text shows in part: something, a dialog most likely, lies over some of it. The shade
        /// that a dialog spreads over the whole display only dims it.
        /// </summary>
        public Game CheckSpeechWholeOrGone()
        {
            // A speech that makes way for a dialog fades its text out by the text's own opacity.
            if (game.Mission?.View.SpeechView.Avatar.BubbleView.Text is { Alpha: > 0 } text && game.Sight.Labels.Contains(text))
            {
                Node[] over = [.. game.Sight.Covering(text.Node).Where(node => !IsShade(node))];
                Assert.True(
                    over.Length == 0,
                    $"The line \"{text.PlainText}\" lies under {string.Join(", ", over.Select(node => node.Path).Distinct())}.");
            }

            return game;
        }

        private static bool IsShade(Node node) =>
            node.WorldRect is { X: <= 0, Y: <= 0 } area && area.Max.X >= Display.Width && area.Max.Y >= Display.Height;

        public Game UntilPointing() => (Game)game.Until(() => game.IsPointing, "the pointer");

        /// <summary>Fails unless the line is still said, beside the building's button that the pointer shows.</summary>
        public Game CheckSpeechClearOfContextButton(int id)
        {
            game.Settle();
            Assert.True(game.Mission is { Speech.IsPlaying: true }, "The speech has gone.");
            var face = game.Selection.Buttons.GetById(id)?.View.ButtonBGImage.Node ?? throw new ArgumentException($"{id}");
            var camera = game.Scene.BattleField.WorldCamera;
            var shown = Rect.FromCorners(camera.WorldToScreen(face.WorldRect.Min), camera.WorldToScreen(face.WorldRect.Max));
            foreach (var speech in (Node[])[game.Find("Character"), game.Find("SpeechBubble")])
            {
                Assert.False(speech.WorldRect.Overlaps(shown), $"The {speech.Name} {speech.WorldRect} covers the button {id} {shown}.");
            }

            return game;
        }

        /// <summary>Waits until the ring of the objects selected now has fanned out with the button, and taps it.</summary>
        /// <remarks>
        /// What a button applies to is asked only of a selection, and there are frames without one: an offer ends the
        /// selection at once and selects its prototype only when the snapshots bring it, as late as the machine is busy.
        /// </remarks>
        public Game TapContextButtonWhenShown(int id)
        {
            var ring = game.Selection.Buttons;
            var button = ring.GetById(id) ?? throw new ArgumentException($"{id}");
            game.Until(
                () => game.Selection.Count > 0 && ring is { IsBuiltForSelection: true, ButtonGroupState: ButtonState.Active }
                    && button.View.Model.SiblingIndex != VillageObjectButton.InvalidSiblingIndex,
                $"the button {id}");
            return game.TapContextButton(id);
        }
    }

    /// <summary>Where a label's text is drawn: its lines' extent, placed in its rectangle as the label aligns them.</summary>
    private static Rect TextArea(Label label)
    {
        var rect = label.Node.WorldRect;
        var scale = label.ShownSize / label.FontSize * label.Node.WorldScale.XY();
        var size = Vector2.Min(rect.Size, new Vector2(label.PreferredWidth, label.PreferredHeight) * scale);
        return new Rect(rect.Min + (rect.Size - size) * label.Alignment.Point(), size);
    }

    /// <summary>Whether a ray from a point meets a rectangle.</summary>
    private static bool Meets(Vector2 from, Vector2 along, Rect rect)
    {
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step) = axis == 0 ? (from.X, along.X) : (from.Y, along.Y);
            var (low, high) = axis == 0 ? (rect.X, rect.Max.X) : (rect.Y, rect.Max.Y);
            if (float.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                {
                    return false;
                }

                continue;
            }

            var (a, b) = ((low - start) / step, (high - start) / step);
            (near, far) = (float.Max(near, float.Min(a, b)), float.Min(far, float.Max(a, b)));
        }

        return near <= far;
    }

    /// <summary>The corners of a node's rectangle as it is drawn, turned and all.</summary>
    private static Vector2[] Corners(Node node)
    {
        var rect = node.Rect;
        return [.. ((Vector2[])[rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y)])
            .Select(corner => Vector2.Transform(corner, node.LocalToWorld))];
    }

    /// <summary>Whether a convex quadrilateral and a rectangle share some area: no side of either parts them.</summary>
    private static bool Overlap(Vector2[] quad, Rect rect)
    {
        Vector2[] box = [rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y)];
        Vector2[] axes = [Vector2.UnitX, Vector2.UnitY, .. quad.Select((corner, i) => Normal(quad[(i + 1) % quad.Length] - corner))];
        return axes.All(axis =>
        {
            var (low, high) = (quad.Min(corner => Vector2.Dot(corner, axis)), quad.Max(corner => Vector2.Dot(corner, axis)));
            var (boxLow, boxHigh) = (box.Min(corner => Vector2.Dot(corner, axis)), box.Max(corner => Vector2.Dot(corner, axis)));
            return low < boxHigh && boxLow < high;
        });
    }

    private static Vector2 Normal(Vector2 side) => new(-side.Y, side.X);
}
