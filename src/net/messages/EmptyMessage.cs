namespace KJGame.Net;

/// <summary>A message whose id says everything: its body is empty.</summary>
public abstract class EmptyMessage : WireMessage
{
    protected sealed override void Transfer(Wire wire) { }
}
