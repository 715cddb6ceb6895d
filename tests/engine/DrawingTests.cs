using System.Runtime.InteropServices;

namespace KJGame.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    public DrawingTests()
    {
        SortingLayers.Define("ground", "objects");
        Node.Create("camera").Add<Camera>();
    }

    [Fact]
    public void Things_are_drawn_by_band_layer_order_group_and_hierarchy()
    {
        Group("scene",
            ScreenCanvas("hud", 1000,
                Box("8 window", Color.Red).With(new Canvas { SortingOrder = 1100 }),
                Box("7 hud", Color.Red)),
            Dot("5 tie first", "objects", 10),
            Dot("6 tie second", "objects", 10),
            Group("building", Dot("4 roof", "objects", 900), Dot("3 wall", "objects", -900))
                .With(new SortGroup()).Sorted("objects", 5),
            WorldCanvas("bar", new(10), Box("2 bar", Color.Red)).Sorted("objects", -1),
            Dot("1 floor", "ground", 5000),
            BackdropCanvas("field", HitArea("0 field"))).SetParent(null);

        var names = new DrawOrder().Collect().ToArray().Select(item => item.Drawable.Node.Name[0]);

        Assert.Equal("012345678", string.Concat(names));
    }

    [Fact]
    public void A_group_of_one_shows_it_in_the_groups_place_and_passes_by_what_draws_nothing()
    {
        Group("scene",
            Dot("1 before", "objects", 10),
            Group("lamp", Dot("2 lamp", "objects", -900)).With(new SortGroup()).Sorted("objects", 20),
            Group("bare", Dot("bare", "objects", 0).Set(dot => dot.Sprite = null)).With(new SortGroup()),
            Group("flat", Box("flat", Color.Red)).With(new SortGroup()),
            Dot("3 after", "objects", 30)).SetParent(null);

        Assert.Equal(["1 before", "2 lamp", "3 after"], DrawnNames());
    }

    [Fact]
    public void A_group_keeps_up_as_its_content_turns_from_one_drawable_to_several_and_back()
    {
        var roof = Dot("roof", "objects", 900);
        var house = Group("house", roof).With(new SortGroup()).Sorted("objects", 20);
        Group("scene", Dot("before", "objects", 10), house, Dot("after", "objects", 30)).SetParent(null);
        Assert.Equal(["before", "roof", "after"], DrawnNames());

        var wall = Dot("wall", "objects", -900);
        wall.Node.SetParent(house);
        Assert.Equal(["before", "wall", "roof", "after"], DrawnNames());

        roof.Node.DestroyNow();
        Assert.Equal(["before", "wall", "after"], DrawnNames());

        wall.Enabled = false;
        Assert.Equal(["before", "after"], DrawnNames());

        var door = Dot("door", "objects", 0);
        door.Node.SetParent(house);
        wall.Enabled = true;
        Assert.Equal(["before", "wall", "door", "after"], DrawnNames());

        wall.Node.SetParent(null);
        Assert.Equal(["wall", "before", "door", "after"], DrawnNames());
    }

    [Fact]
    public void A_drawable_is_drawn_however_it_comes_into_a_subtree_and_not_after_it_leaves()
    {
        var inner = Group("inner");
        Group("outer", Group("middle", inner)).SetParent(null);
        var moved = Dot("moved", "objects", 0);
        var added = Group("added");
        Assert.Empty(DrawnNames());

        moved.Node.SetParent(inner);
        added.SetParent(inner);
        var late = added.Add(new WorldSprite { Sprite = StockSprites.SoftDot });
        Assert.Equal(["added", "moved"], DrawnNames().Order());

        var elsewhere = Group("elsewhere");
        moved.Node.SetParent(elsewhere);
        late.DestroyNow();
        Assert.Empty(DrawnNames());

        elsewhere.SetParent(inner);
        Assert.Equal(["moved"], DrawnNames());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_drawn_list_keeps_up_with_every_kind_of_change_to_the_tree(int reservedStops)
    {
        // Enough nodes that some holders' lists grow long enough to be walked through rather than copied.
        var random = new Random(7);
        var nodes = Repeat(160, i => i % 3 == 0 ? Dot($"n{i}", "objects", 0).Node : Group($"n{i}"));
        nodes[0].SetParent(null);
        for (var i = 1; i < nodes.Length; i++)
        {
            nodes[i].SetParent(nodes[random.Next(i)]);
        }

        // Holders that keep their lists rewrite only the places of the children that changed, and outgrow the room
        // they were given: both must come out as a whole rewrite would.
        for (var i = 0; i < nodes.Length && reservedStops > 0; i += 2)
        {
            nodes[i].ReserveDrawWalk(reservedStops);
        }

        nodes[4].With(new SortGroup()).Sorted("objects", 0);
        var canvas = nodes[5].With(new Canvas(CanvasKind.World)).Sorted("objects", 0).Get<Canvas>();
        for (var change = 0; change < 400; change++)
        {
            var (node, other) = (nodes[random.Next(1, nodes.Length)], nodes[random.Next(nodes.Length)]);
            if (node.IsDestroyed || other.IsDestroyed)
            {
                continue;
            }

            switch (random.Next(11))
            {
                case 0:
                    node.Active = !node.Active;
                    break;
                case 1:
                    node.IsDrawn = !node.IsDrawn;
                    break;
                case < 6 when !other.IsWithin(node):
                    node.SetParent(other);
                    break;
                case 6:
                    node.MoveToFirst();
                    break;
                case 7 when node.Find<WorldSprite>() is { } sprite:
                    sprite.DestroyNow();
                    break;
                case 7:
                    var added = node.Add(new WorldSprite { Sprite = StockSprites.SoftDot });
                    (added.SortingLayer, added.SortingOrder) = (SortingLayers.IdOf("objects"), 0);
                    break;
                case 8 when random.Next(4) == 0:
                    node.DestroyNow();
                    break;
                case 9 when node.Find<WorldSprite>() is { } sprite:
                    sprite.Enabled = !sprite.Enabled;
                    break;
                case 9:
                    canvas.Enabled = !canvas.Enabled;
                    break;
            }

            Assert.Equal(ShownInHierarchyOrder(nodes[0]), DrawnNames());
        }
    }

    [Fact]
    public void A_draw_order_that_lasts_from_frame_to_frame_sorts_as_a_new_one_whatever_moves_comes_or_goes()
    {
        // Few orders for many dots, so that ties fall to the hierarchy; some frames move a few dots a little, others
        // shuffle them all, and dots come and go in the middle of the gathering as well as at its end.
        var random = new Random(11);
        var (scene, dots) = ManyDotsInOneScene(random);

        var lasting = new DrawOrder();
        for (var frame = 0; frame < 60; frame++)
        {
            var moved = frame % 10 == 9 ? dots.Length : random.Next(4);
            for (var i = 0; i < moved; i++)
            {
                dots[random.Next(dots.Length)].SortingOrder = random.Next(8);
            }

            for (var i = random.Next(3); i > 0; i--)
            {
                var dot = dots[random.Next(dots.Length)].Node;
                dot.Active = !dot.Active;
            }

            dots[random.Next(dots.Length)].Node.SetParent(random.Next(2) == 0 ? null : scene);
            dots[random.Next(dots.Length)].Node.SiblingIndex = random.Next(scene.ChildCount);

            string[] drawn = [.. lasting.Collect().ToArray().Select(item => item.Drawable.Node.Name)];
            Assert.Equal(DrawnNames(), drawn);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(299)]
    public void A_lasting_draw_order_sorts_as_a_new_one_when_a_run_comes_or_goes_in_the_middle_or_everything_swaps(
        int run)
    {
        // A run switched on or off moves every dot behind it to another place in the gathering, one longer than the
        // order looks ahead for among them too; turning the scene round moves every dot at once.
        var random = new Random(run);
        var (scene, dots) = ManyDotsInOneScene(random);

        var lasting = new DrawOrder();
        for (var frame = 0; frame < 12; frame++)
        {
            var first = random.Next(dots.Length - run);
            foreach (var dot in dots.AsSpan(first, run))
            {
                dot.Node.Active = !dot.Node.Active;
            }

            if (frame % 4 == 3)
            {
                for (var i = 0; i < scene.ChildCount; i++)
                {
                    scene.Child(scene.ChildCount - 1).SiblingIndex = i;
                }
            }

            string[] drawn = [.. lasting.Collect().ToArray().Select(item => item.Drawable.Node.Name)];
            Assert.Equal(DrawnNames(), drawn);
        }
    }

    [Fact]
    public void A_drawable_or_canvas_switched_off_is_passed_by_and_drawn_again_once_switched_on()
    {
        var dot = Dot("dot", "objects", 0);
        var canvas = WorldCanvas("bar", new(10), Box("box", Color.Red)).Sorted("objects", 0);
        var holder = Group("holder", dot, canvas);
        holder.SetParent(null);
        Assert.Equal(["dot", "box"], DrawnNames());

        dot.Enabled = canvas.Enabled = false;
        Assert.Empty(DrawnNames());

        // A change elsewhere in the subtree has the walk lists rebuilt while the two are off.
        Dot("late", "objects", 0).Node.SetParent(holder);
        Assert.Equal(["late"], DrawnNames());

        dot.Enabled = canvas.Enabled = true;
        Assert.Equal(["dot", "box", "late"], DrawnNames());
    }

    [Fact]
    public void Things_out_of_a_pool_for_the_first_time_take_the_walk_room_of_those_put_back_and_draw_their_own()
    {
        var world = Group("world");
        var pool = Group("pool");
        world.SetParent(null);
        pool.SetParent(null);
        pool.Active = false;
        var effects = Repeat(12, i => Group(
            $"e{i}",
            Group($"e{i} body", Dot($"e{i} a", "objects", 0), Dot($"e{i} b", "objects", 0)),
            Dot($"e{i} c", "objects", 0)));
        foreach (var effect in effects)
        {
            effect.SetParent(pool);
        }

        ShowInTurn(0, 2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowInTurn(2, effects.Length);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The first is put back and its room taken by the second; shown again, it must not write into that room.
        effects[0].SetParent(world);
        Assert.Equal(ShownInHierarchyOrder(world), DrawnNames());
        effects[0].SetParent(pool);
        Game.Host.Compose();
        effects[1].SetParent(world);
        Game.Host.Compose();
        effects[0].SetParent(world);
        Assert.Equal(["e1 a", "e1 b", "e1 c", "e0 a", "e0 b", "e0 c"], DrawnNames());

        void ShowInTurn(int first, int end)
        {
            for (var i = first; i < end; i++)
            {
                effects[i].SetParent(world);
                Game.Host.Compose();
                effects[i].SetParent(pool);
                Game.Host.Compose();
            }
        }
    }

    [Fact]
    public void A_newcomer_without_a_spare_of_its_size_takes_a_longer_one_put_back_and_draws_only_its_own()
    {
        var allocated = -1L;
        string[] drawn = [];

        // On a thread of its own, whose spares begin empty: the pair finds none of its size.
        OnFreshThread(ShowPairInRoomOfThree);

        Assert.Equal(0, allocated);

        // The pair's room held three stops before; only its own two are drawn.
        Assert.Equal(["2 a", "2 b"], drawn);

        void ShowPairInRoomOfThree()
        {
            var (pool, stage) = PoolAndStage();
            var three = Group("three", Dot("3 a", "objects", 0), Dot("3 b", "objects", 0), Dot("3 c", "objects", 0));
            three.SetParent(stage);
            var pair = Group("pair", Dot("2 a", "objects", 0), Dot("2 b", "objects", 0));
            pair.SetParent(pool);
            Game.Host.Compose();

            var before = GC.GetAllocatedBytesForCurrentThread();
            three.SetParent(pool);
            Game.Host.Compose();
            pair.SetParent(stage);
            Game.Host.Compose();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            drawn = DrawnNames();
        }
    }

    [Fact]
    public void A_hidden_subtree_hands_its_walk_room_to_newcomers_and_shows_what_changed_in_it_once_shown_again()
    {
        var allocated = -1L;
        string[] drawn = [];

        // On a thread of its own, whose spares begin empty: only the hidden bar's room can serve the newcomer.
        OnFreshThread(HideBarAndShowNewcomer);

        Assert.Equal(0, allocated);
        Assert.Equal(["a", "b", "c", "late", "x", "y", "z"], drawn);

        void HideBarAndShowNewcomer()
        {
            var (pool, stage) = PoolAndStage();
            var body = Group("body", Dot("a", "objects", 0), Dot("b", "objects", 0), Dot("c", "objects", 0));
            var bar = Group("bar", body);
            bar.SetParent(stage);
            var newcomer = Group(
                "newcomer", Group("inner", Dot("x", "objects", 0), Dot("y", "objects", 0), Dot("z", "objects", 0)));
            newcomer.SetParent(pool);
            Game.Host.Compose();

            var before = GC.GetAllocatedBytesForCurrentThread();
            bar.IsDrawn = false;
            Game.Host.Compose();
            newcomer.SetParent(stage);
            Game.Host.Compose();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Deep inside the hidden bar, where its emptied lists wait to be rebuilt.
            Dot("late", "objects", 0).Node.SetParent(body);
            Game.Host.Compose();
            bar.IsDrawn = true;
            drawn = DrawnNames();
        }
    }

    [Fact]
    public void A_list_that_shrinks_hands_its_room_to_a_newcomer_and_takes_its_own_again_as_it_grows()
    {
        var allocated = -1L;
        string[] shrunk = [];
        string[] grown = [];

        // On a thread of its own, whose spares begin empty: only the shrunk building's room can serve the newcomer.
        OnFreshThread(ShrinkBuildingAndShowNewcomer);

        Assert.Equal(0, allocated);
        Assert.Equal(["a", "x", "y", "z"], shrunk);
        Assert.Equal(["a", "b", "c", "d", "x", "y", "z"], grown);

        void ShrinkBuildingAndShowNewcomer()
        {
            var (pool, stage) = PoolAndStage();
            var single = Group("single", Dot("s", "objects", 0));
            single.SetParent(stage);
            var bars = Repeat(3, i => Dot($"{(char)('b' + i)}", "objects", 0).Node);
            var building = Group("building", [Dot("a", "objects", 0), .. bars]);
            building.SetParent(stage);
            var newcomer = Group("newcomer", Dot("x", "objects", 0), Dot("y", "objects", 0), Dot("z", "objects", 0));
            newcomer.SetParent(pool);
            Game.Host.Compose();

            // The single's room of one stop, for the building's list to trade its room of four for.
            single.SetParent(pool);
            Game.Host.Compose();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Switch(bars, isDrawn: false);
            Game.Host.Compose();
            newcomer.SetParent(stage);
            Game.Host.Compose();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            shrunk = DrawnNames();

            // Grown again, the building must not write into the room that the newcomer took.
            Switch(bars, isDrawn: true);
            Game.Host.Compose();
            grown = DrawnNames();
        }

        static void Switch(Node[] nodes, bool isDrawn)
        {
            foreach (var node in nodes)
            {
                node.IsDrawn = isDrawn;
            }
        }
    }

    [Fact]
    public void Spares_made_ahead_serve_the_walk_lists_of_pooled_views_as_they_first_show()
    {
        var allocated = -1L;
        string[] drawn = [];

        // On a thread of its own, whose spares begin empty: only those made ahead can serve the views.
        OnFreshThread(ShowPooledViews);

        Assert.Equal(0, allocated);
        Assert.Equal(["resident", "a", "x", "y", "z"], drawn);

        void ShowPooledViews()
        {
            var (pool, stage) = PoolAndStage();

            // Sorting, the stage is one stop of the root's list however much it holds. The picture has held five dots
            // before, and the stage's list five stops, so only the views' own lists are new.
            stage.With(new SortGroup());
            Dot("resident", "objects", 0).Node.SetParent(stage);
            var extras = Repeat(4, i => Dot($"extra {i}", "objects", 0).Node);
            foreach (var extra in extras)
            {
                extra.SetParent(stage);
            }

            var single = Group("single", Dot("a", "objects", 0));
            var trio = Group("trio", Group("inner", Dot("x", "objects", 0), Dot("y", "objects", 0), Dot("z", "objects", 0)));
            single.SetParent(pool);
            trio.SetParent(pool);
            Game.Host.Compose();
            foreach (var extra in extras)
            {
                extra.IsDrawn = false;
            }

            Game.Host.Compose();

            // The single's list of one stop, and the trio's and its inner holder's of three each.
            Node.StockDrawWalkSpares(stops: 1, spares: 1);
            Node.StockDrawWalkSpares(stops: 3, spares: 2);
            var before = GC.GetAllocatedBytesForCurrentThread();
            single.SetParent(stage);
            trio.SetParent(stage);
            Game.Host.Compose();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            drawn = DrawnNames();
        }
    }

    [Fact]
    public void A_view_put_away_anywhere_in_a_pool_hands_its_room_on_and_shows_what_changed_while_away()
    {
        var allocated = -1L;
        string[] away = [];
        string[] back = [];
        string[] inner = [];

        // On a thread of its own, whose spares begin empty: only the put-away view's room can serve the newcomer.
        OnFreshThread(PutViewAwayAndShowNewcomer);

        Assert.Equal(0, allocated);
        Assert.Equal(["x", "y", "z"], away);
        Assert.Equal(["x", "y", "z", "late", "a"], back);
        Assert.Equal(["x", "y", "z", "b", "c", "late", "a"], inner);

        void PutViewAwayAndShowNewcomer()
        {
            var (pool, stage) = PoolAndStage();

            // A shelf of the pool that has never been walked, and so holds no list of its own.
            var shelf = Group("shelf");
            shelf.SetParent(pool);
            var body = Group("body", Dot("b", "objects", 0), Dot("c", "objects", 0));
            var view = Group("view", Dot("a", "objects", 0), body);
            view.SetParent(stage);
            var newcomer = Group("newcomer", Dot("x", "objects", 0), Dot("y", "objects", 0), Dot("z", "objects", 0));
            newcomer.SetParent(pool);
            Game.Host.Compose();

            // Only the walk's own allocations count: the shelf's first child makes the shelf its array of children.
            view.SetParent(shelf);
            allocated = Composed();
            newcomer.SetParent(stage);
            allocated += Composed();
            away = DrawnNames();

            // Changed while away: a drawable added, one moved to the end, and a part switched off until it is back.
            Dot("late", "objects", 0).Node.SetParent(view);
            view.Child(0).MoveToLast();
            body.Active = false;
            view.SetParent(stage);
            back = DrawnNames();
            body.Active = true;
            inner = DrawnNames();
        }

        long Composed()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Host.Compose();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(DrawBatch.MaxTextures, 1)]
    [InlineData(DrawBatch.MaxTextures + 1, 113)]
    public void Only_running_out_of_texture_units_costs_a_draw_call(int sheets, int calls)
    {
        var sprites = Repeat(sheets, i => new Sprite(new Texture($"sheet{i}", new Bitmap(4, 4))));
        var dots = Repeat(900, i => WorldSprite("dot").Set(dot => dot.Sprite = sprites[i % sheets]));
        dots[7].Material = Material.Additive;
        Group("scene", [.. dots, Dot("out of view", "ground", 0).Offset(100, 0)]).SetParent(null);

        var frame = Game.Host.Compose();

        Assert.Equal((900, calls), (frame.QuadCount, frame.Batches.Length));
    }

    [Fact]
    public void A_world_sprite_draws_the_texture_and_shape_of_the_sprite_it_was_last_given()
    {
        var square = new Sprite(new Texture("square", new Bitmap(4, 4)));
        var wide = new Sprite(new Texture("wide", new Bitmap(8, 2)));
        var dot = WorldSprite("dot").Set(dot => dot.Sprite = square);
        dot.Node.SetParent(null);
        Assert.Equal((square.Texture, 1), Drawn());

        dot.Sprite = wide;
        Assert.Equal((wide.Texture, 4), Drawn());

        dot.Sprite = null;
        Assert.Equal(0, Game.Host.Compose().QuadCount);

        (Texture Texture, float Aspect) Drawn()
        {
            var frame = Game.Host.Compose();
            var corners = frame.Vertices;
            var (width, height) = (corners[1].Position - corners[0].Position, corners[3].Position - corners[0].Position);
            return (frame.Batches[0].Textures[0], MathF.Round(width.Length() / height.Length(), 3));
        }
    }

    [Theory]
    [InlineData(false, false, 1, 1)]
    [InlineData(true, false, -1, 1)]
    [InlineData(false, true, 1, -1)]
    [InlineData(true, true, -1, -1)]
    public void A_world_sprite_is_mirrored_about_its_pivot_on_the_axes_it_is_flipped_on_and_only_those(
        bool flipX, bool flipY, int sideX, int sideY)
    {
        // Pivoted on its bottom-left corner, so that the sprite lies on the side of the pivot that a mirror changes.
        var page = new Texture("page", new Bitmap(4, 2));
        var corner = new Sprite(page, new SpriteRecord("corner", "page", new Rect(0, 0, 4, 2), Vector2.Zero, 1));
        var sprite = WorldSprite("sprite").Set(sprite => sprite.Sprite = corner);
        sprite.Node.SetParent(null);
        sprite.Node.Position = new Vector3(3, -2, 0);
        var pivot = Camera.Main!.WorldToScreen(new Vector2(3, -2));
        var plain = CentreOfQuad() - pivot;

        (sprite.FlipX, sprite.FlipY) = (flipX, flipY);

        Assert.Equal(Rounded(plain * new Vector2(sideX, sideY)), Rounded(CentreOfQuad() - pivot));

        Vector2 CentreOfQuad()
        {
            var corners = Game.Host.Compose().Vertices;
            return (corners[0].Position + corners[2].Position) / 2;
        }

        static (float, float) Rounded(Vector2 offset) => (MathF.Round(offset.X, 3), MathF.Round(offset.Y, 3));
    }

    [Fact]
    public void A_quiet_frame_lays_nothing_out_and_even_a_busy_one_allocates_nothing()
    {
        var counter = Label("counter", Theme.Number, "0");
        var unit = Group("unit", Dot("body", "objects", 0)).With(new SortGroup());
        var smoke = Emitter("smoke", new EmitterStyle { Rate = 30, Loops = true });
        Group("world", unit, smoke, WorldMesh("range", Mesh.Disc())).SetParent(null);
        Game.Show(Scroll("list", Axis.Vertical, Column("rows", 0, Row("row", 0, counter, Box("box", Color.Red, 5)))));
        smoke.Play();
        Run(isBusy: true);

        var layouts = LayoutPass.RebuildCount;
        Assert.Equal(0, Run(isBusy: false));
        Assert.Equal(layouts, LayoutPass.RebuildCount);
        Assert.Equal(0, Run(isBusy: true));

        long Run(bool isBusy)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
            {
                counter.Text = isBusy && frame % 2 == 0 ? "1 000" : "999";
                unit.Position = new Vector3(isBusy ? frame / 100f : 0);
                Game.Host.Step(GameDriver.FrameSeconds);
                Game.Host.Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_label_given_room_ahead_takes_a_longer_text_without_growing_and_reads_it_whole()
    {
        var name = Label("name", Theme.Text, "Bush");
        name.ReserveCharacters("Tombstone".Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        name.Text = "Tombstone";
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, "Tombstone"), (bytes, name.PlainText));
    }

    [Fact]
    public void An_emitter_is_stopped_only_once_its_last_particle_has_died()
    {
        var sparks = Emitter("sparks", new EmitterStyle { Burst = 50, Delay = 0.5f, Life = 1 });
        var root = Emitter("root", new EmitterStyle()).Containing(sparks);
        root.Node.SetParent(null);
        sparks.MaxParticles = 20;
        sparks.Speed = 2;

        root.Play();
        Assert.False(sparks.IsStopped);
        Game.Seconds(0.3f);
        Assert.Equal(20, sparks.ParticleCount);

        root.Pause();
        Game.Seconds(2);
        Assert.Equal((true, 20), (sparks.IsPaused, sparks.ParticleCount));

        root.Play();
        Game.Seconds(0.5f);
        Assert.True(sparks.IsStopped);
    }

    // An emitter that runs one cycle makes room at first for what that cycle emits at its pace; a frame that runs
    // long past the cycle's end owes more, which must still all be born, up to the cap.
    [Theory]
    [InlineData(1 / 60f, 5)]
    [InlineData(1 / 3f, 16)]
    [InlineData(3, 40)]
    public void A_single_cycle_emits_all_that_its_frames_owe_even_past_its_first_room(float frame, int born)
    {
        var spray = Emitter("spray", new EmitterStyle { Rate = 50, Duration = 0.1f, Life = 10 });
        spray.MaxParticles = 40;

        spray.Play();
        for (var elapsed = 0f; elapsed < 0.1f; elapsed += frame)
        {
            spray.OnFrame(frame);
        }

        Assert.Equal(born, spray.ParticleCount);
    }

    [Fact]
    public void Emitters_that_take_turns_with_particle_room_show_only_their_own_living_particles()
    {
        var left = Emitter("left", new EmitterStyle { Burst = 30, Life = 0.5f }).Offset(-5, 0);
        var right = Emitter("right", new EmitterStyle { Burst = 5, Life = 0.5f }).Offset(5, 0);
        Group("world", left, right).SetParent(null);

        // Stopped but still showing its particles, the left one keeps its room while the right one starts.
        left.Play();
        Game.Frames();
        left.Stop();
        right.Play();
        Assert.Equal((30, 5), SidesDrawn());

        // Both rooms go back once everything has died; the next bursts, in recycled room, start afresh.
        Game.Seconds(1);
        Assert.True(left.IsStopped && right.IsStopped);
        right.Style = right.Style with { Burst = 3 };
        right.Play();
        left.Play();
        Assert.Equal((30, 3), SidesDrawn());

        (int Left, int Right) SidesDrawn()
        {
            var vertices = Game.Frames().Host.Compose().Vertices;
            var onLeft = 0;
            for (var i = 0; i < vertices.Length; i += 4)
            {
                onLeft += vertices[i].Position.X < Display.Area.Center.X ? 1 : 0;
            }

            return (onLeft, vertices.Length / 4 - onLeft);
        }
    }

    [Fact]
    public void An_emitter_that_needs_a_little_more_room_than_the_last_one_takes_the_room_that_it_gave_back()
    {
        var allocated = -1L;

        // On a thread of its own, whose spare rooms begin empty.
        OnFreshThread(() => allocated = SecondBurstCost());

        Assert.Equal(0, allocated);

        long SecondBurstCost()
        {
            var puff = Emitter("puff", new EmitterStyle { Burst = 5, Life = 0.1f });
            puff.MaxParticles = 5;
            // The burst is born in the first frame and dies in the next, which gives its room back.
            puff.Play();
            puff.OnFrame(1);
            puff.OnFrame(1);
            Assert.True(puff.IsStopped);

            // Two more than before, still within the size of the room that came back.
            puff.Style = puff.Style with { Burst = 7 };
            puff.MaxParticles = 7;
            var before = GC.GetAllocatedBytesForCurrentThread();
            puff.Play();
            puff.OnFrame(1 / 60f);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(7, puff.ParticleCount);
            return bytes;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Emitters_that_stop_together_give_their_rooms_back_without_growing_a_stock_that_was_given_room(
        bool stockGivenRoom)
    {
        var allocated = -1L;

        // On a thread of its own, whose stock of spare rooms begins empty.
        OnFreshThread(() => allocated = CostOfStopping());

        // Without room made ahead, the stock's lists grow as the rooms come back.
        Assert.Equal(stockGivenRoom, allocated == 0);

        long CostOfStopping()
        {
            if (stockGivenRoom)
            {
                Emitter.MakeStockRoom();
            }

            // A crowd of looping emitters of several sizes, each holding a room until it stops.
            var crowd = Elements.Repeat(100, i => Emitter($"aura {i}", new EmitterStyle { Rate = 10, Loops = true }));
            for (var i = 0; i < crowd.Length; i++)
            {
                crowd[i].MaxParticles = 4 << (i % 5);
            }

            foreach (var aura in crowd)
            {
                aura.Play();
            }

            // The first stop ever pays for what the code makes once; the measure is of the others.
            crowd[0].Stop();

            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var aura in crowd)
            {
                aura.Stop();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 108)]
    public void Particles_follow_their_emitter_unless_they_are_in_world_space(bool inWorldSpace, float pixels)
    {
        var emitter = Emitter("puff", new EmitterStyle { Burst = 1 }).Set(puff => puff.InWorldSpace = inWorldSpace);
        emitter.Node.SetParent(null);
        emitter.Play();
        var before = Game.Frames().Host.Compose().Vertices[0].Position;

        emitter.Offset(1, 0);

        AssertNear(before + new Vector2(pixels, 0), Game.Host.Compose().Vertices[0].Position);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(90, 2)]
    [InlineData(-30, 0.5f)]
    public void A_particle_is_turned_by_its_rotation_and_stretched_upright_by_its_aspect(float degrees, float aspect)
    {
        var puff = Emitter("puff", new EmitterStyle { Burst = 1, Rotation = degrees, Aspect = aspect });
        puff.Node.SetParent(null);
        puff.Play();

        var corners = Game.Frames().Host.Compose().Vertices;
        var (across, upright) = (corners[1].Position - corners[0].Position, corners[3].Position - corners[0].Position);

        // The soft dot is as tall as it is wide; y is up on the display as in the world.
        AssertNear(Vector2.Normalize(Vectors.Direction(degrees)), Vector2.Normalize(across));
        AssertNear(Vector2.Normalize(Vectors.Direction(degrees + 90)), Vector2.Normalize(upright));
        Assert.Equal(aspect, upright.Length() / across.Length(), 3);
    }

    [Fact]
    public void Particles_left_in_the_world_each_stay_where_they_were_born_while_their_emitter_moves_on()
    {
        var trail = Emitter("trail", new EmitterStyle { Burst = 1, Duration = 0.5f, Loops = true, Life = 10 })
            .Set(trail => trail.InWorldSpace = true);
        trail.Node.SetParent(null);
        trail.Play();
        var born = Game.Frames().Host.Compose().Vertices[0].Position;

        // The second is born elsewhere while the first lives; the last, once they have all gone, anywhere.
        trail.Offset(1, 0);
        Game.Seconds(0.6f);
        trail.Offset(1, 0);
        var vertices = Game.Frames().Host.Compose().Vertices;
        Assert.Equal(8, vertices.Length);
        AssertNear(born, vertices[0].Position);
        AssertNear(born + new Vector2(108, 0), vertices[4].Position);

        trail.Clear();
        Game.Seconds(0.5f);
        AssertNear(born + new Vector2(216, 0), Game.Frames().Host.Compose().Vertices[0].Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looping_emitter_keeps_every_particle_where_it_was_born_whether_its_room_grows_or_is_kept(bool kept)
    {
        // A tenth of a second apart, each born a tenth of a unit further on: the room of 10 must grow twice, to 40,
        // unless the emitter took room for all 40 and their birth places beforehand.
        var trail = Emitter("trail", new EmitterStyle { Burst = 1, Duration = 0.1f, Loops = true, Life = 10 })
            .Set(trail => (trail.InWorldSpace, trail.MaxParticles) = (true, 40));
        trail.Node.SetParent(null);
        if (kept)
        {
            trail.KeepRoom();
        }

        trail.Play();
        var born = Game.Frames().Host.Compose().Vertices[0].Position;
        for (var i = 1; i < 30; i++)
        {
            trail.Offset(0.1f, 0);
            Game.Seconds(0.1f);
        }

        var vertices = Game.Frames().Host.Compose().Vertices;
        Assert.InRange(vertices.Length / 4, 30, 40);
        for (var i = 0; i < 30; i++)
        {
            AssertNear(born + new Vector2(10.8f * i, 0), vertices[4 * i].Position);
        }
    }

    [Fact]
    public void Emitters_that_keep_their_room_play_again_and_again_beside_others_without_taking_any()
    {
        var allocated = (First: -1L, Again: -1L);

        // On a thread of its own, whose spare rooms begin empty.
        OnFreshThread(() => allocated = PlayCosts());

        Assert.Equal((0, 0), allocated);

        static (long First, long Again) PlayCosts()
        {
            // A trail that moves on while its particles live, which needs a birth place for each, and a puff beneath
            // it that stands still; the trail would start with a quarter of its room and double it.
            var trail = Emitter("trail", new EmitterStyle { Rate = 45, Loops = true, Life = 0.4f })
                .Set(trail => (trail.InWorldSpace, trail.MaxParticles) = (true, 19));
            var puff = Emitter("puff", new EmitterStyle { Burst = 5, Life = 0.1f }).Set(puff => puff.MaxParticles = 5);
            puff.Node.SetParent(trail);
            trail.KeepRoom();

            // A burst of a size that neither takes first, so that what a thread makes once is made before counting.
            var warmUp = Emitter("warm-up", new EmitterStyle { Burst = 100, Life = 0.01f });
            warmUp.Play();
            warmUp.OnFrame(1);
            warmUp.Stop();
            warmUp.OnFrame(1);

            var first = PlayOutCost(trail, puff);

            // A stranger of the puff's size takes whatever room is spare while the kept ones are stopped.
            var stranger = Emitter("stranger", new EmitterStyle { Burst = 5, Life = 10 });
            stranger.MaxParticles = 5;
            stranger.Play();
            stranger.OnFrame(1 / 60f);

            return (first, PlayOutCost(trail, puff));
        }

        static long PlayOutCost(Emitter trail, Emitter puff)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            trail.Play();
            var most = 0;
            for (var frame = 0; frame < 60; frame++)
            {
                trail.Node.LocalPosition += new Vector3(0.1f, 0, 0);
                trail.OnFrame(1 / 60f);
                puff.OnFrame(1 / 60f);
                most = Math.Max(most, trail.ParticleCount + puff.ParticleCount);
            }

            trail.Stop();
            for (var frame = 0; frame < 30; frame++)
            {
                trail.OnFrame(1 / 60f);
            }

            var cost = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(most, 18, 19 + 5);
            Assert.True(trail.IsStopped && puff.IsStopped);
            return cost;
        }
    }

    [Fact]
    public void A_flat_mesh_takes_its_height_from_the_z_scale_and_a_hole_leaves_only_its_circle_open()
    {
        var range = WorldMesh("range", Mesh.Disc()).Set(mesh => mesh.LiesFlat = true);
        range.Node.SetParent(null);
        range.Node.LocalScale = new Vector3(8, 0, 2);
        range.OwnMaterial.Color = Color.Red;
        Game.Show(Box("transition", Color.Blue).Size(600, 600).Set(image => image.Mode = ImageMode.Hole));

        var picture = Game.Screenshot("range-through-hole");

        Assert.Equal([Color.Red, Color.Black, Color.Blue], [picture[820, 360], picture[640, 250], picture[860, 360]]);
    }

    [Fact]
    public void Each_corner_of_a_mesh_shows_its_own_colour_tinted_and_faded_however_the_colours_run()
    {
        // Runs of one colour, a change back to an earlier one, a clear corner beside coloured ones and a triangle
        // clear all over, which is left out. Each corner must show what a mesh without colours of its own shows when
        // its material gives it the corner's tinted colour.
        var (red, blue, clear) = (new Color(1, 0, 0), new Color(0, 0.5f, 1, 0.5f), default(Color));
        var tint = new Color(1, 0.5f, 0.25f, 0.8f);
        Color[] colors = [red, red, blue, clear, clear, blue, red, blue];
        int[] triangles = [0, 1, 2, 1, 2, 3, 3, 4, 3, 4, 5, 6, 6, 7, 0];
        var mesh = PaintedMesh(
            new Mesh { Vertices = Corners(colors.Length), Triangles = triangles, Colors = colors }, tint);

        var painted = triangles.Chunk(3).Where(corners => corners.Any(corner => colors[corner].A > 0)).ToArray();
        Assert.Equal(painted.Length * DrawList.VerticesPerQuad, mesh.Length);
        for (var i = 0; i < painted.Length; i++)
        {
            var (a, b, c) = (painted[i][0], painted[i][1], painted[i][2]);
            Assert.Equal(
                [ShadeOf(colors[a]), ShadeOf(colors[b]), ShadeOf(colors[c]), ShadeOf(colors[c])],
                mesh.Skip(i * DrawList.VerticesPerQuad).Take(DrawList.VerticesPerQuad).Select(vertex => vertex.Color));
        }

        uint ShadeOf(Color color) =>
            PaintedMesh(new Mesh { Vertices = Corners(3), Triangles = [0, 1, 2] }, color * tint)[0].Color;

        static Vector2[] Corners(int count) => Repeat(count, i => new Vector2(i, i % 2));
    }

    // The mesh's vertices as painted under a fader, in a material of that colour.
    private Vertex[] PaintedMesh(Mesh mesh, Color material)
    {
        var drawable = WorldMesh("mesh", mesh);
        drawable.OwnMaterial.Color = material;
        var scene = Group("faded", drawable).With(new Fader { Alpha = 0.5f });
        scene.SetParent(null);
        var vertices = Game.Host.Compose().Vertices.ToArray();
        scene.DestroyNow();
        return vertices;
    }

    // Three hundred dots under one root, with few orders among them, so that ties fall to the hierarchy.
    private static (Node Scene, WorldSprite[] Dots) ManyDotsInOneScene(Random random)
    {
        var scene = Group("scene");
        scene.SetParent(null);
        var dots = Repeat(300, i => Dot($"d{i}", "objects", random.Next(8)));
        foreach (var dot in dots)
        {
            dot.Node.SetParent(scene);
        }

        return (scene, dots);
    }

    /// <summary>Two roots: a switched-off pool that views go back to, and the stage they are shown on.</summary>
    private static (Node Pool, Node Stage) PoolAndStage()
    {
        var pool = Group("pool");
        pool.SetParent(null);
        pool.Active = false;
        var stage = Group("stage");
        stage.SetParent(null);
        return (pool, stage);
    }

    /// <summary>Runs on a thread of its own, whose spares begin empty, and fails with whatever the action threw.</summary>
    private static void OnFreshThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failure);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("text colour")]
    [InlineData("style")]
    [InlineData("alignment")]
    [InlineData("emphasis")]
    [InlineData("moving")]
    [InlineData("narrowing")]
    [InlineData("box colour")]
    [InlineData("rounding")]
    [InlineData("filling")]
    [InlineData("sprite")]
    [InlineData("fading")]
    [InlineData("clipping")]
    [InlineData("pushed along")]
    public void Text_and_images_repeat_their_last_pictures_quads_only_while_nothing_they_come_from_has_changed(
        string change)
    {
        // A bold title before the caption and a dot after the badge: each quad takes on the ink level of the text
        // painted last, which a caption that repeats its quads must leave as painting would.
        var fader = new Fader();
        var title = Label("title", Theme.Text, "Raid").Size(120, 40).Set(it => it.Emphasis = Emphasis.Bold);
        var caption = Label("caption", Theme.Text, "Gold 1 250").Size(200, 40);
        var badge = Box("badge", Color.Green, 4).Size(40, 20);
        var mask = Group("mask", caption, badge).Size(300, 60).With(new ClipMask(), fader);
        var pusher = Box("pusher", Color.Blue).Size(10, 10).Inactive();
        var dot = Image("dot").Size(10, 10).Set(it => it.Sprite = StockSprites.SoftDot);
        Game.Show(Group("panel", title, pusher, mask, dot).Size(400, 200));
        var first = Picture();
        Assert.Equal(first, Picture());

        Action changing = change switch
        {
            "text" => () => caption.Text = "Gold 9 250",
            "text colour" => () => caption.Color = Color.Yellow,
            "style" => () => caption.Style = Theme.Number,
            "alignment" => () => caption.Alignment = Edge.Left,
            "emphasis" => () => caption.Emphasis = Emphasis.Italic,
            "moving" => () => caption.Node.AnchoredPosition += new Vector2(7, 3),
            "narrowing" => () => caption.Size(60, 40),
            "box colour" => () => badge.Color = Color.Red,
            "rounding" => () => badge.CornerRadius = 8,
            "filling" => () => badge.FillAmount = 0.5f,
            "sprite" => () => dot.Sprite = StockSprites.RoundedBox,
            "fading" => () => fader.Alpha = 0.5f,
            "clipping" => () => mask.Size(100, 60),
            _ => () => pusher.Node.Active = true,
        };
        AssertShowsAsAFreshPaint(first, changing, mask.Parent!, Picture);

        string Picture() => Bytes(Game.Frames().Host.Compose());
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("colour")]
    [InlineData("flipping")]
    [InlineData("sprite")]
    [InlineData("additive")]
    [InlineData("reordering")]
    [InlineData("pushed along")]
    [InlineData("camera")]
    public void World_sprites_repeat_their_last_pictures_quads_only_while_nothing_they_come_from_has_changed(
        string change)
    {
        // Nothing fades or clips the sprites: only their own state, their places in the list and the view tell their
        // quads from the last picture's. The ground comes first, as a picture's first quad is always painted anew.
        var ground = Dot("ground", "ground", 0);
        var first = Dot("first", "objects", 1).Offset(1, 0);
        var second = Dot("second", "objects", 2).Offset(-1, 1);
        var late = Dot("late", "objects", 0).Inactive();
        var scene = Group("scene", ground, first, second, late);
        scene.SetParent(null);
        var before = Picture();
        Assert.Equal(before, Picture());

        Action changing = change switch
        {
            "moving" => () => first.Node.Position += new Vector3(0.25f, 0, 0),
            "colour" => () => first.Color = Color.Yellow,
            "flipping" => () => first.FlipX = true,
            "sprite" => () => first.Sprite = StockSprites.RoundedBox,
            "additive" => () => first.Material = Material.Additive,
            "reordering" => () => first.SortingOrder = 3,
            "pushed along" => () => late.Node.Active = true,
            _ => () => Camera.Main!.Node.Position += new Vector3(0.5f, 0, 0),
        };
        AssertShowsAsAFreshPaint(before, changing, scene, Picture);

        string Picture() => Bytes(Game.Host.Compose());
    }

    [Fact]
    public void A_world_sprite_faded_out_leaves_its_quad_out_where_a_faint_one_would_give_it_the_same_colour()
    {
        // Both fadings round to a clear colour, but only a sprite that is faded out altogether has no quad at all.
        var ground = Dot("ground", "ground", 0);
        var faint = Dot("faint", "objects", 1).Set(it => it.Alpha = 0.001f);
        Group("scene", ground, faint).SetParent(null);
        Assert.Equal(2, Game.Host.Compose().QuadCount);

        faint.Alpha = 0;
        Assert.Equal(1, Game.Host.Compose().QuadCount);
    }

    // The change shows in the next picture, and that picture is the one painted anew once the holder has been out of
    // a picture, where nothing has quads to repeat.
    private static void AssertShowsAsAFreshPaint(string before, Action changing, Node holder, Func<string> picture)
    {
        changing();
        var changed = picture();
        holder.Active = false;
        picture();
        holder.Active = true;
        var painted = picture();

        Assert.NotEqual(before, changed);
        Assert.Equal(painted, changed);
    }

    // A composed picture as text: its batches, then every byte of its vertices.
    private static string Bytes(DrawList frame)
    {
        var batches = frame.Batches.ToArray().Select(batch => $"{batch.FirstQuad}+{batch.QuadCount}:{batch.Textures.Length}");
        return $"{string.Join(" ", batches)} {Convert.ToHexString(MemoryMarshal.AsBytes(frame.Vertices))}";
    }

    /// <summary>What the walk should find when every drawable sorts alike: the shown ones in hierarchy order.</summary>
    private static string[] ShownInHierarchyOrder(Node top) => [.. Shown(top)];

    private static IEnumerable<string> Shown(Node node)
    {
        if (!node.IsActiveInTree || !node.IsDrawn || node.Find<Canvas>() is { Enabled: false })
        {
            return [];
        }

        var own = node.Find<WorldSprite>() is { IsRunning: true, Sprite: not null } ? [node.Name] : Array.Empty<string>();
        return own.Concat(node.Children.SelectMany(Shown));
    }

    private static string[] DrawnNames() =>
        [.. new DrawOrder().Collect().ToArray().Select(item => item.Drawable.Node.Name)];

    private static WorldSprite Dot(string name, string layer, int order) =>
        WorldSprite(name).Sorted(layer, order).Set(dot => dot.Sprite = StockSprites.SoftDot);
}
