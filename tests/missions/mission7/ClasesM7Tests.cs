/*
 * Tests the boxes that receive words in the class games of mission 7: when they are emptied, what
 * a press on them says, and how a long class name fits. Each test opens a stage through MesaM7 and
 * reads the boxes from the DragDropController's CajasLlegada. Filled boxes are reached by playing
 * right answers, sounds are followed through Oido.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Testing;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>The word-class sorting games of stages 2 and 3: what their class boxes show and say.</summary>
public sealed class ClasesM7Tests
{
    [Fact]
    public void Stage_2_empties_its_class_boxes_before_the_win_dialog_opens()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa2, Juegos.Juego3);
        var juego = mesa.Juego<M7E23Juego3Controlador>();
        var cajas = juego.DragDropController.CajasLlegada;
        mesa.Jugar(correcta: true);
        // A box must first be seen with its figure and text, or the check for empty boxes at the
        // end would prove nothing.
        Assert.Contains(cajas, c => TableroEmparejar.FiguraLado(c)!.Node.Active && c.TextoSecundario!.Active);

        // With the answer already given this makes four right ones, which bring up the win dialog.
        for (var i = 1; i < 4; i++)
            mesa.Jugar(correcta: true);
        mesa.HastaDialogo(DialogosJuego.ModalGana);

        Assert.All(cajas, c => Assert.False(TableroEmparejar.FiguraLado(c)!.Node.Active || c.TextoSecundario!.Active));
    }

    [Theory]
    [InlineData(Etapas.Etapa2, false)]
    [InlineData(Etapas.Etapa3, true)]
    public void A_press_on_a_class_box_says_the_class_and_only_stage_2_cuts_what_is_sounding(Etapas etapa, bool sigueSonando)
    {
        using var mesa = MesaM7.Abrir(etapa, Juegos.Juego3);
        var juego = mesa.Juego<JuegoClasesM7>();
        var oido = new Oido(mesa.Partida.Juego);
        var clase = juego.listaGramatica[0].Sonido;
        const IdSonido otra = IdSonido.Voz_M7E1_Ubica_figura_sustantivo;
        oido.Voz(clase, 2);
        oido.Voz(otra, 10);
        // The other voice must still be sounding when the box is pressed, so that its silence
        // afterwards can only come from the press. Stage 2 silences it; in stage 3 both are heard
        // together.
        mesa.Partida.Game.Services.Get<SoundPlayer>().Play((int)otra);
        mesa.Correr(0.1);

        mesa.Tocar(juego.DragDropController.CajasLlegada[0].Node);
        mesa.Correr(0.1);

        Assert.True(oido.Suena(clase));
        Assert.Equal(sigueSonando, oido.Suena(otra));
    }

    [Fact]
    public void A_matched_box_writes_the_longest_class_name_large_on_two_lines_inside_it()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego3);
        var tablero = mesa.Juego<JuegoTableroM7>().DragDropController;
        mesa.Jugar(correcta: true);
        var caja = tablero.CajasLlegada.First(c => c.TextoSecundario!.Active);
        var nombre = caja.TextoSecundario!.GetInChildren<Nuvaro.Engine.Controls.Label>()!;
        // The longest name is written over the dealt one, so the test does not depend on which
        // class was matched.
        nombre.Text = "Sustantivo común de persona";

        Assert.True(nombre.FittedFontSize >= 26, $"the class name is drawn at {nombre.FittedFontSize}");
        var (tira, carta) = (nombre.Node, caja.Node);
        // The lower edge of the text strip, its centre less half its height, must lie between the
        // lower edge of the box and the box's centre.
        Assert.InRange(tira.WorldCentre.Y - tira.ActualSize.Y / 2, carta.WorldCentre.Y - carta.ActualSize.Y / 2, carta.WorldCentre.Y);
    }
}
