namespace KJGame.DevTools;

/// <summary>
/// Switches the editor to a level by the one message that the server would send for it, handed to the client's own
/// dispatch. The game scene then enters the editor anew through its transition.
/// </summary>
internal static class LevelSwitch
{
    /// <summary>Sends the level's editor home with an attacker, and closes every window.</summary>
    public static void Send(GameSceneController scene, EditorHomeDataMessage message, AvatarMessageComponent attacker)
    {
        message.AttackerAvatarData = attacker;
        scene.App.Client.SendMessageLocal(message);
        scene.Windows.RemoveAll();
    }

    /// <summary>Makes a level the record's, and disposes a copy that it held, never the village on the field.</summary>
    public static void ReplaceDefender(GameSceneController scene, EditorLevelInfo record, Level level)
    {
        if (record.Defender is { } old && old != level && old != scene.Scheduler.Simulator.BattleField.Defender)
        {
            old.Dispose();
        }

        record.Defender = level;
    }

    public static AvatarMessageComponent AttackerOf(Level attacker) => new(attacker, scrambleSensitiveData: false);

    /// <summary>The attacker now on the battle field.</summary>
    public static AvatarMessageComponent CurrentAttacker(GameSceneController scene) =>
        WhilePaused(scene, () => AttackerOf(scene.Scheduler.Simulator.BattleField.Attacker));

    /// <summary>The village now on the battle field, with every edit made so far.</summary>
    public static EditorHomeDataMessage CurrentDefender(GameSceneController scene) =>
        WhilePaused(scene, () => scene.Scheduler.Simulator.BattleField.Defender.EditorHomeData);

    /// <summary>Holds the logic thread still while the world is read, and lets it go on as it was.</summary>
    public static T WhilePaused<T>(GameSceneController scene, Func<T> read)
    {
        StepStateInterpolator clock = scene.Scheduler.Interpolator;
        bool wasPaused = clock.IsPaused;
        clock.IsPaused = true;
        try
        {
            return read();
        }
        finally
        {
            clock.IsPaused = wasPaused;
        }
    }
}
