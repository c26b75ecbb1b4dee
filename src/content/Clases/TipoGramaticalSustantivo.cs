/*
 * Models noun types as a closed set of seven shared instances, each tying two display names, a
 * common-or-proper class and a voice clip to one enum key. The private constructor leaves the
 * static properties as the only source of instances, and DiccionarioTipos leads from an enum value
 * back to the same object. Playback goes through the SoundPlayer the caller passes in, so a type
 * keeps no playing state.
 */
using Nuvaro.Engine.Audio;

namespace Nuvaro.Content;

/// <summary>The type of a noun. Each type exists once and is compared by identity.</summary>
public sealed class TipoGramaticalSustantivo
{
    /// <summary>
    /// Takes a clip that cannot be null, unlike TipoGramaticalPalabra, so playback needs no check
    /// for a silent type.
    /// </summary>
    private TipoGramaticalSustantivo(string nombre, string nombrePlural, TipoGramatical tipo, ClaseDSustantivo clase, IdSonido sonido)
    {
        Nombre = nombre;
        NombrePlural = nombrePlural;
        Tipo = tipo;
        ClaseDeSustantivo = clase;
        Sonido = sonido;
    }

    /// <summary>Common nouns of persons, animals, places and things, then proper ones (no proper thing).</summary>
    public enum TipoGramatical
    {
        /// <summary>
        /// Has the value 0, so a default TipoGramatical means this type; there is no Ninguno here.
        /// </summary>
        SComunPersona,
        SComunAnimal,
        SComunLugar,
        SComunCosa,
        SPropioPersona,
        SPropioAnimal,
        SPropioLugar,
    }

    public enum ClaseDSustantivo
    {
        Comun,
        Propio,
    }

    /// <summary>
    /// Static initializers run in textual order, so these properties must stay above
    /// DiccionarioTipos: below it, they would still be null when ToDictionary reads their Tipo.
    /// </summary>
    public static TipoGramaticalSustantivo SComunPersona { get; } = new("Sustantivo común de persona", "Sustantivo común de personas", TipoGramatical.SComunPersona, ClaseDSustantivo.Comun, IdSonido.Voz_M7E1_Sustantivo_comun_persona);

    public static TipoGramaticalSustantivo SComunAnimal { get; } = new("Sustantivo común de animal", "Sustantivo común de animales", TipoGramatical.SComunAnimal, ClaseDSustantivo.Comun, IdSonido.Voz_M7E1_Sustantivo_comun_animal);

    public static TipoGramaticalSustantivo SComunLugar { get; } = new("Sustantivo común de lugar", "Sustantivo común de lugares", TipoGramatical.SComunLugar, ClaseDSustantivo.Comun, IdSonido.Voz_M7E1_Sustantivo_comun_lugar);

    public static TipoGramaticalSustantivo SComunCosa { get; } = new("Sustantivo común de cosa", "Sustantivo común de cosas", TipoGramatical.SComunCosa, ClaseDSustantivo.Comun, IdSonido.Voz_M7E1_Sustantivo_comun_cosa);

    public static TipoGramaticalSustantivo SPropioPersona { get; } = new("Sustantivo propio de persona", "Sustantivo propio de personas", TipoGramatical.SPropioPersona, ClaseDSustantivo.Propio, IdSonido.Voz_M7E1_Sustantivo_propio_persona);

    public static TipoGramaticalSustantivo SPropioAnimal { get; } = new("Sustantivo propio de animal", "Sustantivo propio de animales", TipoGramatical.SPropioAnimal, ClaseDSustantivo.Propio, IdSonido.Voz_M7E1_Sustantivo_propio_animal);

    public static TipoGramaticalSustantivo SPropioLugar { get; } = new("Sustantivo propio de lugar", "Sustantivo propio de lugares", TipoGramatical.SPropioLugar, ClaseDSustantivo.Propio, IdSonido.Voz_M7E1_Sustantivo_propio_lugar);

    /// <summary>The seven types in enumeration order.</summary>
    public static IReadOnlyDictionary<TipoGramatical, TipoGramaticalSustantivo> DiccionarioTipos { get; } =
        new[] { SComunPersona, SComunAnimal, SComunLugar, SComunCosa, SPropioPersona, SPropioAnimal, SPropioLugar }.ToDictionary(t => t.Tipo);

    public IdSonido Sonido { get; }

    public string Nombre { get; }

    public string NombrePlural { get; }

    public TipoGramatical Tipo { get; }

    /// <summary>
    /// Passed in separately, not derived from Tipo, so both arguments must agree: SPropioLugar goes
    /// with Propio.
    /// </summary>
    public ClaseDSustantivo ClaseDeSustantivo { get; }

    /// <summary>Says the noun type's name and returns at once; wait for it on <see cref="EstaReproduciendoSonido"/>.</summary>
    public void ReproducirSonido(SoundPlayer sonidos) => sonidos.Play((int)Sonido);

    /// <summary>
    /// Asks by clip number, not by a handle kept from ReproducirSonido.
    /// </summary>
    public bool EstaReproduciendoSonido(SoundPlayer sonidos) => sonidos.IsPlaying((int)Sonido);

    public override string ToString() => Nombre;
}
