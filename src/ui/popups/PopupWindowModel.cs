namespace KJGame.UI;

/// <summary>The state of a speech bubble.</summary>
public sealed class PopupWindowModel(WindowsManagerModel manager) : WindowModel(manager)
{
    public new const int Kind = 4;

    public override int KindId => Kind;

    public bool BackgorundBlocksRaycasts { get; set => Set(ref field, value); }

    public string? BackgroundExportName { get; set => Set(ref field, value); }

    /// <summary>The tip of the bubble's tail, as fractions of its size.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); }

    /// <summary>The bubble extends to the left of its point.</summary>
    public bool FlipX { get; set => Set(ref field, value); }

    /// <summary>The bubble lies above its point.</summary>
    public bool FlipY { get; set => Set(ref field, value); }

    public PopupCloseOperation DefaultOpOnAnyPointerDownEvent { get; set => Set(ref field, value); }

    public PopupCloseOperation DefaultOpOnAnyPointerUpEvent { get; set => Set(ref field, value); }

    public override void Init()
    {
        base.Init();
        Size = Config.PopupSize;
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        BackgorundBlocksRaycasts = Config.BackgroundBlocksRaycasts;
        BackgroundExportName = Config.PopupWindowBGExportName;
        DefaultOpOnAnyPointerDownEvent = Config.DefaultOpOnAnyPointerDownEvent;
        DefaultOpOnAnyPointerUpEvent = Config.DefaultOpOnAnyPointerUpEvent;
        Pivot = Vector2.Zero;
        FlipX = FlipY = false;
    }
}
