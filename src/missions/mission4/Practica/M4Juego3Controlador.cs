using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4, game 3: the main card shows the written syllable; four cards lie face down, each
/// hiding one option. A tap says a card's syllable, a double tap turns it and chooses it; the
/// verdict comes when the turn has ended.
/// </summary>
public sealed class M4Juego3Controlador() : JuegoPracticaM4(Juegos.Juego3)
{
    public const string NombrePrincipal = "CartillaPrincipal";

    public static readonly AjustesCartas Ajustes = AjustesCartas.Voltear(4) with { ConTexto = true, ConFigura = false, Y = -230, Tamano = new(240, 200), Paso = 280 };

    public Cartilla cartillaPrincipal { get; private set; } = null!;

    public TableroCartas Tablero { get; private set; } = null!;

    public Cartilla[] cartillaOpciones => Tablero.Cartillas;

    public int indiceRespuesta { get; private set; }

    public int indiceSeleccionado { get; private set; }

    public Cartilla cartillaRespuesta => cartillaOpciones[indiceRespuesta];

    public Cartilla cartillaSeleccionada => cartillaOpciones[indiceSeleccionado];

    public USilaba silabaPrincipal { get; private set; } = null!;

    public USilaba[] silabaOpciones { get; private set; } = [];

    protected override UnidadEscritura Respuesta => silabaPrincipal;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J4_Presentacion;

    // The right choice is rewarded sooner than the skeleton's pause: the turned card already showed it.
    protected override double PausaAntesDePremio => 0.3;

    protected override void OnCreate()
    {
        base.OnCreate();
        cartillaPrincipal = Node.Find(NombrePrincipal)!.Require<Cartilla>();
        Tablero = Node.Find(TableroCartasVista.Nombre)!.Require<TableroCartas>();
        SeguirConEventos(new TurnoVolteo(this, Tablero, TerminaVoltear, OnSingleClick).Seguir);
    }

    protected override void InicializarCajas()
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuego();
        (silabaPrincipal, silabaOpciones) = (silaba!, opciones!);
        PizarraConCartas.TextoDe(cartillaPrincipal).Text = silabaPrincipal.Escritura;
        EscenaMision4.EscribirGanadora(Node, silabaPrincipal.Escritura);
        Tablero.LlenarSilabas(silabaOpciones);
        indiceRespuesta = Array.IndexOf(silabaOpciones, silabaPrincipal);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        cartillaPrincipal.MostrarCara(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        StartRoutine(Tablero.Retirar());
        cartillaPrincipal.MostrarCara(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => (acierto ? cartillaRespuesta : cartillaSeleccionada).Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido || Tablero.Girando)
            return null;
        return Tablero.Jugada(correcta ? indiceRespuesta : (indiceRespuesta + 1) % cartillaOpciones.Length, doble: true);
    }

    /// <summary>A tap says the card's syllable and leaves it face down.</summary>
    void OnSingleClick(int indice)
    {
        PararSonidos();
        silabaOpciones[indice].ReproducirSilaba(this);
    }

    /// <summary>The answer test, once the turned card shows its face: it is the answer's card.</summary>
    void TerminaVoltear(int indice)
    {
        indiceSeleccionado = indice;
        Responder(indice == indiceRespuesta);
    }
}
