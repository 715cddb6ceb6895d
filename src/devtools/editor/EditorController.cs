namespace KJGame.DevTools;

/// <summary>
/// The level editor: one village edited offline, given an attacker, test-attacked on this machine and saved as a level
/// file. Nothing of it reaches the server: its home data is handed to the client's own message dispatch.
/// </summary>
public sealed class EditorController : BuildableController
{
    public const string MissingAttackerText = "Attack Town Hall not set!";
    public const string MissingTownHallText = "Defender village needs Town hall or Npc Town Hall!";
    public const string SaveFailedText = "Could not save the level";
    public const string InvalidNameText = "Invalid name";

    private const string Music = "music/music_home1.ogg";

    private readonly EditorBehaviour _behaviour;

    public EditorController(EditorModel model, EditorView view, GameSceneController scene)
        : base(model, view, scene)
    {
        ShopController = new EditorShopController(model.Shop, view.Shop, this);
        EditorNormalModeController = new EditorStandardController(model.Standard, view.Standard, this);
        _behaviour = new EditorBehaviour(BattleField, CurrentTool);
    }

    public new EditorModel ToolsModel => (EditorModel)base.ToolsModel;

    public new EditorView ToolsView => (EditorView)base.ToolsView;

    /// <summary>The buttons of the normal mode.</summary>
    public EditorStandardController EditorNormalModeController { get; }

    /// <summary>The palette of the add and remove mode.</summary>
    public EditorShopController ShopController { get; }

    public bool IsEditorMode => ToolsModel.IsEditorMode;

    /// <summary>What the editor is working on; made when the debug menu first enters the editor.</summary>
    public EditorLevelInfo Record =>
        App.Session.EditorLevelInfoTmp ?? throw new InvalidOperationException("The editor has no level.");

    private ILevelManager Levels =>
        App.Levels ?? throw new InvalidOperationException("The developer tools have no level files.");

    private IAttackInfoManager AttackInfos =>
        App.AttackInfos ?? throw new InvalidOperationException("The developer tools have no attacker list.");

    /// <summary>The level on the battle field, which the commands change.</summary>
    private Level LiveDefender => Scene.Scheduler.Simulator.BattleField.Defender;

    private StepStateInterpolator Clock => Scene.Scheduler.Interpolator;

    public override void OnEnter()
    {
        base.OnEnter();
        Install(_behaviour);
        Scene.Scheduler.WorkingOffline = true;
        Scene.Director.FastSceneTranstion = true;
        EditorNormalModeController.OnEnter();
        ShopController.OnEnter();
        SetBuildableMode(BuildableState.Standard);
        SetEditorMode(EditorMode.Normal);
        if (Record.HasAttackInfo)
        {
            RechargeAttack(Record);
        }

        App.Sounds.PlayMusic(Music, loop: true);
    }

    public override void OnExit()
    {
        base.OnExit();
        EditorNormalModeController.OnExit();
        ShopController.OnExit();
        _behaviour.OnExit();
        if (IsEditorMode)
        {
            OnEditorModeChanged(EditorMode.Normal);
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (IsEditMode)
        {
            return;
        }

        if (IsEditorMode)
        {
            ShopController.Update(dt);
        }
        else
        {
            EditorNormalModeController.Update(dt);
        }
    }

    /// <summary>Asks the simulation for the switch, so that the village's flag and the interface agree.</summary>
    public void SetEditorMode(EditorMode mode)
    {
        BattleField.VillageObjectsGroup.SmarthClear();
        var command = Command.GetInstance<VillageAddRemoveEnabledCommand>();
        command.EditorAddRemoveModeEnabled = mode == EditorMode.AddRemoveMode;
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
    }

    /// <summary>Attacks the village as it stands with the chosen attacker, on this machine only.</summary>
    /// <returns>False when the village or the attacker is not ready, or a mode switch is under way.</returns>
    public bool TestEditorLevel()
    {
        BattleField.VillageObjectsGroup.SmarthClear();
        EditorLevelInfo record = Record;
        if (!record.HasAttackInfo || record.AttackInfo is not { } attackInfo)
        {
            MsgController.NegativeMsg(MissingAttackerText);
            return false;
        }

        // The live village, not the record's copy: a copy taken at a save would miss every later edit.
        bool wasPaused = Clock.IsPaused;
        Clock.IsPaused = true;
        Level defender = LiveDefender;
        if (LevelManager.FindTownHall(defender.Village) is null)
        {
            Clock.IsPaused = wasPaused;
            MsgController.NegativeMsg(MissingTownHallText);
            return false;
        }

        if (!Scene.PlayTransition(fast: true))
        {
            Clock.IsPaused = wasPaused;
            return false;
        }

        UpdateLocalSessionFromDefender(record);
        EnemyHomeDataMessage message = defender.EnemyHomeData;
        message.OwnAvatarData = new AvatarMessageComponent(attackInfo.Attacker, scrambleSensitiveData: false);
        App.Client.SendMessageLocal(message);
        return true;
    }

    /// <summary>Keeps a copy of the edited village in the record, to return to after a test.</summary>
    public void UpdateLocalSessionFromDefender(EditorLevelInfo record)
    {
        Level live = LiveDefender;
        EditorHomeDataMessage message = WhilePaused(() => live.EditorHomeData);
        var copy = new Level(Scene.Assets, live.Clock);
        LogicUtils.InitTestAvatar(copy.Avatar);
        copy.EditorHomeData = message;
        LevelSwitch.ReplaceDefender(Scene, record, copy);
    }

    /// <summary>Fills the test attacker's food stores.</summary>
    public void RechargeAttack(EditorLevelInfo record)
    {
        if (record.AttackInfo is { Attacker: var attacker })
        {
            LogicUtils.PrepareAvatarForBattle(Scene.Assets, attacker.Avatar);
        }
    }

    /// <summary>Saves the level under a name, which gets the extension ".json".</summary>
    public bool SaveEditorLevelAs(string name)
    {
        // The name becomes part of a path: it must not lead out of the level folder.
        if (!IsPlainFileName(name))
        {
            MsgController.NegativeMsg(InvalidNameText);
            return false;
        }

        name = LevelManager.FixExtension(name);
        EditorLevelInfo record = Record;
        UpdateLocalSessionFromDefender(record);
        Level saved = record.Defender!;
        if (!Levels.SaveLevel(name, saved))
        {
            MsgController.NegativeMsg(SaveFailedText);
            return false;
        }

        record.IsNamed = true;
        record.FileName = name;
        saved.Avatar.Name = name;
        MsgController.PositiveMsg($"Level saved as '{name}'");
        OnDefenderLevelSave();
        SaveAttackInfo();
        return true;
    }

    /// <summary>Saves a named level; for an unnamed one, asks for a name and answers false.</summary>
    public bool SaveEditorLevel()
    {
        if (Record is { IsNamed: true, FileName: { } name })
        {
            return SaveEditorLevelAs(name);
        }

        Procedure.EditorSaveAs(Scene, SaveEditorLevelAs);
        return false;
    }

    /// <summary>Saves the attacker of a named level.</summary>
    public void SaveAttackInfo()
    {
        EditorLevelInfo record = Record;
        if (record.IsNamed)
        {
            if (record is { HasAttackInfo: true, AttackInfo: { } attackInfo })
            {
                attackInfo.DefenderFileName = record.FileName;
                if (AttackInfos.SaveAttackerInfo(attackInfo))
                {
                    MsgController.PositiveMsg("AttackInfo saved!");
                }
                else
                {
                    MsgController.NegativeMsg("AttackInfo not saved!");
                }
            }
            else
            {
                MsgController.NegativeMsg("AttackInfo not saved because is not set.");
            }
        }

        OnAttackerInfoSave();
    }

    /// <summary>Reads a level file and switches the editor to it, with the file's attacker if the list has one.</summary>
    /// <returns>False, with a toast, when the file cannot be read; the editor then stays as it was.</returns>
    public bool LoadLevel(string name) => LoadLevel(name, fast: true);

    /// <inheritdoc cref="LoadLevel(string)"/>
    public bool LoadLevel(string name, bool fast)
    {
        // Read first: once the transition has begun, only a home-data message ends it.
        if (ReadLevel(name) is not { } level)
        {
            return false;
        }

        if (!Scene.PlayTransition(fast))
        {
            level.Dispose();
            return false;
        }

        EditorLevelInfo record = Record;
        (record.IsNamed, record.FileName) = (true, name);
        LevelSwitch.ReplaceDefender(Scene, record, level);
        AttackInfo? attackInfo = AttackInfos.GetAttackerInfo(name);
        (record.HasAttackInfo, record.AttackInfo) = (attackInfo is not null, attackInfo);
        LevelSwitch.Send(Scene, level.EditorHomeData,
            attackInfo is not null ? LevelSwitch.AttackerOf(attackInfo.Attacker) : LevelSwitch.CurrentAttacker(Scene));
        return true;
    }

    public void LoadNextLevel() => LoadNeighbour(step: 1);

    public void LoadPreviousLevel() => LoadNeighbour(step: -1);

    public void OnDefenderLevelSave() => EditorNormalModeController.View.OnDefenderLevelSave();

    public void OnAttackerInfoSave() => EditorNormalModeController.View.OnAttackerInfoSave();

    /// <summary>The index of the file next to the current one, wrapping around; null when there are none.</summary>
    /// <param name="step">1 for the next file, -1 for the previous one.</param>
    internal static int? NeighbourIndex(IReadOnlyList<string> files, string? current, int step)
    {
        if (files.Count == 0)
        {
            return null;
        }

        int index = Enumerable.Range(0, files.Count)
            .FirstOrDefault(i => Path.GetFileName(files[i]) == current, files.Count);
        int next = index + step;
        return next >= 0 && next < files.Count ? next : step > 0 ? 0 : files.Count - 1;
    }

    internal static bool IsPlainFileName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name is not ("." or "..");

    protected override void Village_Event(Pkg sender, KJEvent e)
    {
        base.Village_Event(sender, e);
        if (e.ChangedProperty() == KJProperty.EditorAddRemoveModeEnabled)
        {
            OnEditorModeChanged(
                Level.Village.Pkg.EditorAddRemoveModeEnabled ? EditorMode.AddRemoveMode : EditorMode.Normal);
        }
    }

    protected override void OnBuildableModeChanged(BuildableState mode)
    {
        base.OnBuildableModeChanged(mode);
        if (mode == BuildableState.Edit)
        {
            EditorNormalModeController.OnInactive();
        }
        else
        {
            EditorNormalModeController.OnActive();
        }
    }

    private void OnEditorModeChanged(EditorMode mode)
    {
        ToolsModel.EditorMode = mode;
        if (mode == EditorMode.AddRemoveMode)
        {
            EditorNormalModeController.OnInactive();
            ShopController.OnActive();
        }
        else
        {
            ShopController.OnInactive();
            EditorNormalModeController.OnActive();
        }
    }

    private IEditorTouchHandler? CurrentTool() =>
        IsEditMode ? null
        : IsEditorMode ? ShopController
        : EditorNormalModeController;

    private Level? ReadLevel(string name)
    {
        try
        {
            return Levels.GetLevel(name);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            EngineLog.Warning($"The level '{name}' cannot be read: {failure.Message}");
            MsgController.NegativeMsg(Scene.Locales.GetTextTID("TID_EDITOR_LEVEL_UNREADABLE")?.Replace("<name>", name));
            return null;
        }
    }

    private void LoadNeighbour(int step)
    {
        string[] files = Levels.GetLevelFiles();
        if (NeighbourIndex(files, Record.FileName, step) is int index)
        {
            LoadLevel(Path.GetFileName(files[index]));
        }
    }

    private T WhilePaused<T>(Func<T> read) => LevelSwitch.WhilePaused(Scene, read);
}
