/*
 * Keeps a separate unit map per stage, so progress with a letter in one stage leaves the same
 * letter in another untouched. Stored data waits as plain dictionaries until VincularContenido
 * builds the maps over the catalogue's letters, while Nuevo builds them at once; Unidad works only
 * after one of the two.
 */
using Nuvaro.Content;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Tutor;

/// <summary>Mission 4's learning record: for each of stages 1 to 3, one unit per base letter of its syllables.</summary>
public sealed class AprendizajeM4 : Aprendizaje
{
    private static readonly Etapas[] EtapasM4 = [Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3];

    private Dictionary<Etapas, MapaAprendizaje<Letra>>? mapas;
    private Dictionary<string, Dictionary<string, UnidadAAprendizaje>>? almacenado;

    public Dictionary<string, Dictionary<string, UnidadAAprendizaje>>? UnidadesAAprendizajeXEtapas
    {
        get => mapas?.ToDictionary(p => p.Key.ToString(), p => p.Value.Almacenable(), StringComparer.Ordinal) ?? almacenado;
        // Assigning drops any bound maps, so the record must be bound again before its units can
        // be used; until then the getter hands back what was assigned.
        set => (mapas, almacenado) = (null, value);
    }

    public static AprendizajeM4 Nuevo(ContextoAprendizaje contexto) => new()
    {
        mapas = EtapasM4.ToDictionary(e => e, e => MapaAprendizaje<Letra>.Nuevo(Contenido(contexto, e), Nombre)),
        UltimaActualizacion = contexto.Hoy(),
    };

    protected override void VincularContenido(ContextoAprendizaje contexto)
    {
        if (mapas is not null)
        {
            return;
        }

        var guardados = almacenado ?? [];
        // A name that parses to a stage outside 1 to 3 counts as unknown too. Its units are logged
        // as skipped and are gone from the getter once the maps take over.
        foreach (var desconocida in guardados.Keys.Where(k => !k.TryToEnum<Etapas>(out var e) || !EtapasM4.Contains(e)))
        {
            contexto.Log($"Se omite la etapa almacenada desconocida \"{desconocida}\"");
        }

        mapas = EtapasM4.ToDictionary(e => e, e =>
        {
            // A stage with nothing stored starts from an empty map, so all three stages exist
            // after binding.
            var mapa = MapaAprendizaje<Letra>.Almacenado(guardados.GetValueOrDefault(e.ToString()) ?? [], Nombre);
            mapa.Vincular(Contenido(contexto, e), contexto.Log);
            return mapa;
        });
        almacenado = null;
    }

    public UnidadAAprendizaje Unidad(Letra letra, Etapas etapa) =>
        (mapas ?? throw new InvalidOperationException("The learning record has not been bound to the catalogue yet."))
            .TryGetValue(etapa, out var mapa) ? mapa[letra] : throw new KeyNotFoundException($"Mission 4 keeps no units for {etapa}.");

    public void AgregarEstadisticaEnsenanza(Letra letra, Etapas etapa) => Unidad(letra, etapa).AgregarEnsenanza();

    public void AgregarEstadisticaPractica(Letra letra, bool acierto, Etapas etapa)
    {
        AgregarTotal(acierto);
        Unidad(letra, etapa).AgregarPractica(acierto);
    }

    /// <summary>
    /// Syllables whose base is null or not a ULetra are left out, and Distinct gives one unit per
    /// letter: bases m, m, p yield m and p.
    /// </summary>
    private static IEnumerable<Letra> Contenido(ContextoAprendizaje contexto, Etapas etapa) =>
        contexto.Repositorio.RepositorioUAM4.SilabasPorEtapas[etapa].Select(s => s.ULetraBase).OfType<ULetra>().Select(l => l.Letra).Distinct();

    private static string Nombre(Letra letra) => letra.ToString();
}
