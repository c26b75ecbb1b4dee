namespace Nuvaro.Backend.Auth;

/// <summary>What a sign-in hands back: a revocable session secret and the user it opens.</summary>
public sealed record SessionGrant(string Session, BackendUser User);
