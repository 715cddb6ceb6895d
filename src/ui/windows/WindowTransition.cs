namespace KJGame.UI;

/// <summary>The steps of a window's opening and closing, in the order they come.</summary>
public enum WindowTransition
{
    BeginBuild,
    FinishBuilding,
    PreShow,
    BeginShowing,
    FinishShowing,
    BeginHiding,
    FinishHiding,
}
