using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Content;

/// <summary>
/// Which units' voices each mission keeps loaded, and the sound list's cues played by name:
/// the preloader's side that knows the catalogue.
/// </summary>
public static class PrecargaVoces
{
    /// <summary>Loads the voices of <paramref name="mision"/>'s units and then lets go of the previous mission's; the mission asked for last does nothing.</summary>
    public static void CargarMisionNuevo(this LoadSoundsManager sonidos, Misiones mision, RepositorioUA repositorio)
    {
        if (!sonidos.IniciarPrecarga((int)mision))
        {
            return;
        }

        switch (mision)
        {
            case Misiones.Mision1:
                Cada(repositorio.RepositorioUAM1.M1TodasLetras, sonidos.CargarUnidadE);
                break;
            case Misiones.Mision2:
                Cada(repositorio.RepositorioUAM2.TodasSilabas, sonidos.CargarUSilaba);
                break;
            case Misiones.Mision3:
                Cada(repositorio.RepositorioUAM3.TodasPalabras, sonidos.CargarUPalabra);
                break;
            case Misiones.Mision4:
                Cada(repositorio.RepositorioUAM4.SilabasPorEtapas.Values.SelectMany(s => s), sonidos.CargarUSilaba);
                Cada(repositorio.RepositorioUAM4.PalabrasPorEtapas.Values.SelectMany(p => p), sonidos.CargarUPalabra);
                break;
            case Misiones.Mision5:
                Cada(repositorio.RepositorioUAM5.PalabrasPorEtapas.Values.SelectMany(p => p), sonidos.CargarUPalabra);
                break;
            case Misiones.Mision6:
                Cada(repositorio.RepositorioUAM6.PalabrasPorEtapas.Values.SelectMany(p => p), sonidos.CargarUPalabra);
                break;
            case Misiones.Mision7:
                sonidos.Game.Log.Message("#### Mision 7 cargando: ");
                // Mission 7's words bring only their own voices, not their syllables'.
                Cada(repositorio.RepositorioUAM7.TodasPalabras.Cast<UnidadEscritura>(), sonidos.CargarUnidadE);
                Cada(repositorio.RepositorioUAM7.TodasOraciones, sonidos.CargarUOracion);
                break;
        }

        sonidos.TerminarPrecarga(conSonidosExtraM7: mision == Misiones.Mision7);
    }

    /// <summary>A syllable's voice, then its letters' and sub-syllables'; a compound syllable's parts stand in for its letters.</summary>
    public static void CargarUSilaba(this LoadSoundsManager sonidos, USilaba silaba)
    {
        sonidos.CargarUnidadE(silaba);
        var partes = silaba.TipoSilaba == TipoUSilaba.SilabaConTerminacion ? silaba.UnidadESubSilabas : silaba.UnidadesE;
        foreach (var parte in partes ?? [])
        {
            switch (parte)
            {
                case ULetra letra:
                    sonidos.CargarUnidadE(letra);
                    break;
                case USilaba sub:
                    sonidos.CargarUSilaba(sub);
                    break;
            }
        }
    }

    /// <summary>A word's voice and those of its syllables.</summary>
    public static void CargarUPalabra(this LoadSoundsManager sonidos, UPalabra palabra)
    {
        sonidos.CargarUnidadE(palabra);
        Cada(palabra.USilabas, sonidos.CargarUSilaba);
    }

    /// <summary>A sentence's voice and its words' own voices.</summary>
    public static void CargarUOracion(this LoadSoundsManager sonidos, UOracion oracion)
    {
        sonidos.CargarUnidadE(oracion);
        Cada(oracion.UPalabras, sonidos.CargarUnidadE);
    }

    /// <summary>Plays a cue of the sound list on <paramref name="anfitrion"/>, loaded for that play alone.</summary>
    public static Routine AddressablesPlay(this LoadSoundsManager sonidos, Component anfitrion, IdSonido sonido, float retardo = 0) =>
        sonidos.AddressablesPlay(anfitrion, (int)sonido, retardo);

    private static void Cada<T>(IEnumerable<T> unidades, Action<T> visitar)
    {
        foreach (var unidad in unidades)
        {
            visitar(unidad);
        }
    }
}
