namespace KJGame.Logic.Simulation;

/// <summary>What a <see cref="ChecksumManager"/> does with the checksums it is handed.</summary>
public enum CheckSumManagerState
{
    Inactive = 0,
    Create = 1,
    Compare = 2,
}

/// <summary>Records the checksum of every tick of a battle, or compares a replay against such a record.</summary>
public sealed class ChecksumManager
{
    public ChecksumBuffer? Buffer { get; private set; }

    public CheckSumManagerState State { get; private set; }

    public void Process(int checksum, int tick)
    {
        if (Buffer is null)
        {
            return;
        }

        if (State == CheckSumManagerState.Compare)
        {
            ChecksumComparator.LogIfMismatch(checksum, tick, Buffer);
        }
        else if (State == CheckSumManagerState.Create)
        {
            Buffer.Add(checksum);
        }
    }

    public void SetReadyToCreate()
    {
        Buffer = new ChecksumBuffer();
        State = CheckSumManagerState.Create;
    }

    public void SetReadyToCompare(ChecksumBuffer buffer)
    {
        Buffer = buffer ?? throw new ChecksumException(nameof(ChecksumBuffer));
        State = CheckSumManagerState.Compare;
    }

    public void Reset()
    {
        Buffer = null;
        Stop();
    }

    /// <summary>Stops recording or comparing but keeps the buffer.</summary>
    public void Stop() => State = CheckSumManagerState.Inactive;
}
