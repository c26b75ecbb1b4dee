using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

// The exit question, asked at the presentation's check points, and the finished dialog.
public abstract partial class JuegoRecargaPorUnidades
{
    /// <summary>An exit check point: a pending exit opens the question (the board held first, if asked) and waits for its answer.</summary>
    protected IEnumerable<Wait> RevisarSalida(bool pausar)
    {
        if (!_preguntaSalirDelJuego || ModalSalir is null || Finalizado)
            yield break;
        if (pausar)
            PausarTablero();
        yield return StartRoutine(ModalSalir.MostrarCorutina(0));
    }

    protected override void ClickSalir()
    {
        if (EventosHabilitados && !Terminado && !Finalizado)
            _preguntaSalirDelJuego = true;
    }

    protected override void ModalSalirAceptar()
    {
        isJugando = false;
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }

    protected override void ModalSalirCancelar()
    {
        _preguntaSalirDelJuego = false;
        isJugando = !reiniciando;
        if (_enReproduccion)
            Reproducir();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        if (ModalTermino is not null)
            ModalTermino.AlMostrar += ModalTerminoAlMostrar;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        if (ModalTermino is not null)
            ModalTermino.AlMostrar -= ModalTerminoAlMostrar;
    }

    void ModalTerminoAlMostrar()
    {
        PararSonidos();
        Voz(IdSonido.Voz_M7J0_Terminaste_recarga_energia);
        _preguntaSalirDelJuego = false;
        isJugando = false;
    }
}
