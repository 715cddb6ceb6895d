namespace KJGame.Client.Battlefield;

/// <summary>Reports the turns of the mouse wheel over the graphic on its node.</summary>
public sealed class WheelArea : NodeComponent, IWheelHandler
{
    public event Action<PointerEvent>? Turned;

    public void OnWheel(PointerEvent pointer) => Turned?.Invoke(pointer);
}
