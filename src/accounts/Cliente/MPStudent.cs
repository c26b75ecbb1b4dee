using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>One student of a multiplayer room.</summary>
[DocumentRecord]
public sealed class MPStudent
{
    /// <summary>For the document reader.</summary>
    public MPStudent()
    {
    }

    public MPStudent(string? nickname, string? avatarId, string? userUID, string typeConnection) =>
        (Nickname, AvatarId, UserUID, TypeConnection) = (nickname, avatarId, userUID, typeConnection);

    public string? Nickname { get; set; }

    public string? AvatarId { get; set; }

    public string? UserUID { get; set; }

    /// <summary>A member name of <see cref="MPStudentTypeConnection"/>.</summary>
    public string? TypeConnection { get; set; }
}
