using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 1's learning record: one unit per letter it teaches.</summary>
public sealed class AprendizajeM1 : AprendizajeDeUnidades<ULetra>
{
    public static AprendizajeM1 Nuevo(ContextoAprendizaje contexto) => Crear<AprendizajeM1>(contexto);

    public void AgregarAprendizajeEnsenanza(ULetra letra) => Unidad(letra).AgregarEnsenanza();

    public void AgregarAprendizajePractica(ULetra letra, bool acierto) => Practicar(letra, acierto);

    /// <summary>Up to <paramref name="cantidadLetras"/> letters at or below the stage, neediest first; 0 or less gives none.</summary>
    public List<ULetra> GetListaAAprender(int cantidadLetras, Etapas etapa) =>
        cantidadLetras <= 0 ? [] : ListaAAprender(cantidadLetras, etapa, l => l.Etapa);

    protected override IEnumerable<ULetra> Contenido(ContextoAprendizaje contexto) => contexto.Repositorio.RepositorioUAM1.M1TodasLetras;

    protected override string Nombre(ULetra unidad) => unidad.Letra.ToString();
}
