namespace KJGame.UI;

/// <summary>What can happen to a touch control.</summary>
[Flags]
public enum CCControlEvent
{
    TouchDown = 1,
    TouchDragInside = 2,
    TouchDragOutside = 4,
    TouchDragEnter = 8,
    TouchDragExit = 16,
    TouchUpInside = 32,
    TouchUpOutside = 64,
    TouchCancel = 128,
    ValueChanged = 256,
}

/// <summary>The state of a touch control.</summary>
public enum CCControlState
{
    Normal = 1,
    Highlighted = 2,
    Disabled = 4,
    Selected = 8,
}

/// <summary>Whether a node takes its touches as a list or singly.</summary>
public enum CCTouchMode
{
    AllAtOnce,
    OneByOne,
}
