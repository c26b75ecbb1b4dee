/*
 * Renders a signed-in student's game until nothing is due for ten seconds, then has a teacher
 * assign mission 5 and checks that the game's waker runs and that the learner moves.
 */
using SkiaSharp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>A still window sleeps while its game has nothing due: what reaches the cloud client from the school's side wakes it.</summary>
public sealed class DespertarTests : ConEscuela
{
    static readonly TimeSpan Largo = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_teachers_assignment_wakes_a_still_game_whose_cloud_client_had_nothing_due()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        juego.Esperar(() =>
        {
            juego.Game.Render(canvas, new SKSizeI(8, 8));
            // IdleFor handing back the whole span asked about means nothing falls due within it.
            return juego.Game.IdleFor(Largo) == Largo;
        }, "the signed-in game to fall still");
        using var despierto = new SemaphoreSlim(0);
        // Set only once the game is still, so frames drawn while it settled cannot count as the
        // wake-up.
        juego.Game.Waker = () => despierto.Release();

        escuela.Comandos.Assign("ana@school.test", 5, 2);

        Assert.True(despierto.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), "the assignment never woke the game");
        // Zero means a frame is due at once; no sleep may follow the wake-up.
        Assert.Equal(TimeSpan.Zero, juego.Game.IdleFor(Largo));
        juego.Esperar(() => juego.Nube.StudentActual!.Alumno!.MisionActual == 5, "the assignment");
    }
}
