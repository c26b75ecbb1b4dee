/*
 * Signs out under an open mission menu, taps a stage and writes the page reached and
 * EstaCreadoAlumno to the test output for reading.
 */
using Nuvaro.App.Tests.Mision;
using Nuvaro.App.Gestor;

namespace Nuvaro.App.Tests.Sonda;

public sealed class SondaTests(ITestOutputHelper salida)
{
    [Theory, InlineData(false), InlineData(true)]
    public void Stop_after_sign_out(bool n2)
    {
        using var juego = new JuegoMision(n2);
        juego.Alumno.SetJuegoActual(2, 1, 3);
        juego.Ir((n2 ? "N2" : "") + "MenuZKM2", null);
        salida.WriteLine(juego.Actual + " " + string.Join(",", juego.Pagina().Descendants().Where(n => n.Get<Nuvaro.App.Botones.BotonMenuMisiones>() is not null).Select(n => n.Name)));
        juego.Nube.CerrarSesion();
        // Cleared before the tap, so Etapa1 is pressed while the agent has been left without a
        // learner.
        juego.Gestor.AgenteTutor.Alumno = null;
        juego.Tocar("Etapa1");
        salida.WriteLine(juego.Actual + " creado " + juego.Gestor.AgenteTutor.EstaCreadoAlumno);
    }
}
