using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;

namespace Nuvaro.Accounts.Cliente;

/// <summary>One child of a family account, "Parents"/{parent}/"Kids"/{kid id}.</summary>
[DocumentRecord]
public sealed class Kid : IKidApp
{
    /// <summary>For the document reader.</summary>
    public Kid()
    {
    }

    public Kid(string kidID, string parentUserUID, string nickname, int birthYear, int birthMonth) =>
        (KidID, ParentUserUID, Nickname, BirthYear, BirthMonth) = (kidID, parentUserUID, nickname, birthYear, birthMonth);

    /// <summary>Equal to the document id and to the child's key in the parent's summaries.</summary>
    public string? KidID { get; set; }

    public string? ParentUserUID { get; set; }

    public string? Nickname { get; set; }

    public int BirthYear { get; set; }

    /// <summary>0 is January.</summary>
    public int BirthMonth { get; set; }

    /// <summary>Made on the device and stored by the first save.</summary>
    public Alumno? Alumno { get; set; }

    public string? IndividualTeacherName { get; set; }

    public string? IndividualTeacherUserUID { get; set; }

    string IKidApp.Nickname => Nickname ?? "";
}
