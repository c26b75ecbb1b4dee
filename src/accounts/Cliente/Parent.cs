using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>A family account's document, "Parents"/{user id}, made by the app at sign-up.</summary>
[DocumentRecord]
public sealed class Parent
{
    /// <summary>For the document reader.</summary>
    public Parent()
    {
    }

    public Parent(string userUID, string email, string parentName, Dictionary<string, KidItem> kidItems, bool nuvaroV2)
    {
        (UserUID, Email, ParentName, KidItems, NuvaroV2) = (userUID, email, parentName, kidItems, nuvaroV2);
        Role = nameof(UserRole.Parent);
    }

    public string? UserUID { get; set; }

    public string? Role { get; set; } = nameof(UserRole.Parent);

    public string? Email { get; set; }

    public string? ParentName { get; set; }

    /// <summary>One summary per child, keyed by the child's id ("0", "1", ...).</summary>
    public Dictionary<string, KidItem>? KidItems { get; set; }

    /// <summary>Recent account events keyed by the server's UTC time "yy-MM-dd HH:mm:ss".</summary>
    public Dictionary<string, string>? LastLogs { get; set; }

    public bool NuvaroV2 { get; set; }

    /// <summary>The server's time of the last sign-in: a timestamp once stored, null or the server-time marker before.</summary>
    public object? LastLoginDate { get; set; }
}
