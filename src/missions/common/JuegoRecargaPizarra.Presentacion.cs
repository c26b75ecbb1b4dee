using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

// The presentation of one unit on the blackboard, with its exit check points.
public abstract partial class JuegoRecargaPizarra
{
    protected override IEnumerable<Wait> ReproducirAnimaciones()
    {
        yield return Wait.Until(() => VentanaJuego.isOn);
        while (isJugando && !_enReproduccion)
        {
            yield return Wait.Frame;
            yield return StartRoutine(RevisarSalida(pausar: false));
        }
        if (!isJugando)
            yield break;
        ConfigurarPizarra(reproductorPizarra.RPizarraCommand);
        reproductorPizarra.RPizarraCommand.IniciarReproductorPizarra();

        if (ConFigura)
        {
            while (!reproductorPizarra.EstaDetenidoParaMostrarImagen && reproductorPizarra.EstaEnReproduccion)
            {
                yield return Wait.Frame;
                yield return StartRoutine(RevisarSalida(pausar: true));
                if (!isJugando)
                {
                    reproductorPizarra.StopReproduccion();
                    yield break;
                }
            }
            if (reproductorPizarra.EstaEnReproduccion && isJugando)
            {
                yield return StartRoutine(MostrarFigura());
                yield break;
            }
        }
        yield return StartRoutine(EsperarPizarra());
    }

    /// <summary>The picture's time, which the pause button does not hold and the exit question does; then the rest of the word.</summary>
    IEnumerable<Wait> MostrarFigura()
    {
        VentanaFigura?.Mostrar(true);
        var tiempo = 0f;
        while (tiempo < tiempoAparicionImagen)
        {
            yield return Wait.Frame;
            tiempo += Game.Clock.DeltaTime;
            // Waiting on the check costs a frame of its own, which the timer would not count.
            if (_preguntaSalirDelJuego)
                yield return StartRoutine(RevisarSalida(pausar: true));
            if (!isJugando)
            {
                reproductorPizarra.StopReproduccion();
                break;
            }
            if (tiempo > tiempoAparicionVFXExito && VFXExito is { IsPlaying: false } vfx && !exitoMostrado)
            {
                exitoMostrado = true;
                vfx.Play();
                Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
            }
        }
        exitoMostrado = false;
        VFXExito?.Stop();
        VentanaFigura?.Mostrar(false);
        yield return Wait.Seconds(1);
        reproductorPizarra.EstaDetenidoParaMostrarImagen = false;
        yield return StartRoutine(EsperarPizarra());
    }

    bool exitoMostrado;

    /// <summary>Until the board has played out; exit and restart are obeyed here too, also while paused.</summary>
    IEnumerable<Wait> EsperarPizarra()
    {
        while (reproductorPizarra.EstaEnReproduccion)
        {
            yield return Wait.Frame;
            yield return StartRoutine(RevisarSalida(pausar: true));
            if (!isJugando)
            {
                reproductorPizarra.StopReproduccion();
                yield break;
            }
        }
    }
}
