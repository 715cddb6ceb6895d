/*
 * Ties each listener to its own removal: every method attaches a callback and gives the
 * Subscriptions object what it needs to detach it later, so a scene, mode or widget clears that
 * one object when it exits. The callbacks run only when an event arrives, so a caller that needs
 * the present state must read it first, as EditButtonModel does.
 */
namespace KJGame.Client.Scenes;

/// <summary>The subscriptions that scenes, modes and widgets take out again and again.</summary>
public static class SceneSubscriptions
{
    public static void Listen<TMessage>(this Subscriptions self, IMessageHandler messages, Action<TMessage> listener)
        where TMessage : Message, new() => self.Add(listener, messages.AddListener, messages.RemoveListener);

    public static void OnBackKey(this Subscriptions self, VeyraApplication app, Action react)
    {
        // The delegate is kept in a variable because removal must name the same instance that was
        // added. A second lambda with the same body would not match, and the handler would stay
        // attached.
        EventHandler handler = (_, _) => react();
        app.AndroidBackButtonTouchUpInsideEvent += handler;
        self.Add(() => app.AndroidBackButtonTouchUpInsideEvent -= handler);
    }

    public static void OnChange(this Subscriptions self, AvatarModel avatar, KJProperty property, Action react)
    {
        KJPropertyChangedEventHandler handler = (_, args) =>
        {
            // Changes of the avatar's other properties are dropped here.
            if (args.PropertyName == property)
            {
                react();
            }
        };
        avatar.PropertyChanged += handler;
        self.Add(() => avatar.PropertyChanged -= handler);
    }

    /// <summary>Follows one property of a snapshot, through the two ends of its model's event.</summary>
    public static void OnChange(
        this Subscriptions self,
        Action<KJEventHandler> subscribe,
        Action<KJEventHandler> unsubscribe,
        KJProperty property,
        Action react)
    {
        self.Add(Handle, subscribe, unsubscribe);

        void Handle(Pkg sender, KJEvent e)
        {
            if (e.ChangedProperty() == property)
            {
                react();
            }
        }
    }

    /// <summary>
    /// Outside its own class an event can only be added to or removed from, so its two ends are
    /// passed as lambdas.
    /// </summary>
    public static void OnChange(this Subscriptions self, VillageModel village, KJProperty property, Action react) =>
        self.OnChange(handler => village.OnEvent += handler, handler => village.OnEvent -= handler, property, react);

    /// <summary>Reacts to every event of a slot, if there is one.</summary>
    public static void OnAnyEvent<T>(this Subscriptions self, PkgHandler<T>? slot, Action react)
        where T : Pkg
    {
        if (slot is not null)
        {
            KJEventHandler handler = (_, _) => react();
            slot.OnEvent += handler;
            self.Add(() => slot.OnEvent -= handler);
        }
    }
}
