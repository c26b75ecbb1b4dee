using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// The signed-in student's document, "Students"/{user id}. The school keeps it; the app reads it
/// whole and writes back only the learner record, the sign-in platform, the assignment and the
/// placement-test request.
/// </summary>
[DocumentRecord]
public sealed class Student : IEstudianteApp
{
    public string? UserUID { get; set; }

    public bool FullLogs { get; set; }

    public string? Role { get; set; }

    public string? StudentId { get; set; }

    public string? Email { get; set; }

    public string? Name { get; set; }

    public string? LastName { get; set; }

    public string? DateOfBirth { get; set; }

    public string? ParentName { get; set; }

    public string? SchoolDistrict { get; set; }

    public string? School { get; set; }

    /// <summary>"Pre-School" shortens the recharge games.</summary>
    public string? StudentGrade { get; set; }

    /// <summary>Null until the first save after the app made one.</summary>
    public Alumno? Alumno { get; set; }

    /// <summary>The room the teacher opened for the student; null for none.</summary>
    public string? IdRoom { get; set; }

    public bool IsDemo { get; set; }

    public string? LastLoginPlatform { get; set; }

    /// <summary>The classroom document's full path; null for a student with no classroom.</summary>
    public string? ClassroomPath { get; set; }

    public bool NuvaroV2 { get; set; }

    public string? StudentHomeCode { get; set; }

    /// <summary>Above 0 while a teacher's assignment waits; -1 once applied in memory; written back as 0.</summary>
    public int MisionPredefinida { get; set; }

    public int EtapaPredefinida { get; set; }

    /// <summary>Later than the epoch while a placement test is asked for.</summary>
    public Timestamp CreationDateExam { get; set; } = Timestamp.Epoch;

    /// <summary>The server's time of the last stored placement-test result; null before.</summary>
    public object? LastEvaluationDate { get; set; }

    string IEstudianteApp.UserUID => UserUID ?? "";

    string IEstudianteApp.Name => Name ?? "";

    DateTime IEstudianteApp.CreationDateExam => CreationDateExam.ToDateTime();
}
