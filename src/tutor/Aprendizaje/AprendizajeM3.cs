/*
 * Ties the shared one-map record to mission 3: the catalogue's base consonants are its units,
 * stored under their letter's text; a teaching changes its unit alone, a practice the mission
 * totals as well.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 3's learning record: one unit per base consonant of its words.</summary>
public sealed class AprendizajeM3 : AprendizajeDeUnidades<ULetra>
{
    public static AprendizajeM3 Nuevo(ContextoAprendizaje contexto) => Crear<AprendizajeM3>(contexto);

    public void AgregarEstadisticaEnsenanza(ULetra letra) => Unidad(letra).AgregarEnsenanza();

    public void AgregarEstadisticaPractica(ULetra letra, bool acierto) => Practicar(letra, acierto);

    protected override IEnumerable<ULetra> Contenido(ContextoAprendizaje contexto) => contexto.Repositorio.RepositorioUAM3.TodasConsonantesBase;

    protected override string Nombre(ULetra unidad) => unidad.Letra.ToString();
}
