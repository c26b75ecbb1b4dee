/*
 * Checks what the pages of the sign-in scene have in common: translation, the joining of text
 * tables, the timed message line, typing and focus, link buttons and contrast. Except for the
 * table test, each opens its own JuegoAuth on the school made for that test and works it by taps
 * and keys. The translation and contrast tests take the page names from ScenePageController, so a
 * page added to the scene is visited without a change here.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.Textos;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Storage;
using Nuvaro.Framework.Navigation;
using Nuvaro.Testing;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>What the whole sign-in scene shares: its texts, its message line, its links and the password box.</summary>
public sealed class EscenaAuthTests : IAsyncLifetime
{
    const string Login = NombresEscena.PageLogin;
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    [Fact]
    public void Every_page_shows_every_text_in_English_once_the_toggle_is_on()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        juego.Tocar(Login, "ToggleIdioma");
        // PageLoginQR is left out of this walk; the contrast test does visit it, and declares the
        // camera error it gives.
        var paginas = ScenePageController.Instance(juego.Game).PagesDictionary.Keys.Where(p => p != NombresEscena.PageLoginQR).ToList();

        foreach (var pagina in paginas)
        {
            // The language was switched before this loop, so each page comes in with English
            // already on. A text without a translation leaves a line in the log, which is searched
            // once at the end.
            ScenePageController.Instance(juego.Game).IrEscenaPagina(null, pagina);
            juego.EsperarPagina(pagina);
        }

        // The first set must be contained in the second. It keeps the log check from passing
        // because the walk met too few pages, yet allows more pages than these.
        Assert.Superset(new HashSet<string>(
            [Login, "PageControlPadre", "PageRegistro", "PageCreadoExito", "PageInicioPadre", "PagePanelPadre", "PagePanelPadreEditarKid", "PagePanelPadreEditarPadre", "PageConfirmDelete"]),
            paginas.ToHashSet());
        Assert.DoesNotContain(juego.Lineas, l => l.Contains("has no en text", StringComparison.Ordinal));
    }

    [Fact]
    public void Table_files_join_into_one_table_and_a_key_given_two_texts_is_refused()
    {
        var a = StringTable.Parse("a.tsv", "es\ten\nHola\tHello\nSí\tYes\n");
        var b = StringTable.Parse("b.tsv", "es\ten\nHola\tHello\nAdiós\tBye\n");
        var unida = TextosCuentas.Unir([a, b]);
        Assert.Equal(TextosCuentas.Tabla, unida.Name);
        Assert.True(unida.TryGet("Adiós", Localization.English, out var adios) && adios == "Bye");
        // Hola is in both files with the same English text, so it counts once: Hola, Sí and Adiós.
        Assert.Equal(3, unida.Keys.Count());

        // The same key now has Hi against Hello in the first table. The error must quote the key,
        // so that whoever edits the tables can find it.
        var choque = StringTable.Parse("c.tsv", "es\ten\nHola\tHi\n");
        var error = Assert.Throws<FormatException>(() => TextosCuentas.Unir([a, choque]));
        Assert.Contains("\"Hola\"", error.Message, StringComparison.Ordinal);
        Assert.NotEmpty(TextosCuentas.Leer().Keys);
    }

    [Fact]
    public void A_second_message_within_four_seconds_replaces_the_first_and_hides_four_seconds_after_it()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        juego.Tocar(Login, "BotonIngresar");
        // The second message goes up at least 3 seconds after the first. At 3.5 seconds more the
        // first one's four seconds have long run out, so a timer left over from it would have
        // hidden the line; 0.6 more makes 4.1, past the second one's own four.
        juego.Juego.Run(3);
        juego.Escribir(Login, "InputEmail", "ana@school.test");
        juego.Tocar(Login, "BotonIngresar");
        Assert.Equal("Ingrese una contraseña de mas de 6 caracteres.", juego.Mensaje(Login).Texto);

        juego.Juego.Run(3.5);
        Assert.True(juego.Mensaje(Login).Mostrado);
        juego.Juego.Run(0.6);
        Assert.False(juego.Mensaje(Login).Mostrado);
        Assert.Equal("", juego.Mensaje(Login).Texto);
    }

    [Fact]
    public void The_password_is_shown_as_dots_and_Tab_moves_from_field_to_field()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        juego.Escribir(Login, "InputEmail", "ana");
        juego.Juego.Key("Tab");
        // Typed into whatever has the focus, without naming a field, so finding the word in the
        // password box proves that Tab moved there.
        juego.Juego.Type("clave");
        var clave = juego.En(Login, "InputPassword").Descendants().Select(n => n.Get<TextField>()).First(c => c is not null)!;

        // The field keeps the real characters; the mask changes only what is shown.
        Assert.Equal("clave", clave.Text);
        Assert.Equal('•', clave.Mask);
        Assert.True(clave.HasFocus);
    }

    [Fact]
    public void A_link_opens_its_address_and_a_link_whose_address_is_unset_is_dimmed_and_opens_nothing()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        var colegios = juego.En(Login, "BotonLoginColegios");
        // No address has been given to this link yet, so it must refuse the tap below.
        Assert.False(colegios.Interactable);
        juego.Juego.Tap(colegios);
        Assert.Empty(juego.Juego.Platform.OpenedUrls);

        Assert.True(colegios.Alpha < 1, "the dead link is not dimmed");

        // The address is set on the live button, which must take it up without the page being
        // reopened. The list then holds one address, so the earlier tap was not kept for later.
        colegios.Require<BotonLinkUrl>().UrlLink = JuegoAuth.Colegios;
        juego.Juego.Tap(colegios);
        Assert.Equal([JuegoAuth.Colegios], juego.Juego.Platform.OpenedUrls);
        Assert.Equal(1, colegios.Alpha);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Every_text_of_every_page_reads_on_what_it_is_drawn_on(bool nuvaroV2)
    {
        // This machine has no camera, which the card sign-in page tells.
        using var juego = new JuegoAuth(escuela) { ErrorEsperado = "No se detecto ninguna cámara" };
        juego.Gestor.NuvaroV2 = nuvaroV2;
        juego.Abrir();
        var problemas = new List<string>();
        // The names are copied to a list before the walk, so the enumeration does not depend on
        // the dictionary while pages change.
        foreach (var pagina in ScenePageController.Instance(juego.Game).PagesDictionary.Keys.ToList())
        {
            ScenePageController.Instance(juego.Game).IrEscenaPagina(null, pagina);
            juego.EsperarPagina(pagina);
            problemas.AddRange(Contraste.Problemas(juego.Juego, pagina));
        }

        // The message joins the problems of all the pages, so one run shows every one found.
        Assert.True(problemas.Count == 0, string.Join("\n", problemas));
    }
}
