using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 1: the word is written above five picture cards; a tap on a card says its
/// word, a double tap chooses it. The written word spells itself when tapped. A right answer is
/// a card whose word is written like the answer, and pays a fixed 5 coins; a wrong one takes 2.
/// </summary>
public sealed class M3Juego1Controlador() : JuegoCartasM3(Juegos.Juego1)
{
    public const int numMonedasPorJuego = 5, cantEnergiaPorJuego = 2;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J1_Presentacion;

    protected override bool PresentacionAlIniciar => true;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego1Controlador(), theme =>
    [
        TableroCartasVista.VentanaPalabra(theme),
        TableroCartasVista.Crear(theme, AjustesCartas.ElegirConDobleToque(5) with { Tamano = new(210, 210), Paso = 236 }),
    ]);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The row's own amounts, whatever the tuning row says.
        (agregarMonedas, quitarEnergia) = (numMonedasPorJuego, cantEnergiaPorJuego);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Cartas.DobleTocada += OnDoubleClick;
        CajaPrincipal.OnSingleClick += ReproducirPalabraPrincipal;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Cartas.DobleTocada -= OnDoubleClick;
        CajaPrincipal.OnSingleClick -= ReproducirPalabraPrincipal;
    }

    protected override Vector2 Ancla(bool acierto) => VentanaPalabraPrincipal.Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        var i = Array.FindIndex(palabraOpciones, p => EsRespuesta(p) == correcta);
        return i < 0 || !Cartas.Repartido ? null : Cartas.Jugada(i, doble: true);
    }

    bool EsRespuesta(UPalabra palabra) => string.Equals(palabra.Escritura, palabraPrincipal.Escritura, StringComparison.Ordinal);

    void OnDoubleClick(int indice)
    {
        PararSonidos();
        var acierto = EsRespuesta(palabraOpciones[indice]);
        if (Responder(acierto) && acierto)
            Cartas.VoltearOtrasAlDorso(indice);
    }

    void ReproducirPalabraPrincipal(CajaLetra _)
    {
        PararSonidos();
        palabraPrincipal.ReproducirLetras(this);
    }
}
