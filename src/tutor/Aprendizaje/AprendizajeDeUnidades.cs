/*
 * Keeps a mission's units in one map, filled either by Crear from the catalogue or by the storage
 * setter, after which VincularContenido ties it to the catalogue's units. Subclasses supply the
 * units and their stored names through Contenido and Nombre.
 */
namespace Nuvaro.Tutor;

/// <summary>A learning record with one map of units, stored as "UnidadesAAprendizaje" (missions 1 to 3).</summary>
public abstract class AprendizajeDeUnidades<T> : Aprendizaje
    where T : notnull
{
    private MapaAprendizaje<T>? mapa;

    public Dictionary<string, UnidadAAprendizaje>? UnidadesAAprendizaje
    {
        get => mapa?.Almacenable();
        set => mapa = value is null ? null : MapaAprendizaje<T>.Almacenado(value, Nombre);
    }

    protected override void VincularContenido(ContextoAprendizaje contexto)
    {
        // A record stored without a map gets an empty one, so it binds like the others and
        // Requerido no longer throws.
        mapa ??= MapaAprendizaje<T>.Almacenado([], Nombre);
        mapa.Vincular(Contenido(contexto), contexto.Log);
    }

    public UnidadAAprendizaje Unidad(T unidad) => Requerido(mapa)[unidad];

    protected abstract IEnumerable<T> Contenido(ContextoAprendizaje contexto);

    protected abstract string Nombre(T unidad);

    /// <summary>A new record: every unit of the mission new, stamped with today's date.</summary>
    protected static TRegistro Crear<TRegistro>(ContextoAprendizaje contexto)
        where TRegistro : AprendizajeDeUnidades<T>, new()
    {
        // The instance comes first because Contenido and Nombre are instance members of the
        // mission's own class.
        var registro = new TRegistro();
        registro.mapa = MapaAprendizaje<T>.Nuevo(registro.Contenido(contexto), registro.Nombre);
        registro.UltimaActualizacion = contexto.Hoy();
        return registro;
    }

    protected void Practicar(T unidad, bool acierto)
    {
        AgregarTotal(acierto);
        Unidad(unidad).AgregarPractica(acierto);
    }

    protected List<T> ListaAAprender(int cantidad, Content.Etapas etapa, Func<T, Content.Etapas> etapaDe) =>
        ListaAAprender(Requerido(mapa), cantidad, etapa, etapaDe);
}
