/*
 * Follows game 2 through an answer in each generation, and through an exit that is declined. In
 * the first generation the cloud's label is hidden by its alpha and revealed after an answer; in
 * the second the sphere disappears in a burst and a separate box opens. Every test waits for
 * isJugando before touching anything, and the two answering tests touch the listening piece before
 * a tablet.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Game 2: the heard syllable, its reveal by generation, and an answer that cannot be changed once given.</summary>
public sealed class M4Juego2Tests
{
    [Fact]
    public void The_cloud_shows_its_syllable_only_after_the_answer_and_a_switch_to_the_right_tablet_then_counts_for_nothing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2);
        var juego = mesa.Juego<M4Juego2Controlador>();
        var texto = juego.nube!.Node.Find("Texto")!.Require<Engine.Controls.Label>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");
        Assert.Equal(0, texto.Color.Alpha);

        mesa.Tocar(juego.nube.Node);
        // Takes the tablet after the right one, wrapping at four: a right index of 3 gives 0, so
        // it is always a wrong one.
        var errada = (juego.indiceTablaRespuesta + 1) % 4;
        mesa.Tocar(juego.tablasOpciones[errada].Node);
        mesa.Correr(0.6);
        Assert.Equal(255, texto.Color.Alpha);
        Assert.Equal(juego.silabaPrincipal.Escritura, texto.Text);
        // This tap falls between the reveal and the lose dialog, the gap in which a changed answer
        // could still slip in.
        mesa.Tocar(juego.tablasOpciones[juego.indiceTablaRespuesta].Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalPierde).EstaMostrado, 5, "the lose dialog");

        // No coins, and 9 energy taken from 100 once; the late right tap neither pays nor adds a
        // second penalty.
        Assert.Equal((0, 91), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
        Assert.Equal(errada, juego.indiceTablaSeleccionada);
        mesa.Hasta(() => juego.isJugando, 10, "the next round");
        Assert.Equal(0, texto.Color.Alpha);
    }

    [Fact]
    public void In_the_second_generation_a_right_tablet_bursts_the_sphere_shows_the_syllable_and_alone_stays_tappable()
    {
        using var mesa = new Mesa(nuvaroV2: true);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2);
        var juego = mesa.Juego<M4Juego2Controlador>();
        // The box is looked up while still closed, so that its later opening can be observed on
        // the same window.
        var caja = juego.Node.Find(Boards.EscenarioEscucha.NombreVentanaCaja)!.Require<Framework.Windows.Ventana>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");

        mesa.Tocar(juego.EsferaEspacial!.Node);
        mesa.Tocar(juego.tablasOpciones[juego.indiceTablaRespuesta].Node);
        mesa.Correr(0.2);
        Assert.False(juego.EsferaEspacial.Node.Active);
        // At 0.2 seconds the sphere is already gone but the box is still closed: the burst comes
        // first, and the box follows within the next 2 seconds.
        Assert.False(caja.isOn);
        // The other three tablets stop taking touches, so the list of interactable ones must hold
        // the right index and nothing else.
        Assert.Equal([juego.indiceTablaRespuesta], Enumerable.Range(0, 4).Where(i => juego.tablasOpciones[i].Node.Interactable));
        var explosion = juego.Node.Find(Boards.EscenarioEscucha.NombreExplosion)!;
        Assert.True(explosion.ActiveInHierarchy);
        Assert.True(explosion.Require<Engine.Animation.Particles>().IsPlaying);
        mesa.Hasta(() => caja.isOn, 2, "the syllable's box");
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalGana).EstaMostrado, 5, "the win dialog");
        Assert.Equal(mesa.Gestor.JuegosSettings[Misiones.Mision4][Juegos.Juego2].CantidadAgregarMonedas, mesa.Alumno.Monedas);

        // The burst is over by the next round: no sparks come back with the sphere.
        mesa.Hasta(() => juego.isJugando, 10, "the next round");
        Assert.True(juego.EsferaEspacial.Node.Active);
        Assert.False(explosion.Require<Engine.Animation.Particles>().IsPlaying);
    }

    [Fact]
    public void The_exit_question_hides_the_sphere_and_declining_it_brings_the_sphere_back()
    {
        using var mesa = new Mesa(nuvaroV2: true);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2);
        var juego = mesa.Juego<M4Juego2Controlador>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5, "the exit question");
        // The sphere is hidden while the question is open, and cancelling must restore it without
        // ending the round.
        Assert.False(juego.EsferaEspacial!.Node.Active);
        mesa.Cancelar(DialogosJuego.ModalSalir);
        Assert.True(juego.EsferaEspacial.Node.Active);
        Assert.True(juego.isJugando);
    }
}
