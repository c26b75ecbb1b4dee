/*
 * Counts teaching and practice per consonant cluster in two maps, which split the catalogue's
 * mission 6 letters by stage. A record starts either from Nuevo, with its maps already bound, or
 * from the stored dictionaries, which stay in stored form until VincularContenido matches them to
 * the catalogue. Unidad then picks the map for both statistics methods.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 6's learning record: the clusters of stages 1 to 3, and the GU and GÜ of stage 4 apart.</summary>
public sealed class AprendizajeM6 : Aprendizaje
{
    private MapaAprendizaje<Letra>? trabadas;
    private MapaAprendizaje<Letra>? especiales;

    /// <summary>
    /// Reading works before binding too, as the map then returns a copy of the stored dictionary.
    /// </summary>
    public Dictionary<string, UnidadAAprendizaje>? UnidadesAAprendizajeTrabadas
    {
        get => trabadas?.Almacenable();
        set => trabadas = value is null ? null : MapaAprendizaje<Letra>.Almacenado(value, Nombre);
    }

    public Dictionary<string, UnidadAAprendizaje>? UnidadesAAprendizajeEspeciales
    {
        get => especiales?.Almacenable();
        set => especiales = value is null ? null : MapaAprendizaje<Letra>.Almacenado(value, Nombre);
    }

    public static AprendizajeM6 Nuevo(ContextoAprendizaje contexto) => new()
    {
        trabadas = MapaAprendizaje<Letra>.Nuevo(Trabadas(contexto), Nombre),
        especiales = MapaAprendizaje<Letra>.Nuevo(Especiales(contexto), Nombre),
        UltimaActualizacion = contexto.Hoy(),
    };

    protected override void VincularContenido(ContextoAprendizaje contexto)
    {
        // A map missing from storage becomes an empty stored one, so that Vincular fills it with a
        // new unit for each catalogue letter. Maps built by Nuevo have no stored form, and
        // Vincular returns at once.
        trabadas ??= MapaAprendizaje<Letra>.Almacenado([], Nombre);
        especiales ??= MapaAprendizaje<Letra>.Almacenado([], Nombre);
        trabadas.Vincular(Trabadas(contexto), contexto.Log);
        especiales.Vincular(Especiales(contexto), contexto.Log);
    }

    /// <summary>Stages 1 to 3 count in the cluster map, stage 4 in the special one.</summary>
    public UnidadAAprendizaje Unidad(Letra letra, Etapas etapa) => Requerido(etapa < Etapas.Etapa4 ? trabadas : especiales)[letra];

    /// <summary>
    /// The letter must belong to the chosen map: a stage 4 letter asked for with Etapa3 is looked
    /// up in trabadas, and the indexer throws if it is not there.
    /// </summary>
    public void AgregarEstadisticaEnsenanza(Letra letra, Etapas etapa) => Unidad(letra, etapa).AgregarEnsenanza();

    public void AgregarEstadisticaPractica(Letra letra, bool acierto, Etapas etapa)
    {
        AgregarTotal(acierto);
        Unidad(letra, etapa).AgregarPractica(acierto);
    }

    private static IEnumerable<Letra> Trabadas(ContextoAprendizaje contexto) =>
        new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3 }.SelectMany(e => contexto.Repositorio.RepositorioUAM6.ConsonantesBasePorEtapa[e]).Select(l => l.Letra);

    private static IEnumerable<Letra> Especiales(ContextoAprendizaje contexto) =>
        contexto.Repositorio.RepositorioUAM6.ConsonantesBasePorEtapa[Etapas.Etapa4].Select(l => l.Letra);

    /// <summary>
    /// This is the storage key: after a rename, Vincular logs the old entry as unknown and starts
    /// the letter afresh.
    /// </summary>
    private static string Nombre(Letra letra) => letra.ToString();
}
