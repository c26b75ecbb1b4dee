namespace Nuvaro.Backend.Auth;

/// <summary>An account whose e-mail and password were checked and the password hashed, not stored yet.</summary>
sealed record NewAccount(Account Account, string PasswordHash);
