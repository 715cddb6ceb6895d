using System.ComponentModel;

namespace KJGame.UI;

/// <summary>The numbers of the toast messages. Durations are seconds.</summary>
public sealed class AlertMessagesModel : ObservableModel, IDisposable
{
    /// <summary>How many stacked messages show at once.</summary>
    public const int MsgArraySize = 4;

    /// <summary>A message's whole life.</summary>
    public const float StandDuration = 4.75f;

    public const float FadeOutDuration = 0.75f;
    public const float ScaleInDuration = 0.175f;

    /// <summary>The one argument object of every change of the stack.</summary>
    public static readonly PropertyChangedEventArgs MsgStackChanged = new(nameof(MsgStackChanged));

    public bool IsDisposed { get; private set; }

    /// <summary>Tells the listeners that the stack changed.</summary>
    public void RaiseMsgStackChanged() => OnPropertyChanged(MsgStackChanged);

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        DropPropertyHandlers();
        IsDisposed = true;
    }
}
