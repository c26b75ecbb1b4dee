using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// What mission 7's two recharges share: the mission's one tutor, the unit's picture with its
/// sparkles, and the picture's time, which a pause holds (unlike the blackboard recharges).
/// </summary>
public abstract class JuegoRecargaM7() : JuegoRecargaPorUnidades(Misiones.Mision7)
{
    public ITutorM7 aTutor { get; private set; } = null!;

    public Ventana? LayoutDinamicoImagen { get; private set; }

    public Picture? ImagenFigura { get; private set; }

    public Particles? VFXExito { get; private set; }

    /// <summary>The success sound's node: activating it plays the sound, deactivating it stops it.</summary>
    public Node? AudioExito { get; private set; }

    public abstract float tiempoAparicionImagen { get; }

    public abstract float tiempoAparicionVFXExito { get; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override void OnCreate()
    {
        LayoutDinamicoImagen = Node.Find(EscenaRecargaM7.NombreFigura)?.Get<Ventana>();
        ImagenFigura = LayoutDinamicoImagen?.Node.Find("Figura")?.Get<Picture>();
        VFXExito = Node.Find(EscenaRecargaM7.NombreVFX)?.Get<Particles>();
        AudioExito = Node.Find(EscenaRecargaM7.NombreAudio);
        base.OnCreate();
    }

    protected override void CrearTutor() => aTutor = Gestor.AgenteTutor.ObtenerATutorM7(mision, etapa, juego);

    protected void CargarFigura(string clave)
    {
        if (ImagenFigura is { } imagen)
        {
            Game.Single<LoadResourceManager>().AddressableSpriteFigura(clave, figura =>
            {
                if (figura is not null)
                    imagen.Image = figura;
            });
        }
    }

    /// <summary>
    /// The picture's time, with the sparkles and the success cue after their delay; the timer runs
    /// only while playing, and the phase ends early once the pass is abandoned. Paused, it still
    /// answers the exit and the restart.
    /// </summary>
    protected IEnumerable<Wait> MostrarFigura()
    {
        LayoutDinamicoImagen?.Mostrar(true);
        var tiempo = 0f;
        var exito = false;
        while (tiempo < tiempoAparicionImagen && isJugando)
        {
            yield return Wait.Frame;
            tiempo += Game.Clock.DeltaTime;
            // Waiting on a check costs a frame of its own, which the timer would not count:
            // wait only when there is something to wait for.
            if (_preguntaSalirDelJuego)
                yield return StartRoutine(RevisarSalida(pausar: true));
            if (!isJugando)
                break;
            if (tiempo > tiempoAparicionVFXExito && !exito)
            {
                exito = true;
                VFXExito?.Play();
                if (AudioExito is not null)
                    AudioExito.Active = true;
            }
            if (!_enReproduccion)
                yield return StartRoutine(EsperarReproduccion());
        }
        VFXExito?.Stop();
        if (AudioExito is not null)
            AudioExito.Active = false;
        LayoutDinamicoImagen?.Mostrar(false);
    }

    /// <summary>Waits while paused, answering the exit; ends at once when the pass is abandoned.</summary>
    protected IEnumerable<Wait> EsperarReproduccion()
    {
        while (!_enReproduccion && isJugando)
        {
            yield return Wait.Frame;
            yield return StartRoutine(RevisarSalida(pausar: false));
        }
    }
}
