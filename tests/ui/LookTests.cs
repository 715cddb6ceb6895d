/*
 * Builds stock dialogs, popups and toasts, saves pictures of them and checks that labels fit and
 * that toasts keep clear of what they must not cover. Toast tests embed an AlertMessagesView, tie
 * it to a controller through Init, and then either call UpdateView from FrameStarting or step it
 * by hand. The window stack does not drive the toasts, so without that call their life times stand
 * still. Shoot is the common last step for pictures, and it lets game time pass before it
 * captures, which uses up part of a toast's life.
 */
namespace KJGame.UI.Tests;

/// <summary>Leaves a picture of each stock screen in artifacts/screens, and checks that it is whole.</summary>
public sealed class LookTests : IDisposable
{
    private readonly Screen _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADialogShowsTheKitWithAQuestionAboveIt()
    {
        var dialog = _game.Dialog("Cannon (Level 3)");
        // The empty page gives the sampler something to be pushed onto, so the picture shows a
        // dialog with a page on its stack.
        dialog.SetDialogContent(_game.Page(""));
        var page = new ContentController(new SamplerModel(), Embed<ContentView>(_ => Sampler()));
        // This page is put together by hand and not fetched from a pool, so its view has to be
        // given its model here before the page is pushed.
        page.View.ContentAreaViewConstructor(page.Model);
        dialog.PushContent(page);
        _game.Open(dialog);
        Shoot("dialog");
        _game.Open(_game.Question("Stop upgrade?", "Stop upgrading Cannon? You get back 50% of the cost."));
        Shoot("question");
    }

    /// <summary>
    /// Both cases build the same four tabs; only the tab kind and the depth in percent differ, 25
    /// for shallow tabs and 200 for tall ones.
    /// </summary>
    [Theory]
    [InlineData("tabs", 0, 25)]
    [InlineData("tall-tabs", 1, 200)]
    public void TabsShowTheirIconsAndBadges(string picture, int kind, float depth)
    {
        var dialog = _game.Dialog("Shop");
        foreach (var name in new[] { "Treasure", "Troop", "Spell", "Decoration" })
        {
            var tab = _game.AddTab(dialog, name, _game.Page($"All about {name}"), kind);
            tab.SetIconSWF(UiTemplates.Bundle);
            // The icon name follows from the tab's name in lower case, so \"Treasure\" asks for
            // gui_treasure_icon.
            tab.SetIconExportName($"gui_{name.ToLowerInvariant()}_icon");
        }

        dialog.ActionBar.GetTabAt(2).TabBadge.SetText("3");
        dialog.ActionBar.SetTabSizePercentage(new Vector2(100, depth));
        _game.Open(dialog);
        Shoot(picture);
    }

    [Fact]
    public void PopupsStandBesideToastsOfWhichTheFifthReplacesTheFirstUntilAllFade()
    {
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        var toasts = new AlertMessagesController(new AlertMessagesModel(), view);
        view.Init(toasts.Model);
        _game.FrameStarting += () => view.UpdateView(GameDriver.FrameSeconds);
        // There are four stacked slots and five messages follow, so the fifth has to take the slot
        // of this one.
        toasts.PositiveMsg("Oldest");
        toasts.PositiveMsg("Layout saved!");
        toasts.NegativeMsg("You cannot deploy troops there!");
        toasts.NeutralMsg("Maintenance starts in 5 minutes");
        toasts.PositiveMsg("Achievement completed!");
        var pair = KeyValuePairTextPopupController.GetInstance(_game.Windows, ContentPlaceFitter.PlaceMode.Horizontal);
        pair.SetKeyText("Max:");
        pair.KeyText.SetColor(Theme.Gold);
        pair.SetValueText("12500");
        _game.Open(_game.Bubble(new Vector2(1750, 620), "Gold pays for your defences.")).AddContent(pair);
        _game.Open(_game.Bubble(new Vector2(200, 150), "Every attack costs food. It grows back over time."));
        Shoot("popups-and-toasts");

        Assert.True(_game.Sees("Layout saved!") && !_game.Sees("Oldest"));
        // The settling inside Shoot has already used some of the toasts' time, so one more full
        // stand duration outlasts even the newest.
        _game.Seconds(AlertMessagesModel.StandDuration);
        Assert.False(_game.Sees("Achievement completed!"));
    }

    [Fact]
    public void ToastsStandBelowTheTitleAndTabsOfAnOpenDialog()
    {
        var dialog = _game.Dialog("Shop");
        foreach (var name in new[] { "Treasure", "Troop", "Spell" })
        {
            _game.AddTab(dialog, name, _game.Page($"All about {name}"));
        }

        _game.Open(dialog);
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        var toasts = new AlertMessagesController(new AlertMessagesModel(), view);
        view.Init(toasts.Model);
        // Handlers of an event run in the order they were added, so the view is moved clear before
        // it is updated in the same frame. Covered is read anew each time, which follows a dialog
        // that is still moving or changing.
        _game.FrameStarting += () => view.StandClearOf(dialog.View.Covered);
        _game.FrameStarting += () => view.UpdateView(GameDriver.FrameSeconds);
        // This message has a slot of its own. With the four stacked ones below, all five slots are
        // filled, so the overlap check measures real text in each.
        toasts.NegativeMsgUnStacked("That name is already taken!");
        foreach (var text in new[] { "Layout saved!", "Not enough gold!", "Maintenance soon", "Achievement completed!" })
        {
            toasts.PositiveMsg(text);
        }

        Shoot("toasts-over-dialog");
        var bar = dialog.ActionBar.View.Node.WorldRect;
        var slots = view.StackedMessages.Append(view.UnStackedMessage).Select(slot => slot.Text.Node.WorldRect);
        // Only the strip with title and tabs has to stay free here; a toast may lie over the
        // dialog's page.
        Assert.All(slots, slot => Assert.False(slot.Overlaps(bar), $"{slot} covers the dialog's title strip {bar}"));
    }

    /// <summary>A toast that comes just as a question opens, as the notice of a shield does, leaves the question readable.</summary>
    [Fact]
    public void ToastsLeaveAQuestionUncovered()
    {
        var question = _game.Open(_game.Question("Surrender?", "You have not won a star yet. If you retreat now, the battle is lost."));
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        var toasts = new AlertMessagesController(new AlertMessagesModel(), view);
        view.Init(toasts.Model);
        _game.FrameStarting += () => view.StandClearOf(question.View.Covered);
        _game.FrameStarting += () => view.UpdateView(GameDriver.FrameSeconds);
        toasts.NegativeMsgUnStacked("That name is already taken!");
        foreach (var text in new[] { "The defender gets a shield for 6 hours.", "Not enough gold!", "Layout saved!", "Maintenance soon" })
        {
            toasts.PositiveMsg(text);
        }

        Shoot("toasts-over-question");
        // The frame and the action bar are checked as two areas, since a slot clear of one could
        // still cover the other.
        var covered = new[] { question.View.Frame.Node.WorldRect, question.View.ActionBar.Node.WorldRect };
        var slots = view.StackedMessages.Append(view.UnStackedMessage).Select(slot => slot.Text.Node.WorldRect).ToList();
        Assert.All(slots, slot => Assert.DoesNotContain(covered, part => part.Overlaps(slot)));
        var screen = view.Node.WorldRect;
        // Moving the toasts clear of the question must not push them past the upper or lower edge
        // of the screen.
        Assert.All(slots, slot => Assert.True(slot.Min.Y >= screen.Min.Y && slot.Max.Y <= screen.Max.Y, $"{slot} leaves {screen}"));
    }

    /// <summary>There is no deduplication: the same refusal posted again takes the next slot, as any message would.</summary>
    [Fact]
    public void TheSameToastPostedAgainTakesTheNextSlot()
    {
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        var toasts = new AlertMessagesController(new AlertMessagesModel(), view);
        view.Init(toasts.Model);
        _game.FrameStarting += () => view.UpdateView(GameDriver.FrameSeconds);
        toasts.NegativeMsg("You cannot deploy troops there!");
        // The second between the first post and the others makes their life times differ enough to
        // tell a restarted toast from a new one.
        _game.Seconds(1);
        toasts.NegativeMsg("You cannot deploy troops there!");
        toasts.NegativeMsg("You cannot deploy troops there!");
        _game.Frames();

        var lives = view.StackedMessages.Select(slot => slot.LifeTime).ToArray();
        // The first toast has lost about a second, so it must be more than half a second below the
        // full duration. The range 1..3 below covers slots 1 and 2, posted a moment ago and nearly
        // full, and slot 3 was never used and stays at 0.
        Assert.True(lives[0] < AlertMessagesModel.StandDuration - 0.5f, $"The first refusal was started again: {lives[0]}");
        Assert.All(lives[1..3], life => Assert.True(life > AlertMessagesModel.StandDuration - 0.5f, $"{life}"));
        Assert.Equal(0, lives[3]);
        Assert.All(view.StackedMessages.Take(3), slot => Assert.Equal("You cannot deploy troops there!", slot.Text.Text));
    }

    [Fact]
    public void AToastModelDropsItsListenersOnceWhenDisposed()
    {
        using var model = new AlertMessagesModel();
        var heard = 0;
        // Any other argument adds 100, so a wrong notification cannot pass for the single expected
        // one.
        model.PropertyChanged += (_, args) => heard += args == AlertMessagesModel.MsgStackChanged ? 1 : 100;
        model.RaiseMsgStackChanged();
        model.Dispose();
        // A second Dispose has to be harmless, and the using declaration adds a third at the end
        // of the test. The raise that follows must find no listener, which leaves the count at 1.
        model.Dispose();
        model.RaiseMsgStackChanged();
        Assert.Equal(1, heard);
        Assert.True(model.IsDisposed);
    }

    [Fact]
    public void AToastViewWithoutAnUnstackedSlotIsRefused()
    {
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        // Moving its only text away leaves the unstacked holder empty, and Init has to report the
        // slot by name instead of failing later when a message is posted.
        view.UnStacked!.Child(0).SetParent(view.Stacked.Parent);
        var refused = Assert.Throws<NullReferenceException>(() => view.Init(new AlertMessagesModel()));
        Assert.Equal("UnStackedMessage", refused.Message);
    }

    [Fact]
    public void AHitchAdvancesAToastByOneStepAndAFifthStackedSlotIsRefused()
    {
        var view = _game.Show(Embed<AlertMessagesView>(AlertMessagesView.Build));
        var toasts = new AlertMessagesController(new AlertMessagesModel(), view);
        view.Init(toasts.Model);
        toasts.NegativeMsg("Not enough gold!");
        // A step of 0.5 seconds is cut to MaxStep, so a long frame cannot swallow a toast. No
        // frame handler is added in this test, so this is the only update and the life time can be
        // compared exactly.
        view.UpdateView(0.5f);
        Assert.Equal(AlertMessagesModel.StandDuration - CCActionManager.MaxStep, view.StackedMessages[0].LifeTime);

        // The extra label makes five children for four slots, and a second Init counts them again
        // and refuses.
        Label("Extra", Theme.Body).Node.SetParent(view.Stacked);
        var refused = Assert.Throws<InvalidOperationException>(() => view.Init(toasts.Model));
        Assert.Equal("Childcount and arraySize must be equal", refused.Message);
    }

    /// <summary>
    /// Gathers kit controls on one page in varied states: a disabled button, a long caption, a
    /// badge with a count and a bar that is partly filled. A caption that does not fit fails the
    /// overflow check in Shoot.
    /// </summary>
    private static Node Sampler() =>
        Panel("Sampler",
            Column("Lines", Theme.Gap,
                Kit.Heading("Heading", "Buttons").Size(0, 60),
                Row("Buttons", Theme.Gap,
                    Kit.Button("Long", ButtonColor.Orange, "A rather long caption"),
                    Kit.PriceButton("Price", "gui_gold_icon").Set(button => button.SetTitle("1500")),
                    Kit.Toggle("Toggle", "Music", "gui_music_icon"),
                    Kit.SmallButton("Small", ButtonColor.Blue, "Visit").Set(button => button.IsEnabled = false),
                    Kit.IconButton("Icon", "gui_settings_icon")),
                Kit.Separator(),
                Row("Cards", Theme.Gap,
                    Kit.Card("Card", Kit.Strip("Strip", "Cannon"), Kit.InfoButton()).Size(280, 280),
                    Kit.Card("Blue", CardColor.Blue, Kit.PlusButton(), Kit.Badge().Set(it => it.Count = 12))
                        .Size(280, 280),
                    Kit.Inset("Inset", Kit.TileButton("Tile", "gui_upgrade_icon", "Upgrade")).Size(280, 280),
                    Kit.DarkPanel("Dark", Kit.IconText("Loot", "gui_gem_icon").Set(it => it.Text.Text = "250"))
                        .Size(280, 280)),
                Kit.ListRow("Row", Kit.Bar("Bar").Set(bar => (bar.Value, bar.Text.Text) = (0.6f, "420/700")))
                    .Size(0, 90),
                Kit.Ribbon("Ribbon", "Victory!")));

    /// <summary>
    /// Settles first so that no window is caught half open, then checks for missing things before
    /// the picture is taken. The overflow check comes last, so the picture is there to look at when
    /// a label fails it.
    /// </summary>
    private void Shoot(string name)
    {
        _game.Settle().CheckNothingIsMissing().Screenshot($"ui-{name}");
        Assert.DoesNotContain(_game.Sight.Labels, label => label.Overflows);
    }

    /// <summary>
    /// A minimal model that gives the sampler page a kind and a configuration of its own, since no
    /// stock content wraps a bare node tree.
    /// </summary>
    private sealed class SamplerModel() : ContentModel(new DialogConfiguration())
    {
        public override int KindId => ContentKind.MultiContentTest;
    }
}
