/*
 * Drives the player's attack through its states, from preparation to the end dialog. OnEnter wires
 * buttons, model changes and the back key to handlers; HandleMatchState then moves State on as the
 * battlefield's match begins and ends. Surrender schedules a command in the simulation, while
 * OnEndBattleEvent sends the results and starts a countdown that Update carries on until the
 * dialog opens. Test attacks from the editor branch off at each exit and go back through
 * CancelEditorLevelTest instead of reporting to the server.
 */
namespace KJGame.Client.Battle;

/// <summary>The mode in which the player attacks: it follows the battle from its preparation to its result.</summary>
public sealed class AttackController : GameController, IArmyDeployer
{
    /// <summary>The end dialog's countdown once the dialog has been opened.</summary>
    private const float Done = -1;

    private readonly ExperienceLevelsController _defenderLevel;
    private readonly ShieldAnnouncer _shield;
    private readonly AttackBehaviour _behaviour;
    /// <summary>
    /// Seconds left until the end dialog, set by OnEndBattleEvent and counted down only in
    /// PostAttack.
    /// </summary>
    private float _endDialogDelay;

    public AttackController(AttackModel model, AttackView view, GameSceneController scene)
        : base(model, view, scene)
    {
        ToolsModel = model;
        ToolsView = view;
        PVPButton = new NextPvpButtonController(model.PVPButtonModel, view.NextPvpButtonView, this);
        _defenderLevel = new ExperienceLevelsController(model.ExperienceLevelsModel, view.DefExpLevelsView, scene, home: false);
        EquippedArmy = new EquippedArmyAttackController(model.EquippedArmy, view.EquippedArmyView, this);
        _shield = new ShieldAnnouncer(scene);
        VillageRestController = new VillageRestController(model.VillageRestModel, this);
        _behaviour = new AttackBehaviour(BattleField, this);
        StepStateInterpolator =
            new StepStateInterpolatorController(model.StepStateInterpolator, view.StepStateInterpolatorView, scene);
    }

    public AttackModel ToolsModel { get; }

    public AttackView ToolsView { get; }

    public NextPvpButtonController PVPButton { get; }

    public EquippedArmyAttackController EquippedArmy { get; }

    public VillageRestController VillageRestController { get; }

    public StepStateInterpolatorController StepStateInterpolator { get; }

    public AttackState State
    {
        get => ToolsModel.State;
        set => ToolsModel.State = value;
    }

    public bool ArmySpawn
    {
        get => ToolsModel.ArmySpawn;
        set => ToolsModel.ArmySpawn = value;
    }

    /// <summary>A developer is trying out a village of the editor; the server knows nothing of this attack.</summary>
    public bool IsTestAttack => App.Session.IsUsingEditorTmp;

    public override void OnEnter()
    {
        // Scales the drag distance with the screen's density, so a finger must travel about the
        // same physical way on every screen: at twice DesignDPI the threshold is twice as many
        // pixels.
        Controls.DragThreshold = (int)(Display.DotsPerInch / VeyraInternalConstants.Screen.DesignDPI
            * VeyraInternalConstants.Input.AttackDragThresholdPx);
        Install(_behaviour);
        Scene.Sounds.PreLoadMusic(BattleSound.Battle);
        Scene.Sounds.EnsureMusic(BattleSound.Preparation, loop: true);
        OnClick(ToolsView.ReturnHomeButton, ReturnHome_TouchUpInside);
        OnClick(ToolsView.EndBattleButton, EndBattle_TouchUpInside);
        Subscriptions.OnChange(BattleField.Model, KJProperty.MatchState, HandleMatchState);
        Subscriptions.OnChange(ToolsModel.Attacker.BattleStatistics, KJProperty.Score, AnnounceShield);
        Subscriptions.OnChange(ToolsModel.Defender, KJProperty.LevelState, StartBattleMusic);
        Subscriptions.OnBackKey(App, OnBackKey);
        PVPButton.OnEnter();
        _defenderLevel.OnEnter();
        StepStateInterpolator.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        PVPButton.OnExit();
        _defenderLevel.OnExit();
        StepStateInterpolator.OnExit();
        _shield.Reset();
        // Clears a leftover Done, so the next attack starts with a fresh countdown.
        _endDialogDelay = 0;
    }

    public override void Update(float dt)
    {
        if (State == AttackState.PostAttack)
        {
            CountDownToEndDialog(dt);
        }
    }

    public SpawnArmyResult Spawn(Vector2 world) => EquippedArmy.Spawn(world);

    /// <summary>Ends the battle as it stands. The server learns of it from the results.</summary>
    public void Surrender()
    {
        if (IsTestAttack)
        {
            CancelEditorLevelTest();
        }
        else if (!ToolsModel.HasEnded)
        {
            // The command waits for the next tick, but State changes at once, so another press of
            // the end button, which needs Attack, does nothing in between.
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<SurrenderCommand>(), sendMsgOverNetwork: false);
            State = AttackState.Surrending;
        }
    }

    /// <summary>Returns from a test attack to the editor.</summary>
    public void CancelEditorLevelTest()
    {
        // When PlayTransition returns false, nothing is read or sent.
        if (Scene.PlayTransition(fast: true))
        {
            var message = App.Session.EditorLevelInfoTmp.Bound().Defender.Bound().EditorHomeData;
            // The editor gets back its own home message with the attacker's avatar as the
            // simulation now has it, delivered locally rather than to the server.
            message.AttackerAvatarData =
                ReadSimulation(field => new AvatarMessageComponent(field.Attacker, scrambleSensitiveData: false));
            App.Client.SendMessageLocal(message);
        }
    }

    public void HandleMatchState()
    {
        switch (BattleField.Model.Pkg.MatchState)
        {
            // Relies on the declared order of AttackState: only states up to Attack may enter
            // Attack, so a late MatchOn can't pull an ending battle back. Open windows are closed
            // because the fight has begun.
            case BattleFieldMatchState.MatchOn when State <= AttackState.Attack:
                State = AttackState.Attack;
                Scene.Windows.RemoveAll();
                break;
            case BattleFieldMatchState.EndMatch when !ToolsModel.HasEnded:
                OnEndBattleEvent();
                break;
        }
    }

    /// <summary>Sends the result, at most once an attack, and readies the end dialog.</summary>
    public void OnEndBattleEvent()
    {
        // Callers test HasEnded first, as HandleMatchState does, since a second run would restart
        // the countdown and send the results again.
        MsgController.Clear();
        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveAll();
        }

        StepStateInterpolator.ResetPlaybackSettings();
        _endDialogDelay = ToolsModel.EndBattleDelaySeconds;
        // An attack in which no unit was deployed has no result to send.
        if (!IsTestAttack && ArmySpawn)
        {
            SendBattleResults();
        }

        State = AttackState.PostAttack;
    }

    public void SendBattleResults() => App.Client.SendMessage(ReadSimulation(BattleResults.ToMessage));

    public void ShowEndBattleDialog() =>
        Scene.ShowFullScreen(EndBattleController.GetInstance(BattleField.Model, Scene), FullScreenDialog.Dimmed);

    private void CountDownToEndDialog(float dt)
    {
        // The countdown stands still until the stars have finished their animation. With a delay
        // of 2 and steps of 0.5 it then reaches 0 on the fourth update, which opens the dialog.
        if (!ToolsView.OverallStarsView.StarsDoneAnimating || _endDialogDelay == Done)
        {
            return;
        }

        _endDialogDelay -= dt;
        if (_endDialogDelay <= 0)
        {
            // Both marks are set before anything opens: Done stops this method, and the new State
            // stops Update from calling it.
            _endDialogDelay = Done;
            State = AttackState.PostAttackWithEndBattle;

            // A test attack has no result, but must not end with no way back either.
            if (IsTestAttack)
            {
                CancelEditorLevelTest();
            }
            else
            {
                ShowEndBattleDialog();
            }
        }
    }

    /// <summary>
    /// Reads the logic thread's own objects, which keep changing as it ticks on past the end: the clock's pause
    /// returns only between two steps, and holds until the reading is done.
    /// </summary>
    private T ReadSimulation<T>(Func<BattleField, T> read)
    {
        var clock = Scene.Scheduler.Interpolator;
        // The earlier value is put back rather than false, so a clock that was already paused
        // stays paused. The finally block does so even when the reading throws.
        var wasPaused = clock.IsPaused;
        clock.IsPaused = true;
        try
        {
            return read(Scene.Scheduler.Simulator.BattleField);
        }
        finally
        {
            clock.IsPaused = wasPaused;
        }
    }

    /// <summary>
    /// Adds the listener together with its removal, so a button doesn't keep a handler from an
    /// earlier attack once the subscriptions are cleared.
    /// </summary>
    private void OnClick(SimpleButton button, Action handler)
    {
        button.onClick.AddListener(handler);
        Subscriptions.Add(() => button.onClick.RemoveListener(handler));
    }

    private void AnnounceShield()
    {
        // A village without a player behind it has no shield to announce.
        if (!ToolsModel.Defender.IsNpc)
        {
            _shield.Announce(ToolsModel.Score);
        }
    }

    private void StartBattleMusic()
    {
        if (ToolsModel.Defender.Pkg.IsAttackState)
        {
            // The battle track loops against a campaign village and plays once against a player.
            Scene.Sounds.PlayMusic(BattleSound.Battle, loop: ToolsModel.Defender.IsNpc);
        }
    }

    private void ReturnHome_TouchUpInside()
    {
        if (IsTestAttack)
        {
            // Going home free of charge is open only until the first unit is deployed; after that
            // EndBattle_TouchUpInside takes over.
            CancelEditorLevelTest();
        }
        else if (State == AttackState.PreAttack || (State == AttackState.Attack && !ArmySpawn))
        {
            Scene.PlayTapSound();
            // Leaving PreAttack and Attack at once makes a second tap fall through the test above.
            State = AttackState.ReturningHome;
            if (Scene.PlayTransition(fast: false))
            {
                // The match is cancelled in the local simulation only; the server hears of it
                // through the ReturnHomeMessage.
                Scene.Scheduler.ScheduleNextTick(Command.GetInstance<CancelMatchCommand>(), sendMsgOverNetwork: false);
                App.Client.SendMessage(new ReturnHomeMessage());
            }
        }
    }

    private void EndBattle_TouchUpInside()
    {
        Scene.PlayTapSound();
        if (State == AttackState.Attack && ArmySpawn)
        {
            AskToEndBattle();
        }
    }

    private void OnBackKey()
    {
        // The result dialog holds the only way home, so the key must neither close it nor keep it from opening.
        if (ToolsModel.HasEnded)
        {
            return;
        }

        // An open window takes the key first, so one press closes the top window and a further one
        // may ask about ending the battle.
        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveTop();
        }
        else if (ToolsModel.Defender.Pkg.IsAttackState)
        {
            AskToEndBattle();
        }
    }

    private void AskToEndBattle()
    {
        // Stars already won change only the question asked; both answers lead to Surrender.
        if (ToolsModel.Stars > 0)
        {
            DialogUtils.ShowEndBattleQuestionDialog(Scene, Surrender);
        }
        else
        {
            DialogUtils.ShowSurrenderQuestionDialog(Scene, Surrender);
        }
    }
}
