/*
 * Damage is written straight into the stored student document, then one full session runs over it:
 * sign-in, a correct practice answer, a save. Each row of the case table carries the fields to
 * damage, a reader for the saved value and the value expected there. The theory receives only a
 * row's name and looks the row up, while the set-up creates a new student for each run. A row
 * passes when coins and repaired number are stored together and the log mentions the replacement.
 */
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// A damaged learner record in a classroom student's document, as the server lets it be stored:
/// she signs in, plays one answer and saves, and the save is stored with the damaged number read
/// as the sane one nearest to it.
/// </summary>
public sealed class RegistroDanadoTests : ConEscuela
{
    /// <summary>
    /// Keys of Campos are dotted paths into the student document, while Leer is given the saved
    /// Alumno map alone. Sano must have the stored type as well as the value: 1L for a count, 1d
    /// for a rate. It is the value after the session, so -1 practices, read as 0, end as 1 once the
    /// test's answer is counted.
    /// </summary>
    static readonly Dictionary<string, (DocumentData Campos, Func<DocumentData, object?> Leer, object Sano)> Casos = new()
    {
        ["a unit stored with -1 practices"] = (
            new() { ["Alumno.AprendizajeM1v2"] = Mision1(new() { ["NEnsenanzas"] = 0L, ["NPracticas"] = -1L, ["PorcentajeAcierto"] = 0d, ["NivelAprendizaje"] = 20d }) },
            a => LetraA(a)["NPracticas"],
            1L),
        ["a unit's hit rate beyond a float's"] = (
            new() { ["Alumno.AprendizajeM1v2"] = Mision1(new() { ["NEnsenanzas"] = 0L, ["NPracticas"] = 4L, ["PorcentajeAcierto"] = 1e39, ["NivelAprendizaje"] = 20d }) },
            a => LetraA(a)["PorcentajeAcierto"],
            1d),
        ["the mission stored with -1 practices"] = (
            new() { ["Alumno.AprendizajeM1v2"] = new DocumentData { ["NPracticasT"] = -1L, ["UnidadesAAprendizaje"] = new DocumentData() } },
            a => ((DocumentData)a["AprendizajeM1v2"]!)["NPracticasT"],
            1L),
        ["use time beyond a float's"] = (
            new() { ["Alumno.LastDayTimeUse"] = 1e39, ["Alumno.LastDayForTimeUse"] = new Timestamp(0, 0) },
            a => a["LastDayTimeUse"],
            0d),
        ["a last move of use time past year 9999"] = (
            new() { ["Alumno.LastDayTimeUse"] = 100d, ["Alumno.LastDayForTimeUse"] = new Timestamp(400_000_000_000, 0) },
            a => a["LastDayTimeUse"],
            0d),
    };

    string uid = "";

    public static TheoryData<string> Danos => new(Casos.Keys);

    public override ValueTask InitializeAsync()
    {
        uid = escuela.Alumno("ana@school.test", escuela.Clase());
        return ValueTask.CompletedTask;
    }

    [Theory]
    [MemberData(nameof(Danos))]
    public void A_damaged_number_in_her_stored_record_does_not_stop_her_saves(string dano)
    {
        var (campos, leer, sano) = Casos[dano];
        // The row is copied before the position fields are added, because the table is static and
        // shared by all its cases.
        escuela.Escribir("Students/" + uid, new(campos) { ["Alumno.MisionActual"] = 1L, ["Alumno.EtapaActual"] = 1L, ["Alumno.JuegoActual"] = 2L });
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var agente = juego.Gestor.AgenteTutor;
        var tutor = (ATutorM1J234)agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego2)!;
        tutor.InicializarJuego(Etapas.Etapa1, Juegos.Juego2, 12);
        // One correct answer on letter A changes the learning record, so the save has to write
        // numbers computed from the damaged ones.
        tutor.AgregarEstadisticaPractica(juego.Game.Services.GetOrAdd(() => new RepositorioUA()).DiccionarioULetras[Letra.A], true, 1);
        agente.Alumno.Monedas = 35;

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()), string.Join("\n", juego.Lineas.TakeLast(30)));

        var guardado = (DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!;
        Assert.Equal((35L, sano), (guardado["Monedas"], leer(guardado)));
        Assert.Contains(juego.Lineas, l => l.Contains("se lee como", StringComparison.Ordinal));
    }

    static DocumentData Mision1(DocumentData letraA) => new() { ["UnidadesAAprendizaje"] = new DocumentData { ["A"] = letraA } };

    static DocumentData LetraA(DocumentData alumno) => (DocumentData)((DocumentData)((DocumentData)alumno["AprendizajeM1v2"]!)["UnidadesAAprendizaje"]!)["A"]!;
}
