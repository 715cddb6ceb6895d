namespace KJGame.DevTools;

/// <summary>Reports the pointer's presses, releases and taps on its object.</summary>
public sealed class Example : NodeComponent, IPressHandler, ITapHandler
{
    public void OnPress(PointerEvent pointer) => Console.WriteLine(Node.Name + "OnPointerDown");

    public void OnRelease(PointerEvent pointer) => Console.WriteLine(Node.Name + "OnPointerUp");

    public void OnTap(PointerEvent pointer) => Console.WriteLine(Node.Name + "OnPointerClick");
}
