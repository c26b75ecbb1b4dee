/*
 * Checks how the client's records turn into stored documents and back, without a back end.
 * Registro builds a fully filled record, DocumentRecords writes it with the mapping in
 * DocumentosNube.Mapeo, and Forma flattens the result into lines of text that are compared with
 * those held in FormasDocumento. The reading tests go the other way: a learner written, read and
 * written again must give the same text, a wrongly typed field must be named in the error, and a
 * null unit must not stop play.
 */
using System.Globalization;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// The shape of what the client stores: field names, their order and the kind of every value,
/// the learner record nested in the student and the child, and placement results in the classroom.
/// </summary>
public sealed class DocumentosNubeTests
{
    /// <summary>
    /// Field names, their order, value kinds and the values themselves all end up in the compared
    /// text, so changing a fixture in Registro, Alumno or Evaluacion also means changing the
    /// expected text in FormasDocumento.
    /// </summary>
    [Theory]
    [InlineData(nameof(Student))]
    [InlineData(nameof(Parent))]
    [InlineData(nameof(Kid))]
    [InlineData(nameof(ClassroomStudent))]
    public void A_document_is_written_in_its_stored_shape(string documento) =>
        Assert.Equal(FormasDocumento.De(documento), Forma(DocumentRecords.Write(Registro(documento), DocumentosNube.Mapeo)));

    [Fact]
    public void Update_values_take_the_stored_kinds()
    {
        // One value of each sort an update may carry: null, whole number, fraction, the tutor's
        // own timestamp, the server time marker, an enum member, and a dictionary and a list
        // holding records.
        object?[] valores =
        [
            null, 7, 12.5f, new TimestampTutor(3, 4), ServerTime.Marker, MPStudentTypeConnection.Host,
            new Dictionary<string, KidItem> { ["0"] = new("3", "Leo") },
            new List<MPStudent> { new("Ana", "2", "uid-ana", nameof(MPStudentTypeConnection.Host)) },
        ];

        // Each value is flattened from an empty path, so a bare one gives a line that starts with
        // a space, such as " null" for the first.
        Assert.Equal(FormasDocumento.Valores, string.Join("\n", valores.Select(v => Forma(DocumentRecords.ToValue(v, DocumentosNube.Mapeo)))));
    }

    [Fact]
    public void A_learner_made_from_the_catalogue_reads_back_into_the_same_document()
    {
        var alumno = AlumnoFactory.contruirAlumnoNuevo("uid-ana", 80, 35, Misiones.Mision3, Etapas.Etapa2, Juegos.Juego4);
        // The learner is bound to its context before its learning records are asked for; the clock
        // is fixed, so the result does not depend on the day of the run.
        alumno.Vincular(new ContextoAprendizaje(new RepositorioUA(), () => new DateTimeOffset(2026, 3, 9, 10, 0, 0, TimeSpan.Zero), _ => { }));
        Aprendizaje[] registros = [alumno.GetAprendizajeM1(), alumno.GetAprendizajeM2(), alumno.GetAprendizajeM3(), alumno.GetAprendizajeM4(), alumno.GetAprendizajeM5(), alumno.GetAprendizajeM6(), alumno.GetAprendizajeM7()];
        // Adds a practice to one unit, so the round trip also carries a record that has changed
        // since the learner was made.
        alumno.GetAprendizajeM7().Unidad(TiposUnidadesAprendizajeM7.Verbo).AgregarPractica(false);
        var escrito = DocumentRecords.Write(new Student { UserUID = "uid-ana", Alumno = alumno }, DocumentosNube.Mapeo);

        var leido = DocumentRecords.Read<Student>(escrito, DocumentosNube.Mapeo);

        // The two written documents are compared rather than the two learners, so a field lost,
        // reordered or changed in kind by reading shows up as a differing line.
        Assert.Equal(Forma(escrito), Forma(DocumentRecords.Write(leido, DocumentosNube.Mapeo)));
        var guardado = (DocumentData)escrito["Alumno"]!;
        // Equal texts alone would also pass if a record were missing from both, so this counts the
        // mission records stored as maps: one for each of the seven in the array, with a null not
        // counted.
        Assert.Equal(registros.Length, guardado.Count(p => p.Key.StartsWith("AprendizajeM", StringComparison.Ordinal) && p.Value is DocumentData));
    }

    /// <summary>
    /// A double is accepted for the coins but text is not; a plain number is refused where a
    /// timestamp is stored, and text where a learning record is.
    /// </summary>
    [Theory]
    [InlineData("Monedas", 4d, true)]
    [InlineData("Monedas", "cuatro", false)]
    [InlineData("LastDayForTimeUse", 5L, false)]
    [InlineData("AprendizajeM1v2", "x", false)]
    public void A_learner_field_reads_or_fails_naming_the_field(string campo, object valor, bool lee)
    {
        // The unknown field goes along in each case: the one that reads shows that it is passed
        // over, and the failing ones must still name the field under test.
        var datos = new DocumentData { ["Alumno"] = new DocumentData { [campo] = valor, ["Desconocido"] = 1L } };

        var error = Record.Exception(() => DocumentRecords.Read<Kid>(datos, DocumentosNube.Mapeo));

        if (lee)
        {
            Assert.Null(error);
            return;
        }

        // IsType wants exactly this exception type, so a bare cast or format error escaping from
        // the reader fails the test.
        Assert.Equal(BackendError.InvalidArgument, Assert.IsType<BackendException>(error).Error);
        Assert.Contains("field " + campo + " of Alumno", error.Message, StringComparison.Ordinal);
    }

    /// <summary>A stored unit held as null, which the reader hands through as it is, starts as new once the learner is bound: mission 1 plays on.</summary>
    [Fact]
    public void A_stored_unit_held_as_null_reads_and_the_learner_still_plays()
    {
        // Only the unit M is present, and it is null; everything else about the learner is left
        // out of the document.
        var datos = new DocumentData
        {
            ["UserUID"] = "uid-ana",
            ["Alumno"] = new DocumentData
            {
                ["AprendizajeM1v2"] = new DocumentData { ["UnidadesAAprendizaje"] = new DocumentData { ["M"] = null } },
            },
        };

        var alumno = DocumentRecords.Read<Student>(datos, DocumentosNube.Mapeo).Alumno!;
        alumno.Vincular(new ContextoAprendizaje(new RepositorioUA(), () => new DateTimeOffset(2026, 3, 9, 10, 0, 0, TimeSpan.Zero), _ => { }));

        Assert.Equal(10, alumno.GetAprendizajeM1().GetListaAAprender(10, Etapas.Etapa2).Count);
        // Writing the learner again shows that the null was replaced in the record itself, not
        // just stepped over while the list was made.
        Assert.NotNull(((DocumentData)((DocumentData)((DocumentData)DocumentRecords.ToValue(alumno, DocumentosNube.Mapeo)!)["AprendizajeM1v2"]!)["UnidadesAAprendizaje"]!)["M"]);
    }

    /// <summary>The four kinds of document the client writes, every field set that the app or the school sets.</summary>
    static object Registro(string documento) => documento switch
    {
        nameof(Student) => new Student
        {
            UserUID = "uid-ana",
            FullLogs = true,
            Name = "Ana",
            StudentGrade = "Pre-School",
            Alumno = Alumno(),
            IdRoom = "sala-1",
            LastLoginPlatform = nameof(TypeLastLoginPlatform.Desktop),
            ClassroomPath = "Classrooms/c1",
            NuvaroV2 = true,
            StudentHomeCode = "H1",
            MisionPredefinida = -1,
            EtapaPredefinida = -1,
            CreationDateExam = new Timestamp(1_700_000_000, 250),
            LastEvaluationDate = ServerTime.Marker,
        },
        nameof(Parent) => new Parent("uid-papa", "papa@familia.test", "Papá", new() { ["0"] = new("3", "Leo"), ["1"] = new("-1", "Eva") }, false)
        {
            // Both entries fall in the same second; the suffix on the second key keeps them apart,
            // as dictionary keys must differ.
            LastLogs = new() { ["26-03-09 10:00:00"] = "Cuenta creada", ["26-03-09 10:00:00 a1B2c"] = "Entro" },
            LastLoginDate = ServerTime.Marker,
        },
        nameof(Kid) => new Kid("1", "uid-papa", "Eva", 2021, 0),
        _ => new ClassroomStudent
        {
            Name = "Ana",
            LastLoginPlatform = nameof(TypeLastLoginPlatform.Desktop),
            Evaluaciones = [Evaluacion()],
            MonthlyTimeUse = new() { ["20260309"] = 120.5f },
        },
    };

    /// <summary>A learner with every field set and each mission's learning record, one or two units in each.</summary>
    static Alumno Alumno() => new()
    {
        UserId = "uid-ana",
        AvatarID = "7",
        SexoMasc = true,
        PremiosEspeciales = ["Trofeo1"],
        PremiosEspecialesN2 = [],
        PremiosCompradosN2 = ["Sticker4", "Sticker9"],
        EvaluacionIDs = ["e1"],
        LastDayTimeUse = 42.5f,
        LastDayForTimeUse = new(1_772_924_400, 0),
        AprendizajeM1v2 = new() { NPracticasT = 3, PorcentajeAciertoT = 0.5f, UltimaActualizacion = "260309", UnidadesAAprendizaje = new() { ["A"] = new(1, 2, 0.5f, 12.25f) } },
        AprendizajeM2v2 = new() { PruebaFinal = 87.5f, UnidadesAAprendizaje = new() { ["MA"] = new(), ["PA"] = new(0, 1, 1, 5) } },
        AprendizajeM3v2 = new() { TiempoTotalUso = 300.75f, UnidadesAAprendizaje = [] },
        AprendizajeM4v2 = new() { UnidadesAAprendizajeXEtapas = new() { ["Etapa1"] = new() { ["L"] = new(2, 0, 0, 20) } } },
        AprendizajeM5v2 = new() { NPracticasT = 9, UltimaActualizacion = "260301" },
        AprendizajeM6v2 = new() { UnidadesAAprendizajeTrabadas = new() { ["BR"] = new() }, UnidadesAAprendizajeEspeciales = new() { ["GU"] = new(1, 1, 0, 30) } },
        AprendizajeM7v2 = new() { UnidadesAAprendizajeTipos = new() { [nameof(TiposUnidadesAprendizajeM7.Verbo)] = new(3, 4, 0.75f, 8) } },
        Monedas = 35,
        Energia = 80,
        MisionActual = 3,
        EtapaActual = 2,
        JuegoActual = 4,
        EsPrimeraVezJuego = true,
        EsPrimeraVezM2J0 = true,
    };

    static Evaluacion Evaluacion()
    {
        // The two dates differ in seconds and in nanoseconds, so swapping the fields or dropping
        // the fraction would change the text.
        var evaluacion = new Evaluacion { FechaCreacion = new(1_700_000_000, 250), FechaEvaluacion = new(1_772_000_000, 5) };
        evaluacion.Inicializar();
        // Entry 0 gets one true and one false and entry 1 a single true, so the stored statistics
        // differ between entries.
        evaluacion.AgregarEstadistica(0, true);
        evaluacion.AgregarEstadistica(0, false);
        evaluacion.AgregarEstadistica(1, true);
        return evaluacion;
    }

    /// <summary>One line per stored value: its path, its kind and its value, in stored order.</summary>
    static string Forma(object? valor) => string.Join("\n", Lineas(valor, ""));

    /// <summary>
    /// Walks maps and lists down to single values, extending the path with "/key" or "[index]": a
    /// long 35 under Monedas inside Alumno gives "/Alumno/Monedas Int64 35". The empty map and list
    /// arms must come before the general ones, which would yield no line and let the field vanish
    /// from the comparison. A value of a type not listed falls to the last arm and shows its type
    /// name, so a number stored in another kind is noticed. Invariant culture keeps the decimal
    /// point the same on every machine.
    /// </summary>
    static IEnumerable<string> Lineas(object? valor, string ruta) => valor switch
    {
        DocumentData { Count: 0 } => [ruta + " {}"],
        DocumentData mapa => mapa.SelectMany(p => Lineas(p.Value, ruta + "/" + p.Key)),
        List<object?> { Count: 0 } => [ruta + " []"],
        List<object?> lista => lista.SelectMany((v, i) => Lineas(v, ruta + "[" + i.ToString(CultureInfo.InvariantCulture) + "]")),
        null => [ruta + " null"],
        Timestamp t => [ruta + " Timestamp " + t.Seconds.ToString(CultureInfo.InvariantCulture) + "s " + t.Nanoseconds.ToString(CultureInfo.InvariantCulture) + "ns"],
        _ => [ruta + " " + valor.GetType().Name + " " + Convert.ToString(valor, CultureInfo.InvariantCulture)],
    };
}
