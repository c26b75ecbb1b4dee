using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Staff;

/// <summary>How one user document reads in the progress report.</summary>
public static class FilaInforme
{
    /// <summary>A field as its text; a missing one is one blank, so the columns stay in place.</summary>
    public static string Campo(DocumentData documento, string nombre) =>
        documento.TryGetValue(nombre, out var valor) && valor is not null ? Convert.ToString(valor, CultureInfo.InvariantCulture) ?? " " : " ";

    /// <summary>School, student id and full name, each followed by a tab.</summary>
    public static string Inicio(DocumentData documento, CamposInforme campos) =>
        Campo(documento, campos.School) + "\t" + Campo(documento, campos.StudentId) + "\t"
        + Campo(documento, campos.Name) + " " + Campo(documento, campos.LastName) + "\t";

    /// <summary>The statistics of mission 1's letters in stored order, or none when the document has none.</summary>
    public static IEnumerable<(string Letra, DocumentData Estadistica)> Estadisticas(DocumentData documento, CamposInforme campos)
    {
        if (documento.GetValueOrDefault(campos.Alumno) is not DocumentData alumno
            || alumno.GetValueOrDefault(campos.Aprendizaje) is not DocumentData aprendizaje
            || aprendizaje.GetValueOrDefault(campos.Unidades) is not DocumentData unidades)
        {
            yield break;
        }

        foreach (var (letra, valor) in unidades)
        {
            yield return (letra, valor as DocumentData ?? []);
        }
    }

    /// <summary>A count of the statistics; anything but a whole number stops the report.</summary>
    public static long Entero(DocumentData estadistica, string nombre) =>
        estadistica.GetValueOrDefault(nombre) is long n ? n : throw new FormatException($"'{nombre}' no es un número entero.");
}
