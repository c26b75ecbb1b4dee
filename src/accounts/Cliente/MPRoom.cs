using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>A classroom multiplayer room, "MultiplayerGame"/{room id}, opened by the teacher.</summary>
[DocumentRecord]
public sealed class MPRoom
{
    public string? IdRoom { get; set; }

    public string? Mission { get; set; }

    /// <summary>The code of the room's game scene.</summary>
    public string? Game { get; set; }

    public List<MPStudent>? MPStudents { get; set; }

    public bool IsStarted { get; set; }

    /// <summary>The hosting device's address; null or empty while nobody hosts.</summary>
    public string? IPServerClient { get; set; }

    /// <summary>
    /// The room's secret, made by the device that claimed the host address and stored with it: a
    /// device presents it to the host to join, and only the room's students can read it.
    /// </summary>
    public string? ClaveSala { get; set; }
}
