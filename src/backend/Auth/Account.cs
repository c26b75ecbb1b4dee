namespace Nuvaro.Backend.Auth;

/// <summary>An account row; the password hash never leaves the back end.</summary>
public sealed record Account(string Uid, string Email, string? Role, bool Staff);
