/*
 * Plays the end of a round and keeps the planet out of the way of dialogs. A win bursts the planet
 * or shakes and fades the bubble, opens the main box's window, gives the prize, clears the board
 * and brings the bubble or planet back after the dialog. A wrong answer leaves them untouched and
 * goes through Fallar to the losing dialog.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Mission2;

// The bubble or the planet: it bursts to show the syllable, and the planet leaves while a dialog is up.
public sealed partial class M2Juego2Controlador
{
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (!acierto)
        {
            yield return StartRoutine(Fallar());
            yield return StartRoutine(Dialogo(ModalPierde, 2.5f));
            yield break;
        }

        var burbuja = Burbuja.Node.Get<Picture>()!;
        if (NuvaroV2 && EsferaEspacial is not null)
        {
            ExplosionEsfera?.Play();
            EsferaEspacial.Node.Active = false;
            yield return Wait.Seconds(0.5);
        }
        else
        {
            yield return StartRoutine(AgitarBurbuja());
            ExplosionPS.Play();
            // The fade to transparent white takes 2 seconds and runs while the routine goes on to
            // open the window.
            burbuja.ColorTo(new SKColor(255, 255, 255, 0), 2);
        }
        Game.Log.Message("MOSTRANDO VENTANA " + ventanaCajaPrincipal.Node.Name);
        ventanaCajaPrincipal.Mostrar(true);
        yield return Wait.Seconds(2);
        PararSonidos();
        silabaPrincipal.ReproducirSilaba(this);
        yield return Wait.Seconds(1.5);
        // The prize comes 3.5 seconds after the window opens (2 + 1.5), and the cards are hidden
        // at 6 (0.5 + 2 more).
        PremiarRonda(Ancla(true));
        yield return Wait.Seconds(0.5);
        if (!NuvaroV2)
            ExplosionPS.Stop();
        yield return Wait.Seconds(2);
        yield return StartRoutine(OcultarTablero());
        silabaPrincipal.ReproducirSilaba(this);
        // OcultarTablero hides only the cards in this game, so the window needs its own call.
        ventanaCajaPrincipal.Mostrar(false);
        yield return StartRoutine(Dialogo(ModalGana, 2.5f));
        if (NuvaroV2 && EsferaEspacial is not null)
            EsferaEspacial.Node.Active = true;
        else
        {
            // Undoes the fade and returns the scale to one, so the next round starts with a
            // visible bubble.
            Burbuja.Node.ScaleTo(Vector2.One, 1);
            burbuja.ColorTo(SKColors.White, 2);
        }
    }

    protected override void ModalSalirAlMostrar()
    {
        base.ModalSalirAlMostrar();
        Esfera(false);
    }

    protected override void ModalSalirCancelar()
    {
        base.ModalSalirCancelar();
        Esfera(true);
    }

    protected override void ModalCargarEnergiaVozAlMostrar()
    {
        base.ModalCargarEnergiaVozAlMostrar();
        Esfera(false);
    }

    protected override void ModalCargarEnergiaCancelar()
    {
        base.ModalCargarEnergiaCancelar();
        Esfera(true);
    }

    protected override void ModalMandarACargarVozAlMostrar()
    {
        base.ModalMandarACargarVozAlMostrar();
        Esfera(false);
    }

    /// <summary>
    /// Does nothing without a planet, so the dialog handlers can call it in both generations.
    /// </summary>
    void Esfera(bool encendida)
    {
        if (NuvaroV2 && EsferaEspacial is not null)
            EsferaEspacial.Node.Active = encendida;
    }
}
