using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>A teacher's account record, kept by the school; the app neither reads nor writes one.</summary>
[DocumentRecord]
public sealed class Teacher
{
    public string? UserUID { get; set; }

    public string? Role { get; set; }

    public string? Name { get; set; }

    public string? Lastname { get; set; }

    public string? Email { get; set; }

    public string? SchoolDistricID { get; set; }

    public string? SchoolID { get; set; }
}
