/*
 * Signed-in games share one school server and compete for the room that the teacher's command
 * opened. A claim passes through the client's save call with isLogin true and a release through
 * the same call with false; null means refused. What was stored is checked by reading the room
 * again, from the other student's game or after the release. The remaining tests cover a student's
 * fresh check of her own room and a family account's refused claim.
 */
using Nuvaro.Accounts.Cliente;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The first device of a room claims the host's address; the others find it taken.</summary>
public sealed class SalaTests : ConEscuela
{
    [Fact]
    public void One_device_claims_the_room_the_next_is_refused_and_a_release_marks_it_offline()
    {
        var ana = escuela.Alumno("ana@school.test");
        var leo = escuela.Alumno("leo@school.test");
        escuela.Comandos.OpenRoom("sala-1", 2, 1, 1, [ana, leo]);
        using var juegoAna = new JuegoNube(escuela);
        using var juegoLeo = new JuegoNube(escuela);
        juegoAna.EntrarAlumno("ana@school.test");
        juegoLeo.EntrarAlumno("leo@school.test");

        var sala = juegoAna.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        // Both copies are read while the room is free, so Leo's still shows no host when he tries
        // to claim it; his refusal has to come from the stored room.
        var salaLeo = juegoLeo.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        Assert.Same(sala, juegoAna.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "192.0.2.7", isLogin: true)));
        Assert.Null(juegoLeo.Correr(n => n.GuardarMultiplayerGameIPServer(salaLeo, leo, "192.0.2.8", isLogin: true)));

        // The claim stores the room's secret with the address: the room's students read it, no one else.
        var guardada = juegoLeo.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        Assert.Equal("192.0.2.7", guardada.IPServerClient);
        // Students come back in the order the room was opened with, Ana first, so the refused
        // claim has left Leo Offline.
        Assert.Equal(["Host", "Offline"], guardada.MPStudents!.Select(s => s.TypeConnection));
        Assert.True(sala.ClaveSala is { Length: >= 32 }, "the claim's secret: " + sala.ClaveSala);
        Assert.Equal(sala.ClaveSala, guardada.ClaveSala);
        escuela.Alumno("eva@school.test");
        using var juegoEva = new JuegoNube(escuela);
        juegoEva.EntrarAlumno("eva@school.test");
        // Eva belongs to the school but not to this room, and her read gives null, just as a room
        // that does not exist does.
        Assert.Null(juegoEva.Correr(n => n.ConsultarMPRoom("sala-1")));

        Assert.NotNull(juegoAna.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "", isLogin: false)));
        var libre = juegoAna.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        Assert.Equal(("", "", "Offline"), (libre.IPServerClient, libre.ClaveSala, libre.MPStudents![0].TypeConnection));
        // Leo's earlier copy still serves once the room is released. His claim brings a new
        // secret, so the one from Ana's turn does not carry over to the next host.
        Assert.True(juegoLeo.Correr(n => n.GuardarMultiplayerGameIPServer(salaLeo, leo, "192.0.2.8", isLogin: true))?.ClaveSala is { Length: >= 32 } otra && otra != sala.ClaveSala);
        Assert.Null(juegoAna.Correr(n => n.ConsultarMPRoom("no-hay")));
    }

    // A student's own document, read afresh, tells whether the teacher still has her in the room.
    [Fact]
    public void A_fresh_read_tells_whether_the_teacher_has_closed_the_students_room()
    {
        var ana = escuela.Alumno("ana@school.test");
        escuela.Comandos.OpenRoom("sala-1", 2, 1, 1, [ana]);
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        Assert.True(juego.Correr(n => n.SigueEnSala("sala-1")));
        // Being in some room is not enough: the id asked for must be the one she is in.
        Assert.False(juego.Correr(n => n.SigueEnSala("sala-2")));

        escuela.Comandos.CloseRoom("sala-1");
        Assert.False(juego.Correr(n => n.SigueEnSala("sala-1")));
    }

    [Fact]
    public void A_family_account_may_not_claim_a_room()
    {
        using var juego = new JuegoNube(escuela);
        juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", "papa@home.test", Escuela.Clave, "Leo", 2020, 4));
        Assert.Null(juego.Correr(n => n.GuardarMultiplayerGameIPServer(new MPRoom { IdRoom = "sala-1" }, "x", "192.0.2.7", isLogin: true)));
    }
}
