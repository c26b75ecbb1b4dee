using Nuvaro.Engine.Audio;

namespace Nuvaro.Content;

/// <summary>
/// The class of a word. Each class exists once and is compared by identity: a word is a verb
/// when its class is <see cref="Verbo"/>.
/// </summary>
public sealed class TipoGramaticalPalabra
{
    private readonly bool tieneVoz;

    private TipoGramaticalPalabra(string nombre, string nombrePlural, TipoGramatical tipo, IdSonido? sonido)
    {
        Nombre = nombre;
        NombrePlural = nombrePlural;
        Tipo = tipo;
        Sonido = sonido ?? default;
        tieneVoz = sonido is not null;
    }

    public enum TipoGramatical
    {
        Ninguno,
        Sustantivo,
        Verbo,
        Adjetivo,
        Articulo,
    }

    public static TipoGramaticalPalabra Sustantivo { get; } = new("Sustantivo", "Sustantivos", TipoGramatical.Sustantivo, IdSonido.Voz_M7_Sustantivo);

    public static TipoGramaticalPalabra Verbo { get; } = new("Verbo", "Verbos", TipoGramatical.Verbo, IdSonido.Voz_M7_Verbo);

    public static TipoGramaticalPalabra Adjetivo { get; } = new("Adjetivo", "Adjetivos", TipoGramatical.Adjetivo, IdSonido.Voz_M7_Adjetivo);

    /// <summary>The article class has no voice: its clip is the sound list's value 0.</summary>
    public static TipoGramaticalPalabra Articulo { get; } = new("Artículo", "Artículos", TipoGramatical.Articulo, null);

    /// <summary>Every class but <see cref="TipoGramatical.Ninguno"/>.</summary>
    public static IReadOnlyDictionary<TipoGramatical, TipoGramaticalPalabra> DiccionarioTipos { get; } =
        new[] { Sustantivo, Verbo, Adjetivo, Articulo }.ToDictionary(t => t.Tipo);

    /// <summary>The spoken name of the class.</summary>
    public IdSonido Sonido { get; }

    public string Nombre { get; }

    public string NombrePlural { get; }

    public TipoGramatical Tipo { get; }

    /// <summary>
    /// Says the class's name and returns at once; wait for it on <see cref="EstaReproduciendoSonido"/>.
    /// The article class has no voice and says nothing: its value 0 is another clip.
    /// </summary>
    public void ReproducirSonido(SoundPlayer sonidos)
    {
        if (tieneVoz)
        {
            sonidos.Play((int)Sonido);
        }
    }

    public bool EstaReproduciendoSonido(SoundPlayer sonidos) => tieneVoz && sonidos.IsPlaying((int)Sonido);

    public override string ToString() => Nombre;
}
