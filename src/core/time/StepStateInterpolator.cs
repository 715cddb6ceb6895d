using System.ComponentModel;

namespace KJGame.Core;

/// <summary>
/// The clock that drives the simulation. Its background thread runs one logic step for every 16 ms and publishes
/// how far it is toward the next, so that the views can draw the world between two ticks.
/// </summary>
/// <remarks>
/// The logic thread holds a lock for each pass and every control takes it, so a pause returns only between steps.
/// Never use a control while holding a lock that the logic step needs.
/// </remarks>
public sealed class StepStateInterpolator : INotifyPropertyChanged
{
    public const int MS_PER_LOGIC_UPDATE = 16;
    public const int MS_RENDER_FRAME = 16;

    private const int SleepMS = 2;

    private static readonly float[] s_simulationSpeedSequence = [1f, 2f, 4f, 0.5f];
    private static readonly PropertyChangedEventArgs _isPausedChanged = new(nameof(IsPaused));
    private static readonly PropertyChangedEventArgs _speedChanged = new(nameof(SimulationSpeed));

    private readonly Lock _pass = new();
    private readonly TimeProvider _clock;
    private readonly long _origin;
    private readonly Thread _updateThread;
    private long _lastMS;
    private long _accumulatorMS;
    private int _simulationSpeedSeqIndex;
    private volatile bool _paused;
    private volatile bool _isRunning;
    private volatile int _stepCount;
    private volatile float _simulationSpeed;
    private volatile float _ratio;

    /// <param name="clock">Only its monotonic timestamp is read, so changing the date disturbs nothing.</param>
    public StepStateInterpolator(TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        _origin = _clock.GetTimestamp();
        _updateThread = new Thread(RunLoop) { IsBackground = true, Name = "Logic" };
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public Action? LogicStep { private get; set; }

    public bool IsRunning => _isRunning;

    /// <summary>Once this has been set to true, no step is under way and the world may be changed.</summary>
    public bool IsPaused
    {
        get => _paused;
        set => SetPaused(value, stepCount: null);
    }

    /// <summary>The steps left before the clock pauses itself; 0 when there is no limit.</summary>
    public int StepCount => _stepCount;

    public float SimulationSpeed
    {
        get => _simulationSpeed;
        set
        {
            _simulationSpeed = value;
            PropertyChanged?.Invoke(this, _speedChanged);
        }
    }

    /// <summary>The progress toward the next step, from 0 to 1.</summary>
    public float InterpolatorRatio => _ratio;

    /// <summary>The failure that ended the logic thread, if one did.</summary>
    public Exception? Exception { get; private set; }

    public int ExitCode => Exception?.HResult ?? 0;

    /// <summary>The monotonic milliseconds since this clock was made.</summary>
    public long GetCurrentTimeMS() => _clock.GetElapsedTime(_origin).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Starts the logic thread the first time. A stopped clock stays stopped.</summary>
    public void Start(bool paused)
    {
        _simulationSpeedSeqIndex = 0;
        IsPaused = paused;
        SimulationSpeed = 1f;
        if (_updateThread.ThreadState.HasFlag(ThreadState.Unstarted))
        {
            _lastMS = GetCurrentTimeMS();
            _isRunning = true;
            _updateThread.Start();
        }
    }

    public void Stop() => _isRunning = false;

    public void TogglePause() => IsPaused = !IsPaused;

    public void Step() => Steps(1);

    /// <summary>Runs exactly <paramref name="count"/> more steps at the usual pace, then pauses.</summary>
    public void Steps(int count)
    {
        if (count > 0)
        {
            SetPaused(false, count);
        }
    }

    public void NextSimulationSpeed()
    {
        _simulationSpeedSeqIndex = (_simulationSpeedSeqIndex + 1) % s_simulationSpeedSequence.Length;
        SimulationSpeed = s_simulationSpeedSequence[_simulationSpeedSeqIndex];
        IsPaused = false;
    }

    /// <summary>Leaves the clock paused at normal speed with nothing accumulated.</summary>
    public void Reset()
    {
        SetPaused(true, stepCount: 0);
        lock (_pass)
        {
            _accumulatorMS = 0;
            _simulationSpeed = 1f;
            _simulationSpeedSeqIndex = 0;
            _ratio = 0;
        }
    }

    private void SetPaused(bool paused, int? stepCount)
    {
        lock (_pass)
        {
            bool changes = paused != _paused;
            _stepCount = stepCount ?? (changes ? 0 : _stepCount);
            if (!changes)
            {
                return;
            }

            _paused = paused;
            _lastMS = GetCurrentTimeMS();
        }

        PropertyChanged?.Invoke(this, _isPausedChanged);
    }

    private void RunLoop()
    {
        try
        {
            while (_isRunning)
            {
                RunPass();
                Thread.Sleep(SleepMS);
            }
        }
        catch (Exception failure)
        {
            Exception = failure;
            _isRunning = false;
        }
    }

    private void RunPass()
    {
        lock (_pass)
        {
            if (_paused)
            {
                return;
            }

            long now = GetCurrentTimeMS();
            _accumulatorMS += now - _lastMS;
            _lastMS = now;

            int period = (int)(MS_PER_LOGIC_UPDATE / _simulationSpeed);
            while (_accumulatorMS >= period && _isRunning && !_paused)
            {
                Action step = LogicStep ?? throw new InvalidOperationException("The clock has no logic step.");
                step();
                _accumulatorMS -= period;
                CountStep();
            }

            _ratio = Math.Min(1f, (float)_accumulatorMS / period);
        }
    }

    private void CountStep()
    {
        if (_stepCount == 0)
        {
            return;
        }

        // The pause lands first: whoever reads a count of 0 must find the clock paused.
        _paused |= _stepCount == 1;
        _stepCount--;
    }
}
