using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// A count in a stored learner record that no whole number of the game holds, as the school server
/// lets it be stored (it only asks a learning record to be a map): a student and a family's child
/// still sign in, the number read as the nearest one the game holds, logged once, and the next save
/// stores it so.
/// </summary>
public sealed class NumeroDeOtraClaseTests() : ConEscuela(conServidor: true)
{
    const string Correo = "mama@home.test";

    public static TheoryData<bool, object, long> Casos => new()
    {
        { false, 5_000_000_000L, int.MaxValue },
        { false, 2.5d, 3 },
        { false, 1e300, int.MaxValue },
        // Held to the least whole number first, then the tutor counts from 0.
        { false, -5_000_000_000L, 0 },
        { true, 5_000_000_000L, int.MaxValue },
        { true, 2.5d, 3 },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void A_count_no_whole_number_of_the_game_holds_does_not_keep_her_out(bool hija, object almacenado, long leido)
    {
        var alumno = new DocumentData
        {
            ["MisionActual"] = 1L,
            ["EtapaActual"] = 1L,
            ["JuegoActual"] = 2L,
            ["AprendizajeM1v2"] = new DocumentData
            {
                ["NPracticasT"] = 4L,
                ["UnidadesAAprendizaje"] = new DocumentData
                {
                    ["A"] = new DocumentData { ["NEnsenanzas"] = 1L, ["NPracticas"] = almacenado, ["PorcentajeAcierto"] = 0.5, ["NivelAprendizaje"] = 20d },
                },
            },
        };
        var ruta = hija ? FamiliaConLeo() : "Students/" + escuela.Alumno("ana@school.test", escuela.Clase());
        escuela.Escribir(ruta, new() { ["Alumno"] = alumno });

        using var juego = new JuegoNube(escuela);
        if (hija)
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")), string.Join("\n", juego.Lineas.TakeLast(20)));
        }
        else
        {
            juego.EntrarAlumno("ana@school.test");
        }

        Assert.Equal(1, juego.Lineas.Count(l => l.Contains("AprendizajeM1v2.UnidadesAAprendizaje.A.NPracticas", StringComparison.Ordinal)));
        juego.Gestor.AgenteTutor.Alumno.Monedas = 12;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        var guardado = (DocumentData)escuela.Leer(ruta)!["Alumno"]!;
        var letraA = (DocumentData)((DocumentData)((DocumentData)guardado["AprendizajeM1v2"]!)["UnidadesAAprendizaje"]!)["A"]!;
        Assert.Equal((12L, leido, 1L), (guardado["Monedas"], letraA["NPracticas"], letraA["NEnsenanzas"]));
    }

    /// <summary>The family signs up on a computer of its own, with Leo; gives his document's path.</summary>
    string FamiliaConLeo()
    {
        using var otro = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Mamá", Correo, Escuela.Clave, "Leo", 2020, 4)));
        return "Parents/" + otro.Nube.ParentActual!.UserUID + "/Kids/0";
    }
}
