/*
 * Runs dialogs, questions and popups through a real window stack and checks what is visible, which
 * window takes a tap and what a pooled window remembers. A test usually gets a window from Screen,
 * opens it, taps by name or by point, and waits for a state such as IsShown or IsReseted. Closing
 * takes time: a window is first IsRemoving, and only after its reset can the pool hand the same
 * object out again. Several tests therefore compare references to prove reuse, and then look for
 * leftovers of the earlier use.
 */
namespace KJGame.UI.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly Screen _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TabsPagesAndAQuestionStackUpAndReopeningShowsNothingStale()
    {
        var dialog = _game.Dialog("Army");
        _game.AddTab(dialog, "Troops", _game.Page("All troops"));
        _game.AddTab(dialog, "Spells", _game.Page("All spells")).TabBadge.SetText("3");
        _game.Open(dialog);
        Assert.True(_game.Sees("All troops") && !_game.Sees("All spells"));

        _game.Tap("Spells");
        dialog.PushContent(_game.Page("About Freeze"));
        _game.Frames();
        Assert.True(_game.Sees("About Freeze") && !_game.Sees("All spells"));
        _game.Tap("BackButton");
        Assert.True(_game.Sees("All spells") && !_game.Sees("About Freeze") && !_game.Sees("BackButton"));

        // Both points are noted before the question opens, so the taps below land where the
        // dialog's own controls lie beneath it.
        var (close, troops) = (_game.PointOf("CloseButton"), _game.PointOf("Troops"));
        _game.Open(_game.Question("Sure?", "Really?"));
        _game.TapAt(close).Frames(2).TapAt(troops);
        // The covered dialog got neither tap: it is still open, and tab 1, Spells, is still
        // selected although the second tap aimed at Troops.
        Assert.True(dialog.IsShown && dialog.ActionBar.GetTabAt(1).Selected);
        _game.Tap("No").Tap("CloseButton").Until(() => !_game.Windows.IsAnyActive);

        var again = _game.Dialog("Shop");
        again.SetDialogContent(_game.Page("Nothing for sale"));
        // The closed dialog comes back from the pool under a new title, so the texts in sight must
        // be just the new title and page, with no tab or pushed page left over.
        Assert.Same(dialog, _game.Open(again));
        Assert.Equal(["Shop", "Nothing for sale"], _game.Sight.Texts.Reverse());
        Assert.Equal(new Vector2(1324, 842), again.View.ContentArea.Size);
    }

    [Fact]
    public void TheBackgroundClosesADialogButItsFrameDoesNot()
    {
        var dialog = _game.Open(_game.Dialog("Empty"));
        _game.TapAt(Display.Size / 2).Frames(2);
        Assert.True(dialog.IsShown);
        // The middle of the screen lies on the frame, while (20, 20) lies outside it on the
        // background. After the reset the window no longer belongs to its opener, and Show and
        // Remove both throw.
        _game.TapAt(new Vector2(20, 20)).Until(() => dialog.IsReseted);
        Assert.Throws<InvalidOperationException>(dialog.Show);
        Assert.Throws<InvalidOperationException>(dialog.Remove);
    }

    [Fact]
    public void AnotherTabDropsThePushedPageAndAHiddenTabWidensTheRest()
    {
        var dialog = _game.Dialog("Army");
        var tabs = Repeat(3, i => _game.AddTab(dialog, $"Tab {i}", _game.Page($"Page {i}")));
        dialog.ActionBar.SetTabSizePercentage(new Vector2(100, 25));
        _game.Open(dialog).PushContent(_game.Page("Pushed"));
        _game.Tap("Tab 1");
        // Three entries, not four, show that the pushed page left the contents when the other tab
        // was chosen.
        Assert.Equal([false, true, false], dialog.Contents.Select(page => page.IsActive));
        Assert.False(dialog.CanPopContent);

        tabs[2].SetActive(false);
        // Two visible tabs share the bar with one gap between them. With a width of 1000 and a gap
        // of 10, each would get (1000 - 10) / 2 = 495.
        Assert.Equal((dialog.View.ActionBar.TabsBar.Node.Width - Theme.TightGap) / 2, tabs[0].Model.Size.X);
        // Tab 1 is the selected one, so its removal has to move the selection to a tab that
        // remains.
        dialog.ActionBar.RemoveTabAt(1);
        Assert.Same(tabs[0], dialog.ActionBar.SelectedTab);
    }

    [Fact]
    public void TabsKeepClearOfTheTabsBarsTemplateOffsetsAndGetThemBackOnReset()
    {
        var (inset, reach) = (new Vector2(40, 6), new Vector2(-20, -4));
        // This template differs from the stock dialog only in the offsets of its tabs bar, which
        // makes a layout that ignores or overwrites them visible.
        Templates.Add<DialogView>(UiTemplates.Bundle, "InsetTabsDialogView", view =>
        {
            var root = DialogView.Build(view);
            view.ActionBar.TabsBar.Node.SetOffsets(inset, reach);
            return root;
        });
        var windows = _game.NewStack();
        windows.Configuration.DialogExportName = "InsetTabsDialogView";
        var dialog = DialogController.GetInstance("Army", windows);
        var bar = dialog.View.ActionBar;
        var tabs = Repeat(3, i => _game.AddTab(dialog, $"Tab {i}", _game.Page($"Page {i}")));
        dialog.ActionBar.SetTabSizePercentage(new Vector2(100, 25));

        // Three tabs have two spacings between them, and the left inset of 40 is taken off before
        // the rest is divided.
        var width = (bar.TabsBar.Node.Width - inset.X - 2 * bar.TabsBar.Spacing) / 3;
        // The depth is 25 percent of the action bar's height less 20, then halved. A height of 100
        // would give 25 * 80 / 100 / 2 = 10, and so a lower offset of (40, -10).
        var depth = 25 * (bar.Node.Height + reach.X) / 100 / 2;
        Assert.Equal(width, tabs[0].Model.Size.X, 3);
        Assert.Equal(new Vector2(inset.X, -depth), bar.TabsBar.Node.OffsetMin);
        Assert.Equal(depth + dialog.BottomDefaultOffsetMaxY, dialog.Model.BottomOffsetMaxY, 3);

        dialog.ActionBar.ResetActionBar();
        Assert.Equal((inset, reach), (bar.TabsBar.Node.OffsetMin, bar.TabsBar.Node.OffsetMax));
    }

    [Fact]
    public void ADialogGrowsFlatFromHalfItsSizeAndTakesTapsOnceGrown()
    {
        var dialog = _game.Open(_game.Dialog("Growing"));
        var animation = new DialogAnimation();
        // A separate animation is stepped by hand, so the values are exact. Scale runs from 0.5 to
        // 1, hence 0.5 + 0.5 * 0.5 = 0.75 half-way, while the fader's alpha equals the progress
        // and the depth scale stays 0.
        animation.Update(dialog.View, 0.5f);
        Assert.Equal((new Vector3(0.75f, 0.75f, 0), 0.5f), (dialog.View.Container.LocalScale, dialog.View.Fader.Alpha));

        animation.Update(dialog.View, 1);
        Assert.Equal(new Vector3(1, 1, 0), dialog.View.Container.LocalScale);
        // A depth scale of 0 must not keep the pointer from finding the button.
        _game.Tap("CloseButton").Until(() => dialog.IsReseted);
    }

    [Fact]
    public void APageSharedByTwoTabsIsShownAndPooledOnce()
    {
        var (dialog, page) = (_game.Dialog("Shop"), _game.Page("Shared"));
        _game.AddTab(dialog, "One", page);
        _game.AddTab(dialog, "Two", page);
        _game.Open(dialog);
        Assert.True(_game.Sees("Shared"));
        dialog.RemoveImmediate();

        // Had the page been put in the pool twice, both calls would return it and two owners would
        // write to one page. The second call getting another object proves that it went in once.
        Assert.Same(page, _game.Page("First"));
        Assert.True(page.IsActive);
        Assert.NotSame(page, _game.Page("Second"));
    }

    [Fact]
    public void AClosingWindowNeverKeepsTheForegroundFromTheOneBeneath()
    {
        var (bottom, middle) = (_game.Open(_game.Dialog("Bottom")), _game.Open(_game.Dialog("Middle")));
        var top = _game.Open(_game.Question("Top", "?"));
        // The middle window starts to close first and is still on its way out when the top one
        // goes, so the foreground has to skip it and reach the bottom one.
        middle.Remove();
        top.Remove();
        _game.Settle();
        Assert.Same(bottom, _game.Windows.Top);

        Assert.Same(middle, _game.Open(_game.Dialog("Again")));
        Assert.False(bottom.IsInForeground);
    }

    [Fact]
    public void AClosingWindowSwallowsTheSecondTapOfADoubleClick()
    {
        var taps = 0;
        var bottom = _game.Open(_game.Dialog("Bottom"));
        var beneath = Kit.InfoButton().Set(button => button.Node.SetParent(bottom.View));
        (beneath.Node.Name, beneath.Node.Position) = ("Beneath", new Vector3(60, 60, 0));
        beneath.onClick.AddListener(() => taps++);
        var point = _game.PointOf("Beneath");

        var top = _game.Open(_game.Dialog("Top"));
        // The first tap starts the closing and the second arrives while the window is still
        // fading, so neither may reach the button beneath. Only the tap after the reset counts,
        // which gives 1.
        _game.TapAt(point).TapAt(point);
        Assert.True(top.IsRemoving && !top.IsReseted);
        _game.Until(() => top.IsReseted).TapAt(point);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void ATapThatWouldShowAWindowOnItsWayOutDoesNothing()
    {
        var dialog = _game.Open(_game.Dialog("Leaving"));
        var again = _game.Show(Kit.Button("Again"));
        again.onClick.AddListener(dialog.Show);

        // Something else, such as a server's answer, clears the stack just before the tap lands.
        _game.Windows.RemoveAll();
        Assert.True(dialog.IsRemoving);
        // The handlers are called directly so that the click surely reaches Show while the window
        // is being removed. In that state Show does nothing, whereas after the reset it throws.
        again.OnPress(new PointerEvent());
        again.OnRelease(new PointerEvent());

        _game.Until(() => dialog.IsReseted);
        Assert.False(_game.Windows.IsAnyActive);
        Assert.Same(dialog, _game.Open(_game.Dialog("Next")));
        Assert.True(_game.Sees("Next") && !_game.Sees("Leaving"));
    }

    [Fact]
    public void AWindowOpensAfterItsLayoutFramesTurnsBackWhileClosingAndIsRemovedOnce()
    {
        var dialog = _game.Dialog("Steps");
        dialog.SetOpenCloseAnimated(false);
        dialog.Show();
        var steps = 0;
        // The limit of 10 makes a window that never opens fail the count below instead of hanging
        // the run.
        for (; !dialog.IsShown && steps < 10; steps++)
        {
            _game.Windows.Update(0.01f);
        }

        Assert.Equal(5, steps);

        // Shown again half-way out, it runs forwards from there instead of building anew.
        dialog.SetOpenCloseAnimated(true);
        dialog.Hide();
        _game.Windows.Update(0.05f);
        dialog.Show();
        // Only 0.05 seconds were run backwards, so one step of the same length brings the window
        // fully in again.
        _game.Windows.Update(0.05f);
        Assert.True(dialog.IsShown && dialog.IsInForeground);

        var removals = 0;
        dialog.WindowRemoved += (_, _) => removals++;
        dialog.Remove();
        dialog.Remove();
        // Twenty steps of 0.05 seconds allow one second for closing; IsReseted is asserted further
        // down, so running out of steps fails the test.
        for (var i = 0; i < 20 && !dialog.IsReseted; i++)
        {
            _game.Windows.Update(0.05f);
        }

        var opening = _game.Dialog("Now");
        opening.Show();
        // No update runs between Show and this call, so a window that has only begun to open must
        // also reset at once and leave the active count at 0.
        opening.RemoveImmediate();
        Assert.Equal((1, true, true, 0), (removals, dialog.IsReseted, opening.IsReseted, _game.Windows.ActiveCount));
    }

    [Fact]
    public void WindowsThatAreAlwaysOnTopStayAboveLaterOnes()
    {
        var (first, pinned, last) = (_game.Open(_game.Dialog("A")), _game.Dialog("B"), _game.Dialog("C"));
        pinned.SetAlwaysOnTop(true);
        _game.Open(pinned);
        _game.Open(last);
        // The window opened last gets 1101 and the pinned one moves up to 1102, although it was
        // opened earlier.
        Assert.Equal([1100, 1101, 1102], new[] { first, last, pinned }.Select(w => w.View.Canvas.SortingOrder));
        Assert.Same(pinned, _game.Windows.Top);
    }

    [Fact]
    public void AWindowPooledByOneSceneIsNotHandedToAnother()
    {
        var loading = _game.NewStack();
        DialogController.GetInstance("Under attack", loading).Remove();
        // The second stack's view is switched off after its dialog was removed. A dialog taken
        // from there would stay under that inactive view and not be seen.
        loading.WindowsManagerView.Node.Active = false;
        _game.Open(_game.Dialog("Home"));
        Assert.True(_game.Sees("Home"));
    }

    [Fact]
    public void AReusedAlertForgetsItsAnswersAndCanListChoices()
    {
        var answers = new List<int>();
        // This answer would add -1 if the alert kept it for its next use, and the later check for
        // exactly [10] would fail.
        _game.Open(_game.Question("First", "?", () => answers.Add(-1))).RemoveImmediate();
        _game.Open(_game.Question("Second", "?"));
        _game.Tap("Yes").Until(() => !_game.Windows.IsAnyActive);

        var alert = _game.Question("Pick", "?");
        alert.SetItems(["Old"], _ => answers.Add(-2));
        // Setting items again replaces the earlier list and its callback, so neither \"Old\" nor
        // -2 may appear. The callback gets the zero-based index, 10 for the eleventh of twelve
        // choices.
        alert.SetItems(Repeat(12, i => $"Choice {i}"), answers.Add);
        _game.Open(alert);
        _game.Tap("Choice 10");
        Assert.Equal([10], answers);
        Assert.False(_game.Sees("Yes") || _game.Sees("Old"));
    }

    [Fact]
    public void APopupOpensTowardsTheCentreAndClosesOnThePressAfterTheTapThatOpenedIt()
    {
        PopupWindowController? popup = null;
        var dialog = _game.Open(_game.Dialog("Beneath"));
        var info = Kit.InfoButton().Set(button => button.Node.SetParent(dialog.View.ContentArea));
        // The popup is made inside the click, so it begins to open while the opening tap is still
        // being handled, and that same tap must not close it.
        info.onClick.AddListener(() => (popup = _game.Bubble(new Vector2(1800, 100), "Hint")).Show());
        _game.Tap(info).Until(() => popup is { IsShown: true });

        Assert.NotNull(popup);
        Assert.True(dialog.IsInForeground);
        // The popup is anchored at x 1800, near the right edge, so a left edge below 1400 shows
        // that it grew towards the centre; its top stays at 100.
        Assert.True(popup.View.Node.WorldRect is { X: < 1400, Y: 100 });
        Assert.Equal(VeyraInternalConstants.Dialog.PopupBubbleDownPadding, popup.View.Layout.Padding);
        _game.TapAt(new Vector2(400, 400)).Until(() => popup.IsReseted);
        Assert.True(dialog.IsShown);
    }

    [Fact]
    public void AHeldPopupThatItsStackRemovesIsForgottenAndItsNextOwnerKeepsIt()
    {
        var held = new HeldWindow<PopupWindowController>();
        var first = _game.Bubble(new Vector2(400, 400), "Shield");
        held.Hold(first);
        _game.Open(first);

        _game.Windows.RemoveAllImmediate();
        var next = _game.Open(_game.Bubble(new Vector2(400, 400), "Food"));
        Assert.Same(first, next);
        Assert.Null(held.Window);

        // The holder let go when the stack removed the window. Without that, this call would close
        // the popup that its next owner has just opened from the pool.
        held.Remove();
        Assert.True(next.IsShown && _game.Sees("Food"));
    }
}
