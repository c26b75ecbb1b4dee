/*
 * Drives what the child sees after answering, and hides the sphere while the exit dialog is up.
 * Retroalimentacion runs as a routine in a fixed order: reveal, reward or penalty, board window
 * closed, dialog, then OcultarTablero, which restores the sphere and makes the cloud text
 * transparent again for the next round.
 */
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Mission4;

// The reveal of the heard syllable, the feedback with the board closing before its dialog, and
// the sphere that leaves while the exit question is up.
public sealed partial class M4Juego2Controlador
{
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (!NuvaroV2 && escenario.TextoNube is { } texto)
        {
            yield return Wait.Seconds(0.5);
            texto.Color = SKColors.White;
            yield return Wait.Seconds(0.5);
        }
        if (NuvaroV2 && escenario.EsferaEspacial is { } esfera)
        {
            escenario.ExplosionEsfera?.Play();
            esfera.Node.Active = false;
        }

        if (acierto)
        {
            if (NuvaroV2 && escenario.VentanaCajaPrincipal is { } ventana)
            {
                yield return Wait.Seconds(0.5);
                ventana.Mostrar(true);
            }
            PararSonidos();
            Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
            yield return Wait.Seconds(0.5);
            // Coins and the correct-answer statistic go together: when TomarPremio returns false
            // neither is added, though the sound and the 2.5 second wait still run.
            if (TomarPremio())
            {
                SumarMonedas(agregarMonedas);
                cuadroPuntaje.AgregarMonedas(agregarMonedas, Ancla(true));
                RegistrarEstadistica(true);
            }
            yield return Wait.Seconds(2.5);
        }
        else
        {
            PenalizarRonda(Ancla(false));
            yield return Wait.Seconds(1.5);
        }
        VentanaJuego.Mostrar(false);
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
        // Waits until the window reads as closed, so the routine cannot end with the board still
        // up.
        yield return StartRoutine(OcultarTablero());
    }

    protected override void ClickSalir()
    {
        // Read before the base call, which may change these values; the sphere goes only if the
        // exit dialog could open.
        var abre = EventosHabilitados && !Finalizado && ModalSalir is not null;
        base.ClickSalir();
        if (abre)
            Esfera(false);
    }

    protected override void ModalSalirCancelar()
    {
        base.ModalSalirCancelar();
        Esfera(true);
    }

    void Esfera(bool encendida)
    {
        if (escenario.EsferaEspacial is { } esfera)
            esfera.Node.Active = encendida;
    }
}
