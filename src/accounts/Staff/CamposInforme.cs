namespace Nuvaro.Accounts.Staff;

/// <summary>
/// Where the progress report reads: the collection and the names of the fields it takes from
/// each document. <see cref="Users"/> is the report's first layout, which nothing writes any
/// more; <see cref="Students"/> reads the students' documents as the game stores them today.
/// </summary>
public sealed record CamposInforme(
    string Coleccion,
    string School,
    string StudentId,
    string Name,
    string LastName,
    string Alumno,
    string Aprendizaje,
    string Unidades,
    string Practicas,
    string Ensenanzas,
    string Porcentaje)
{
    public static readonly CamposInforme Users = new(
        "Users", "School", "StudentID", "Name", "LastName", "Alumno", "AprendizajeM1", "UnidadesAEstadistica", "NumPracticadas", "NumEnsenanzas", "PorcentajeAcierto");

    public static readonly CamposInforme Students = new(
        "Students", "School", "StudentId", "Name", "LastName", "Alumno", "AprendizajeM1v2", "UnidadesAAprendizaje", "NPracticas", "NEnsenanzas", "PorcentajeAcierto");
}
