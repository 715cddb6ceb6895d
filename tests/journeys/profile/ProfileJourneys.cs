/*
 * Opens the player profile by tapping through a running game and checks both the screen and the
 * models behind the dialog. A test starts its own game, and some visit a second home first to look
 * at somebody else. Unusual replies are built on the server and sent to the client with
 * SendMessageLocal inside OnServer, which holds the server up so that the prepared reply is
 * handled first. OpenProfile gives the tests the controller behind the dialog, and AssertDeckShown
 * compares its cards with an avatar. The longest journey takes a ready game and a capture prefix,
 * so it can also run in a real window.
 */
using KJGame.Client.Profile;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The profile of the player and of others, with their crowns, castle and army.</summary>
public class ProfileJourneys
{
    /// <summary>
    /// This id serves both as the home to visit and as the key for loading that player on the
    /// server. The stranger of the late reply is 151, so the two can never be mistaken for each
    /// other.
    /// </summary>
    private const long Rival = 150;

    [Fact]
    public void TheOwnProfileShowsCrownsCastleAndArmyAndCopiesTheTag()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 4,
            With = player =>
            {
                // The second place is left unset, so the three crowns have to read 2, 0 and 5 in
                // that order, which shows that no crown takes the count of its neighbour.
                player.Avatar.FirstPositionEndSeasonCount = 2;
                player.Avatar.ThirdPositionEndSeasonCount = 5;
                player.Avatar.PrestigeTrophies = 7;
            },
        });
        var me = game.Avatar;
        game.FailsOnExceptions = true;

        game.Tap("Profile").Until(() => game.Sees(me.Name ?? "")).Seconds(1);
        game.CheckScreen("profile-own");
        game.Scroll("Scroll", -4).Seconds(1);
        game.CheckScreen("profile-own-crowns");
        Assert.Equal(["2", "0", "5"], [.. Enumerable.Range(0, 3).Select(i => LabelOf(game, $"Crown{i}/Text"))]);
        Assert.Equal("7", LabelOf(game, "Medals/Text"));
        // Level 3 looks the name up in a table that counts from 0, while the text on screen counts
        // from 1, so the account's castle of level 4 uses the entry of level 3.
        Assert.True(game.Sees($"{game.Text(CastleTid(game, level: 3))} level 4"));
        Assert.False(game.Sees("VisitPlayer"));
        AssertDeckShown(game, me);

        // Drawing the castle again restarts its bob and its two glows rather than adding to them.
        var castle = OpenProfile(game).View.CastleView;
        castle.Init();
        // One action for the bob and two for the glows make 3. Actions left running from the first
        // drawing would raise the count.
        Assert.Equal(3, castle.RunningActions);

        // The tag is at the top of the page, so the earlier scroll of -4 has to be undone before
        // CopyTag can be tapped.
        game.Scroll("Scroll", 10).Seconds(1).Tap("CopyTag");
        Assert.Equal(me.HashTag, game.Host.Backend.Clipboard);
        Assert.True(game.Sees(game.Text("TID_COPY_TAG_MESSAGE")));

        game.Scroll("Scroll", -30).Seconds(1);
        game.CheckScreen("profile-own-army");
    }

    [Fact]
    public void AnotherPlayersProfileIgnoresALateReplyAndOffersAVisit()
    {
        using var game = Game.AtHome();
        game.Scene.SwitchMode(new VisitHomeMessage { HomeId = Rival });
        game.UntilIn(GameSceneModel.State.Visit).Hurry(1);
        var rival = game.Avatar;
        // This reply is well formed but belongs to player 151, whom nobody asked about. It is
        // built before the profile opens, so that it is ready to be sent while the real answer is
        // still held back.
        var stranger = game.OnServer(world => new AvatarMessageComponent(world.Load(151).Level, true));

        // While the server is held up, a reply about someone else arrives first.
        var waited = game.OnServer(world =>
        {
            game.Tap("Profile");
            game.App.Client.SendMessageLocal(new AvatarProfileResponseMessage { AvatarData = stranger });
            // A few frames let the client handle the stranger's reply. The status is read while
            // the server is still held up, so Loading means that the reply was ignored and not
            // that a later one replaced it.
            game.Frames(5);
            return OpenProfile(game).Model.LoadStatus;
        });
        Assert.Equal(AvatarProfileModel.LoadState.Loading, waited);
        // The server is free again here, so the answer about the rival can arrive and complete the
        // page that was left loading.
        game.Until(() => game.Sees(rival.Name ?? "")).Seconds(1);
        Assert.False(game.Sees(stranger.Name ?? "?"));
        game.CheckScreen("profile-other");
        AssertDeckShown(game, rival);

        game.Tap(game.Text("TID_ADD_FRIEND_BUTTON"));
        Assert.True(game.Sees(game.Text("TID_FEATURE_UNAVAILABLE")));

        game.Tap(game.Text("TID_VISIT_BUTTON"));
        game.UntilIn(GameSceneModel.State.Visit);
        Assert.Equal(Rival, game.Avatar.Id);
        Assert.False(game.Scene.Windows.IsAnyActive);
    }

    [Fact]
    public void AReplyWithPlacesAndIdsThatTheGridsLackStillShowsTheRest()
    {
        using var game = Game.AtHome(new Account { Castle = 3 });
        var me = game.Avatar.Id;
        var troop = game.App.Assets.Rows<CharacterData>().FindFirst(unit => unit.UnitOfType == 1 && !unit.IsSecondaryTroop)?.First.Id ?? 0;
        // The reply starts as the player's own valid data and is then spoilt field by field. It
        // keeps the right player, so the page accepts it and has to cope with the contents.
        var odd = game.OnServer(world => new AvatarMessageComponent(world.Load(me).Level, false));
        odd.CastleLevel = 99;
        odd.UnitsDeck.Clear();
        // Of these three slots only the first can be shown: the second names an id that has no
        // unit, and the third asks for place 40, which the row of cards does not have.
        odd.UnitsDeck.Add(new UnitDeckSlot(0, troop));
        odd.UnitsDeck.Add(new UnitDeckSlot(1, 12_345));
        odd.UnitsDeck.Add(new UnitDeckSlot(40, troop));
        odd.SpellsDeck.Add(new SpellDeckSlot(0, troop));
        odd.UnitAbilities.Clear();
        odd.UnitAbilities.Add(new UnitAbilitySlot(troop, 7));
        odd.UnitsUnlocked.Add(new UnitUnlockedSlot(-3));
        odd.LeagueLevel = 0;
        // The place of -7, the month 13 and the league 12,345 are all out of range, so the season
        // card is drawn with them while exceptions fail the test.
        odd.PreviousSeason = new SeasonStats(true, -7, 13, 2030, 10, 12_345, 0, 0, 0, 0);
        game.FailsOnExceptions = true;

        game.OnServer(world =>
        {
            game.Tap("Profile");
            game.App.Client.SendMessageLocal(new AvatarProfileResponseMessage { AvatarData = odd });
            // Loaded is reached while the server is still held up, so it can only come from the
            // reply sent just above.
            return game.Until(() => OpenProfile(game).Model.LoadStatus == AvatarProfileModel.LoadState.Loaded);
        });
        game.Seconds(1);
        game.CheckScreen("profile-odd-reply");
        var troops = OpenProfile(game).Model.AvatarArmyProfileModel.EquippedArmy.EquippedEntry.Slots.GetRow(0);
        // The active cards are filtered first and then compared with place 0, so the single true
        // says two things: one card is active, and it is the first. A card for the unknown id
        // would add a false.
        Assert.Equal([true], [.. troops.Where(slot => slot.Active).Select(slot => slot.Id == 0)]);
        Assert.False(troops[0].AbilitySlot.Active);
        // Levels are stored from 0 and shown from 1, so the castle level 99 would read "level 100"
        // if it were written out unchecked.
        Assert.DoesNotContain(game.Sight.Texts, text => text.Contains("level 100", StringComparison.Ordinal));
    }

    [Fact]
    public void AReopenedProfileSpinsUntilItsNewReplyAndShowsNothingOfTheLastOne()
    {
        using var game = Game.AtHome();
        game.Scene.SwitchMode(new VisitHomeMessage { HomeId = Rival });
        game.UntilIn(GameSceneModel.State.Visit);
        game.Tap("Profile").Until(() => game.Sees("CopyTag"));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        // The server is held up during the second opening, so anything of the profile on screen
        // now would have to come from the first one. CopyTag stands for the loaded content and the
        // wheel for the wait.
        var seenWhileWaiting = game.OnServer(world =>
        {
            game.Tap("Profile").Seconds(0.5f);
            game.CheckScreen("profile-loading");
            return (game.Sees("LoadingWheel"), game.Sees("CopyTag"));
        });
        Assert.Equal((true, false), seenWhileWaiting);
        game.Until(() => game.Sees("CopyTag") && !game.Sees("LoadingWheel"));
    }

    [Fact]
    public void AProfileShowsTheClanTheLeagueAndBothSeasonsAndForgetsThemForTheNextPlayer() =>
        ShowsClanLeagueAndSeasons(Game.AtHome(Seasoned), "");

    /// <summary>A player of the Master league, ranked in the last season and once near the top.</summary>
    internal static Account Seasoned => LeagueJourneys.Fighter(trophies: 3000, inLeague: "Master III") with
    {
        With = LeagueJourneys.Fighter(trophies: 3000, inLeague: "Master III").With + (player =>
        {
            // This step is added to the fighter's own With and runs after it, because combined
            // delegates run in the order they were added. What it writes therefore wins over the
            // fighter's values.
            var league = player.Avatar.Assets.Row<LeagueData>("Master III").Id;
            player.Avatar.PreviousSeason = new SeasonStats(true, 122, 3, 2026, 2951, league, 60, 12, 20, 8);
            player.Avatar.BestSeason = new SeasonStats(true, 88, 11, 2025, 3412, league, 80, 5, 30, 2);
        }),
    };

    /// <summary>
    /// Another player's profile with the clan that the server's reply names, then the own one, which has none:
    /// nothing of the first stays behind.
    /// </summary>
    internal static void ShowsClanLeagueAndSeasons(Game game, string screens)
    {
        // The journey takes over the game it is given and disposes it at the end, so a caller must
        // not use it afterwards.
        using var _ = game;
        game.FailsOnExceptions = true;
        game.Tap("Profile").Until(() => game.Sees("CopyTag")).Seconds(1);
        Assert.True(game.Sees(game.Text("TID_LEAGUE_MASTER_III_SHORT")));
        game.CheckScreen(screens + "profile-own-seasons");
        game.Scroll("Scroll", -4).Seconds(1);
        game.CheckScreen(screens + "profile-own-seasons-scrolled");
        // Places are stored from 0, so the 122 and 88 of Seasoned read 123 and 89. The figures
        // 2951 and 3412 appear as they are stored.
        Assert.True(game.Sees("123") && game.Sees("2951") && game.Sees("89") && game.Sees("3412"));
        Assert.False(game.Sees(game.Text("TID_AVATAR_BEST_SEASON_DISABLED_MESSAGE")));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        game.Scene.SwitchMode(new VisitHomeMessage { HomeId = Rival });
        game.UntilIn(GameSceneModel.State.Visit);
        // The rival's own server data is the base, because a reply about any other player would be
        // ignored. The clan and the seasons are then laid over it.
        var rival = game.OnServer(world => new AvatarMessageComponent(world.Load(Rival).Level, true));
        rival.ClanData = new ClanMessageComponent { Id = 9, Name = "Night Owls", Role = ClanMemberRole.Elder, Level = 4 };
        // A default season is not enabled, so its card shows the disabled message. The best
        // season's place of 1,500 lies beyond the last one written out and reads "999+".
        rival.PreviousSeason = default;
        rival.BestSeason = new SeasonStats(true, 1_500, 7, 2024, 1_910, rival.LeagueLevel, 40, 9, 12, 3);
        game.OnServer(world =>
        {
            game.Tap("Profile");
            game.App.Client.SendMessageLocal(new AvatarProfileResponseMessage { AvatarData = rival });
            return game.Until(() => OpenProfile(game).Model.LoadStatus == AvatarProfileModel.LoadState.Loaded);
        });
        game.Seconds(1);
        game.CheckScreen(screens + "profile-other-clan");
        Assert.True(game.Sees("Night Owls") && game.Sees(game.Text("TID_CLAN_ROLE_ELDER")));
        Assert.True(game.Sees("ClanIconView") && game.Sees("ClanButton"));
        Assert.False(game.Sees(game.Text("TID_LEAGUE_MASTER_III_SHORT")));
        game.Scroll("Scroll", -4).Seconds(1);
        game.CheckScreen(screens + "profile-other-clan-scrolled");
        Assert.True(game.Sees(game.Text("TID_AVATAR_LAST_SEASON_DISABLED_MESSAGE")));
        Assert.True(game.Sees("999+"));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap("ReturnHome");
        game.UntilHome();
        game.Tap("Profile").Until(() => game.Sees("CopyTag")).Seconds(1);
        // The own profile is opened last because it has no clan: a name, icon or button still on
        // show would be left over from the rival.
        Assert.False(game.Sees("Night Owls") || game.Sees("ClanIconView") || game.Sees("ClanButton"));
        Assert.True(game.Sees(game.Text("TID_NOT_CLAN_MEMBER")));
        game.Scroll("Scroll", -4).Seconds(1);
        Assert.True(game.Sees("123"));
        Assert.False(game.Sees("999+"));
    }

    private static string CastleTid(Game game, int level) =>
        game.App.Assets.Rows<BuildingData>().Require("Castle").GetLevel(level).TID ?? "";

    /// <summary>
    /// Expects the profile as the first content of the top dialog, as it is when opened from the
    /// Profile button, and fails the test otherwise. A profile pushed onto another dialog is not
    /// found this way.
    /// </summary>
    private static AvatarProfileController OpenProfile(Game game) =>
        Assert.IsType<AvatarProfileController>(Assert.IsType<DialogController>(game.Scene.Windows.Top).GetContent(0));

    private static string LabelOf(Game game, string path) => game.Find(path).Get<Label>().Text;

    /// <summary>Each equipped unit is drawn once on its card, with its level counted from 1.</summary>
    private static void AssertDeckShown(Game game, AvatarPkg avatar)
    {
        var deck = avatar.UnitsDeck.Slots.Where(slot => !slot.IsNullFlag).ToArray();
        // Without this an empty deck would pass, since the loop below would check nothing.
        Assert.NotEmpty(deck);
        var cards = OpenProfile(game).Model.AvatarArmyProfileModel.EquippedArmy.EquippedEntry.Slots.GetRow(0);
        // The loop finds each deck entry on its card, and this count rules out further active
        // cards that the deck does not have.
        Assert.Equal(deck.Length, cards.Count(card => card.Active));
        foreach (var entry in deck)
        {
            // The slot's Id is its place in the row, while UnitId names the unit, so the cards are
            // looked up by place and then compared by unit.
            var card = (CharacterEquippedProfileSlot)cards[entry.Id];
            Assert.Equal(entry.UnitId, card.Data?.Id);
            // A unit without an upgrade slot counts as level 0. Both sides of the comparison hold
            // the stored level, not the number written on the card.
            var level = avatar.UnitUpgrades.GetSlot(entry.UnitId)?.Level ?? 0;
            Assert.Equal(level, card.UpgradeLevel);
        }
    }
}
