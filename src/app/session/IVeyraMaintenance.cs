using System.ComponentModel;

namespace KJGame.App;

/// <summary>Tells whether the server has announced a maintenance break.</summary>
public interface IVeyraMaintenance : INotifyPropertyChanged
{
    bool IsRunning { get; }
}
