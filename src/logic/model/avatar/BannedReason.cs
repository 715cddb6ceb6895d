namespace KJGame.Logic.Model;

/// <summary>Why a player was banned. The numbers travel on the wire.</summary>
public enum BannedReason
{
    None = 0,
    GeneralViolation = 1,
    MultipleViolation = 2,
    SellingAccount = 3,
    OffensiveChatBehavior = 4,
    OffensiveName = 5,
    PromotionOfSitesSoftwares = 6,
    Hacking = 7,
    Phishing = 8,
    OffensiveVillageLayout = 9,
    OffensiveClanNameOrDescription = 10,
}
