using Nuvaro.Content;

namespace Nuvaro.Media.Pictures;

/// <summary>A word or sentence that a stage shows with a picture, and the picture key the game asks for.</summary>
public sealed record StageWord(int Mission, int Stage, string Text)
{
    public required string Key { get; init; }

    public bool IsSentence { get; init; }

    /// <summary>The word's class where the catalogue gives one ("Verbo", "Adjetivo", "Sustantivo"), else null.</summary>
    public string? Class { get; init; }

    public string StageName => $"{Mission}.{Stage}";

    /// <summary>
    /// The pictured words of each stage of missions 3, 5, 6 and 7 and the sentences of mission 7's
    /// last stage, as the catalogue holds them, with the keys the games ask for.
    /// </summary>
    public static List<StageWord> FromCatalogue(RepositorioUA catalogue)
    {
        var words = new List<StageWord>();
        AddWords(words, 3, catalogue.RepositorioUAM3.PalabrasPorEtapas);
        AddWords(words, 5, catalogue.RepositorioUAM5.PalabrasPorEtapas);
        AddWords(words, 6, catalogue.RepositorioUAM6.PalabrasPorEtapas);
        AddWords(words, 7, catalogue.RepositorioUAM7.PalabrasPorEtapas);
        words.AddRange(catalogue.RepositorioUAM7.TodasOraciones.Select(o =>
            new StageWord(7, 4, o.Escritura) { Key = "Media/Figuras/FigurasM7/Oraciones/" + o.Figura, IsSentence = true }));
        return words;
    }

    static void AddWords<T>(List<StageWord> words, int mission, IReadOnlyDictionary<Etapas, IReadOnlyList<T>> stages)
        where T : ICOUPalabra
    {
        foreach (var (stage, list) in stages.OrderBy(s => s.Key))
        {
            words.AddRange(list.Where(w => w.TieneFigura).Select(w =>
                new StageWord(mission, (int)stage, w.Escritura)
                {
                    Key = $"Media/Figuras/FigurasM{mission}/" + w.NombreFuente,
                    Class = w.TipoGramaticalPalabra?.Nombre,
                }));
        }
    }

    public static List<StageWord> Catalogue() => FromCatalogue(new RepositorioUA());
}
