namespace Nuvaro.Backend.Functions;

/// <summary>Status codes of a failed function call. Internal (13) means only "no connection".</summary>
public enum FunctionStatus
{
    Unknown = 2,
    InvalidArgument = 3,
    NotFound = 5,
    PermissionDenied = 7,
    ResourceExhausted = 8,
    Internal = 13,
    Unauthenticated = 16,
}
