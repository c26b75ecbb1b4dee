using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>The parent document's summary of one child.</summary>
[DocumentRecord]
public sealed class KidItem
{
    /// <summary>For the document reader.</summary>
    public KidItem()
    {
    }

    public KidItem(string avatarID, string nickname) => (AvatarID, Nickname) = (avatarID, nickname);

    /// <summary>"-1" until the child chooses an avatar.</summary>
    public string? AvatarID { get; set; }

    public string? Nickname { get; set; }
}
