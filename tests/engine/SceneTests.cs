/*
 * Checks the tree of nodes: life cycle hooks, routines, placement, child and component lists, and
 * the pacing of frames. Most tests build nodes directly, change them, and compare either the hooks
 * written to Heard or the resulting positions. Nodes made by Group stay outside the scene until
 * SetParent(null), while Node.Create puts them in at once. Several tests read a position or rect
 * before changing something, so that a result kept from that first read would show up as a wrong
 * value.
 */
using System.Collections;

namespace KJGame.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void Hooks_wait_for_the_scene_and_then_follow_activity_children_first()
    {
        Game.Frames();
        var hidden = Group("hidden").With(new LifeProbe(Heard)).Inactive();
        var parent = Group("parent", Group("child").With(new LifeProbe(Heard)), hidden).With(new LifeProbe(Heard));
        AssertHeard("");

        // Entering the scene creates and runs a child before its parent. The inactive node gets no
        // hook at all.
        parent.SetParent(null);
        AssertHeard("child create, child run, parent create, parent run");
        Game.Frames();
        AssertHeard("child first, parent first, child frame, parent frame");

        // Moving under an inactive parent halts both probes once, and the frame that follows
        // reaches neither.
        parent.SetParent(Node.Create("pool").Inactive());
        Game.Frames();
        AssertHeard("child halt, parent halt");

        // The parent's probe is disabled on its return, so it does not run and has no halt before
        // its destroy. Destroy waits for the coming frame, which the child still gets, and the
        // second call adds nothing. The hidden node goes too, but unheard, as its probe was never
        // created.
        parent.Get<LifeProbe>().Enabled = false;
        parent.SetParent(null);
        parent.Destroy();
        parent.Destroy();
        Game.Frames();
        AssertHeard("child run, child frame, child halt, parent destroy, child destroy");
        Assert.True(hidden.IsDestroyed);
    }

    [Fact]
    public void Minimising_stops_the_frames_and_closing_tells_everyone_before_the_scene_goes()
    {
        Node.Create("root").Add(new LifeProbe(Heard));
        // The first frame is preceded by a resume. The three frames asked for while minimised give
        // none, and the restore brings a resume and one frame.
        Game.Frames().Send(new(InputKind.Minimised)).Frames(3).Send(new(InputKind.Restored));
        AssertHeard("root create, root run, root resume, root first, root frame, root pause, root resume, root frame");

        // One last frame still runs after the close request; then quit is heard before halt and
        // destroy.
        Game.Host.Post(new(InputKind.CloseRequested));
        Game.Host.Run();
        Game.Host.Dispose();
        AssertHeard("root frame, root quit, root halt, root destroy");
    }

    [Fact]
    public void A_failing_frame_is_logged_and_the_other_components_still_run()
    {
        // Without this the exception would fail the test instead of only reaching the log.
        Game.Frames().FailsOnExceptions = false;
        Node.Create("bad").Add(new LifeProbe([]) { EachFrame = () => throw new IOException("Disk full") });
        Node.Create("good").Add(new LifeProbe(Heard));

        Game.Frames();

        Assert.Contains("good frame", Heard);
        Assert.Contains("Disk full", Assert.Single(Game.Log, entry => entry.Kind == LogKind.Exception).Text);
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread()
    {
        // Zero means not resumed yet, as managed thread ids are positive.
        var resumedOn = 0;
        _ = Work();

        Game.Until(() => resumedOn != 0);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task Work()
        {
            // The delay completes on a timer thread, so the ids match only if the continuation is
            // brought back to the main thread.
            await Task.Delay(1);
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_waits_as_told_and_ends_with_its_node()
    {
        var owner = Node.Create("owner").Add<Fader>();
        // The routine runs to its first yield inside StartRoutine, so "started" is heard before
        // any frame.
        var routine = owner.StartRoutine(Steps());
        AssertHeard("started");
        // The null yield costs a frame, then the nested routine waits 1 s. At 0.9 s that wait is
        // still on; at 1.1 s it is over and the outer routine has gone on.
        Game.Seconds(0.9f);
        AssertHeard("nested");
        Game.Seconds(0.2f);
        AssertHeard("waited");

        // Deactivating the node during the second wait ends the routine for good, so "too late" is
        // not heard even after 2 s.
        owner.Node.Active = false;
        Game.Seconds(2);
        AssertHeard("");
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            Heard.Add("started");
            yield return null;
            yield return Nested();
            Heard.Add("waited");
            yield return new Wait(1);
            Heard.Add("too late");
        }

        IEnumerator Nested()
        {
            Heard.Add("nested");
            yield return new Wait(1);
        }
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_only_when_asked_and_survives_a_zero_scale()
    {
        var parent = Node.Create("parent").Offset(10, 0).Scale(2).Rotate(90);
        var kept = Node.Create("kept").Offset(10, 4);
        var moved = Node.Create("moved").Offset(10, 4);

        // Kept stands (0, 4) from the parent; turned back by 90 degrees and halved, that is (2,
        // 0). Moved keeps its local (10, 4), which doubled and turned is (-8, 20), and from (10,
        // 0) lands on (2, 20).
        kept.SetParent(parent, keepWorld: true);
        moved.SetParent(parent);

        AssertNear(new(2, 0), kept.LocalPosition.XY());
        AssertNear(new(0.5f), kept.LocalScale.XY());
        Assert.Equal(-90, kept.Rotation);
        AssertNear(new(2, 20), moved.Position.XY());

        // No local scale can restore the world size under a scale of zero. One infinity or NaN in
        // either vector would make the summed length not finite.
        moved.SetParent(Node.Create("flat").Scale(0), keepWorld: true);
        Assert.True(float.IsFinite((moved.LocalPosition + moved.LocalScale).Length()));
        // Kept is already a child of parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void A_node_placed_again_where_it_stands_still_follows_its_parent_and_then_a_real_change()
    {
        var parent = Node.Create("parent").Offset(10, 0);
        var child = Node.Create("child", parent).Offset(5, 5).Scale(2).Rotate(90);
        var grandchild = Node.Create("grandchild", child).Offset(1, 0);
        // The offset of 1 doubles and turns upwards: (10 + 5, 5 + 2).
        AssertNear(new(15, 7), grandchild.Position.XY());

        parent.AnchoredPosition = new(20, 0);
        // These assignments change no value, yet they must not hide that the parent has moved by
        // 10.
        child.AnchoredPosition = child.AnchoredPosition;
        child.LocalScale = child.LocalScale;
        child.Rotation = child.Rotation;
        AssertNear(new(25, 7), grandchild.Position.XY());

        // Unturned, the doubled offset points right: (20 + 5 + 2, 5). With scale one and the child
        // at (7, 5) it becomes (20 + 7 + 1, 5).
        child.Rotation = 0;
        AssertNear(new(27, 5), grandchild.Position.XY());
        child.LocalScale = Vector3.One;
        child.AnchoredPosition = new(7, 5);
        AssertNear(new(28, 5), grandchild.Position.XY());
    }

    [Fact]
    public void A_screen_canvas_put_again_on_a_node_that_had_one_places_it_on_the_display_again()
    {
        var parent = Node.Create("parent").Offset(100, 50);
        var node = Node.Create("screen", parent);
        var canvas = node.Add(new Canvas(CanvasKind.Screen));
        var onDisplay = node.Position;

        // Without the canvas the node follows its parent again, which moves meanwhile. The new
        // canvas must ignore that move and give the same place as the first.
        canvas.DestroyNow();
        parent.AnchoredPosition = new(200, 50);
        AssertNear(new(200, 50), node.Position.XY());
        node.Add(new Canvas(CanvasKind.Screen));

        Assert.Equal(onDisplay, node.Position);
    }

    [Fact]
    public void A_node_whose_screen_canvas_is_taken_off_is_placed_under_its_parent_at_once()
    {
        var parent = Node.Create("parent").Offset(100, 50);
        var node = Node.Create("screen", parent);
        var canvas = node.Add(new Canvas(CanvasKind.Screen));
        _ = node.Position;

        canvas.DestroyNow();
        // The twin never had a canvas but gets the same layout values, so it shows where an
        // ordinary node would stand.
        var twin = Node.Create("twin", parent);
        twin.SetAnchors(node.AnchorMin, node.AnchorMax);
        (twin.Pivot, twin.SizeDelta, twin.AnchoredPosition, twin.LocalScale) =
            (node.Pivot, node.SizeDelta, node.AnchoredPosition, node.LocalScale);

        Assert.Equal(twin.Position, node.Position);
        Assert.Equal(twin.Rect, node.Rect);
    }

    [Fact]
    public void A_point_node_and_one_reshaped_back_to_a_point_sit_alike_and_follow_a_later_shape()
    {
        var parent = Node.Create("parent").Size(200, 100).Pivot(0, 1).Offset(30, 40);
        var point = Node.Create("point", parent).Offset(5, 6);
        var reshaped = Node.Create("reshaped", parent).Offset(5, 6).Size(8, 8).Pivot(0, 0);
        reshaped.SetAnchors(Vector2.Zero, Vector2.One);
        // Both rects are read while the second node is stretched, before it is set back to the
        // centred anchors, pivot and zero size of the first.
        _ = (point.Rect, reshaped.Rect);
        reshaped.SetAnchors(new(0.5f), new(0.5f));
        reshaped.Pivot = new(0.5f);
        reshaped.SizeDelta = Vector2.Zero;

        Assert.Equal(point.Rect, reshaped.Rect);
        Assert.Equal(point.Position, reshaped.Position);
        Assert.Equal((point.OffsetMin, point.OffsetMax), (reshaped.OffsetMin, reshaped.OffsetMax));

        // The parent covers x 30 to 230 and y -60 to 40, so its centre is (130, -10). Anchored
        // from there to the upper corner, the node is 100 by 50 and shifted by (5, 6) to (135,
        // -4). A SizeDelta of (20, 10) then grows it evenly about its centre pivot.
        point.AnchorMax = Vector2.One;
        AssertArea(new Rect(new(135, -4), new(100, 50)), point);
        point.SizeDelta = new(20, 10);
        AssertArea(new Rect(new(125, -9), new(120, 60)), point);
    }

    [Fact]
    public void Paths_reach_inactive_children_but_searches_pass_them_by()
    {
        var root = Group("root", Group("a", Label("text", Theme.Text)).Inactive(), Label("b", Theme.Text));

        // A path is followed through the inactive "a", while the search skips that whole branch
        // and finds "b". Child throws on a missing path and names it.
        Assert.Equal("root/a/text", root.Child<Label>("a/text").Node.Path);
        Assert.Equal("b", root.FindInChildren<Label>()?.Node.Name);
        Assert.Equal(["text", "b"], root.AllInChildren<Label>(includeInactive: true).Select(label => label.Node.Name));
        Assert.Contains("a/none", Assert.Throws<InvalidOperationException>(() => root.Child("a/none")).Message);
    }

    [Fact]
    public void A_node_lists_its_children_and_components_live_as_they_come_and_go()
    {
        var leaf = Group("leaf");
        // Both lists are taken while empty and not fetched again, so the later checks prove that
        // they follow the node.
        var (children, components) = (leaf.Children, leaf.Components);
        Assert.Empty(children);
        Assert.Equal([leaf], leaf.Subtree());
        Assert.Null(leaf.FindChild("any"));
        Assert.Throws<ArgumentOutOfRangeException>(() => leaf.Child(0));

        var probes = Enumerable.Range(0, 5).Select(_ => leaf.Add(new Probe(Heard))).ToArray();
        var child = Group("child");
        child.SetParent(leaf);
        // One goes from the middle and one from the end; the others close up in order, and index 3
        // is out of range.
        probes[1].DestroyNow();
        probes[4].DestroyNow();

        Assert.Equal([child], children);
        Assert.Equal([probes[0], probes[2], probes[3]], components);
        Assert.Equal(probes[3], components[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => components[3]);
        child.SetParent(null);
        Assert.Empty(children);
    }


    [Fact]
    public void A_full_node_refuses_one_more_component_or_child_and_leaves_both_as_they_were()
    {
        var crowded = Group("crowded");
        for (var i = 0; i < byte.MaxValue; i++)
        {
            crowded.Add(new Probe(Heard));
        }

        for (var i = 0; i < ushort.MaxValue; i++)
        {
            Group($"child {i}").SetParent(crowded);
        }

        var component = new Probe(Heard);
        var child = Group("late", Group("grandchild"));
        var home = Group("home", child);
        Assert.Contains("255 components", Assert.Throws<InvalidOperationException>(() => crowded.Add(component)).Message);
        Assert.Contains("65535 children", Assert.Throws<InvalidOperationException>(() => child.SetParent(crowded)).Message);

        // A refusal must come before anything is changed: the component stays unattached, and the
        // child stays in its old home.
        Assert.False(component.IsAttached);
        Assert.Equal((home, 1), (child.Parent, home.ChildCount));
        Assert.Equal((byte.MaxValue, ushort.MaxValue), (crowded.Components.Count, crowded.ChildCount));
        Assert.Equal("child 65534", crowded.Child(ushort.MaxValue - 1).Name);
    }

    // A node keeps a sole component apart from the array that holds two or more, so each move between them is tried.
    [Fact]
    public void A_sole_component_is_found_let_go_and_stays_first_when_others_come()
    {
        var node = Group("node");
        var components = node.Components;
        var first = node.Add(new Probe(Heard));
        Assert.Same(first, node.Get<Probe>());
        Assert.Equal([first], components);

        first.DestroyNow();
        Assert.Empty(components);
        Assert.Null(node.Find<Probe>());

        var again = node.Add(new Probe(Heard));
        var drawn = node.Add(new WorldSprite());
        var last = node.Add(new Probe(Heard));
        Assert.Equal<NodeComponent>([again, drawn, last], components);
        Assert.Same(again, node.Get<Probe>());

        // Removing the first and then the second of three leaves one component, which must still
        // be found by type and by list.
        again.DestroyNow();
        Assert.Same(drawn, node.Find<WorldSprite>());
        drawn.DestroyNow();
        Assert.Equal([last], components);
        Assert.Null(node.Find<WorldSprite>());
        Assert.Same(last, node.Get<Probe>());
        var roomy = Group("roomy");
        var sole = roomy.Add(new Probe(Heard));
        // Making room while one component is held must neither lose it nor let the next one go
        // before it.
        roomy.MakeRoomForComponents(3);
        Assert.Equal<NodeComponent>([sole, roomy.Add(new WorldSprite())], roomy.Components);

        Assert.Null(node.Tag);
        node.Tag = "marked";
        Assert.Equal("marked", node.Tag);
        Assert.Equal(Vector2.Zero, node.Rect.Size);
    }
    [Fact]
    public void Taking_a_part_off_a_node_undoes_what_it_did()
    {
        var fader = new Fader { Interactable = false };
        Game.Show(Panel("window", HitArea("ok").With(new Probe(Heard))).With(fader));
        var row = Row("row", 0, Group("a").Size(10, 10), Group("b").Size(10, 10)).Node;
        row.SetParent(null);
        var image = row.Add(new Image());
        // This press gives nothing, as the fader blocks it, and the frame lets the layout move "b"
        // off zero.
        Game.Frames().Press(Display.Size / 2).Release();
        Assert.NotEqual(Vector2.Zero, row.Child("b").AnchoredPosition);

        fader.DestroyNow();
        image.DestroyNow();
        row.Get<LineLayout>().DestroyNow();
        row.Add(new Image());
        // With the layout gone, nothing may move "b" away from zero again. The check below covers
        // both presses, so the single tap heard comes from the second.
        row.Child("b").AnchoredPosition = Vector2.Zero;
        Game.Frames().Press(Display.Size / 2).Release();

        AssertHeard("ok press, ok release, ok tap");
        Assert.Equal(Vector2.Zero, row.Child("b").AnchoredPosition);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(90, 60)]
    [InlineData(500, 24)]
    public void Frames_keep_their_rate_on_a_slow_display_but_do_not_rush_through_a_stall(
        int millisecondsAPicture, int rate)
    {
        var pacer = new FramePacer();

        // The pacer is given the running time, not the step, and keeps state between calls. Over 9
        // s, pictures of 90 ms need 5.4 frames each to hold 60 a second; the 24 expected at 500 ms
        // means 12 a picture, where 30 would be needed to keep up.
        var frames = Enumerable.Range(1, 9000 / millisecondsAPicture)
            .Sum(picture => pacer.FramesDue(picture * millisecondsAPicture / 1000.0, 1 / 60.0));

        Assert.InRange(frames, 9 * rate - 1, 9 * rate + 1);
    }
}
