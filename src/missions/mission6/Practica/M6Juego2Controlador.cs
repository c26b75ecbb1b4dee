using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// Mission 6, game 2: the main card shows the syllable written and four cards lie face down; a
/// tap on a card says its syllable, a double tap turns it over, and the card that has finished
/// turning is the answer. The coins fly from the answer card, the energy is lost at the one turned.
/// </summary>
public sealed class M6Juego2Controlador() : JuegoPracticaPalabras(Misiones.Mision6, Juegos.Juego2)
{
    public const int Cartas = 4;
    public const string NombreCartillaPrincipal = "CartillaPrincipal";

    public TableroCartas Tablero { get; private set; } = null!;

    public Cartilla cartillaPrincipal { get; private set; } = null!;

    public Cartilla[] cartillaOpciones => Tablero.Cartillas;

    public int indiceRespuesta { get; private set; }

    public int? indiceSeleccionado { get; private set; }

    public USilaba? silabaPrincipal { get; private set; }

    public USilaba[] silabaOpciones { get; private set; } = [];

    /// <summary>Which syllable each option card holds.</summary>
    public Dictionary<Cartilla, USilaba?> dicCartillaIUSilaba { get; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J4_Presentacion;

    protected override double PausaAntesDePremio => 0.3;

    protected override UnidadEscritura? Respuesta => silabaPrincipal;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroCartas>()!;
        cartillaPrincipal = Node.Find(NombreCartillaPrincipal)!.Require<Cartilla>();
        foreach (var carta in cartillaOpciones)
            dicCartillaIUSilaba[carta] = null;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Tocada += OnSingleClick;
        Tablero.EmpezoVolteo += OnDoubleClick;
        Tablero.Volteada += TerminaVoltear;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Tocada -= OnSingleClick;
        Tablero.EmpezoVolteo -= OnDoubleClick;
        Tablero.Volteada -= TerminaVoltear;
    }

    protected override void InicializarCajas()
    {
        (silabaPrincipal, silabaOpciones) = ((TutorPalabrasM6)Tutor).SilabaConOpciones();
        PizarraConCartas.TextoDe(cartillaPrincipal).Text = silabaPrincipal.Escritura;
        EscribirGanadora(silabaPrincipal);
        for (var i = 0; i < cartillaOpciones.Length; i++)
        {
            Tablero.Cajas[i].USilaba = silabaOpciones[i];
            dicCartillaIUSilaba[cartillaOpciones[i]] = silabaOpciones[i];
        }
        indiceRespuesta = Array.IndexOf(silabaOpciones, silabaPrincipal);
        indiceSeleccionado = null;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        cartillaPrincipal.MostrarCara(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        cartillaPrincipal.MostrarCara(false);
        yield return StartRoutine(Tablero.Retirar());
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => cartillaOpciones[acierto ? indiceRespuesta : indiceSeleccionado ?? 0].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido || Tablero.Girando)
            return null;
        var i = correcta ? indiceRespuesta : Enumerable.Range(0, Cartas).First(j => j != indiceRespuesta);
        return Tablero.Jugada(i, doble: true);
    }

    /// <summary>A tap says the card's syllable, whichever side it shows.</summary>
    void OnSingleClick(int indice)
    {
        PararSonidos();
        Game.Log.Message("Silaba:" + silabaOpciones[indice].Escritura);
        silabaOpciones[indice].ReproducirSilaba(this);
    }

    /// <summary>The card that has finished turning answers: right when it holds the answer syllable itself.</summary>
    /// <summary>The exit and energy buttons are dead while the card turns itself over.</summary>
    void OnDoubleClick(int indice) => HabilitarEventosJuego(false);

    void TerminaVoltear(int indice)
    {
        HabilitarEventosJuego(true);
        if (Responder(indice == indiceRespuesta))
            indiceSeleccionado = indice;
    }
}
