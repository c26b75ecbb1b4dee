namespace Nuvaro.Media.Films;

/// <summary>
/// One letter's films: its asset key in lower case, the clip of its key word (null while the
/// word has no clip: the long film then says the sound three times), and the mouth shapes of
/// its sound in order.
/// </summary>
public sealed record LetterFilm(string Key, string? KeyWord, string Sound)
{
    /// <summary>The letters mission 1 teaches, with the key words their figures show.</summary>
    public static readonly IReadOnlyList<LetterFilm> All =
    [
        new("o", "PAL_OSO", "o"), new("i", "PAL_IGLESIA", "i"), new("a", "PAL_ABEJA", "a"), new("u", "PAL_UVA", "u"),
        new("e", "PAL_ELEFANTE", "e"), new("m", "PAL_MONO", "labios"), new("p", "PAL_PERA", "labios e"),
        new("s", "PAL_SILLA", "s"), new("t", "PAL_TOMATE", "lengua e"), new("l", "PAL_LUNA", "lengua"),
        new("r", "PAL_RATA", "lengua"), new("d", "PAL_DADO", "lengua e"), new("c", "PAL_CASA", "k e"),
        new("c4", "PAL_CEBOLLA", "s"), new("n", "PAL_NIDO", "lengua"), new("f", "PAL_FOCA", "f"),
        new("b", "PAL_BEBE1", "labios e"), new("j", "PAL_JIRAFA", "k"), new("ch", "PAL_CHILE", "ch e"),
        new("g", "PAL_GATO", "k e"), new("g4", "PAL_GIRASOL", "k"), new("n3", "PAL_N3ANDU1", "lengua i"),
        new("v", "PAL_VACA", "labios e"), new("ll", "PAL_LLAVE", "ch"), new("qu", "PAL_QUESO", "k e"),
        new("y", "PAL_YOYO1", "ch"), new("z", "PAL_ZORRA", "s"), new("h", "PAL_HELADO", "a ch e"),
        new("x", "PAL_XOLO", "k s"), new("k", "PAL_KOALA", "k e"), new("w", "PAL_WIFI", "u a"),
    ];

    public string SoundClip => "LET_" + Key.ToUpperInvariant();

    public IReadOnlyList<string> SoundShapes => Sound.Split(' ');

    /// <summary>The letter alone, with its figure, and the figure alone, as the game's picture keys name them.</summary>
    public string Glyph => "Media/Letras/LetrasSinImagen/_" + Key;

    public string WithFigure => "Media/Letras/LetrasImagen/" + Key;

    public string Figure => "Media/Letras/LetrasSoloImagen/" + Key + "_fig";
}
