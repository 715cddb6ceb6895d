namespace KJGame.Stage;

/// <summary>An action that can make an independent copy of its settings, into a given instance or a pooled one.</summary>
public interface ICCCopyable
{
    CCAction Copy(CCAction? zone = null);
}
