namespace KJGame.Client.Scenes;

/// <summary>Counts a shown amount toward the real one: the larger the change, the longer it takes.</summary>
internal sealed class AmountCounter
{
    /// <summary>Stands in for the capacity of a resource that has none.</summary>
    public const int AvatarNoCapacityResourceMax = 14000;

    public const float FillAvatarCapSecMin = 0.2f;

    /// <summary>The time that a change as large as the whole capacity takes.</summary>
    public const float FillAvatarCapSecMax = 1.35f;

    private LerpStruct _lerper;
    private int _target;

    /// <summary>Exact once the count is over, also for amounts that a float cannot hold.</summary>
    public int Value => _lerper.Done ? _target : (int)_lerper.Value;

    public void JumpTo(int amount)
    {
        _target = amount;
        _lerper.Start(amount, amount, 0);
    }

    public void CountTo(int amount, int capacity)
    {
        var from = Value;
        var reference = capacity > 0 ? capacity : AvatarNoCapacityResourceMax;
        var seconds = Math.Max(FillAvatarCapSecMin, Math.Abs(amount - from) * FillAvatarCapSecMax / reference);
        _target = amount;
        _lerper.Start(from, amount, seconds);
    }

    /// <returns>Whether the value needs showing again.</returns>
    public bool Advance(float dt)
    {
        if (_lerper.Done)
        {
            return false;
        }

        _lerper.Lerp(dt);
        return true;
    }
}
