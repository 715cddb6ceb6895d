namespace KJGame.Logic.Components;

/// <summary>
/// A reference to a component that may leave its object before the holder does. Once pooled, the component can belong
/// to any object of any simulation, so the handle no longer gives it out.
/// </summary>
internal readonly struct ComponentHandle<T>(T component)
    where T : Component
{
    private readonly T? _component = component;
    private readonly int _crc = component.Crc;

    public T? Value => _component?.Crc == _crc ? _component : null;

    public T Required => Value ?? throw new NullReferenceException(typeof(T).Name);

    public void SetEnabled(bool enabled) => Value?.Enabled = enabled;
}
