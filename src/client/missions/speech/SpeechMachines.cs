namespace KJGame.Client.Missions;

/// <summary>A state of a mission's speech.</summary>
public interface ISpeechState : IState;

/// <summary>A state of the speaking character.</summary>
public interface ISpeechAvatarState : IState;

/// <summary>A state of the speech bubble.</summary>
public interface ISpeechBubbleState : IState;

/// <summary>Sequences the showing and hiding of a mission's speech.</summary>
public sealed class SpeechStateMachine : StateMachineBase<ISpeechState>;

/// <summary>Sequences the character's entering and leaving.</summary>
public sealed class SpeechAvatarStateMachine : StateMachineBase<ISpeechAvatarState>;

/// <summary>Sequences the bubble's popping up and closing.</summary>
public sealed class SpeechBubbleStateMachine : StateMachineBase<ISpeechBubbleState>;

/// <summary>A state that acts only on entry.</summary>
public abstract class EntryState(Action? onEnter) : IState
{
    public void OnEnter() => onEnter?.Invoke();

    public void Update(float dt)
    {
    }

    public void OnExit()
    {
    }
}

/// <summary>Shows the speech.</summary>
public sealed class SpeechPlayState(SpeechController speech) : EntryState(speech.BeginPlay), ISpeechState;

/// <summary>The speech is on show.</summary>
public sealed class SpeechPlayingState() : EntryState(null), ISpeechState;

/// <summary>Hides the speech.</summary>
public sealed class SpeechStopState(SpeechController speech) : EntryState(speech.BeginStop), ISpeechState;

/// <summary>Nothing is said.</summary>
public sealed class SpeechStoppedState() : EntryState(null), ISpeechState;

/// <summary>The character enters.</summary>
public sealed class PlaySpeechAvatarState(SpeechAvatarController avatar)
    : EntryState(avatar.View.Show), ISpeechAvatarState;

/// <summary>The character stands and speaks.</summary>
public sealed class PlayingSpeechAvatarState() : EntryState(null), ISpeechAvatarState;

/// <summary>The bubble closes, and then the character leaves.</summary>
public sealed class StoppingSpeechAvatarState(SpeechAvatarController avatar)
    : EntryState(avatar.Bubble.Stop), ISpeechAvatarState;

/// <summary>The character is away.</summary>
public sealed class StoppedSpeechAvatarState() : EntryState(null), ISpeechAvatarState;

/// <summary>The bubble pops up.</summary>
public sealed class PlaySpeechBubbleState(SpeechBubbleController bubble)
    : EntryState(bubble.View.Show), ISpeechBubbleState;

/// <summary>The bubble is on show.</summary>
public sealed class PlayingSpeechBubbleState() : EntryState(null), ISpeechBubbleState;

/// <summary>The bubble closes.</summary>
public sealed class StopSpeechBubbleState(SpeechBubbleController bubble)
    : EntryState(bubble.View.Hide), ISpeechBubbleState;

/// <summary>No bubble.</summary>
public sealed class StoppedSpeechBubbleState() : EntryState(null), ISpeechBubbleState;
