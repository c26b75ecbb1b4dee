namespace Nuvaro.Tutor;

/// <summary>
/// The statistics of a mission's units, keyed in memory by the unit (or its key) and stored by
/// member name. A map read from storage stays in its stored form until it is bound to the
/// catalogue; binding takes the catalogue's units in its order, keeps each stored statistic,
/// adds units the stored map lacks as new, starts again (and logs) a stored unit with no
/// statistics, reads (and logs) a damaged statistic as the sane value nearest to it, and skips
/// (and logs) stored names it does not know.
/// </summary>
public sealed class MapaAprendizaje<TClave>
    where TClave : notnull
{
    private readonly Func<TClave, string> nombre;
    private OrderedDictionary<TClave, UnidadAAprendizaje>? unidades;
    private Dictionary<string, UnidadAAprendizaje>? almacenado;

    private MapaAprendizaje(Func<TClave, string> nombre) => this.nombre = nombre;

    public IEnumerable<KeyValuePair<TClave, UnidadAAprendizaje>> Unidades => Vinculadas();

    public static MapaAprendizaje<TClave> Nuevo(IEnumerable<TClave> contenido, Func<TClave, string> nombre)
    {
        var mapa = new MapaAprendizaje<TClave>(nombre) { unidades = [] };
        foreach (var clave in contenido)
        {
            mapa.unidades.TryAdd(clave, new UnidadAAprendizaje());
        }

        return mapa;
    }

    public static MapaAprendizaje<TClave> Almacenado(Dictionary<string, UnidadAAprendizaje> almacenado, Func<TClave, string> nombre) =>
        new(nombre) { almacenado = almacenado };

    public UnidadAAprendizaje this[TClave clave] =>
        Vinculadas().TryGetValue(clave, out var unidad)
            ? unidad
            : throw new KeyNotFoundException($"The learning record holds no unit {nombre(clave)}.");

    /// <summary>The stored form: member name to statistics, in map order.</summary>
    public Dictionary<string, UnidadAAprendizaje> Almacenable() =>
        unidades?.ToDictionary(p => nombre(p.Key), p => p.Value, StringComparer.Ordinal) ?? new(almacenado!, StringComparer.Ordinal);

    public void Vincular(IEnumerable<TClave> contenido, Action<string> log)
    {
        if (almacenado is null)
        {
            return;
        }

        var pendientes = new Dictionary<string, UnidadAAprendizaje>(almacenado, StringComparer.Ordinal);
        unidades = [];
        foreach (var clave in contenido)
        {
            if (unidades.ContainsKey(clave))
            {
                continue;
            }

            if (!pendientes.Remove(nombre(clave), out var guardada))
            {
                guardada = new UnidadAAprendizaje();
            }
            else if (guardada is null)
            {
                // A damaged or hand-edited record: the unit's statistics start again.
                log($"La unidad almacenada \"{nombre(clave)}\" no tiene estadísticas; empieza de nuevo");
                guardada = new UnidadAAprendizaje();
            }
            else
            {
                guardada.Sanear($"unidad \"{nombre(clave)}\"", log);
            }

            unidades.Add(clave, guardada);
        }

        foreach (var desconocida in pendientes.Keys)
        {
            log($"Se omite la unidad almacenada desconocida \"{desconocida}\"");
        }

        almacenado = null;
    }

    private OrderedDictionary<TClave, UnidadAAprendizaje> Vinculadas() =>
        unidades ?? throw new InvalidOperationException("The learning record has not been bound to the catalogue yet.");
}
