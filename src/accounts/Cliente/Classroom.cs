using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>The classroom document named by a student's ClassroomPath; the app touches only its own MainGroup entry.</summary>
[DocumentRecord]
public sealed class Classroom
{
    public string? CodeAccess { get; set; }

    public string? Grade { get; set; }

    public string? Name { get; set; }

    public Dictionary<string, Group>? Groups { get; set; }

    /// <summary>Each student's entry by user id.</summary>
    public Dictionary<string, ClassroomStudent>? MainGroup { get; set; }
}
