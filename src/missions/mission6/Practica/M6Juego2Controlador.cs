/*
 * Runs a card-flipping round in which the child looks for the syllable shown on the main card.
 * OnCreate finds that card once; LlenarRonda then replaces the answer, the options and the
 * card-to-syllable map together each round, and the base game reads them through Respuesta and
 * Opciones.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6, game 2: the flip cards of syllables, the answer written on a main card above them.</summary>
public sealed class M6Juego2Controlador() : JuegoCartasVolteo(Misiones.Mision6, Juegos.Juego2)
{
    public const string NombreCartillaPrincipal = "CartillaPrincipal";

    public Cartilla cartillaPrincipal { get; private set; } = null!;

    public USilaba? silabaPrincipal { get; private set; }

    public USilaba[] silabaOpciones { get; private set; } = [];

    /// <summary>Which syllable each option card holds.</summary>
    public Dictionary<Cartilla, USilaba?> dicCartillaIUSilaba { get; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J4_Presentacion;

    protected override UnidadEscritura? Respuesta => silabaPrincipal;

    protected override IReadOnlyList<UnidadEscritura> Opciones => silabaOpciones;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Looked up by the name M6Juego2Escena gives the card, so both must use this constant.
        cartillaPrincipal = Node.Find(NombreCartillaPrincipal)!.Require<Cartilla>();
        // Every option card gets its key now, with no syllable until a round is filled.
        foreach (var carta in cartillaOpciones)
            dicCartillaIUSilaba[carta] = null;
    }

    /// <summary>
    /// One tutor call gives both answer and options, so they belong to the same round. Card i takes
    /// option i; with four cards, three options would throw at index 3.
    /// </summary>
    protected override void LlenarRonda()
    {
        (silabaPrincipal, silabaOpciones) = ((TutorPalabrasM6)Tutor).SilabaConOpciones();
        PizarraConCartas.TextoDe(cartillaPrincipal).Text = silabaPrincipal.Escritura;
        Tablero.LlenarSilabas(silabaOpciones);
        for (var i = 0; i < cartillaOpciones.Length; i++)
            dicCartillaIUSilaba[cartillaOpciones[i]] = silabaOpciones[i];
    }

    protected override void MostrarPrincipal(bool mostrar) => cartillaPrincipal.MostrarCara(mostrar);
}
