/*
 * Links devices with the game on one side and a Handset on the other, a second account that
 * exchanges messages with the same server without any screens. The game plays the new device in
 * the first two journeys and the old one in the last two. OpenLinking leads to the choice between
 * the roles, and ShowCode goes on to the old device's page and returns its code.
 */
namespace KJGame.Journeys.Tests;

/// <summary>Moving a village to another device with a link code.</summary>
public class LinkDeviceJourneys
{
    [Fact]
    public void TheNewDeviceTypesTheCodeAndRestartsIntoTheOldDevicesVillage()
    {
        using var game = Game.AtHome();
        // The castle level is chosen to be recognised: the confirmation page must show this 3
        // beside the village's name.
        using var old = new Handset(game).LogIn(game, new Account { Castle = 3 });
        var code = old.Expect<LinkDeviceCodeResponseMessage>(new LinkDeviceCodeRequestMessage()).Token ?? "";
        var village = game.OnServer(world => world.Load(old.Id).Avatar.Name);

        OpenLinking(game);
        game.CheckScreen("link-choice");
        game.Tap("NewDevice").Until(() => game.Sees("AcceptCode"));

        // A code one character short never leaves the device.
        game.Tap("CodeInput").Type(code[..^1]).Tap("AcceptCode");
        Assert.True(game.Sees(game.Text("TID_LINK_DEVICE_INVALID_CODE_MESSAGE")));
        // The field still holds the short code, so the caret goes to its end and only the missing
        // character is added: ABC becomes ABCD.
        game.Tap("CodeInput").Press(Key.End).Type(code[^1..]).Seconds(0.5f);
        game.CheckScreen("link-code-typed");
        game.Press(Key.Enter).Until(() => game.Sees(village ?? ""));
        Assert.True(game.Sees("3"));
        game.CheckScreen("link-confirm");

        // The word must be typed exactly.
        var word = game.Text("TID_CONFIRM_WORD");
        game.Tap("WordInput").Type(word.ToLowerInvariant()).Tap("ConfirmLink");
        Assert.True(game.Sees(game.App.Locales.BuildTID("TID_CONFIRM_DEVICE_LINK_INVALID_KEYWORD_MESSAGE").ConfirmWord(word).Text()));
        // Selecting everything first makes the typed word replace the wrong one instead of
        // following it.
        game.Tap("WordInput").Press(Key.SelectAll).Type(word).Tap("ConfirmLink").Until(() => game.Sees(game.Text("TID_DEVICE_LINK_SUCCESFULL_NEW"))).Seconds(2);
        game.CheckScreen("link-success");
        old.Expect<LinkDeviceNewDeviceLinkedMessage>();

        game.Tap(game.Text("TID_BUTTON_ACCEPT"));
        game.UntilHome().Hurry(1).CheckScreen("linked-home");
        // Both the loaded village and the session have to change over. With the session left
        // behind, the next login would return to the old account.
        Assert.Equal(old.Id, game.Avatar.Id);
        Assert.Equal(old.Id, game.App.Session.UserId);
    }

    [Fact]
    public void ALinkThatNamesNoAccountIsRefusedAndTheDeviceKeepsItsOwn()
    {
        using var game = Game.AtHome();
        using var old = new Handset(game).LogIn(game, new Account());
        var code = old.Expect<LinkDeviceCodeResponseMessage>(new LinkDeviceCodeRequestMessage()).Token ?? "";
        // Kept from before the attempt, so that the refusal can be shown to leave both the id and
        // the token as they were.
        var (own, token) = (game.App.Session.UserId, game.App.Session.UserToken);
        OpenLinking(game);
        game.Tap("NewDevice").Until(() => game.Sees("AcceptCode"));
        game.Tap("CodeInput").Type(code).Press(Key.Enter).Until(() => game.Sees("ConfirmLink"));

        // Handed straight to the client as though it had been received, because the journey needs
        // an answer naming account 0 and not the server's real one.
        game.App.Client.SendMessageLocal(new LinkDeviceSuccessMessage { NewUserId = 0, NewToken = "any" });

        game.Until(() => game.Sees(game.Text("TID_DEVICE_LINK_ERROR_NO_ACCOUNT"))).Seconds(0.5f);
        game.CheckScreen("link-refused");
        Assert.Equal((own, token), (game.App.Session.UserId, game.App.Session.UserToken));
        Assert.Contains(game.Log, entry => entry.Text.Contains("user id 0", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOldDeviceShowsItsCodeAndHearsWhenItWasUsed()
    {
        using var game = Game.AtHome();
        using var newcomer = new Handset(game).LogIn(game, new Account());

        // A code whose page was closed is retired.
        var closed = ShowCode(game);
        game.Tap("CloseButton");
        game.Until(() => !game.Sees("CodeWell"));
        // The closed page's code is tried from the other device, and the server itself must turn
        // it down; its absence from the screen would not prove that.
        var refusal = newcomer.Expect<LinkDeviceFailMessage>(new LinkDeviceEnterCodeMessage { Token = closed });
        Assert.Equal(LinkDeviceFailureReason.TokenInvalid, refusal.Reason);

        var code = ShowCode(game);
        game.CheckScreen("link-code");

        newcomer.Expect<LinkDeviceCodeSucessResponseMessage>(new LinkDeviceEnterCodeMessage { Token = code });
        // Entering a code only finds the village. The link is made by this confirmation, so the
        // two messages must go in this order.
        newcomer.Expect<LinkDeviceSuccessMessage>(new LinkDeviceConfirmYesMessage());
        game.Until(() => game.Sees(game.Text("TID_DEVICE_LINK_SUCCESFULL_OLD_NO_DEVICE")));
        game.CheckScreen("link-used");

        game.Tap("AcceptMessage").Until(() => !game.Sees("AcceptMessage"));
        Assert.True(game.Sees("LinkDeviceBtn"));

        // A code left on show runs out there.
        ShowCode(game);
        // Moves the clock past the code's lifetime while its page stays open, so the page has to
        // report the expiry without a tap.
        game.Clock.Skip(TimeSpan.FromMinutes(3));
        game.Until(() => game.Sees(game.Text("TID_DEVICE_LINK_ERROR_TIMEOUT_TEXT"))).Seconds(0.5f);
        game.CheckScreen("link-code-expired");
    }

    [Fact]
    public void ClosingWhileTheCodeIsAwaitedLeavesTheOldDeviceButtonWorkingNextTime()
    {
        using var game = Game.AtHome();
        OpenLinking(game);
        // The taps are made inside the server's callback, so that the dialog closes while the code
        // is still awaited. The doubled tap adds a second press during the same wait.
        game.OnServer(world =>
        {
            game.Tap("OldDevice").Tap("OldDevice").Tap("CloseButton");
            return game.Until(() => !game.Sees("OldDevice"));
        });

        var code = ShowCode(game);
        Assert.NotEmpty(code);
    }

    private static string ShowCode(Game game)
    {
        OpenLinking(game);
        game.Tap("OldDevice").Until(() => game.Sees(game.Text("TID_LINK_CODE_TITLE"))).Seconds(0.5f);
        var code = game.Find("CodeWell/Code").Get<Label>().Text;
        // The expected length comes from the game's own settings, so a change there needs none
        // here.
        Assert.Equal(game.App.Assets.Global("DEVICE_LINK_CODE_LENGTH").NumberValue, code.Length);
        return code;
    }

    private static void OpenLinking(Game game)
    {
        // The settings may still be open from an earlier visit, as after a closed code page, and
        // are opened only when the link button is not in sight.
        if (!game.Sees("LinkDeviceBtn"))
        {
            game.Tap("Settings").Until(() => game.Sees("LinkDeviceBtn"));
        }

        game.Tap("LinkDeviceBtn").Until(() => game.Sees("NewDevice")).Seconds(0.5f);
    }
}
