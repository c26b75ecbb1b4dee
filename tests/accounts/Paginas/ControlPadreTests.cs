using Nuvaro.Accounts.Paginas;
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

        juego.Escribir(Puerta, "InputRespuesta", "  " + control.dicOperacionesMatematicas[control.operacionActual] + " ");
        juego.Juego.Key("Return");

        juego.EsperarPagina(NombresPaginas.PageRegistro);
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
        Assert.Equal(0, control.intentos);

        Responder(juego, "9999");
        Assert.Equal("Tu respuesta es incorrecta, avisa a un adulto para poder continuar.", juego.Mensaje(Puerta).Texto);
        Responder(juego, correcta);
        Assert.Equal("Auth:" + Puerta, juego.Actual);
        juego.Juego.Run(1.5);
        Assert.Equal("Auth:" + Puerta, juego.Actual);
        juego.EsperarPagina(NombresEscena.PageLogin);

        juego.Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        juego.EsperarPagina(Puerta);
        Assert.Equal(PanelControlPadreContralador.IntentosPorVisita, control.intentos);
        Assert.False(juego.Mensaje(Puerta).Mostrado);
        Responder(juego, control.dicOperacionesMatematicas[control.operacionActual]);
        juego.EsperarPagina(NombresPaginas.PageRegistro);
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
            var resultado = partes[1] switch { "×" => a * b, "÷" => a / b, "+" => a + b, _ => a - b };
            Assert.Equal("=", partes[3]);
            Assert.Equal(resultado.ToString(System.Globalization.CultureInfo.InvariantCulture), respuesta);
            Assert.InRange(respuesta.Length, 2, 3);
        }
    }
}
