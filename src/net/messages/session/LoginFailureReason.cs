/*
 * Gives each refusal the number that LoginFailedMessage passes through Enum, so renumbering a
 * member changes the protocol; 1 to 5 have no name here.
 */
namespace KJGame.Net;

/// <summary>Why a login was refused.</summary>
public enum LoginFailureReason
{
    Unknown = 0,
    PlatformNotSupported = 6,
    OutdatedContent = 7,
    OutdatedVersion = 8,
    NewerVersion = 9,
    LoggedFromOtherDevice = 10,
    Maintenance = 11,
    TemporarilyBanned = 12,
    PermanentlyBanned = 13,
    TakeRest = 14,
    Locked = 15,
    WrongAdminTokenProvided = 16,
    UserLevelNotFound = 17,
    InvalidCredentials = 18,
    NewDeviceDuplicatedKey = 19,
    MysqlInsertUpdateLevelFail = 20,
    UserIsNotDisposedYet = 21,
}
