namespace KJGame.Client.Battle;

/// <summary>The changes of a battle that its modes follow.</summary>
public static class BattleSubscriptions
{
    public static void OnChange<TPkg>(this Subscriptions self, PkgModel<TPkg> model, KJProperty property, Action react)
        where TPkg : Pkg =>
        self.OnChange(handler => model.OnEvent += handler, handler => model.OnEvent -= handler, property, react);
}
