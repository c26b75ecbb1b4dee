namespace Nuvaro.School;

/// <summary>What a teacher gives for a new student; the classroom is its id, if any.</summary>
public sealed record NewStudent(
    string Email, string Name, string LastName, string StudentId, string School, string Grade, string? Classroom, string? Group);
