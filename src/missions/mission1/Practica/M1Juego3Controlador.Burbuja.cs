/*
 * Handles the taps and the feedback of the bubble game. A tap on an option plays its letter and
 * answers through Responder, while a tap on the bubble only replays the hidden letter.
 * Retroalimentacion bursts the sphere or the bubble, reveals the letter after a right answer, and
 * puts the picture back to transparent for the next round.
 */
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;
using SkiaSharp;

namespace Nuvaro.Missions.Mission1.Practica;

public sealed partial class M1Juego3Controlador
{
    const string RutinaAgitar = "AgitarBurbuja";

    void OnClickCajaLetra(CajaLetra caja)
    {
        if (!isJugando)
            return;
        FinInactividadUsuario();
        PararSonidos();
        caja.ULetra?.ReproducirLetra(this);
        // The match is by letter, not by box, and the letter has already been played even if
        // Responder refuses the answer.
        if (Responder(caja.ULetra == cajaPrincipal.ULetra))
            cajaSeleccionada = caja;
    }

    void OnClickBurbuja(Button _)
    {
        IniciarInactividadUsuario();
        if (!NuvaroV2)
        {
            // Stopping the running wobble first makes a quick second tap restart it instead of
            // moving the bubble twice at once.
            StopRoutine(RutinaAgitar);
            StartRoutine(tablero.Burbuja.Agitar(), RutinaAgitar);
        }
        PararSonidos();
        cajaPrincipal.ULetra?.ReproducirLetra(this);
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        var burbuja = tablero.Burbuja;
        if (NuvaroV2)
        {
            // The burst's node is built inactive, so it is switched on before playing.
            ExplosionEsfera.Node.Active = true;
            ExplosionEsfera.Play();
            EsferaEspacial.Node.Active = false;
        }
        if (!acierto)
        {
            PenalizarRonda(Ancla(false));
            yield return Wait.Seconds(1);
            yield return StartRoutine(OcultarTablero());
            if (ModalPierde is not null)
                yield return StartRoutine(ModalPierde.MostrarCorutina(2.5f));
            yield break;
        }

        // The wobble also takes 0.5 s, so both branches reach the reveal together: 0.5 + 0.5 + 0.5
        // + 2 = 3.5 s.
        if (NuvaroV2)
            yield return Wait.Seconds(0.5);
        else
        {
            StopRoutine(RutinaAgitar);
            yield return StartRoutine(burbuja.Agitar(), RutinaAgitar);
            ExplosionPS.Node.Active = true;
            ExplosionPS.Play();
            burbuja.FiguraBurbuja.ColorTo(Transparente, 2);
        }
        // The fades run on while the reward follows: the reveal lasts 3.5 s in both generations.
        burbuja.Figura.ColorTo(SKColors.White, 1);
        if (NuvaroV2)
            burbuja.Marco.Active = true;
        yield return Wait.Seconds(0.5);
        PremiarRonda(Ancla(true));
        yield return Wait.Seconds(0.5);
        (NuvaroV2 ? ExplosionEsfera : ExplosionPS).Stop();
        yield return Wait.Seconds(2);
        burbuja.Figura.Color = Transparente;
        if (NuvaroV2)
            burbuja.Marco.Active = false;
        yield return StartRoutine(OcultarTablero());
        if (ModalGana is not null)
            yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
        if (!NuvaroV2)
        {
            // The wobble ends as its last squash starts and the burst faded the bubble out, so
            // scale and colour are both restored here, without waiting for either.
            burbuja.BotonBurbuja.Node.ScaleTo(1, 1);
            burbuja.FiguraBurbuja.ColorTo(SKColors.White, 2);
        }
    }

    protected override void ClickSalir()
    {
        if (EventosHabilitados && !Finalizado)
            EsferaEspacial.Node.Active = false;
        base.ClickSalir();
    }

    protected override void ModalSalirCancelar()
    {
        if (NuvaroV2)
            EsferaEspacial.Node.Active = true;
        base.ModalSalirCancelar();
    }
}
