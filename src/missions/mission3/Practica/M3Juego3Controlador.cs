using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 3: the word is written above four cards lying on their backs. A tap says a
/// card's word, a double tap turns it over, and the card turned is the answer once it has turned.
/// No card takes a tap while one turns.
/// </summary>
public sealed class M3Juego3Controlador() : JuegoCartasM3(Juegos.Juego3)
{
    public int indicePalabraOpcionesRespuesta { get; private set; }

    public int cartillaSeleccionada { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J3_Presentacion;

    protected override double PausaAntesDePremio => 0.3;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego3Controlador(), theme =>
        [TableroCartasVista.VentanaPalabra(theme), TableroCartasVista.Crear(theme, AjustesCartas.Voltear(4))]);

    protected override void OnCreate()
    {
        base.OnCreate();
        SeguirConEventos(new TurnoVolteo(this, Cartas, TerminaVoltear).Seguir);
    }

    protected override void InicializarCajas()
    {
        base.InicializarCajas();
        indicePalabraOpcionesRespuesta = Array.IndexOf(palabraOpciones, palabraPrincipal);
    }

    protected override Vector2 Ancla(bool acierto) =>
        Cartas.Cartillas[acierto ? indicePalabraOpcionesRespuesta : cartillaSeleccionada].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        var i = correcta ? indicePalabraOpcionesRespuesta : Enumerable.Range(0, palabraOpciones.Length).First(i => i != indicePalabraOpcionesRespuesta);
        return Cartas.Repartido && !Cartas.Girando ? Cartas.Jugada(i, doble: true) : null;
    }

    void TerminaVoltear(int indice)
    {
        if (Responder(indice == indicePalabraOpcionesRespuesta))
            cartillaSeleccionada = indice;
    }
}
