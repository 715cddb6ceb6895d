namespace KJGame.Logic.Simulation;

/// <summary>Reports the ticks at which a simulation departs from its recorded checksums.</summary>
public static class ChecksumComparator
{
    public static void LogIfMismatch(int checkSumOther, int tick, ChecksumBuffer buffer)
    {
        if (tick >= buffer.Length)
        {
            return;
        }

        int saved = buffer.Get(tick);
        if (saved != checkSumOther)
        {
            Console.WriteLine($"Checksum mismatch at tick={tick}; (Saved){saved}!={checkSumOther}(Attack)");
        }
    }
}
