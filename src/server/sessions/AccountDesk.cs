using System.Text.Json;

namespace KJGame.Server;

/// <summary>Answers what a session asks about its account: its name, purchases, sign-ins and linked devices.</summary>
internal sealed class AccountDesk(World world, Session session)
{
    private const int LongestName = 15;
    private const int LongestOutsideId = 256;

    /// <summary>A message that nothing here answers (clans, chat, attribution) is ignored.</summary>
    public void Answer(Message message)
    {
        Message? reply = message switch
        {
            ChangeAvatarNameRequestMessage rename => Rename(rename),
            GoogleBillingRequestMessage purchase => Credit(purchase),
            BindFacebookAccountRequestMessage bind => BindSocialNetwork(bind),
            UnBindFacebookAccountRequestMessage unbind => UnbindSocialNetwork(unbind),
            BindGoogleServiceAccountRequestMessage bind => BindPlayService(bind),
            BindGameCenterServiceAccountRequestMessage bind => BindGameCentre(bind),
            LinkDeviceCodeRequestMessage => world.Links.Offer(session),
            LinkDeviceMenuClosedMessage => world.Links.Retire(session),
            LinkDeviceEnterCodeMessage code => world.Links.Enter(session, code.Token ?? ""),
            LinkDeviceConfirmYesMessage => world.Links.Confirm(session),
            _ => null,
        };
        if (reply is not null)
        {
            session.Send(reply);
        }
    }

    /// <summary>A real store's receipt cannot be checked without that store, so only the local one's are honoured.</summary>
    private static bool IsLocalReceipt(GoogleBillingRequestMessage purchase)
    {
        try
        {
            Receipt? receipt = JsonSerializer.Deserialize<Receipt>(purchase.BillingReceiptJson ?? "", JsonSerializerOptions.Web);
            return receipt == new Receipt("local", purchase.ProductId, purchase.TransactionID);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private AvatarNameChangeFailedMessage? Rename(ChangeAvatarNameRequestMessage request)
    {
        // The client would fail on a command that its own rules refuse, so they are all checked first. A text that is
        // not UTF-8 would be kept, and shown to other players, with replacement characters in it.
        string name = request.NewName?.Trim() ?? "";
        Avatar avatar = world.Load(session.PlayerId).Avatar;
        if (request.HasMalformedText
            || name.Length is < Avatar.AvatarNameMinLength or > LongestName
            || name.Any(char.IsControl)
            || avatar.ChangeNameEndDate.AddSeconds(1) > world.Now)
        {
            return new AvatarNameChangeFailedMessage();
        }

        session.Push(new ChangeAvatarNameCommand { NewName = name });
        return null;
    }

    /// <summary>
    /// A purchase that is shown again is confirmed again, so that the store can close it, but pays only once. One whose
    /// gems the account cannot hold is refused.
    /// </summary>
    private Message Credit(GoogleBillingRequestMessage purchase)
    {
        if (purchase.HasMalformedText
            || purchase.TransactionID is not { Length: > 0 and <= LongestOutsideId } transaction
            || world.Assets.Rows<BillingPackageData>().Find(purchase.ProductId) is not { } package
            || !IsLocalReceipt(purchase))
        {
            return new BillingRequestFailed { TransactionID = purchase.TransactionID };
        }

        try
        {
            world.Database.InTransaction(() =>
            {
                if (world.Credentials.TryRecordPurchase(transaction, session.PlayerId))
                {
                    session.Push(new BillingPackagePurchasedCommand { BillingPackageId = package.Id });
                }
            });
        }
        catch (RefusedException refusal)
        {
            // The gems would not fit. Nothing is credited or recorded, and the player is told that the purchase failed.
            Console.WriteLine($"Server: refused a purchase of player {session.PlayerId}. {refusal.Message}");
            return new BillingRequestFailed { TransactionID = transaction };
        }

        return new GoogleBillingProcessedByServer { TransactionID = transaction };
    }

    private Message BindSocialNetwork(BindFacebookAccountRequestMessage request)
    {
        if (Verified(request, SignInService.SocialNetwork, request.FacebookUserId, request.FacebookToken) is not { } user)
        {
            return SocialRefusal();
        }

        return Bind(SignInService.SocialNetwork, user, request.ConfirmBind) is not { } holder
            ? new FacebookAccountBoundResponseMessage { FacebookUserId = user }
            : new FacebookAccountAlreadyBoundResponseMessage
            {
                BindFacebookUserId = user,
                BindFacebookUserToken = request.FacebookToken,
                UserId = holder.Id,
                UserToken = world.Credentials.IssueToken(holder.Id),
                AvatarName = holder.Name,
                CastleLevel = holder.CastleLevel,
            };
    }

    private Message UnbindSocialNetwork(UnBindFacebookAccountRequestMessage request)
    {
        world.Credentials.Unbind(SignInService.SocialNetwork, session.PlayerId);
        return new FacebookAccountUnBoundResponseMessage { FacebookUserId = request.FacebookUserId };
    }

    // The two game services have no message for a refusal, so a false proof ends the session.
    private Message BindPlayService(BindGoogleServiceAccountRequestMessage request)
    {
        string user = Verified(request, SignInService.PlayService, request.GooglePlayUserId, request.GooglePlayUserToken)
            ?? throw FalseProof();
        return Bind(SignInService.PlayService, user, request.Confirm) is not { } holder
            ? new GoogleServiceAccountBoundResponseMessage { GoogleUserId = user }
            : new GoogleServiceAccountAlreadyBoundResponseMessage
            {
                BindGoogleUserId = user,
                BindGoogleUserToken = request.GooglePlayUserToken,
                UserId = holder.Id,
                UserToken = world.Credentials.IssueToken(holder.Id),
                AvatarName = holder.Name,
                CastleLevel = holder.CastleLevel,
            };
    }

    private Message BindGameCentre(BindGameCenterServiceAccountRequestMessage request)
    {
        string user = Verified(request, SignInService.GameCentre, request.GameCenterUserId, request.GameCenterToken)
            ?? throw FalseProof();
        return Bind(SignInService.GameCentre, user, request.Confirm) is not { } holder
            ? new GameCenterAccountBoundResponseMessage { GameCenterUserId = user }
            : new GamecenterAccountAlreadyBoundResponseMessage
            {
                BindGameCenterUserId = user,
                BindGameCenterUserToken = request.GameCenterToken,
                UserId = holder.Id,
                UserToken = world.Credentials.IssueToken(holder.Id),
                AvatarName = holder.Name,
                CastleLevel = holder.CastleLevel,
            };
    }

    private static FacebookAccountBoundFailResponseMessage SocialRefusal() =>
        new() { Reason = FacebookAccountBoundFailResponseMessage.BindFailureReason.InvalidAccessToken };

    private static RefusedException FalseProof() => new("A sign-in could not be verified.");

    /// <summary>The user, whose first proof is kept; none for a proof that differs, or for a text that is not UTF-8.</summary>
    private string? Verified(Message request, SignInService service, string? user, string? proof) =>
        !request.HasMalformedText
        && user is { Length: > 0 and <= LongestOutsideId } && proof is { Length: > 0 }
        && world.Credentials.Verifies(service, user, proof)
            ? user
            : null;

    /// <summary>Binds the user, unless another account has it and the player has not confirmed: then returns that one.</summary>
    private Standing? Bind(SignInService service, string user, bool confirmed)
    {
        if (!confirmed && world.Credentials.AccountOf(service, user) is { } holder && holder != session.PlayerId)
        {
            return world.Accounts.Find(holder);
        }

        world.Credentials.Bind(service, user, session.PlayerId);
        return null;
    }

    private sealed record Receipt(string? Store, string? ProductId, string? TransactionId);
}
