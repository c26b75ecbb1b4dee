using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>The app's view of the signed-in school student's document.</summary>
public interface IEstudianteApp : IEstudianteTutor
{
    string UserUID { get; }

    /// <summary>The account asks for a daily detailed log of each mission's learning record.</summary>
    bool FullLogs { get; }
}
