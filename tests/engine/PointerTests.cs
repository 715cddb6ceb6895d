/*
 * Sends simulated presses, drags, wheel turns and keys to small trees of nodes and checks who
 * answered. Each test builds its tree, shows it through Game, acts, then compares what probes or
 * callbacks wrote to Heard. AssertHeard covers only what was written since the last AssertHeard,
 * so the order of acts and checks matters.
 */
namespace KJGame.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = Display.Size / 2;

    [Fact]
    public void A_press_bubbles_to_the_nearest_handler_which_keeps_the_pointer_until_the_end()
    {
        var info = HitArea("info").Size(50, 50).Anchor(Edge.Left).With(new Probe(Heard));
        var slot = HitArea("slot", HitArea("picture"), info);
        Game.Show(slot.Size(300, 300).With(new DragProbe(Heard)));

        Game.Tap("info");
        AssertHeard("info press, info release, info tap");

        // Middle lies outside info, which hugs the left edge of the 300 wide slot. Just short of
        // the threshold, only the press is heard.
        Game.Press(Middle).MoveTo(Middle + new Vector2(Controls.DragThreshold - 1, 0), 1);
        AssertHeard("slot press");
        // The slot keeps the pointer although it is inactive and the pointer ends far outside it.
        // A press that became a drag gives no tap.
        slot.Node.Active = false;
        Game.MoveTo(Vector2.Zero, 1).Frames(3).Release();
        AssertHeard("slot begin, slot drag, slot release, slot end");
    }

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("transparent", "front")]
    [InlineData("mirrored", "front")]
    [InlineData("image disabled", "field")]
    [InlineData("canvas disabled", "field")]
    [InlineData("canvas takes no pointer", "field")]
    [InlineData("fader lets through", "field")]
    [InlineData("scaled to nothing", "field")]
    [InlineData("masked", "field")]
    [InlineData("not interactable", null)]
    [InlineData("not interactable, but ignoring that", "front")]
    public void What_takes_a_press_depends_on_what_lies_above_it(string change, string? expected)
    {
        // With its pivot at a quarter of 100, the front spans -25 to 75 about the middle, and -75
        // to 25 when mirrored, so the press at 50 or -50 depends on the sign of the scale.
        var front = HitArea("front").Size(100, 100).Pivot(0.25f, 0.5f).With(new Probe(Heard));
        var (fader, canvas) = (new Fader(), new Canvas());
        var window = Game.Show(Panel("window", front).With(fader, canvas));
        BackdropCanvas("back", HitArea("field").With(new Probe(Heard))).SetParent(null);
        fader.Alpha = change == "transparent" ? 0 : 1;
        fader.BlocksPointer = change != "fader lets through";
        // A window that is not interactable still blocks, so neither front nor field hears the
        // press.
        fader.Interactable = !change.StartsWith("not interactable");
        front.With(new Fader { IgnoresParents = change.EndsWith("ignoring that") });
        front.Enabled = change != "image disabled";
        front.Scale(change switch { "mirrored" => -1, "scaled to nothing" => 0, _ => 1 }, 1);
        canvas.Enabled = change != "canvas disabled";
        canvas.TakesPointer = change != "canvas takes no pointer";
        window.Clip().Size(change == "masked" ? new Vector2(10) : Display.Size);

        Game.Press(Middle + new Vector2(change == "mirrored" ? -50 : 50, 0));

        AssertHeard(expected is null ? "" : $"{expected} press");
    }

    [Fact]
    public void A_window_that_closes_under_a_held_pointer_is_not_answered()
    {
        var fader = Game.Show(Panel("window", HitArea("ok").With(new Probe(Heard))).As<Fader>());

        Game.Press(Middle);
        // The press was already taken, so the release arrives as a cancel and no tap follows.
        fader.Interactable = false;
        Game.Release();

        AssertHeard("ok press, ok cancel");
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_camera_and_above_the_backdrop()
    {
        var camera = Node.Create("camera").Offset(20, 10).Add(new Camera { OrthographicSize = 2 });
        WorldCanvas("ring", new(50), HitArea("upgrade").With(new Probe(Heard))).Offset(21, 11).Node.SetParent(null);
        BackdropCanvas("back", HitArea("field").With(new Probe(Heard))).SetParent(null);
        // 270 on the display must come to one world unit here: the camera stands at (20, 10) and
        // the canvas at (21, 11).
        var point = Middle + new Vector2(270);

        Game.Press(point);

        AssertHeard("upgrade press");
        AssertNear(new(21, 11), camera.ScreenToWorld(point));
    }

    [Fact]
    public void A_list_scrolls_by_drag_fling_and_wheel_within_its_ends_and_a_drag_is_no_tap()
    {
        var rows = Repeat(20, i => HitArea($"row{i}").Size(0, 100).With(new Probe(Heard)));
        var list = Game.Show(Scroll("list", Axis.Vertical, Column("rows", 0, rows)).Size(300, 400));
        Assert.Equal(1, list.VerticalPosition);

        Game.Drag("row3", new(0, 200));
        AssertHeard("row3 press, row3 release");
        Assert.InRange(list.Content.AnchoredPosition.Y, 170, 200);

        // The rows are 2000 high in a view of 400, which leaves 1600 to scroll. The two drags
        // cover at most 700, so the fling must bring the rest and stop at the end.
        Game.Press(Middle).MoveTo(Middle + new Vector2(0, 500), 4).Release().Seconds(4);
        Assert.Equal(0, list.VerticalPosition, 0.001f);

        Game.Scroll(Middle, 100);
        Assert.Equal(1, list.VerticalPosition, 0.001f);

        Game.Tap("row12");
        Assert.Contains("row12 tap", Heard);
    }

    [Fact]
    public void A_text_field_edits_validates_limits_and_submits()
    {
        var field = Game.Show(TextField("name", Theme.Body).Size(400, 80));
        field.CharacterLimit = 6;
        field.Validator = (_, _, character) => char.IsDigit(character) ? '\0' : character;
        field.Submitted += Heard.Add;
        Machine.Clipboard = "B\n\u4E2Dreezy";

        // "unheard" has no field to go to. The validator drops the 1, leaving "Anxn"; Left and
        // Backspace then remove the x.
        Game.Type("unheard").Tap("name").Type("A1nxn").Press(Key.Left).Press(Key.Backspace).Press(Key.Enter);
        // The paste loses its line break and U+4E2D, and the six letters left fill the limit, so
        // "more" is refused.
        Game.Tap("name").Press(Key.SelectAll).Press(Key.Paste).Type("more").Press(Key.Enter);

        AssertHeard("Ann, Breezy");
    }

    [Fact]
    public void An_alert_takes_all_input_until_it_is_answered()
    {
        Game.Show(HitArea("game").With(new Probe(Heard)));
        new SystemAlert("Connection lost", "The server cannot be reached. Check your connection, then try once more.")
            .AddButton("Retry", () => Heard.Add("retried"))
            .AddButton("Exit")
            .Show();

        // Neither the tap outside the buttons nor Back may get past the alert.
        Game.TapAt(new(5)).Back().Screenshot("system-alert");
        Assert.False(Controls.BackPressed);
        Game.Tap("Retry");

        AssertHeard("retried");
        Assert.False(SystemAlert.IsAnyShowing);
    }
}
