using System.Globalization;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The back end's mapper, given the client's mapping, writes and reads what the client's own mapper did.</summary>
public sealed class DocumentosNubeTests
{
    static readonly DateTimeOffset Dia = new(2026, 3, 9, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Every_record_of_the_client_is_written_and_read_as_before()
    {
        foreach (var registro in Registros(AlumnoCompleto()))
        {
            var antes = RegistrosNube.Escribir(registro);
            var ahora = DocumentRecords.Write(registro, DocumentosNube.Mapeo);
            Assert.Equal(Forma(antes), Forma(ahora));

            var leido = DocumentValues.Resolve(antes, new Timestamp(1_772_000_000, 5));
            var leidoAntes = typeof(RegistrosNube).GetMethod(nameof(RegistrosNube.Leer))!.MakeGenericMethod(registro.GetType()).Invoke(null, [leido])!;
            var leidoAhora = typeof(DocumentRecords).GetMethod(nameof(DocumentRecords.Read))!.MakeGenericMethod(registro.GetType()).Invoke(null, [leido, DocumentosNube.Mapeo])!;
            Assert.Equal(Forma(RegistrosNube.Escribir(leidoAntes)), Forma(DocumentRecords.Write(leidoAhora, DocumentosNube.Mapeo)));
        }
    }

    [Fact]
    public void Update_values_are_turned_into_the_same_kinds_as_before()
    {
        var alumno = AlumnoCompleto();
        object?[] valores =
        [
            null, "Desktop", 0L, 7, 12.5f, Timestamp.Epoch, ServerTime.Marker, MPStudentTypeConnection.Host, alumno,
            new TimestampTutor(3, 4), new Dictionary<string, string> { ["26-03-09 10:00:00"] = "Entro" },
            new Dictionary<string, KidItem> { ["0"] = new("3", "Leo"), ["1"] = new("-1", "Eva") },
            new List<object?> { new DocumentData { ["NumAciertos"] = 2L }, DocumentRecords.ToValue(Evaluacion(), DocumentosNube.Mapeo) },
            new List<MPStudent> { new("Ana", "2", "uid-ana", "Host") },
        ];
        foreach (var valor in valores)
        {
            Assert.Equal(Forma(RegistrosNube.Valor(valor)), Forma(DocumentRecords.ToValue(valor, DocumentosNube.Mapeo)));
        }
    }

    [Theory]
    [InlineData("MisionPredefinida", 3d, true)]
    [InlineData("MisionPredefinida", 3.5d, false)]
    [InlineData("MisionPredefinida", "tres", false)]
    [InlineData("MisionPredefinida", null, false)]
    [InlineData("CreationDateExam", 5L, false)]
    [InlineData("Alumno", "x", false)]
    public void A_field_reads_or_fails_as_before(string campo, object? valor, bool lee)
    {
        var datos = new DocumentData { [campo] = valor, ["Desconocido"] = 1L };
        var antes = Record.Exception(() => RegistrosNube.Leer<Student>(datos));
        var ahora = Record.Exception(() => DocumentRecords.Read<Student>(datos, DocumentosNube.Mapeo));
        Assert.Equal(lee, antes is null);
        Assert.Equal(antes?.Message, ahora?.Message);
        Assert.Equal(antes?.GetType(), ahora?.GetType());
        if (ahora is not null)
            Assert.Equal(BackendError.InvalidArgument, Assert.IsType<BackendException>(ahora).Error);
    }

    static IEnumerable<object> Registros(Alumno alumno)
    {
        var evaluacion = Evaluacion();
        yield return alumno;
        yield return evaluacion;
        yield return alumno.GetAprendizajeM4();
        yield return new Student
        {
            UserUID = "uid-ana",
            FullLogs = true,
            Name = "Ana",
            StudentGrade = "Pre-School",
            Alumno = alumno,
            IdRoom = "sala-1",
            LastLoginPlatform = "Desktop",
            ClassroomPath = "Classrooms/c1",
            NuvaroV2 = true,
            StudentHomeCode = "H1",
            MisionPredefinida = -1,
            EtapaPredefinida = -1,
            CreationDateExam = new Timestamp(1_700_000_000, 250),
            LastEvaluationDate = ServerTime.Marker,
        };
        yield return new Student();
        yield return new Parent("uid-papa", "papa@familia.test", "Papá", new() { ["0"] = new("3", "Leo"), ["1"] = new("-1", "Eva") }, false)
        {
            LastLogs = new() { ["26-03-09 10:00:00"] = "Cuenta creada", ["26-03-09 10:00:00 a1B2c"] = "Entro" },
            LastLoginDate = ServerTime.Marker,
        };
        yield return new Kid("0", "uid-papa", "Leo", 2020, 4) { Alumno = alumno };
        yield return new Kid("1", "uid-papa", "Eva", 2021, 0);
        yield return new Classroom
        {
            Name = "Primero A",
            Groups = new() { ["g1"] = new Group { IdRoom = "sala-1", Name = "Rojo", StudentsList = ["uid-ana"] } },
            MainGroup = new()
            {
                ["uid-ana"] = new ClassroomStudent { Name = "Ana", Evaluaciones = [evaluacion, new Evaluacion()], MonthlyTimeUse = new() { ["20260309"] = 120.5f } },
                ["uid-leo"] = new ClassroomStudent { Name = "Leo" },
            },
        };
        yield return new MPRoom { IdRoom = "sala-1", Game = "MPJuego1", MPStudents = [new("Ana", "2", "uid-ana", nameof(MPStudentTypeConnection.Host))], IPServerClient = "10.0.0.5" };
        yield return new Teacher { UserUID = "uid-maestra", Name = "Sara" };
    }

    /// <summary>A learner with every field set and all seven learning records made from the catalogue, some units practised.</summary>
    static Alumno AlumnoCompleto()
    {
        var alumno = AlumnoFactory.contruirAlumnoNuevo("uid-ana", 80, 35, Misiones.Mision3, Etapas.Etapa2, Juegos.Juego4);
        alumno.Vincular(new ContextoAprendizaje(new RepositorioUA(), () => Dia, _ => { }));
        (alumno.AvatarID, alumno.EsPrimeraVezM2J0) = ("7", true);
        (alumno.PremiosEspeciales, alumno.PremiosCompradosN2, alumno.EvaluacionIDs) = (["Trofeo1"], ["Sticker4", "Sticker9"], ["e1"]);
        (alumno.LastDayTimeUse, alumno.LastDayForTimeUse) = (42.5f, TimestampTutor.From(new DateTimeOffset(2026, 3, 8, 23, 0, 0, TimeSpan.Zero)));
        Aprendizaje[] registros = [alumno.GetAprendizajeM1(), alumno.GetAprendizajeM2(), alumno.GetAprendizajeM3(), alumno.GetAprendizajeM4(), alumno.GetAprendizajeM5(), alumno.GetAprendizajeM6(), alumno.GetAprendizajeM7()];
        foreach (var (registro, i) in registros.Select((r, i) => (r, i)))
        {
            (registro.NPracticasT, registro.PorcentajeAciertoT, registro.PruebaFinal, registro.TiempoTotalUso) = (i + 3, 0.25f * i, 12.5f, 300.75f);
        }

        var m1 = alumno.GetAprendizajeM1().UnidadesAAprendizaje!.Values.First();
        m1.AgregarEnsenanza();
        m1.AgregarPractica(true);
        alumno.GetAprendizajeM7().Unidad(TiposUnidadesAprendizajeM7.Verbo).AgregarPractica(false);
        alumno.GetAprendizajeM6().UnidadesAAprendizajeEspeciales!.Values.Last().AgregarPractica(true);
        return alumno;
    }

    static Evaluacion Evaluacion()
    {
        var evaluacion = new Evaluacion { FechaCreacion = new TimestampTutor(1_700_000_000, 250), FechaEvaluacion = new TimestampTutor(1_772_000_000, 5) };
        evaluacion.Inicializar();
        evaluacion.AgregarEstadistica(0, true);
        evaluacion.AgregarEstadistica(1, false);
        return evaluacion;
    }

    /// <summary>One line per stored value, with its path, its kind and its value, in stored order.</summary>
    static string Forma(object? valor) => string.Join("\n", Lineas(valor, ""));

    static IEnumerable<string> Lineas(object? valor, string ruta) => valor switch
    {
        DocumentData { Count: 0 } => [ruta + " {}"],
        DocumentData mapa => mapa.SelectMany(p => Lineas(p.Value, ruta + "/" + p.Key)),
        List<object?> { Count: 0 } => [ruta + " []"],
        List<object?> lista => lista.SelectMany((v, i) => Lineas(v, ruta + "[" + i.ToString(CultureInfo.InvariantCulture) + "]")),
        null => [ruta + " null"],
        _ => [ruta + " " + valor.GetType().Name + " " + Convert.ToString(valor, CultureInfo.InvariantCulture)],
    };
}
