namespace KJGame.Engine;

/// <summary>Fades everything on and beneath its node, and governs whether it takes the pointer.</summary>
public sealed class Fader : NodeComponent
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, presses are swallowed: no handler hears them, and nothing behind is reached.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses pass through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Disregards the faders above this one.</summary>
    public bool IgnoresParents { get; set; }
}
