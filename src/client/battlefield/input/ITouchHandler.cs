using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>Takes the touches of a <see cref="TouchQueue"/>.</summary>
public interface ITouchHandler
{
    /// <summary>Pointers beyond so many are ignored.</summary>
    int MaxConcurrentTouches { get; }

    void TouchBegan(PointerEventDataExt touch);

    void TouchMoved(PointerEventDataExt touch);

    /// <summary>May answer with steps, which run one a frame and hold back every other touch until they end.</summary>
    IEnumerator? TouchEnded(PointerEventDataExt touch);
}
