using Nuvaro.Content;
using Nuvaro.Content.Carga;
using Nuvaro.Framework.Utilities;
using static Nuvaro.Tutor.PreguntaEvaluacion;

namespace Nuvaro.Tutor;

/// <summary>
/// Loads the placement test's question bank. Every call builds new questions and option lists
/// from the compiled table, over the catalogue's shared units; a name without a unit fails the
/// whole load, since a test with a missing question would be scored against the wrong rows.
/// </summary>
public static partial class CargaPreguntasEvaluacion
{
    private static readonly Misiones[] MisionesDePalabras = [Misiones.Mision3, Misiones.Mision4, Misiones.Mision5, Misiones.Mision6];

    /// <summary>The eight groups in asking order (index = group value), each in row order.</summary>
    public static List<List<PreguntaEvaluacion>> CargarDatos(RepositorioUA repositorioUA)
    {
        var tabla = new TablaContenido(TablaPreguntasEvaluacion.Nombre, TablaPreguntasEvaluacion.Texto);
        var grupos = Enum.GetValues<MisionEtapaPreguntas>();
        var nombres = tabla.Secciones.Select(s => s.Nombre);
        if (!nombres.SequenceEqual(grupos.Select(g => g.ToString())))
        {
            throw new ContentTableException($"The {tabla.Archivo} must hold the groups {string.Join(", ", grupos)} in that order, not {string.Join(", ", nombres)}.");
        }

        return [.. grupos.Select(g => Carga(tabla.Secciones[(int)g], repositorioUA, g))];
    }

    /// <summary>Loads one group's table; its heading says whether its names are letters, syllables, or words or syllables.</summary>
    public static List<PreguntaEvaluacion> Carga(SeccionTabla tabla, RepositorioUA repositorioUA, MisionEtapaPreguntas grupo)
    {
        var busqueda = tabla.Campos.Count == 1 ? tabla.Campos[0] : "";
        return [.. tabla.Registros.Select((registro, i) =>
        {
            var opciones = registro.Interpretar(() => Opciones(registro, repositorioUA, busqueda));
            return new PreguntaEvaluacion { UERespuesta = opciones[0], UEOpciones = opciones, MisionEtapaPregunta = grupo, NumPregunta = i };
        })];
    }

    private static List<IUnidadEscritura> Opciones(Registro registro, RepositorioUA repositorio, string busqueda)
    {
        var campos = registro.Campos(',', 5);
        string[] nombres = [campos[0], campos[2], campos[3], campos[4]];
        if (nombres.Distinct(StringComparer.Ordinal).Count() < nombres.Length)
        {
            throw registro.Error("a row needs four different units.");
        }

        Func<string, IUnidadEscritura> unidad = busqueda switch
        {
            "Letra" => nombre => repositorio.DiccionarioULetras[nombre.ToEnum<Letra>()],
            "Silaba" => nombre => repositorio.DiccionarioUSilabas[nombre.ToEnum<Silaba>()],
            "PalabraOSilaba" when EsPalabraDeMisiones3a6(nombres[0], repositorio) => nombre => repositorio.DiccionarioUPalabras[nombre.ToEnum<Palabra>()],
            "PalabraOSilaba" => nombre => repositorio.DiccionarioUSilabas[nombre.ToEnum<Silaba>()],
            _ => throw registro.Error($"its table must say how its names are looked up (Letra, Silaba or PalabraOSilaba), not \"{busqueda}\"."),
        };
        return [.. nombres.Select(unidad)];
    }

    // Only the word tables of missions 3 to 6 count, so MAL, CON, EN and ES stay syllables even
    // after mission 7 has added the words of no mission to the dictionary.
    private static bool EsPalabraDeMisiones3a6(string nombre, RepositorioUA repositorio) =>
        nombre.TryToEnum<Palabra>(out var clave)
        && repositorio.DiccionarioUPalabras.TryGetValue(clave, out var palabra)
        && palabra.Mision?.Any(MisionesDePalabras.Contains) == true;
}
