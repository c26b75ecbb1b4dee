namespace Nuvaro.Accounts.Cliente;

/// <summary>Where a student last signed in, stored by member name; this program signs in as Desktop.</summary>
public enum TypeLastLoginPlatform
{
    None = 0,
    WebGL = 1,
    Android = 2,
    IOS = 3,
    Desktop = 4,
}
