using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// What mission 1's six final mini-games share on the mini-game skeleton: the map's contract, the
/// three option cards with their letters, the card that holds the answer, the statistic of the
/// final-game tutor and the opening of the cards when the model is tapped.
/// </summary>
public abstract class MiniJuegoM1(TableroMiniJuego tablero) : MiniJuegoBase, IM1JuegoFinalMiniJuego
{
    const string RutinaAbrir = "Voltear1raVez";

    public event EventFinJuego? EventoFinJuego;

    public TableroMiniJuego Tablero => tablero;

    public ATutorM1JF aTutorM1JF { get; private set; } = null!;

    public Cartilla[] cartillas => tablero.Cartillas;

    public Cartilla? CartillaRespuesta { get; private set; }

    public ULetra letraRespuesta { get; private set; } = null!;

    public ULetra[] letrasOpciones { get; private set; } = [];

    /// <summary>The option box the child chose, where the choice is by box.</summary>
    public CajaLetra? cajaSeleccionada { get; protected set; }

    public void InicializarMinijuego(ATutorM1JF aTutorM1JF, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        this.aTutorM1JF = aTutorM1JF;
        Inicializar(new TutorAlumnoM1(aTutorM1JF), cuadro, agregarMonedas, quitarEnergia);
    }

    public void IniciarJuego(ULetra _letraRespuesta, ULetra[] _letrasOpciones)
    {
        letraRespuesta = _letraRespuesta;
        letrasOpciones = _letrasOpciones;
        IniciarRonda();
    }

    /// <summary>Every round starts with the cards hidden and nothing lit, however the last one ended.</summary>
    protected override void LlenarOpciones()
    {
        StopRoutine(RutinaAbrir);
        for (var i = 0; i < cartillas.Length; i++)
        {
            var caja = cartillas[i].Caja();
            caja.Resaltar(false);
            cartillas[i].OcultarTodo();
            caja.ULetra = letrasOpciones[i];
            caja.DeshabilitarClick = false;
            if (letrasOpciones[i] == letraRespuesta)
                CartillaRespuesta = cartillas[i];
        }
        cajaSeleccionada = null;
    }

    /// <summary>The map's win message shows the answer in its letter box.</summary>
    protected override void MostrarGanador()
    {
        if (DialogoGanaConLetra.En(Game.World) is { } caja)
            caja.ULetra = letraRespuesta;
    }

    protected override void ReproducirRespuesta() => letraRespuesta.ReproducirUnidadE(this);

    protected override void RegistrarEstadistica(bool acierto) => aTutorM1JF.AgregarEstadisticaPractica(letraRespuesta, acierto, 1);

    protected override Vector2 Ancla(bool acierto) => acierto ? CartillaRespuesta!.Node.WorldCentre : cajaSeleccionada!.Node.WorldCentre;

    /// <summary>The round ends with its cards hidden and nothing lit, then the map hears of it.</summary>
    protected override void Reportar(bool exito)
    {
        CerrarTodaVentana();
        EventoFinJuego?.Invoke(letraRespuesta, exito);
    }

    protected virtual void CerrarTodaVentana()
    {
        foreach (var carta in cartillas)
        {
            carta.Caja().Resaltar(false);
            carta.OcultarTodo();
        }
    }

    /// <summary>A choice by box: taken once, while the round waits; the box then stays lit until the next round.</summary>
    protected bool ElegirCaja(CajaLetra caja, bool resaltar)
    {
        if (!Elegir(caja == CartillaRespuesta?.Caja()))
            return false;
        cajaSeleccionada = caja;
        if (resaltar)
            caja.Resaltar(true);
        return true;
    }

    /// <summary>A tap of the model: its letter, and the first one opens the cards (backs, then faces).</summary>
    protected void Voltear1raVez(ULetra letra)
    {
        PararSonidos();
        letra.ReproducirLetra(this);
        if (!cartillas[0].Mostrado && !Abriendo)
            StartRoutine(AbrirCartillas(0.4), RutinaAbrir);
    }

    /// <summary>The cards are opening after a tap of the model: a child waits for them.</summary>
    protected bool Abriendo { get; private set; }

    protected IEnumerable<Wait> AbrirCartillas(double espera)
    {
        Abriendo = true;
        try
        {
            yield return Wait.Seconds(espera);
            MostrarCartillasDorso(true);
            yield return Wait.Seconds(0.5);
            VoltearCartillas(true);
            yield return Wait.Until(() => CarasAbiertas);
        }
        finally
        {
            Abriendo = false;
        }
    }

    protected void MostrarCartillasDorso(bool mostrar)
    {
        foreach (var carta in cartillas)
            carta.MostrarDorso(mostrar);
    }

    protected void VoltearCartillas(bool cara)
    {
        foreach (var carta in cartillas)
            carta.Voltear(cara);
    }

    /// <summary>The options can be chosen by their boxes once they show their faces.</summary>
    protected bool CarasAbiertas => cartillas.All(c => c.IsCara && c.Mostrado);

    /// <summary>A tap on the right box or on another.</summary>
    protected Jugada? TocarCaja(bool correcta, bool doble = false)
    {
        var carta = correcta ? CartillaRespuesta! : cartillas.First(c => c != CartillaRespuesta);
        return Jugada.Tocar(carta.Caja().Node, doble);
    }
}
