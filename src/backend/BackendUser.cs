namespace Nuvaro.Backend;

/// <summary>A signed-in account as the app sees it.</summary>
public sealed record BackendUser(string Uid, string Email);
