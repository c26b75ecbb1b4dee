namespace Nuvaro.Backend;

/// <summary>
/// Error codes of the back end. The authentication codes keep the numbers that callers test:
/// 1 no connection, 8 e-mail already in use, 12 wrong password, 14 unknown user.
/// </summary>
public enum BackendError
{
    Unavailable = 1,
    InvalidArgument = 3,
    NotFound = 5,
    AlreadyExists = 6,
    PermissionDenied = 7,
    EmailAlreadyInUse = 8,
    Unauthenticated = 9,
    Aborted = 10,
    WeakPassword = 11,
    WrongPassword = 12,
    InvalidEmail = 13,
    UserNotFound = 14,
    TooManyRequests = 15,
    InvalidToken = 17,
    Internal = 20,
}
