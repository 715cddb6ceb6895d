/*
 * Checks how buttons, toggles, radio groups and touch buttons turn input into clicks, events and
 * looks. xUnit builds a new instance for every test, so each starts with its own Screen and a
 * click count of zero, and Dispose ends that Screen. A test either drives the Screen's pointer and
 * lets game time pass, or calls the control's own handlers when no frame may pass in between.
 */
namespace KJGame.UI.Tests;

public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 Centre = Display.Size / 2;

    private readonly Screen _game = new();
    private int _clicks;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SlidingOffAButtonGivesNoClickAndRestoresItsLook()
    {
        var button = _game.Show(Counting(Kit.Button("Ok")));
        _game.Press(Centre).Seconds(0.1f);
        Assert.Equal(SimpleButton.PressedScale, button.Node.LocalScale.X);
        // The release comes after the pointer has left, so it must not count as a click; the 0.1
        // seconds give scale and colour time to return.
        _game.MoveTo(Vector2.Zero).Release().Seconds(0.1f);

        Assert.Equal((0, 1f), (_clicks, button.Node.LocalScale.X));
        Assert.True(button.BackgroundImage.Color.IsNear(Color.White));
    }

    [Fact]
    public void ADisabledLookStillClicksButAButtonThatIsNotInteractableDoesNot()
    {
        var button = _game.Show(Counting(Kit.Button("Ok")));
        button.IsEnabled = false;
        _game.TapAt(Centre).Frames(2);
        // The tap above already counted one click on the greyed button, so a total that stays at 1
        // shows that this flag, not IsEnabled, stops clicks.
        button.Interactable = false;
        _game.TapAt(Centre);
        Assert.Equal((1, Material.Greyscale), (_clicks, button.BackgroundImage.Material));
    }

    [Fact]
    public void OnlyOneGuardedClickPassesInAFrame()
    {
        var button = _game.Show(Counting(Kit.Button("Ok")));
        // Both press and release pairs run without a frame between them, so the second falls in
        // the same frame as the first and is held back.
        for (var i = 0; i < 2; i++)
        {
            button.OnPress(new PointerEvent());
            button.OnRelease(new PointerEvent());
        }

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AToggleEndsAtTheColourAndScaleOfItsNewState()
    {
        var toggle = Kit.Toggle("Music");
        (toggle.Colors, toggle.Scales) = (ToggleBlock.DefaultColorBlock, new(1, 1.2f, 1));
        _game.Show(toggle);
        _game.TapAt(Centre).Seconds(0.2f);

        Assert.True(toggle.IsSelected && toggle.BackgroundImage.Color.IsNear(Color.White));
        Assert.Equal(1.2f, toggle.Node.LocalScale.X, 4);
    }

    [Fact]
    public void AGroupKeepsExactlyOneRadioButtonSelected()
    {
        var radios = Repeat(3, i => Kit.Radio($"Radio {i}"));
        _game.Show(Row("Group", Theme.Gap, radios).With(new ButtonGroup()));
        Assert.Equal([true, false, false], radios.Select(radio => radio.IsSelected));
        // The second tap hits a radio button that is already selected and must not clear it, or
        // the group would have none.
        _game.Tap("Radio 2").Tap("Radio 2");
        Assert.Equal([false, false, true], radios.Select(radio => radio.IsSelected));
    }

    [Fact]
    public void ATouchButtonReportsItsDragsAndTapsOnlyWhenReleasedInside()
    {
        var button = _game.Show(Panel("Button", new Vector2(100)).As<CCControlButton>());
        var events = new List<CCControlEvent>();
        // 511 sets the nine lowest bits of the mask, so the list records events of several kinds
        // and an unexpected one would show up in it.
        button.AddTargetWithActionForControlEvents(this, (_, kind) => events.Add(kind), (CCControlEvent)511);
        button.OnButtonTap += _ => _clicks++;
        var touch = new CCTouch(0, Centre);
        button.TouchBegan(touch);
        touch.MoveTo(Vector2.Zero);
        button.TouchMoved(touch);
        button.TouchEnded(touch);
        // With this kind unregistered, the touch that ends inside adds nothing to the list, yet
        // OnButtonTap still raises the count to 1.
        button.RemoveTargetWithActionForControlEvents(this, null, CCControlEvent.TouchUpInside);
        button.TouchEnded(new CCTouch(1, Centre));

        Assert.Equal([CCControlEvent.TouchDown, CCControlEvent.TouchDragExit, CCControlEvent.TouchUpOutside], events);
        Assert.Equal(1, _clicks);
    }

    private SimpleButton Counting(SimpleButton button) => button.Set(it => it.onClick.AddListener(() => _clicks++));
}
