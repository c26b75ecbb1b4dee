/*
 * Builds the views of missions 2 to 7, each run by a Lazy field at its first read. For missions 3
 * to 6 the path is the same: Listas opens the stages, EsDe picks the units, ListaDeEtapa files
 * each one, and Congelar gives the result its read-only type. Mission 2 leaves the filling to
 * CargaUAM2, and mission 7 takes lists already filled behind palabrasM7. Reading a dictionary here
 * can itself trigger the loading of its table.
 */
using Nuvaro.Content.Carga;

namespace Nuvaro.Content;

// The builders of the per-mission views. Each walks the shared dictionaries once, in table order.
public sealed partial class RepositorioUA
{
    /// <summary>
    /// Opens stages from Etapa1 through hasta, so Etapa3 gives three keys. A stage without units
    /// keeps an empty list, and Ninguno gets no key.
    /// </summary>
    private static Dictionary<Etapas, List<T>> Listas<T>(Etapas hasta)
    {
        var listas = new Dictionary<Etapas, List<T>>();
        for (var etapa = Etapas.Etapa1; etapa <= hasta; etapa++)
        {
            listas.Add(etapa, []);
        }

        return listas;
    }

    /// <summary>
    /// Copies the dictionary but not the lists, so a later Add to a source list would show in the
    /// view.
    /// </summary>
    private static Dictionary<Etapas, IReadOnlyList<T>> Congelar<T>(Dictionary<Etapas, List<T>> listas) =>
        listas.ToDictionary(p => p.Key, p => (IReadOnlyList<T>)p.Value);

    /// <summary>
    /// Stops the build when a unit's stage has no list, such as an Etapa4 word in mission 4,
    /// instead of dropping the unit silently.
    /// </summary>
    private static List<T> ListaDeEtapa<T>(Dictionary<Etapas, List<T>> listas, UnidadEscritura unidad, Misiones mision) =>
        listas.TryGetValue(unidad.Etapa, out var lista)
            ? lista
            : throw new ContentTableException($"{unidad.GetId()} ({unidad.Escritura}) is in {unidad.Etapa}, which the view of {mision} does not have.");

    private static void AgregarUnaVez<T>(List<T> lista, T? elemento)
        where T : class
    {
        if (elemento is not null && !lista.Contains(elemento))
        {
            lista.Add(elemento);
        }
    }

    /// <summary>
    /// A null Mision makes the comparison false, so a unit of no mission matches none.
    /// </summary>
    private static bool EsDe(UnidadEscritura unidad, Misiones mision) => unidad.Mision?.Contains(mision) == true;

    private RepositorioM2 CrearM2()
    {
        var grafemas = new Dictionary<Etapas, List<Letra>>();
        var todas = new List<USilaba>();
        // Starts without stage keys, unlike the other views; the stages present are those the
        // loader adds.
        var porEtapas = new Dictionary<Etapas, List<USilaba>>();
        CargaUAM2.CargarDatosM2(grafemas, todas, porEtapas, DiccionarioUSilabas);
        return new RepositorioM2(Congelar(grafemas), todas, Congelar(porEtapas));
    }

    private RepositorioM3 CrearM3oM5(Misiones mision)
    {
        log($"----- Generando M{(int)mision}");
        var todas = new List<UPalabra>();
        var porEtapas = Listas<UPalabra>(Etapas.Etapa4);
        var consonantes = new List<ULetra>();
        foreach (var palabra in DiccionarioUPalabras.Values.Where(p => EsDe(p, mision)))
        {
            todas.Add(palabra);
            ListaDeEtapa(porEtapas, palabra, mision).Add(palabra);
            AgregarUnaVez(consonantes, palabra.ULetraBase);
        }

        // The mission 5 branch must create the subtype, because the constructor's lambda casts
        // this result to RepositorioM5.
        return mision == Misiones.Mision3
            ? new RepositorioM3(todas, Congelar(porEtapas), consonantes)
            : new RepositorioM5(todas, Congelar(porEtapas), consonantes);
    }

    private RepositorioM4 CrearM4()
    {
        var palabrasPorEtapas = Listas<UPalabra>(Etapas.Etapa3);
        var silabasPorEtapas = Listas<USilaba>(Etapas.Etapa3);
        var vocales = new List<USilaba>();
        var consonantes = new List<USilaba>();
        foreach (var palabra in DiccionarioUPalabras.Values.Where(p => EsDe(p, Misiones.Mision4)))
        {
            ListaDeEtapa(palabrasPorEtapas, palabra, Misiones.Mision4).Add(palabra);
        }

        // The vowel and lone-consonant syllables of this view are those outside mission 4.
        foreach (var silaba in DiccionarioUSilabas.Values)
        {
            // Tested first, so a vowel syllable of mission 4 goes only to its stage list. Outside
            // the mission, syllables of other kinds are left out.
            if (EsDe(silaba, Misiones.Mision4))
            {
                ListaDeEtapa(silabasPorEtapas, silaba, Misiones.Mision4).Add(silaba);
            }
            else if (silaba.TipoSilaba == TipoUSilaba.SilabaConsonante)
            {
                consonantes.Add(silaba);
            }
            else if (silaba.TipoSilaba == TipoUSilaba.SilabaVocal)
            {
                vocales.Add(silaba);
            }
        }

        return new RepositorioM4(Congelar(silabasPorEtapas), Congelar(palabrasPorEtapas), vocales, consonantes);
    }

    private RepositorioM6 CrearM6()
    {
        log("----- Generando M6");
        var todas = new List<UPalabra>();
        var palabrasPorEtapas = Listas<UPalabra>(Etapas.Etapa4);
        var silabasPorEtapas = Listas<USilaba>(Etapas.Etapa4);
        var consonantesPorEtapa = Listas<ULetra>(Etapas.Etapa4);
        foreach (var palabra in DiccionarioUPalabras.Values.Where(p => EsDe(p, Misiones.Mision6)))
        {
            todas.Add(palabra);
            ListaDeEtapa(palabrasPorEtapas, palabra, Misiones.Mision6).Add(palabra);
            // Checks for repeats within one stage's list, whereas missions 3 and 5 do so across
            // the whole mission.
            AgregarUnaVez(ListaDeEtapa(consonantesPorEtapa, palabra, Misiones.Mision6), palabra.ULetraBase);
        }

        foreach (var silaba in DiccionarioUSilabas.Values.Where(s => EsDe(s, Misiones.Mision6)))
        {
            ListaDeEtapa(silabasPorEtapas, silaba, Misiones.Mision6).Add(silaba);
        }

        return new RepositorioM6(Congelar(silabasPorEtapas), todas, Congelar(palabrasPorEtapas), Congelar(consonantesPorEtapa));
    }

    private RepositorioM7 CrearM7()
    {
        log("----- Generando M7");
        // This read can add words to the shared dictionary, so it must not happen while
        // DiccionarioUPalabras is being enumerated.
        var cargadas = palabrasM7.Value;
        return new RepositorioM7(DiccionarioUOraciones.Values.ToList(), cargadas.Todas, cargadas.PorEtapa);
    }
}
