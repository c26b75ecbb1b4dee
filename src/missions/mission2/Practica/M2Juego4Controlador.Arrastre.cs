/*
 * Judges the letters the child drags onto the syllable's halves. AgregarEventos wires the drags to
 * OnPointerDownLetras, which only sounds the letter, and to DropCaja, which ignores a miss,
 * charges energy for a wrong letter, or shows the filled half and takes the card away. Once
 * VerificarBlending holds, the round is answered and the joining animation plays.
 */
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission2;

// The letters as the child presses and drops them.
public sealed partial class M2Juego4Controlador
{
    void OnPointerDownLetras(CajaLetra caja)
    {
        PararSonidos();
        letrasOpciones[caja.indexArray].ReproducirLetra(this);
    }

    void DropCaja(CajaLetra caja, CajaLetra? mitad)
    {
        // Runs before the checks below, so a drop that misses lights the frames too; Esperar puts
        // them out after the syllable is joined.
        if (NuvaroV2)
            Marcos(true);
        Game.Log.Message("Drop en: " + (mitad?.Node.Name ?? "ninguna"));
        if (mitad is null || !isJugando || !EventosHabilitados)
            return;
        // Texts are compared, not cards, so two cards with the same letter would both fit.
        if (caja.Silaba != mitad.Silaba)
        {
            // A wrong letter costs energy and records nothing: the child tries again.
            Penalizar(quitarEnergia, Ancla(false));
            return;
        }
        CajaBlending.Mostrar(mitad.Node.Name);
        Game.Log.Message("Ocultando " + caja.Silaba);
        cajaOpciones.First(c => PiezasMision2.CajaDe(c) == caja).OcultarTodo();
        PararSonidos();
        letrasOpciones[caja.indexArray].ReproducirLetra(this);
        if (!CajaBlending.VerificarBlending() || !Responder(true))
            return;
        CajaBlending.ReproducirAnimacion();
        if (NuvaroV2)
            StartRoutine(Esperar());
    }

    IEnumerable<Wait> Esperar()
    {
        yield return Wait.Seconds(0.8);
        Marcos(false);
    }

    void Marcos(bool encendidos)
    {
        foreach (var mitad in new[] { CajaBlending.Izquierda, CajaBlending.Derecha })
        {
            if (mitad.Find("Marco") is { } marco)
                marco.Active = encendidos;
        }
    }
}
