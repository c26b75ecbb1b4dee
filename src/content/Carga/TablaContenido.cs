/*
 * Parses the text of a content table into sections that loaders look up by name or walk in order.
 * The constructor does all the parsing: Leer passes over the lines once, holding the open table in
 * locals, and Cerrar stores it when the next heading or the end of the text arrives. Malformed
 * structure throws there, so a caller gets either a fully read table or none.
 */
using System.Globalization;

namespace Nuvaro.Content.Carga;

/// <summary>
/// A content file: tables opened by "== name | field | ...", stage groups opened by "-- N",
/// one record a line. Blank lines and lines starting with '#' are skipped; records before any
/// "-- N" belong to stage 1.
/// </summary>
public sealed class TablaContenido
{
    private readonly List<SeccionTabla> secciones = [];

    public TablaContenido(string archivo, string texto)
    {
        Archivo = archivo;
        Leer(texto);
    }

    public string Archivo { get; }

    public IReadOnlyList<SeccionTabla> Secciones => secciones;

    /// <summary>Opens a table compiled into the program, for example "silabas.txt".</summary>
    public static TablaContenido Incrustada(string archivo)
    {
        var recurso = $"Nuvaro.Content.Tablas.{archivo}";
        using var flujo = typeof(TablaContenido).Assembly.GetManifestResourceStream(recurso)
            ?? throw new ContentTableException($"The content table {archivo} is not compiled into the program.");
        using var lector = new StreamReader(flujo);
        return new TablaContenido(archivo, lector.ReadToEnd());
    }

    /// <summary>
    /// The comparison is case-sensitive, and the first of two tables with the same name wins.
    /// </summary>
    public SeccionTabla Seccion(string nombre) =>
        secciones.Find(s => s.Nombre == nombre)
        ?? throw new ContentTableException($"{Archivo} has no table {nombre}.");

    private void Leer(string texto)
    {
        string? nombre = null;
        IReadOnlyList<string> campos = [];
        List<IReadOnlyList<Registro>> etapas = [];
        var numero = 0;
        foreach (var linea in texto.Split('\n'))
        {
            // Counts skipped lines too, so the numbers in errors match the text.
            numero++;
            var limpia = linea.TrimEnd('\r');
            if (limpia.Trim().Length == 0 || limpia.StartsWith('#'))
            {
                continue;
            }

            if (limpia.StartsWith("== ", StringComparison.Ordinal))
            {
                // Must run before the locals are replaced. The stored section keeps the reference
                // to its group list, so the next table needs a new list, not a cleared one.
                Cerrar(nombre, campos, etapas);
                var partes = limpia[3..].Split('|', StringSplitOptions.TrimEntries);
                (nombre, campos, etapas) = (partes[0], partes[1..], []);
            }
            else if (nombre is null)
            {
                throw new ContentTableException($"{Archivo}, line {numero}: a record before the first table heading.");
            }
            else if (limpia.StartsWith("-- ", StringComparison.Ordinal))
            {
                // Only digits are accepted, so a trailing space after the number throws a
                // FormatException.
                var etapa = int.Parse(limpia[3..], NumberStyles.None, CultureInfo.InvariantCulture);
                // Position in the list is the stage number, so no stage may be skipped or
                // repeated: after "-- 1" only "-- 2" passes.
                if (etapa != etapas.Count + 1)
                {
                    throw new ContentTableException($"{Archivo}, line {numero}: stage {etapa} where stage {etapas.Count + 1} was expected.");
                }

                etapas.Add(new List<Registro>());
            }
            else
            {
                // Records without a stage line open stage 1 themselves, so a later "-- 1" in that
                // table is rejected.
                if (etapas.Count == 0)
                {
                    etapas.Add(new List<Registro>());
                }

                ((List<Registro>)etapas[^1]).Add(new Registro(limpia, Archivo, numero));
            }
        }

        // The last table has no heading after it to close it.
        Cerrar(nombre, campos, etapas);
    }

    private void Cerrar(string? nombre, IReadOnlyList<string> campos, List<IReadOnlyList<Registro>> etapas)
    {
        // The name is null only while no heading has been read, so text without tables yields no
        // sections.
        if (nombre is not null)
        {
            secciones.Add(new SeccionTabla(nombre, campos, etapas));
        }
    }
}
