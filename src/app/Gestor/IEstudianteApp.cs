using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>The app's view of the signed-in school student's document.</summary>
public interface IEstudianteApp : IEstudianteTutor
{
    string UserUID { get; }

    /// <summary>The student's first name, shown on the main menu.</summary>
    string Name { get; }

    /// <summary>The account asks for a daily detailed log of each mission's learning record.</summary>
    bool FullLogs { get; }

    /// <summary>A demo account: every position open, and the placement test asks two questions a group.</summary>
    bool IsDemo { get; }

    /// <summary>The multiplayer room; set (even empty) when the teacher has put the student in one.</summary>
    string? IdRoom { get; }

    /// <summary>When the teacher asked for a placement test (UTC); the epoch or earlier means none asked.</summary>
    DateTime CreationDateExam { get; }
}
