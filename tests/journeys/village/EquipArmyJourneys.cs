/*
 * Opens the army pages from their buildings, picks units and abilities there, and checks the deck
 * in the avatar, the commands sent and the views. Equipping takes two taps, first the card of an
 * available unit and then a deck entry, and the tests cover what lies between them: a pick that is
 * dropped when the page closes, and the switch icon as a second target. The first test follows its
 * choice through a relaunch into an attack, with a troop and ability found by
 * UnequippedTroopWithItsAbility.
 */
using KJGame.Client.Battle;
using KJGame.Client.Dialogs;
using KJGame.Client.Editing;

namespace KJGame.Journeys.Tests;

/// <summary>Choosing the army that goes into battle.</summary>
public class EquipArmyJourneys
{
    [Fact]
    public void AnEquippedTroopAndItsAbilitySurviveARestartAndStandInTheDeployBar()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 4,
            IsRich = true,
            With = player =>
            {
                // With no ability on at the start, the one found in the deploy bar must come from
                // the taps below.
                player.Avatar.UnitAbilities = [];

                // Multiplayer opens after the first campaign villages.
                player.Avatar.NpcStars =
                    [.. player.Level.Assets.Rows<NpcData>().Take(3).Select(row => new NpcStarSlot(row.Id, 1))];
            },
        });
        var (troop, column, ability) = UnequippedTroopWithItsAbility(game);
        var sent = game.RecordSentCommands();

        game.Select(game.Buildings("Garrison")[0]).OpenFromContext(ContextButtonId.Troops).CheckScreen("equip-troops");
        game.Tap($"Available {troop.Name}").Frames(2);
        game.CheckScreen("equip-troops-picked");
        game.Tap("Deck0");
        game.Until(() => game.Avatar.UnitsDeck[0].UnitId == troop.Id).Frames(2);
        game.CheckScreen("equip-troops-equipped");

        // The column found with the ability is also the id of its slot view, which picks the right
        // one of the deck entry's ability slots.
        var row = game.Find("Deck0").AllInChildren<AbilitySlotView>().First(view => view.Id == column);
        game.Tap(row.Button).Seconds(0.4f);
        game.CheckScreen("ability-bubble");
        game.Tap("EquipButton");
        game.Until(() => game.Avatar.UnitAbilities.GetSlot(troop.Id)?.AbilityId == ability.Id).Seconds(0.4f);
        game.CheckScreen("ability-equipped");
        Assert.Equal([EquipUnitCommand.ID, EquipUnitAbilityCommand.ID], sent);

        // The bubble of the equipped ability only tells of it.
        game.Tap(row.Button).Seconds(0.4f);
        Assert.True(game.Sees(game.Text(ability.TID ?? "")));
        Assert.False(game.Sees("EquipButton"));
        game.Tap(row.Button).Seconds(0.4f);

        game.Relaunch().FindOpponent().Seconds(0.5f);
        game.CheckScreen("deploy-bar-equipped");
        // The slot is read from the attack's own model after the relaunch, so it shows what was
        // stored and not what the page had in memory.
        var deployed = game.Attack.ToolsModel.EquippedArmy.EquippedEntry.Slots.OfType<CharacterEquippedAttackSlot>()
            .First(slot => slot.Active && slot.Data?.Name == troop.Name);
        Assert.Equal(ability.Name, deployed.AbilitySlot.Data?.Name);
    }

    [Fact]
    public void EveryArmyPageShowsItsDeckAndItsUnits()
    {
        // The account must own all four buildings, since taking the first of an empty result
        // fails.
        using var game = Game.AtHome(new Account { Castle = 7, Maturity = 1 });
        (string Building, int Button, string Shot)[] pages =
        [
            ("Garrison", ContextButtonId.Troops, "equip-troops-all"),
            ("Spell Forge", ContextButtonId.Spells, "equip-spells"),
            ("Beastiary", ContextButtonId.Beasts, "equip-beasts"),
            ("Hero Altar", ContextButtonId.Heroes, "equip-heroes"),
        ];
        foreach (var (building, button, shot) in pages)
        {
            game.Select(game.Buildings(building)[0]).OpenFromContext(button).CheckScreen(shot);
            game.Tap("InfoButton").Seconds(0.5f);
            game.CheckScreen($"{shot}-info");
            // Closes the info and the page together; the wait keeps them from covering the next
            // building when it is tapped.
            game.Scene.Windows.RemoveAll();
            game.UntilNoWindow();
        }
    }

    [Fact]
    public void APageClosedWithAUnitPickedOpensAgainWithNothingPicked()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        var garrison = game.Buildings("Garrison")[0];
        var deck = Enumerable.Range(0, game.Avatar.UnitsDeck.Count).Select(i => game.Avatar.UnitsDeck[i].UnitId);
        var troop = ArmySlotKind.Troops.GetUnits(game.App.Assets).First(unit => !deck.Contains(unit.Id));
        var sent = game.RecordSentCommands();

        game.Select(garrison).OpenFromContext(ContextButtonId.Troops).Tap($"Available {troop.Name}").Frames(2);
        Assert.True(Picked());
        game.Tap("CloseButton");
        // The garrison is still selected after the page closes, so its button opens the page again
        // directly.
        game.UntilNoWindow().OpenFromContext(ContextButtonId.Troops);
        game.CheckScreen("equip-troops-reopened");

        Assert.False(Picked());
        // With a unit still picked this tap would equip it and send a command, so the empty list
        // proves that the pick is gone and not just its highlight.
        game.Tap("Deck0").Frames(2);
        Assert.Empty(sent);

        // Finds the card anew at each call, so the second check reads the page as reopened.
        bool Picked() => game.Find($"Available {troop.Name}").Get<ArmyAvailableSlotView>().VillageObjectSlot.Selected;
    }

    [Fact]
    public void TheSwitchIconUnderADeckEntryTakesThePickedUnitLikeTheCardDoes()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        var deck = Enumerable.Range(0, game.Avatar.UnitsDeck.Count).Select(i => game.Avatar.UnitsDeck[i].UnitId);
        // The deck query is lazy and reads the deck at each Contains, but First settles the troop
        // at once, before the switch changes the deck.
        var troop = ArmySlotKind.Troops.GetUnits(game.App.Assets).First(unit => !deck.Contains(unit.Id));

        game.Select(game.Buildings("Garrison")[0]).OpenFromContext(ContextButtonId.Troops);
        game.Tap($"Available {troop.Name}").Frames(2);
        game.Tap(game.Find("Deck0").Get<ArmyDeckSlotView>().SwitchIcon);
        // The wait is itself the check: it ends only when the first deck entry holds the troop.
        game.Until(() => game.Avatar.UnitsDeck[0].UnitId == troop.Id);
    }

    [Fact]
    public void AnAbilitySlotKeepsNothingOfTheLastUnitWhenTheNextLacksItsAbility()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        game.Select(game.Buildings("Garrison")[0]).OpenFromContext(ContextButtonId.Troops);
        var view = game.Find("Deck0").AllInChildren<AbilitySlotView>().First();
        var slot = view.AbilitySlot;
        // The slot must be filled beforehand, or finding it empty below would prove nothing.
        Assert.NotNull(slot.Data);

        // A secondary troop has no abilities.
        slot.FromOwnerDataId(game.App.Assets.Row<CharacterData>("Bird").Id, 0);
        game.Frames(2);

        Assert.Equal((null, false, false), (slot.Data, slot.IsSelectable, view.Node.Active));
    }

    /// <summary>A troop that the player may equip, and an ability of it that its level has unlocked and that is not on.</summary>
    private static (CharacterData Troop, int Column, AbilityData Ability) UnequippedTroopWithItsAbility(Game game)
    {
        var assets = game.App.Assets;
        var deck = Enumerable.Range(0, game.Avatar.UnitsDeck.Count).Select(i => game.Avatar.UnitsDeck[i].UnitId).ToList();
        // Without a garrison entry the level is -1, which the +1 below turns into 0.
        var barrack = game.Avatar.BuildingUpgrades.GetSlot(assets.Row<BuildingData>("Garrison").Id)?.Level ?? -1;
        foreach (var unit in ArmySlotKind.Troops.GetUnits(assets).OfType<CharacterData>())
        {
            var level = game.Avatar.UnitUpgrades.GetSlot(unit.Id)?.Level ?? 0;
            var equipped = game.Avatar.UnitAbilities.GetSlot(unit.Id)?.AbilityId ?? 0;
            // The position in this array is the column handed back: 0 for Ability, 1 for
            // AltAbility.
            string?[] names = [unit.Ability, unit.AltAbility];
            for (var column = 0; column < names.Length; column++)
            {
                var ability = names[column] is { } name ? assets.Row<AbilityData>(name).First : null;
                // Stored levels count from zero and the table's requirements from one, hence the
                // +1: a stored garrison level of 3 admits units with a BarrackLevel up to 4, and a
                // unit without an upgrade entry, taken as level 0, has abilities with an ArmyLevel
                // up to 1.
                if (!deck.Contains(unit.Id) && unit.BarrackLevel <= barrack + 1
                    && ability is not null && ability.ArmyLevel <= level + 1 && ability.Id != equipped)
                {
                    return (unit, column, ability);
                }
            }
        }

        throw new InvalidOperationException("The player has no troop to equip.");
    }
}
