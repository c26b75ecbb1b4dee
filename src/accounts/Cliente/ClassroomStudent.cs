using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;

namespace Nuvaro.Accounts.Cliente;

/// <summary>One student's entry in the classroom's MainGroup; the app writes only its three last fields.</summary>
[DocumentRecord]
public sealed class ClassroomStudent
{
    public string? StudentId { get; set; }

    public string? Name { get; set; }

    public string? LastName { get; set; }

    public string? LastLoginPlatform { get; set; }

    /// <summary>Placement-test results, oldest first.</summary>
    public List<Evaluacion>? Evaluaciones { get; set; }

    public string? Group { get; set; }

    public string? Email { get; set; }

    /// <summary>Seconds of use by the device's local day, "yyyyMMdd".</summary>
    public Dictionary<string, float>? MonthlyTimeUse { get; set; }
}
