/*
 * Drives the game's info, upgrade and army pages and checks them through screenshots, the texts in
 * sight and the page models. The first test reaches its pages as a player does, by selecting a
 * building and tapping, and orders a real upgrade. The others fetch a page controller for the
 * object or data row they want, hand it to DialogUtils.ShowPage, check the result and remove the
 * dialog before the next page opens. To show levels and modes that the village does not hold, they
 * clone one of its objects and set the level data on the clone. The last test repeats one example
 * of each kind of page in a real window.
 */
using KJGame.Client.Dialogs;
using KJGame.Client.Editing;
using KJGame.Client.Interface;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The info and upgrade pages of the village's objects and of the army.</summary>
public class PageJourneys
{
    [Fact]
    public void TheCastleUpgradeListsItsUnlocksAndClosesOnceTheWorkHasBegun()
    {
        using var game = Game.AtHome(new Account { Castle = 2, Maturity = 0, IsRich = true });
        // Recording starts before the first tap, so the one-item list expected below also rules
        // out commands sent by merely opening the pages.
        var sent = game.RecordSentCommands();
        var castle = game.Buildings("Castle")[0];

        game.Select(castle).OpenFromContext(ContextButtonId.Upgrade).CheckScreen("castle-upgrade");
        Assert.True(game.Sees("BuildingUnlockSlotView"));
        game.Open("BuildingUnlockSlotView").CheckScreen("castle-unlock-bubble");

        // The page stays until the work begins, and a double click orders it once.
        var button = game.PointOf("UpgradeButton");
        // The point is looked up once, before either tap, so the second lands on the same spot
        // whatever the first did to the button.
        game.TapAt(button).TapAt(button);
        // Nothing here closes the page, so this wait ends only if the page closes itself.
        game.UntilNoWindow();
        Assert.True(castle.IsConstructing);
        Assert.Equal([UpgradeBuildableCommand.ID], sent);

        // The page comes back from its pool taking taps again.
        var vault = game.Buildings("Gold Vault")[0];
        game.Select(vault).OpenFromContext(ContextButtonId.Upgrade).CheckScreen("vault-upgrade");
        Assert.True(game.Find("UpgradeButton").Get<SimpleButton>().Interactable);
        // The castle is looked up afresh, since the variable above belongs to the game before the
        // relaunch. Its still being under construction shows that the order outlived that run.
        Assert.True(game.Relaunch().Buildings("Castle")[0].IsConstructing);
    }

    /// <summary>
    /// Each level gets an info page, and an upgrade page only if another level follows: a row of
    /// three levels gives three info pages and two upgrade pages. Buildings and traps go through
    /// this once per attack mode.
    /// </summary>
    [Fact]
    public void EveryPageOfEveryRowLevelAndModeOpensWithAllItsPictures()
    {
        using var game = Game.AtHome(new Account { Castle = 7, Maturity = 1, IsRich = true });
        var scene = game.Scene;
        var level = game.Level.Pkg;
        var village = game.Village;
        var assets = game.App.Assets;
        // Holds the kinds already captured. Add returns false for a repeat, which sends Check down
        // its shorter path, so the number of screenshots grows with the kinds of page and not with
        // the levels.
        var shots = new HashSet<string>();
        var castleLevel = village.Castle?.UpgradeLevel ?? 0;

        // Rows that only the campaign's villages hold are shown on a building of the player's that stands in for them.
        var buildings = village.GetBuildings().Where(it => !it.IsNullFlag).DistinctBy(it => it.CurrentData.Name).ToList();
        // First throws if the village has no such building, so the account above must be one that
        // holds it. The same goes for the bunker among the traps.
        var tower = buildings.First(it => it.CurrentData.Name == "Scout Tower");
        // Each building is paired with its own row name, then the tower with every row name that
        // no building has.
        foreach (var (building, rowName) in buildings.Select(it => (it, it.CurrentData.Name))
            .Concat(Absent<BuildingData>(buildings.Select(it => it.CurrentData.Name)).Select(name => (tower, name))))
        {
            foreach (var (copy, hasNext) in Copies<BuildingPkg, BuildingData>(building, rowName))
            {
                Check($"building-info-{copy.AttackMode}", BuildingInfoController.GetInstance(scene, copy));
                if (hasNext)
                {
                    Check($"building-upgrade-{copy.AttackMode}", BuildingUpgradeController.GetInstance(scene, copy));
                }
            }
        }

        var traps = village.GetTraps().Where(it => !it.IsNullFlag).DistinctBy(it => it.CurrentData.Name).ToList();
        var bunker = traps.First(it => it.CurrentData.Name == "Hidden Bunker");
        foreach (var (trap, rowName) in traps.Select(it => (it, it.CurrentData.Name))
            .Concat(Absent<TrapData>(traps.Select(it => it.CurrentData.Name)).Select(name => (bunker, name))))
        {
            foreach (var (copy, hasNext) in Copies<TrapPkg, TrapData>(trap, rowName))
            {
                Check($"trap-info-{copy.AttackMode}", TrapInfoController.GetInstance(scene, copy));
                if (hasNext)
                {
                    Check($"trap-upgrade-{copy.AttackMode}", TrapUpgradeController.GetInstance(scene, copy));
                }
            }
        }

        // Troops and beasts share the CharacterData type and the same pages, but are upgraded in
        // different laboratories, so the laboratory is chosen once per kind.
        foreach (var kind in (ArmySlotKind[])[ArmySlotKind.Troops, ArmySlotKind.Beasts])
        {
            var lab = Laboratory(kind == ArmySlotKind.Troops ? LogicConstants.UnitOfTypeNormal : LogicConstants.UnitOfTypeSpecial);
            foreach (var (data, hasNext) in Levels<CharacterData>(kind))
            {
                Check("character-info", CharacterInfoController.GetInstance(scene, data, level));
                if (hasNext)
                {
                    Check("character-upgrade", CharacterUpgradeController.GetInstance(scene, data, level, lab));
                }
            }
        }

        foreach (var (data, hasNext) in Levels<SpellData>(ArmySlotKind.Spells))
        {
            Check("spell-info", SpellInfoController.GetInstance(scene, data, level));
            if (hasNext)
            {
                // Here the laboratory is looked up from the row's own unit type, not once for the
                // whole kind.
                Check("spell-upgrade", SpellUpgradeController.GetInstance(scene, data, level, Laboratory(data.UnitOfType)));
            }
        }

        foreach (var (data, hasNext) in Levels<HeroData>(ArmySlotKind.Heroes))
        {
            Check("hero-info", HeroInfoController.GetInstance(scene, data, level));
            if (hasNext)
            {
                Check("hero-upgrade", HeroUpgradeController.GetInstance(scene, data, level, Laboratory(data.UnitOfType)));
            }
        }

        // Guards against loops that pass because they showed too little. The names are built from
        // the clone's AttackMode, so "building-info-1" appears only if some row had a second mode
        // and SetMode really applied it.
        Assert.Contains("building-info-1", shots);
        Assert.Contains("trap-upgrade-0", shots);

        // Shows a page, looks for missing pictures and raw text ids, and keeps the first of each kind.
        void Check(string kind, ContentController page)
        {
            var dialog = DialogUtils.ShowPage(scene, kind, page);
            game.Frames(2);
            if (shots.Add(kind))
            {
                game.Seconds(0.5f);
                game.CheckScreen($"page-{kind}");
            }
            else
            {
                // Later pages of a kind get no screenshot and no extra half second, only the
                // checks for missing content and for text ids left untranslated.
                game.CheckNothingIsMissing();
                Assert.DoesNotContain(game.Sight.Texts, text => text.Contains("TID_"));
            }

            // Removed before the next page opens, so that the texts read for that one are not
            // mixed with this one's.
            dialog.RemoveImmediate();
        }

        // Throws if no building upgrades units of the given type, so the account must hold a
        // laboratory for each type asked for.
        BuildingPkg Laboratory(int unitOfType) => village.GetBuildings()
            .First(it => !it.IsNullFlag && it.CurrentData is { UpgradesUnits: true } lab && lab.UsesUnitsOfType == unitOfType);

        // The names of the table's rows less those present: rows A, B and C with A and C present
        // leave B.
        IEnumerable<string> Absent<TData>(IEnumerable<string> present)
            where TData : CsvData, new() =>
            assets.Rows<TData>().Select(row => row.First.Name).Except(present).ToList();

        // Yields a fresh clone for each level and mode, leaving the village's own object as it
        // was. A row of two levels and two modes gives four clones, in the order level 0 mode 0,
        // level 0 mode 1, level 1 mode 0, level 1 mode 1; HasNext is true for the first two.
        IEnumerable<(TPkg Copy, bool HasNext)> Copies<TPkg, TData>(TPkg original, string rowName)
            where TPkg : BuildablePkg<TData>
            where TData : CsvData, IBuildableData, new()
        {
            var row = assets.Row<TData>(rowName);
            // The row's first level decides the number of modes for all its levels.
            var modes = row.First is { AltExportName: not null } ? 2 : 1;
            for (var levelIndex = 0; levelIndex < row.LevelCount; levelIndex++)
            {
                for (var mode = 0; mode < modes; mode++)
                {
                    var copy = (TPkg)original.DeepClone(village, null);
                    copy.Data = row.GetLevel(levelIndex);
                    copy.UpgradeLevel = levelIndex;
                    copy.NextUpgrade = levelIndex + 1 < row.LevelCount ? row.GetLevel(levelIndex + 1) : null;
                    // Level indexes start at zero, hence the added one: with castleLevel 6, a next
                    // level that requires castle 7 passes and one that requires 8 does not.
                    // HasNext ignores this result, so upgrade pages are also shown for levels
                    // whose requirements are not met.
                    copy.IsUpgradeable = copy.NextUpgrade is { } next
                        && next.CastleLevelReq <= castleLevel + 1 && next.ExpLevelReq <= level.Avatar.ExpLevels;
                    SetMode(copy, mode);
                    yield return (copy, copy.NextUpgrade is not null);
                }
            }
        }

        IEnumerable<(TData Data, bool HasNext)> Levels<TData>(ArmySlotKind kind)
            where TData : CsvData, IUpgradableData, new()
        {
            // Units of the kind whose data is not a TData are passed over silently.
            foreach (var unit in kind.GetUnits(assets).OfType<TData>())
            {
                var row = assets.Row<TData>(unit.Id);
                for (var levelIndex = 0; levelIndex < row.LevelCount; levelIndex++)
                {
                    yield return (row.GetLevel(levelIndex), levelIndex + 1 < row.LevelCount);
                }
            }
        }
    }

    [Fact]
    public void TheStripListsWhatTheNextLevelBringsAndGivesWayToTheLinesWhenThereIsNone()
    {
        // A troop that has never been researched counts as being at its first level.
        using var game = Game.AtHome(new Account { Castle = 4, Maturity = 0, With = player => player.Avatar.UnitUpgrades = [] });
        var scene = game.Scene;
        var village = game.Village;
        var garrison = game.Buildings("Garrison")[0];
        var workshop = game.Buildings("Workshop")[0];
        var (forge, beastiary) = (game.Buildings("Spell Forge")[0], game.Buildings("Beastiary")[0]);
        var spearman = game.App.Assets.Row<CharacterData>("Spearman").First;
        (string Shot, Func<VillageObjectUpgradeController> Page, string[] Unlocks)[] pages =
        [
            ("strip-garrison-1", () => BuildingUpgradeController.GetInstance(scene, AtLevel(garrison, 0)), ["Slinger"]),
            ("strip-garrison-3", () => BuildingUpgradeController.GetInstance(scene, AtLevel(garrison, 2)), ["Exploder"]),
            ("strip-workshop", () => BuildingUpgradeController.GetInstance(scene, AtLevel(workshop, 0)), []),
            ("strip-forge-1", () => BuildingUpgradeController.GetInstance(scene, AtLevel(forge, 0)), ["Freeze"]),
            ("strip-beastiary-2", () => BuildingUpgradeController.GetInstance(scene, AtLevel(beastiary, 1)), ["Queen Exploder"]),
            ("strip-spearman", () => CharacterUpgradeController.GetInstance(scene, spearman, game.Level.Pkg, workshop), ["Rush"]),
        ];

        foreach (var (shot, open, unlocks) in pages)
        {
            // Fetched only now, when the dialog of the case before is gone, and not for all cases
            // up front.
            var page = open();
            var dialog = DialogUtils.ShowPage(scene, shot, page);
            game.Seconds(0.5f);
            game.CheckScreen(shot);

            // Compares names and order, and an empty list demands that there be no slot at all.
            Assert.Equal(unlocks, page.Model.UnlocksModel.Slots.Select(slot => slot.DataRow.Name));
            Assert.Equal(unlocks.Length > 0, game.Sees(game.Text("TID_UNLOCKS")));
            dialog.RemoveImmediate();
        }

        // The castle's third level allows 25 more walls and one more vault, and no more ground turrets.
        var castlePage = BuildingUpgradeController.GetInstance(scene, AtLevel(game.Buildings("Castle")[0], 1));
        var castleDialog = DialogUtils.ShowPage(scene, "strip-castle", castlePage);
        // ToDictionary throws on a repeated key, so this also checks that no name has two slots.
        var counts = castlePage.Model.UnlocksModel.Slots.ToDictionary(slot => slot.DataRow.Name, slot => slot.UnlockCount);
        Assert.Equal((25, 1), (counts["Wall"], counts["Gold Vault"]));
        Assert.DoesNotContain("Ground Turret", counts.Keys);
        Assert.DoesNotContain("Castle", counts.Keys);
        // The slots must end with a trap, so traps may not come before the last building.
        Assert.IsType<TrapUnlockSlot>(castlePage.Model.UnlocksModel.Slots.Last());
        castleDialog.RemoveImmediate();

        // The level counts from zero and must have another after it: AtLevel(garrison, 0) pairs
        // row level 0 with level 1 as the next upgrade. Unlike Copies, this leaves the attack mode
        // and IsUpgradeable as cloned.
        BuildingPkg AtLevel(BuildingPkg building, int level)
        {
            var copy = (BuildingPkg)building.DeepClone(village, null);
            var row = game.App.Assets.Row<BuildingData>(building.CurrentData.Name);
            (copy.Data, copy.UpgradeLevel, copy.NextUpgrade) = (row.GetLevel(level), level, row.GetLevel(level + 1));
            return copy;
        }
    }

    [WindowFact]
    public void EveryKindOfPageLooksRightInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"));
        game.LogInAs(new Account { Castle = 6, IsRich = true }).UntilHome();
        var scene = game.Scene;
        var level = game.Level.Pkg;
        var assets = game.App.Assets;
        var buildings = game.Village.GetBuildings().Where(it => !it.IsNullFlag).ToArray();
        // The same building serves the info and the upgrade page, so it needs a next level as well
        // as defenders.
        var defence = buildings.First(it => it.CurrentData.DefenderCount > 0 && it.NextUpgrade is not null);
        var trap = game.Village.GetTraps().First(it => !it.IsNullFlag && it.NextUpgrade is not null);
        var workshop = game.Buildings("Workshop")[0];
        var troop = assets.Row<CharacterData>("Spearman").First;
        var hero = assets.Rows<HeroData>()[0].First;
        var spell = assets.Rows<SpellData>()[0].First;
        (string Name, Func<ContentController> Page)[] pages =
        [
            ("defence-info", () => BuildingInfoController.GetInstance(scene, defence)),
            ("defence-upgrade", () => BuildingUpgradeController.GetInstance(scene, defence)),
            ("trap-info", () => TrapInfoController.GetInstance(scene, trap)),
            ("trap-upgrade", () => TrapUpgradeController.GetInstance(scene, trap)),
            ("troop-info", () => CharacterInfoController.GetInstance(scene, troop, level)),
            ("troop-upgrade", () => CharacterUpgradeController.GetInstance(scene, troop, level, workshop)),
            ("hero-info", () => HeroInfoController.GetInstance(scene, hero, level)),
            ("hero-upgrade", () => HeroUpgradeController.GetInstance(scene, hero, level, workshop)),
            ("spell-info", () => SpellInfoController.GetInstance(scene, spell, level)),
            ("spell-upgrade", () => SpellUpgradeController.GetInstance(scene, spell, level, workshop)),
            ("laboratory", () => UnitUpgradeController.GetInstance(workshop, game.Level, scene)),
            ("equip-troops", () => EquipTroopsController.GetInstance(game.Level, scene)),
        ];
        foreach (var (name, page) in pages)
        {
            var dialog = DialogUtils.ShowPage(scene, name, page());
            game.Seconds(0.6f);
            game.CheckScreen($"window-{name}");
            dialog.RemoveImmediate();
        }
    }

    /// <summary>
    /// AttackMode is set through the concrete types because Copies knows its clone only as a
    /// BuildablePkg. An object of another type would keep its mode without any error.
    /// </summary>
    private static void SetMode(VillageObjectPkg pkg, int mode)
    {
        switch (pkg)
        {
            case BuildingPkg building:
                building.AttackMode = mode;
                break;
            case TrapPkg trap:
                trap.AttackMode = mode;
                break;
        }
    }
}
