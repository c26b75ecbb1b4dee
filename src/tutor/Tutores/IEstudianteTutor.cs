namespace Nuvaro.Tutor;

/// <summary>The tutor's view of the signed-in student's document.</summary>
public interface IEstudianteTutor
{
    string? StudentGrade { get; }

    /// <summary>A mission the teacher assigned: above 0 while pending, -1 once applied.</summary>
    int MisionPredefinida { get; set; }

    /// <summary>A stage the teacher assigned: above 0 while pending, -1 once applied.</summary>
    int EtapaPredefinida { get; set; }
}
