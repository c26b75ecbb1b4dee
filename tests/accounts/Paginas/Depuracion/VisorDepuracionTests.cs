/*
 * Exercises the developers' panel in the parent zone of a running game: a sequence of button
 * presses opens and closes a log viewer, whose tabs show the log, the last deep link and a sample
 * score. EnLaZona brings a signed-in family to the zone, in either generation of the scene, and
 * Pulsar then plays Patron on the panel's buttons. The tests read the result back from the scene's
 * own nodes through Visor and Lineas. The first test shows that the viewer starts closed, so the
 * others play Patron before they look at it.
 */
using Nuvaro.Accounts.Paginas.Depuracion;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.Accounts.Tests.Paginas;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Accounts.Tests.Paginas.Depuracion;

/// <summary>The developers' aids of the parent zone, reached as a parent reaches the zone and opened by the pointer.</summary>
public sealed class VisorDepuracionTests : IAsyncLifetime
{
    const string Zona = NombresPaginas.PagePanelPadre;
    /// <summary>
    /// Taken from the default settings, so the tests press the sequence those settings hold. The
    /// first test cuts it after four and needs a fifth entry to get wrong.
    /// </summary>
    static readonly int[] Patron = [.. AjustesDepuracion.PorDefecto.PatronTruco];
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    JuegoAuth EnLaZona(bool nuvaroV2 = false)
    {
        var juego = nuvaroV2 ? EnElEspacio() : Paginas.FamiliaTests.Familia(escuela, "Sofía");
        // The session wraps the game's own cloud client, which is how an error's record can name
        // the parent signed in here. It and the error record are in place before the zone is
        // entered.
        juego.Game.Services.Set<ISesionActual>(new SesionNube(juego.Nube!));
        juego.Game.Single<RegistroDeErrores>();
        Paginas.FamiliaTests.EntrarALaZona(juego);
        return juego;
    }

    // The scene drawn in the space voyage's theme, the family then made as in the first generation.
    JuegoAuth EnElEspacio()
    {
        var juego = new JuegoAuth(escuela);
        // Set before Abrir, so the scene opens with the generation already chosen.
        juego.Gestor.NuvaroV2 = true;
        juego.Abrir();
        Assert.Equal(App.Gestor.EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Marta", "marta@casa.test", Escuela.Clave, "Sofía", 2021, 3)));
        // Signing up through the client does not choose a page, so the chooser is opened here,
        // where EntrarALaZona expects to find its button.
        Framework.Navigation.ScenePageController.Instance(juego.Game).IrEscenaPagina(null, App.Gestor.NombresEscena.PageInicioPadre);
        return juego.EsperarPagina(App.Gestor.NombresEscena.PageInicioPadre);
    }

    static void Pulsar(JuegoAuth juego, params int[] botones)
    {
        foreach (var i in botones)
        {
            // A frame runs after each tap, so the panel gets the presses one by one and in order.
            juego.Tocar(Zona, PanelDepuracion.NombreBoton(i));
            juego.Juego.Step();
        }
    }

    /// <summary>
    /// Find also returns the node while it is inactive, which the assertions on a closed viewer
    /// rely on.
    /// </summary>
    static Node Visor(JuegoAuth juego) => juego.Pagina(Zona).Find(PanelDepuracion.NombreVisor)!;

    static List<string> Lineas(JuegoAuth juego) =>
        [.. Visor(juego).GetInChildren<VisorRegistro>()!.Lineas.Select(l => l.Require<Label>().Text)];

    [Fact]
    public void Eight_presses_open_the_log_a_wrong_one_in_the_middle_needs_all_eight_again_and_the_same_eight_close_it()
    {
        using var juego = EnLaZona();
        Assert.False(Visor(juego).Active);

        Pulsar(juego, Patron[..4]);
        // One more, modulo four, is always another button than the expected fifth and stays within
        // 0 to 3: 3 gives 0, 0 gives 1. The four right presses that follow must then not complete
        // the sequence.
        Pulsar(juego, (Patron[4] + 1) % 4);
        Pulsar(juego, Patron[4..]);
        Assert.False(Visor(juego).Active);
        // The last of those presses is the sequence's first, so a press that is not its second ends that try.
        Pulsar(juego, 3);

        Pulsar(juego, Patron);
        Assert.True(Visor(juego).ActiveInHierarchy);
        // The newest line is the last, and the list opens on it.
        Assert.EndsWith("¡Éxito! Patrón completado.", Lineas(juego)[^1], StringComparison.Ordinal);
        var vista = Visor(juego).GetInChildren<ScrollView>()!;
        // Checked first because a list that fits whole has a largest offset of 0, and the next
        // line would then hold without any scrolling.
        Assert.True(vista.MaxOffset.Y > 0);
        Assert.Equal(vista.MaxOffset.Y, vista.Offset.Y, 1);

        Pulsar(juego, Patron);
        Assert.False(Visor(juego).Active);
        // The line is logged on each completion, once for opening and once for closing; the broken
        // try adds none.
        Assert.Equal(2, juego.Lineas.Count(l => l == "¡Éxito! Patrón completado."));
    }

    [Fact]
    public void An_error_while_the_log_is_open_shows_with_its_record_naming_the_signed_in_parent()
    {
        using var juego = EnLaZona();
        // Announces the error that the test itself logs below, with the same text.
        juego.ErrorEsperado = "sin conexión con la escuela";
        Pulsar(juego, Patron);
        var vista = Visor(juego).GetInChildren<ScrollView>()!;

        juego.Game.Log.Error("sin conexión con la escuela");
        juego.Juego.Step();

        // One error gives two lines: the message is the last but one, and the record with the
        // parent's data comes after it.
        var lineas = Lineas(juego);
        Assert.Contains("ERROR  sin conexión con la escuela", lineas[^2], StringComparison.Ordinal);
        Assert.Contains(RegistroDeErrores.Prefijo, lineas[^1], StringComparison.Ordinal);
        Assert.Contains("\"userEmail\":\"marta@casa.test\"", lineas[^1], StringComparison.Ordinal);
        Assert.Contains("\"parentUserUId\":\"" + juego.Nube!.ParentActual!.UserUID + "\"", lineas[^1], StringComparison.Ordinal);
        // The list stood at its end when the lines came, so it has followed them down.
        Assert.Equal(vista.MaxOffset.Y, vista.Offset.Y, 1);
        Assert.Contains("1 errores", Visor(juego).Find("Resumen")!.Require<Label>().Text, StringComparison.Ordinal);

        // Scrolled up to read, the list stays where it is as new lines come.
        juego.Juego.Drag(vista.Node.WorldCentre, vista.Node.WorldCentre - new System.Numerics.Vector2(0, 200));
        // The drag leaves the list moving. Its offset can serve as a reference only once the speed
        // is zero.
        juego.Juego.RunUntil(() => vista.Velocity == System.Numerics.Vector2.Zero, 5, "the fling's end");
        var leyendo = vista.Offset.Y;
        // Proves that the drag did leave the end; at the end the list would follow the new line
        // instead of staying put.
        Assert.True(leyendo < vista.MaxOffset.Y);
        juego.Game.Log.Message("otra línea");
        juego.Juego.Step();
        Assert.Equal(leyendo, vista.Offset.Y, 1);
    }

    [Fact]
    public void The_tabs_show_the_last_link_and_drive_the_sample_score()
    {
        using var juego = EnLaZona();
        Pulsar(juego, Patron);

        juego.Tocar(Zona, "PPuntaje");
        juego.Tocar(Zona, "BSumar10");
        juego.Tocar(Zona, "BSumar1");
        juego.Tocar(Zona, "BPuntajeCero");
        // 10 and 1 make 11, which becomes the record; the reset takes the points to 0 and leaves
        // the record alone.
        Assert.Equal(["Puntos: 0", "Récord: 11"], new[] { juego.Texto(Zona, "Puntos"), juego.Texto(Zona, "Record") });

        juego.Tocar(Zona, "PEnlace");
        juego.Game.Feed(new DeepLinkInput("nuvaro://prueba?clase=3&token=abc"));
        juego.Juego.Step();
        string Valor(string campo) => juego.En(Zona, campo).Find("Valor")!.Require<Label>().Text;
        // The token is masked in all three fields, also inside the whole link and the query, and
        // "abc" turns into eight asterisks, so the mask does not give its length away. The other
        // parameter, clase=3, stays readable.
        Assert.Equal(["nuvaro://prueba?clase=3&token=********", "clase=3&token=********", "********"], new[] { Valor("Enlace"), Valor("Consulta"), Valor("Token") });
        // Puntos belongs to the tab opened before, which must be hidden once another is chosen.
        Assert.False(juego.Pagina(Zona).Find("Puntos")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_tab_of_the_open_card_reads_whole_in_both_generations(bool nuvaroV2)
    {
        using var juego = EnLaZona(nuvaroV2);
        Pulsar(juego, Patron);
        var problemas = new List<string>();
        foreach (var pestana in new[] { "PRegistro", "PEnlace", "PPuntaje" })
        {
            juego.Tocar(Zona, pestana);
            juego.Juego.Step(5);
            // Problems are gathered over the three tabs and asserted once, so a failure lists them
            // all. The label tells the cases apart, as in "Depuracion.N2.PEnlace".
            problemas.AddRange(Testing.Pantallas.Problemas(juego.Juego, $"Depuracion.{(nuvaroV2 ? "N2." : "")}{pestana}"));
        }

        Assert.Empty(problemas);
    }
}
