/*
 * Drives the parental gate that stands between the login page and the registration, and between
 * the family's child chooser and its parent zone. Most tests enter through AbrirPuerta, read the
 * current question and its answer from the gate's own controller, and type into the page as a user
 * would. They follow one visit from a full count of attempts, through misses, to the gate shutting
 * and stepping back to the page before. xUnit builds a new instance for each test, so no Escuela
 * is shared between them.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>The parental gate in front of the registration and the parent zone.</summary>
public sealed class ControlPadreTests : IAsyncLifetime
{
    const string Puerta = "PageControlPadre";
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    static PanelControlPadreContralador Control(JuegoAuth juego) => juego.Pagina(Puerta).Get<PanelControlPadreContralador>()!;

    /// <summary>
    /// Goes through the login page's register button rather than straight to the gate, so that the
    /// login page is where the gate and the registration later step back to.
    /// </summary>
    static JuegoAuth AbrirPuerta(Escuela escuela)
    {
        var juego = new JuegoAuth(escuela).Abrir();
        juego.Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        return juego.EsperarPagina(Puerta);
    }

    static void Responder(JuegoAuth juego, string respuesta)
    {
        juego.Escribir(Puerta, "InputRespuesta", respuesta);
        juego.Tocar(Puerta, "BotonRespuesta");
    }

    [Fact]
    public void The_right_answer_with_blanks_around_it_opens_the_registration_and_the_gate_stays_out_of_the_history()
    {
        using var juego = AbrirPuerta(escuela);
        var control = Control(juego);
        Assert.Equal(control.operacionActual, juego.Texto(Puerta, "TextOperacion"));

        // The question text is itself the key to its answer, so the test holds whichever question
        // the gate picked.
        juego.Escribir(Puerta, "InputRespuesta", "  " + control.dicOperacionesMatematicas[control.operacionActual] + " ");
        juego.Juego.Key("Return");

        juego.EsperarPagina(NombresPaginas.PageRegistro);
        // Back from the registration must land on the login page; had the gate stayed in the
        // history, it would show here instead.
        juego.Tocar(NombresPaginas.PageRegistro, "BotonAtras");
        juego.EsperarPagina(NombresEscena.PageLogin);
    }

    [Fact]
    public void Three_misses_may_be_tried_again_the_fourth_sends_the_child_back_and_a_new_visit_starts_afresh()
    {
        using var juego = AbrirPuerta(escuela);
        var control = Control(juego);
        var correcta = control.dicOperacionesMatematicas[control.operacionActual];

        // A leading zero is another way of writing the number, not the answer.
        foreach (var respuesta in new[] { "0" + correcta, "1", "abc" })
        {
            Responder(juego, respuesta);
            Assert.Equal("Tu respuesta es incorrecta, reponde correctamente para entrar a la zona de padres.", juego.Mensaje(Puerta).Texto);
        }
        // Three misses have used up the attempts, yet the message still invites another try: only
        // a miss made with the count already at 0 shuts the gate.
        Assert.Equal(0, control.intentos);

        Responder(juego, "9999");
        Assert.Equal("Tu respuesta es incorrecta, avisa a un adulto para poder continuar.", juego.Mensaje(Puerta).Texto);
        // Once shut, the gate takes not even the right answer: the page stays through the next 1.5
        // of running time, then changes to the login page by itself.
        Responder(juego, correcta);
        Assert.Equal("Auth:" + Puerta, juego.Actual);
        juego.Juego.Run(1.5);
        Assert.Equal("Auth:" + Puerta, juego.Actual);
        juego.EsperarPagina(NombresEscena.PageLogin);

        juego.Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        juego.EsperarPagina(Puerta);
        Assert.Equal(PanelControlPadreContralador.IntentosPorVisita, control.intentos);
        Assert.False(juego.Mensaje(Puerta).Mostrado);
        // The answer is looked up again because a new visit may show another question than the one
        // read at the start.
        Responder(juego, control.dicOperacionesMatematicas[control.operacionActual]);
        juego.EsperarPagina(NombresPaginas.PageRegistro);
    }

    // A child shut out of the gate taps its back button before the gate's own step back comes:
    // that step must not follow her to where she went next, a new visit of the gate or the main
    // menu of the child she picked in the chooser.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_shut_gate_by_its_back_button_cancels_its_own_step_back(bool desdeElegir)
    {
        using var juego = desdeElegir ? FamiliaTests.Familia(escuela, "Sofía") : new JuegoAuth(escuela).Abrir();
        var antes = desdeElegir ? NombresEscena.PageInicioPadre : NombresEscena.PageLogin;
        juego.Tocar(antes, desdeElegir ? "BotonPanelPadre" : "BotonRegistrate");
        juego.EsperarPagina(Puerta);
        // The bound is inclusive, giving one miss more than the attempts: with 3 attempts, i runs
        // from 0 to 3 and the fourth miss shuts the gate.
        for (var i = 0; i <= PanelControlPadreContralador.IntentosPorVisita; i++)
            Responder(juego, "9999");
        Assert.Equal("Tu respuesta es incorrecta, avisa a un adulto para poder continuar.", juego.Mensaje(Puerta).Texto);

        juego.Juego.Tap(juego.Game.World.Find(AuthControlador.NombreBotonAtras)!);
        juego.EsperarPagina(antes);
        string destino;
        if (desdeElegir)
        {
            juego.Juego.Tap(juego.En(antes, "ContenedorBotonKidItem").Children[0]);
            destino = "MenuZK:" + NombresEscena.PageMainMenu;
        }
        else
        {
            juego.Tocar(antes, "BotonRegistrate");
            destino = "Auth:" + Puerta;
        }
        juego.Esperar(() => juego.Actual == destino, destino);
        // The gate's own step back was still pending after 1.5 in the test above, so this runs on
        // for 3 to let a step that was not cancelled show itself.
        juego.Juego.Run(3);

        Assert.Equal(destino, juego.Actual);
    }

    [Fact]
    public void Every_question_is_a_small_sum_whose_answer_is_its_result_in_two_or_three_digits()
    {
        using var juego = AbrirPuerta(escuela);
        var preguntas = Control(juego).dicOperacionesMatematicas;

        Assert.Equal(5, preguntas.Count);
        foreach (var (pregunta, respuesta) in preguntas)
        {
            var partes = pregunta.Split(' ');
            var (a, b) = (int.Parse(partes[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(partes[2], System.Globalization.CultureInfo.InvariantCulture));
            // The sum is worked out again from its text: "6 × 7 =" splits at the blanks into 6, ×,
            // 7 and =, giving 42, which has the two digits required. A symbol other than the first
            // three is taken as a minus.
            var resultado = partes[1] switch { "×" => a * b, "÷" => a / b, "+" => a + b, _ => a - b };
            Assert.Equal("=", partes[3]);
            Assert.Equal(resultado.ToString(System.Globalization.CultureInfo.InvariantCulture), respuesta);
            Assert.InRange(respuesta.Length, 2, 3);
        }
    }
}
