namespace KJGame.DevTools;

/// <summary>Reports the pointer's presses, releases and taps on its object.</summary>
public sealed class Example : NodeComponent, IPressHandler, ITapHandler
{
    public void OnPress(PointerEvent pointer) => EngineLog.Info(Node.Name + "OnPointerDown");

    public void OnRelease(PointerEvent pointer) => EngineLog.Info(Node.Name + "OnPointerUp");

    public void OnTap(PointerEvent pointer) => EngineLog.Info(Node.Name + "OnPointerClick");
}
