/*
 * Runs the game in process and drives purchases, sign-in, notifications, text formatting and music
 * through their public calls, then checks what the player or the log would show. For purchases the
 * test class is itself the receipt validator: StartWithStore hands it to the store, Validate
 * stores the receipt and its callback, and the test decides later when and how to answer. Purchase
 * outcomes land in a shared list as product ids or failure reasons, in the order in which they
 * happen. Both lists outlive a single game, so a test can quit, start again and compare across
 * runs.
 */
namespace KJGame.App.Tests;

/// <summary>The texts, the music, and the outside services over their stand-ins.</summary>
public sealed class ServiceTests : AppTest, IIAPValidatePurchase
{
    /// <summary>
    /// Holds the callbacks unanswered, so a purchase stays pending until a test calls Judge. xUnit
    /// creates a new instance for each test case, so indexes start at zero in each test but run on
    /// across the games within one.
    /// </summary>
    private readonly List<(string? Receipt, Action<bool> Judge)> _validations = [];
    /// <summary>
    /// A success adds the product id and a failure adds its reason, so one ordered list can be
    /// compared with the whole expected story.
    /// </summary>
    private readonly List<string> _outcomes = [];

    void IIAPValidatePurchase.Validate(Product product, Action<bool> callback) =>
        _validations.Add((product.Receipt, callback));

    [Fact]
    public void A_purchase_that_the_server_has_not_judged_survives_quitting()
    {
        // Leaving this block disposes the game while the receipt is still unjudged, which leaves a
        // purchase for the next start to pick up.
        using (var game = StartWithStore())
        {
            game.App.IAP.BuyProduct("gems");
            game.Tap("Buy for free");
            // The first purchase has not been judged, so this one is turned down and adds
            // "ExistingPurchasePending" to the outcomes.
            game.App.IAP.BuyProduct("gems");
        }

        using (StartWithStore())
        {
            // Nothing is bought in this run: the second validation comes from starting the store
            // again, and the equal receipts show that it is the same purchase.
            Assert.Equal(_validations[0].Receipt, _validations[1].Receipt);
            _validations[1].Judge(true);
        }

        // A third start proves that the verdict was kept as well, since a purchase that was still
        // pending would show up here again.
        using var later = StartWithStore();
        Assert.False(later.App.IAP.ExistingPurchasePending);
        Assert.Equal(["ExistingPurchasePending", "gems"], _outcomes);
    }

    [Fact]
    public void A_purchase_fails_when_it_is_unknown_cancelled_past_its_retries_or_refused()
    {
        using var game = StartWithStore();
        var iap = game.App.IAP;
        // With a limit of 1 the first Cancel leads to another attempt and the second ends the
        // purchase, so two taps yield a single "UserCancelled".
        iap.IAPRetryLimit = 1;

        iap.BuyProduct("castles");
        iap.BuyProduct("gems");
        game.Tap("Cancel").Tap("Cancel");
        iap.BuyProduct("gems");
        game.Tap("Buy for free");
        // Index 0 belongs to the last purchase, because neither the unknown product nor the
        // cancelled attempts got as far as validation.
        _validations[0].Judge(false);

        Assert.Equal(["ProductUnavailable", "UserCancelled", "SignatureInvalid"], _outcomes);
        Assert.False(iap.PurchaseOngoing || iap.ExistingPurchasePending);
    }

    [Fact]
    public void A_sign_in_runs_once_at_a_time_and_its_identity_outlives_the_preferences()
    {
        using var game = Start();
        var (first, second, answers) = (new SocialPlatform(), new SocialPlatform(), 0);

        first.SignIn(_ => answers++);
        // This call comes while the first sign-in is still running, so its callback is dropped and
        // the count ends at 1, not 2.
        first.SignIn(_ => answers++);
        game.Until(() => first.IsSignedIn);
        // With the preferences wiped, the second platform object can match the first only if the
        // identity is also kept somewhere else.
        Machine.Preferences.DeleteAll();
        second.SignIn(null);
        game.Until(() => second.IsSignedIn);

        Assert.Equal(1, answers);
        Assert.Equal((first.UserId, first.UserToken), (second.UserId, second.UserToken));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"id\": ")]
    public void A_sign_in_identity_outlives_damage_to_its_file_which_is_written_again(string? damage)
    {
        using var game = Start();
        var first = new SocialPlatform();
        first.SignIn(null);
        game.Until(() => first.IsSignedIn);
        // The pattern has to end in "-identity", so the ".backup" copy beside the file does not
        // match and Single holds.
        var file = Assert.Single(Directory.GetFiles(DataFolder, "*-identity"));
        var intact = File.ReadAllText(file);
        if (damage is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, damage);
        }

        var second = new SocialPlatform();
        second.SignIn(null);
        game.Until(() => second.IsSignedIn);

        Assert.Equal((first.UserId, first.UserToken), (second.UserId, second.UserToken));
        // The file must return to exactly its earlier text, so the repair restores the old
        // identity and does not make up a new one.
        Assert.Equal(intact, File.ReadAllText(file));
        var told = $"'{file}', which keeps the sign-in identity,";
        Assert.Contains(game.Log, entry => entry.Text.StartsWith(told, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sign_in_identity_that_refuses_to_be_written_again_is_named_in_the_alert()
    {
        using var game = Start().UntilLoading();
        var first = new SocialPlatform();
        first.SignIn(null);
        game.Until(() => first.IsSignedIn);
        var file = Assert.Single(Directory.GetFiles(DataFolder, "*-identity"));
        // Removing the copy while the main file stays readable gives the next sign-in something to
        // write again.
        File.Delete(file + ".backup");
        // The immutable flag stops the file from being changed, renamed or deleted, even by its
        // owner. Setting it needs privileges, so a non-zero exit code ends the test early without
        // checking the alert.
        using var run = System.Diagnostics.Process.Start("chattr", ["+i", file]);
        run.WaitForExit();
        if (run.ExitCode != 0)
        {
            // Nothing that this user may do keeps a file of its own folder from being replaced.
            return;
        }

        try
        {
            game.FailsOnExceptions = false;
            new SocialPlatform().SignIn(null);

            var alert = game.Alert();
            Assert.Equal("Cannot save", alert.Title);
            Assert.Contains(file, alert.Message);
        }
        finally
        {
            // The flag has to go even when an assertion fails, or the data folder could not be
            // deleted. The finally block runs before the game is disposed.
            System.Diagnostics.Process.Start("chattr", ["-i", file]).WaitForExit();
        }
    }

    [Fact]
    public void Notifications_that_fall_due_while_away_appear_on_return_and_those_due_while_playing_never()
    {
        using var game = Start().UntilLoading();
        var (notifications, now) = (game.App.NotificationManager, game.App.Clock.UtcNow());
        notifications.ScheduleNotification(new() { Title = "Tomorrow", DeliveryTime = now.AddDays(1) });
        notifications.ScheduleNotification(new() { Title = "Food stores are full", DeliveryTime = now });
        // The second notification falls due during these two seconds of play. It is dropped, not
        // postponed: it neither appears after the return nor remains in the scheduled list.
        game.Skip(seconds: 2);
        Assert.DoesNotContain("Food stores are full", game.Sight.Texts);

        game.Send(new InputEvent(InputKind.Minimised));
        notifications.ScheduleNotification(new() { Title = "Your Gold Vault is finished!", DeliveryTime = now });
        game.Send(new InputEvent(InputKind.Restored));

        game.Until(() => game.Sees("Your Gold Vault is finished!")).Screenshot("notification");
        // Ten seconds are enough for the notification to leave the screen, and far too few for the
        // one due in a day.
        game.Skip(seconds: 10);

        Assert.Empty(game.Sight.Texts);
        Assert.Equal(["Tomorrow"], notifications.Scheduled.Select(it => it.Title));
    }

    [Fact]
    public void Durations_show_their_two_largest_units()
    {
        // The flag decides whether a zero second unit is shown: 3659 s is 1 h 0 min 59 s, giving
        // "1h" or "1h 0m". Part seconds round up, so 59.2 becomes 60 and reads "1m", while
        // negative values show as "0s". Days are the largest unit, so 7,776,000 s stays "90d".
        using var game = Start().UntilLoading();
        var texts = game.App.Locales;
        (double Seconds, string Short, string Long)[] cases =
        [
            (-5, "0s", "0s"),
            (59.2, "1m", "1m 0s"),
            (3659, "1h", "1h 0m"),
            (3661, "1h 1m", "1h 1m"),
            (90_061, "1d 1h", "1d 1h"),
            (7_776_000, "90d", "90d 0h"),
        ];

        Assert.All(cases, duration => Assert.Equal(
            (duration.Short, duration.Long),
            (texts.FormatRushTime(duration.Seconds, false), texts.FormatRushTime(duration.Seconds, true))));
        // The verbatim string holds a backslash and an n as two characters, and EscapeChars turns
        // them into the line break that is expected.
        Assert.Equal(
            "May:\n1m", texts.Build(@"<month>:\n<time>").Month(5).Time(texts.FormatRushTime(60, false)).EscapeChars());
        Assert.Equal("TID_MISSING", texts.GetTextTID("TID_MISSING"));
    }

    [Fact]
    public void Only_the_latest_music_plays_and_the_setting_mutes_it_without_stopping_it()
    {
        // The engine reads no more of a sound than its two headers.
        byte[] ogg = [.. "\u0001vorbis"u8, 0, 0, 0, 0, 0, 1, 0, 0, 0, .. "OggS\0"u8, 0, 60, 0, 0, 0, 0, 0, 0, 0];
        File.WriteAllBytes(Path.Join(Package.Root, "home.ogg"), ogg);
        File.WriteAllBytes(Path.Join(Package.Root, "battle.ogg"), ogg);
        using var game = Start().UntilLoading();
        var (sounds, assets) = (game.App.Sounds, game.App.Assets);
        // Loading battle first makes home the slower clip. Home is asked for first but arrives
        // after battle was requested, and its late arrival must not take the music over.
        sounds.PreLoadMusic("battle.ogg");
        game.Until(() => assets.IsLoaded<SoundClip>("battle.ogg"));

        sounds.PlayMusic("home.ogg", loop: true);
        sounds.PlayMusic("battle.ogg", loop: true);
        // No such file was written, so this also checks that a missing effect leaves the music
        // alone.
        sounds.PlayOneShoot("missing.ogg");
        game.Until(() => assets.IsLoaded<SoundClip>("home.ogg"));
        game.App.Configuration.Music = false;

        Assert.True(sounds.IsMusicPlaying("battle.ogg"));
        Assert.True(sounds.Node.Child<Speaker>("MusicSource").IsMuted);
        Assert.False(sounds.Node.Child<Speaker>("EfxSource").IsMuted);
    }

    private AppGame StartWithStore()
    {
        var game = Start().UntilLoading();
        var (assets, iap) = (game.App.Assets, game.App.IAP);
        GameTables.For<BillingPackageData>().Load(assets, CsvTableCompression.Compressed);
        // The handlers are attached before InitAsync, so an outcome reported during initialisation
        // is recorded too.
        iap.PurchaseSuccess += (_, success) => _outcomes.Add(success.Product.Id);
        iap.PurchaseFailed += (_, failure) => _outcomes.Add(failure.Reason.ToString());
        iap.InitAsync(
            Assert.IsType<CsvDataTable<BillingPackageData>>(assets.DataTables.Get<BillingPackageData>()), this);
        game.Until(() => iap.IsInitializedSuccess);
        return game;
    }
}
