/*
 * Counts teaching and practice for each enum member in a single map, which Nuevo builds complete
 * and VincularContenido completes from storage; a stored record must be bound before its units are
 * used.
 */
namespace Nuvaro.Tutor;

/// <summary>Mission 7's learning record: nouns, verbs, adjectives and sentences.</summary>
public sealed class AprendizajeM7 : Aprendizaje
{
    private MapaAprendizaje<TiposUnidadesAprendizajeM7>? mapa;

    public Dictionary<string, UnidadAAprendizaje>? UnidadesAAprendizajeTipos
    {
        get => mapa?.Almacenable();
        set => mapa = value is null ? null : MapaAprendizaje<TiposUnidadesAprendizajeM7>.Almacenado(value, Nombre);
    }

    public static AprendizajeM7 Nuevo(ContextoAprendizaje contexto) =>
        new() { mapa = MapaAprendizaje<TiposUnidadesAprendizajeM7>.Nuevo(Enum.GetValues<TiposUnidadesAprendizajeM7>(), Nombre), UltimaActualizacion = contexto.Hoy() };

    protected override void VincularContenido(ContextoAprendizaje contexto)
    {
        mapa ??= MapaAprendizaje<TiposUnidadesAprendizajeM7>.Almacenado([], Nombre);
        mapa.Vincular(Enum.GetValues<TiposUnidadesAprendizajeM7>(), contexto.Log);
    }

    public UnidadAAprendizaje Unidad(TiposUnidadesAprendizajeM7 tipo) => Requerido(mapa)[tipo];

    public void AgregarEstadisticaEnsenanza(TiposUnidadesAprendizajeM7 tipo) => Unidad(tipo).AgregarEnsenanza();

    /// <summary>
    /// On a new unit a right answer gives a mean of (1 + 0 × 0) / 1 = 1, and a wrong one after it
    /// gives (0 + 1 × 1) / 2 = 0.5.
    /// </summary>
    public void AgregarEstadisticaPractica(TiposUnidadesAprendizajeM7 tipo, bool acierto)
    {
        AgregarTotal(acierto);
        Unidad(tipo).AgregarPractica(acierto);
    }

    /// <summary>
    /// Storage finds statistics by this name, so reordering the enum members keeps them and
    /// renaming one loses its count.
    /// </summary>
    private static string Nombre(TiposUnidadesAprendizajeM7 tipo) => tipo.ToString();
}
