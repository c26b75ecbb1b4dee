using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>A group of a classroom, kept by the school.</summary>
[DocumentRecord]
public sealed class Group
{
    public string? IdRoom { get; set; }

    public string? Name { get; set; }

    public List<string>? StudentsList { get; set; }
}
