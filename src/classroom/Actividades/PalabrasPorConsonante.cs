using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The consonant row of the words pages and the words each consonant lists, in content order and
/// no more than the page has word buttons. A consonant with no word keeps its place in the row
/// with an empty list.
/// </summary>
public sealed class PalabrasPorConsonante
{
    readonly IReadOnlyList<IReadOnlyList<UPalabra>> palabras;

    public PalabrasPorConsonante(IReadOnlyList<ULetra> consonantes, IReadOnlyList<UPalabra> todasPalabras, int botones)
    {
        Consonantes = consonantes;
        palabras = [.. consonantes.Select(c => (IReadOnlyList<UPalabra>)[.. todasPalabras.Where(p => ReferenceEquals(p.ULetraBase, c)).Take(botones)])];
    }

    /// <summary>Mission 3's row: the consonants mission 1 teaches in stages 2 to 4, stage after stage.</summary>
    public static PalabrasPorConsonante Mision3(RepositorioUA repositorio, int botones)
    {
        var etapas = repositorio.RepositorioUAM1.M1DicLetrasPorEtapas;
        return new([.. etapas[Etapas.Etapa2], .. etapas[Etapas.Etapa3], .. etapas[Etapas.Etapa4]], repositorio.RepositorioUAM3.TodasPalabras, botones);
    }

    /// <summary>Mission 5's row: the base letters of its words, in the order of each one's first word.</summary>
    public static PalabrasPorConsonante Mision5(RepositorioUA repositorio, int botones) =>
        new(repositorio.RepositorioUAM5.TodasConsonantesBase, repositorio.RepositorioUAM5.TodasPalabras, botones);

    /// <summary>The most words any consonant of <paramref name="todasPalabras"/> files: the word buttons a page needs.</summary>
    public static int MasPalabras(IReadOnlyList<UPalabra> todasPalabras) =>
        todasPalabras.GroupBy(p => p.ULetraBase).Max(g => g.Count());

    public IReadOnlyList<ULetra> Consonantes { get; }

    public IReadOnlyList<UPalabra> PalabrasDe(int consonante) => palabras[consonante];
}
