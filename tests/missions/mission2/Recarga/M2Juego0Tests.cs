/*
 * Plays the recharge game of mission 2 through Mesa, which opens the scene with a given energy and
 * moves the clock on until a condition holds. The tests follow the consonants taught, the exit
 * dialog, the restart, the sound volumes and the look of the balloons. Several of them pass a
 * condition that also collects what it sees, so the sampling happens while the game runs. They
 * read the controller's own state, such as the official syllables and the blending animation, and
 * so depend on its internal names.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Missions.Mission2;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission2.Recarga;

/// <summary>Mission 2's recharge, played with the pointer on the virtual clock.</summary>
public sealed class M2Juego0Tests
{
    /// <summary>
    /// Joins the upper-cased base letter of the official syllables, one for each, so five syllables
    /// built on m read MMMMM. The text changes when the consonant does, which lets the tests use it
    /// as a marker of progress; with no syllables it is empty.
    /// </summary>
    static string Consonantes(M2Juego0Controlador juego) => string.Concat(juego.silabasOficiales.Select(s => s.ULetraBase!.Escritura.ToUpperInvariant()));

    [Fact]
    public void A_first_visit_presents_the_stage_consonants_in_order_and_fills_the_energy()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M2Juego0Controlador>();
        Assert.True(juego.esPrimeraVezRecarga);
        var vistas = new List<string>();
        var silabas = new HashSet<USilaba>();

        // The condition doubles as a recorder: it runs again and again during play and notes what
        // is on the board before it answers whether the closing dialog is shown.
        mesa.JugarHasta(() =>
        {
            // A group is added only when it differs from the last one noted, so repeated checks of
            // the same board leave one entry. The count is tested first because an empty list has
            // no last item.
            if (juego.silabasOficiales.Length > 0 && (vistas.Count == 0 || vistas[^1] != Consonantes(juego)))
                vistas.Add(Consonantes(juego));
            silabas.UnionWith(juego.silabasOficiales);
            return mesa.Dialogo(DialogosJuego.ModalTermino).EstaMostrado;
        }, segundos: 900);

        Assert.Equal(["M", "P", "S", "T", "L", "R"], vistas.Select(v => v[..1]));
        Assert.Equal(100, mesa.Alumno.Energia);
        Assert.Equal(100, juego.EnergiaAcumulada);
        // Six consonants with five syllables each make 30; the set drops the repeats that sampling
        // brings.
        Assert.Equal(30, silabas.Count);
        Assert.All(silabas, s => Assert.Equal(1, mesa.Alumno.GetAprendizajeM2().Unidad(s).NEnsenanzas));
        mesa.Hasta(() => mesa.Actual == "MenuZKM2:PageMenuM2Etapa1", 10, "the way back");
    }

    [Fact]
    public void The_consonant_qu_pops_two_balloons_and_leaves_three_idle()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa3, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M2Juego0Controlador>();

        // The pattern needs at least one official syllable, the first of them built on qu. The
        // window must be open too, so that the balloons are read in play and not during the
        // introduction.
        mesa.JugarHasta(() => juego.silabasOficiales is [{ ULetraBase.Escritura: "qu" }, ..] && juego.VentanaJuego.isOn, segundos: 900);

        Assert.Equal(2, juego.silabasOficiales.Length);
        // The two syllables take the first two balloons. Comparing against three states also fixes
        // the total at five balloons.
        Assert.Equal([M2Juego0Controlador.EstadoInactivo, M2Juego0Controlador.EstadoInactivo, M2Juego0Controlador.EstadoInactivo],
            juego.opcionesGlobos.Skip(2).Select(g => g.CurrentState));
    }

    [Fact]
    public void Exit_pauses_the_balloons_cancel_resumes_them_and_accept_keeps_the_energy()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: 30);
        var juego = mesa.Juego<M2Juego0Controlador>();
        mesa.JugarHasta(() => juego._enReproduccion);
        // Play alone is not enough: the pause can only be measured once the animator is in the
        // blending state, whose normalized time is compared below.
        mesa.Hasta(() => juego.Blending.IsIn(M2Juego0Controlador.EstadoBlending), 10, "a blending");

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5);
        // Read only after the dialog is shown, since the blending may still advance until then.
        // Two more seconds must leave it exactly equal.
        var pausada = juego.Blending.NormalizedTime;
        mesa.Correr(2);
        Assert.Equal(pausada, juego.Blending.NormalizedTime);

        mesa.Cancelar(DialogosJuego.ModalSalir);
        mesa.Correr(0.5);
        Assert.True(juego.Blending.NormalizedTime > pausada);

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5);
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Hasta(() => mesa.Actual == "MenuZKM2:PageMenuM2Etapa1", 10, "the way back");
        // Accepting stores the energy the learner came in with, 30, as no consonant had been
        // completed to the end of the recharge.
        Assert.Equal(30, mesa.Alumno.Energia);
    }

    [Theory]
    [InlineData(30, nameof(IdSonido.Voz_M1J0_Seguro_salir_si_sales_ahora_perderas_energia_gananda))]
    [InlineData(100, nameof(IdSonido.Voz_M7J0_Terminaste_recarga_energia))]
    public void The_exit_dialog_warns_of_the_energy_lost_unless_it_is_already_full(int energia, string voz)
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: energia);
        var juego = mesa.Juego<M2Juego0Controlador>();
        // Waits for the window without starting play, so the exit button is pressed while the game
        // is still waiting for the child.
        mesa.Hasta(() => juego.VentanaJuego.isOn, 10);

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5, "the exit dialog while waiting for play");

        // The voice is identified by the log: the last clip that began loading once the dialog is
        // up must end in the expected sound's name.
        Assert.EndsWith(voz, mesa.Lineas.Last(l => l.StartsWith("## Inicio de carga audioClip", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void Restart_begins_again_at_the_first_consonant_and_keeps_the_energy_gathered()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M2Juego0Controlador>();
        // Reaching the second consonant ensures that the restart has something to go back over and
        // that the energy counter is read after the first group.
        mesa.JugarHasta(() => Consonantes(juego).StartsWith('P'), segundos: 300);
        var reunida = juego.EnergiaAcumulada;

        mesa.Tocar(juego.BVolver!.Node);
        mesa.Hasta(() => Consonantes(juego).StartsWith('M'), 5, "the first consonant again");

        Assert.Equal(reunida, juego.EnergiaAcumulada);
        // The restart goes straight back into play; the child need not start it again.
        Assert.True(juego._enReproduccion);
    }

    [Theory]
    [InlineData(false, IdSonido.SFX_Seleccion)]
    [InlineData(true, IdSonido.SFX_N2Seleccion)]
    public void The_effects_sound_under_the_voices_the_pops_at_a_sixth_and_the_letters_joining_at_two_fifths(bool nuvaroV2, IdSonido juntar)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M2Juego0Controlador>();
        var sonidos = mesa.Partida.Game.Services.Get<SoundPlayer>();
        // Set to a value the test can recognise, so the last assertion shows that playing the
        // effects leaves the player's setting as it was.
        sonidos.EffectsVolume = 0.5f;
        mesa.JugarHasta(() => juego._enReproduccion);
        var oidos = new Dictionary<string, float>();
        // Keeps the first volume heard under a name. A missing id or a sound not playing at that
        // moment adds nothing, so the caller can ask again at the next check.
        void Oir(string que, IdSonido? id)
        {
            if (id is { } sonido && sonidos.PlayingVolume((int)sonido) is { } volumen)
                oidos.TryAdd(que, volumen);
        }

        // The sounds do not all play together, so they are sampled until the four names have been
        // heard. The letter and syllable ids are read from the controller at each check because
        // they follow the current syllable.
        mesa.Hasta(() =>
        {
            Oir("globo", IdSonido.SFX_Pop_Ballon);
            Oir("juntar", juntar);
            Oir("letra", juego.AudioLetras[0]);
            Oir("silaba", juego.AudioSilaba);
            return oidos.Count == 4;
        }, 20, "the first syllable's sounds");

        Assert.Equal(new Dictionary<string, float> { ["globo"] = 0.15f, ["juntar"] = 0.4f, ["letra"] = 1, ["silaba"] = 1 }, oidos);
        Assert.Equal(0.5f, sonidos.EffectsVolume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vowels_read_on_their_balloons_in_either_theme_while_they_wait_and_while_one_blends(bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M2Juego0Controlador>();
        mesa.Hasta(() => juego.VentanaJuego.isOn, 30, "the balloons");
        mesa.Correr(1);
        // The theme goes into the picture's name, for example N2M2Juego0-globos, so the two
        // generations are checked against separate captures.
        var escena = (nuvaroV2 ? "N2" : "") + "M2Juego0";
        Capturas.Comprobar(mesa.Partida.Juego, escena + "-globos");

        mesa.JugarHasta(() => juego._enReproduccion);
        mesa.Hasta(() => juego.Blending.IsIn(M2Juego0Controlador.EstadoBlending), 10, "the blending");
        // The capture depends on this moment of the blending; another wait would give another
        // frame.
        mesa.Correr(2.4);
        Capturas.Comprobar(mesa.Partida.Juego, escena + "-mezcla");
    }
}
