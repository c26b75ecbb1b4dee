/*
 * Tests the stage buttons of the missions menu: which look they show for the learner's progress,
 * and what a tap does. Etapa builds one button with its three looks and footprints, and
 * JuegoBotones hosts the buttons in a game with pages. Buttons choose their look when their page
 * opens, so a test sets the learner or the demo mode first and then goes to page B and back to A.
 * Only after that do the looks, animations and log lines mean anything.
 */
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Tests.Botones;

public sealed class BotonMenuMisionesTests
{
    static Node Look(string nombre) => new(nombre) { Size = new(120, 120), Components = { AnimacionesBoton.Crear() } };

    /// <summary>
    /// Returns the node together with its component, since tests tap and search the node but read
    /// the state from the button. The looks and footprints are children of the node as well as
    /// fields of the button, so showing or hiding them is visible in the tree.
    /// </summary>
    static (Node Nodo, BotonMenuMisiones Boton) Etapa(Etapas etapa, Misiones mision = Misiones.Mision1)
    {
        var pasos = new Node("Pasos") { Size = new(60, 20), Position = new(0, -100), Components = { AnimacionesPasos.Crear("Pasos") } };
        var (habilitado, deshabilitado, resaltado) = (Look("Hecho"), Look("Cerrado"), Look("Actual"));
        var boton = new BotonMenuMisiones
        {
            BHabilitado = habilitado,
            BDeshabilitado = deshabilitado,
            BResaltado = resaltado,
            GOPasos = pasos,
            APasos = pasos.Get<Animator>(),
            misionObjetivo = mision,
            etapaObjetivo = etapa,
        };
        // Places stages 150 units apart per enum step; with looks 120 wide, a tap on one stage
        // does not land on its neighbour.
        return (new Node("Etapa" + (int)etapa) { Size = new(120, 120), Position = new(150 * (int)etapa - 450, 0), Components = { boton }, Children = { habilitado, deshabilitado, resaltado, pasos } }, boton);
    }

    // The buttons are drawn again as their page opens, now for a learner at mission 1, stage 2.
    static JuegoBotones EnEtapa2(params Node[] botones)
    {
        var juego = new JuegoBotones(botones);
        juego.Gestor.AgenteTutor.Alumno.SetJuegoActual(1, 2, 3);
        juego.Ir("B");
        juego.Ir("A");
        return juego;
    }

    [Fact]
    public void Each_stage_shows_the_look_of_its_state_and_the_current_one_beats_with_its_footprints_walking()
    {
        var (hecho, actual, cerrado) = (Etapa(Etapas.Etapa1), Etapa(Etapas.Etapa2), Etapa(Etapas.Etapa3));
        using var juego = EnEtapa2(hecho.Nodo, actual.Nodo, cerrado.Nodo);

        // Lists the active children in child order, so an unexpected second look would show up in
        // the string. Footprints appear on the finished and the current stage but not on the
        // locked one.
        string Look(Node n) => string.Join(",", n.Children.Where(c => c.Active).Select(c => c.Name));
        Assert.Equal(("Hecho,Pasos", "Actual,Pasos", "Cerrado"), (Look(hecho.Nodo), Look(actual.Nodo), Look(cerrado.Nodo)));
        Assert.Equal((true, true, false), (hecho.Boton.IsHabilitado, actual.Boton.IsHabilitado, cerrado.Boton.IsHabilitado));
        Assert.Equal(AnimacionesBoton.ResaltarBoton, actual.Nodo.Find("Actual")!.Get<Animator>()!.CurrentState);
        Assert.Equal("M1Pasos", actual.Boton.APasos!.CurrentState);
    }

    [Fact]
    public void In_the_demo_mode_the_current_stage_is_highlighted_without_beating()
    {
        var actual = Etapa(Etapas.Etapa5, Misiones.Mision7);
        using var juego = new JuegoBotones(actual.Nodo);
        // Has to be set before the page is reopened, because the look is chosen at that moment.
        juego.Gestor.TrucoActivado = true;
        juego.Ir("B");
        juego.Ir("A");
        Assert.Equal(BotonMenuMisionesEstado.Resaltado, actual.Boton.BotonMMisionesEstado);
        // Reposo is the resting animation, so the highlighted look is shown but does not beat.
        Assert.Equal(AnimacionesBoton.Reposo, actual.Nodo.Find("Actual")!.Get<Animator>()!.CurrentState);
    }

    [Fact]
    public void A_locked_stage_shakes_and_stays_while_an_open_one_opens_its_page_after_the_bounce()
    {
        var (actual, cerrado) = (Etapa(Etapas.Etapa2), Etapa(Etapas.Etapa3));
        using var juego = EnEtapa2(actual.Nodo, cerrado.Nodo);

        // Tap is followed at once by the animation check, while the shake is still the current
        // state.
        juego.Juego.Tap(cerrado.Nodo.Find("Cerrado")!);
        Assert.Equal(AnimacionesBoton.MostrarProximamente, cerrado.Nodo.Find("Cerrado")!.Get<Animator>()!.CurrentState);
        Assert.Contains("Proximamente....", juego.Lineas);
        Assert.DoesNotContain(juego.Lineas, l => l.StartsWith("No es posible", StringComparison.Ordinal));

        // Reaching this button also shows that the locked one did not navigate away. The
        // destination is checked directly afterwards, so the bounce must be over by the time Tocar
        // returns.
        juego.Tocar(actual.Nodo.Find("Actual")!);
        Assert.Equal((Misiones.Mision1, Etapas.Etapa2), (juego.Gestor.MisionActual, juego.Gestor.EtapaActual));
        Assert.Contains("Yendo a Escena:  Pagina:PageMenuM1Etapa2", juego.Lineas);
    }
}
