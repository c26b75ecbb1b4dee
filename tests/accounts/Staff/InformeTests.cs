/*
 * Checks the staff report on student learning, from documents stored in the back end to the
 * tab-separated text it produces. A test saves documents built by Usuario, signs in with
 * EntrarComoPersonal, then starts a report by button or key and compares Informe.Texto and the
 * notice. Sign-in comes first because reading is refused without a staff account. Replies arrive
 * from other threads, so the helpers wait on a condition instead of a fixed number of frames.
 */
using System.Globalization;
using Nuvaro.Accounts.Staff;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Tests.Staff;

public sealed class InformeTests : IDisposable
{
    readonly HerramientaDePrueba herramienta = new(EscenasPersonal.Informe);

    GEstadisticasAlumnoMay21 Informe => herramienta.Componente<GEstadisticasAlumnoMay21>();

    string Aviso => herramienta.Nodo("Aviso").Require<Label>().Text;

    public void Dispose() => herramienta.Dispose();

    /// <summary>
    /// Builds one student document. A null name leaves the Name field out, and no letters leaves
    /// out the whole Alumno branch, so tests can cover incomplete records. Practicas is an object
    /// so that a test can store text where a number belongs.
    /// </summary>
    static DocumentData Usuario(string id, string? nombre, params (string Letra, object Practicas, long Ensenanzas, double Acierto)[] letras)
    {
        var usuario = new DocumentData { ["School"] = "Escuela 5", ["StudentID"] = id, ["LastName"] = "Ruiz" };
        if (nombre is not null)
            usuario["Name"] = nombre;
        if (letras.Length > 0)
        {
            var unidades = new DocumentData();
            foreach (var (letra, practicas, ensenanzas, acierto) in letras)
                unidades[letra] = new DocumentData { ["NumPracticadas"] = practicas, ["NumEnsenanzas"] = ensenanzas, ["PorcentajeAcierto"] = acierto };
            usuario["Alumno"] = new DocumentData { ["AprendizajeM1"] = new DocumentData { ["UnidadesAEstadistica"] = unidades } };
        }

        return usuario;
    }

    /// <summary>
    /// Creates the account and signs in through the form, then waits until the client has a user.
    /// The spaces around the typed email must not prevent the sign-in. With personal false the
    /// account is still a teacher but not staff.
    /// </summary>
    void EntrarComoPersonal(bool personal = true)
    {
        herramienta.Servicio.Accounts.Create("staff@escuela.org", HerramientaDePrueba.Password, Roles.Teacher, staff: personal);
        herramienta.Escribir("Email", " staff@escuela.org ");
        herramienta.Escribir("Password", HerramientaDePrueba.Password);
        herramienta.Pulsar("BotonEntrar");
        herramienta.Esperar(() => herramienta.Usuario is not null, "the staff sign-in");
    }

    /// <summary>
    /// Waits until the text changes or a notice is showing. It can therefore return while the
    /// report is only partly written, and a test that expects both must wait again.
    /// </summary>
    void Leer(string boton)
    {
        var antes = Informe.Texto;
        herramienta.Pulsar(boton);
        herramienta.Esperar(() => Informe.Texto != antes || Aviso.Length > 0, "the report");
    }

    [Fact]
    public void The_report_asks_for_a_staff_sign_in_and_refuses_any_other_account()
    {
        herramienta.Guardar("Users/u1", Usuario("A1", "Eva"));
        herramienta.Pulsar("BotonTodos");
        Assert.StartsWith("Inicie sesión", Aviso, StringComparison.Ordinal);

        EntrarComoPersonal(personal: false);
        // The sign-in itself works for this account; the refusal comes only when the report tries
        // to read the collection.
        Leer("BotonTodos");
        Assert.Equal("Esta cuenta no es del personal: no puede leer Users.", Aviso);
        Assert.Equal("", Informe.Texto);
        Assert.DoesNotContain(herramienta.Registro, l => l.Contains(HerramientaDePrueba.Password, StringComparison.Ordinal));
    }

    [Fact]
    public void The_whole_collection_comes_as_a_header_line_then_rows_in_batches_of_26()
    {
        for (var i = 0; i < 30; i++)
            herramienta.Guardar("Users/u" + i.ToString("00", CultureInfo.InvariantCulture), Usuario("A" + i, i == 3 ? null : "Eva", ("a", 2L, 1, 0.5), ("m", 0L, 0, 0.25)));
        EntrarComoPersonal();

        Leer("BotonTodos");

        var lineas = Informe.Texto.Split('\n');
        Assert.Equal("school\tstudentID\tName\ta\tm\t", lineas[0]);
        Assert.Equal("Escuela 5\tA0\tEva Ruiz\t0.5\t0.25\t", lineas[1]);
        Assert.Equal("Escuela 5\tA3\t  Ruiz\t0.5\t0.25\t", lineas[4]);
        // 32 pieces are one header, 30 rows and the empty piece after the final line break.
        Assert.Equal((32, ""), (lineas.Length, lineas[^1]));
        // Each log entry that starts with a row is one batch, and its line breaks count its rows:
        // 26 and then 4 make the 30 students.
        var tandas = herramienta.Registro.Where(l => l.StartsWith("Escuela 5", StringComparison.Ordinal)).Select(l => l.Count(c => c == '\n'));
        Assert.Equal([26, 4], tandas);
    }

    [Fact]
    public void The_list_report_writes_its_header_once_before_the_first_chosen_student_and_weighs_teaching_four_times_practice()
    {
        herramienta.Guardar("Users/u1", Usuario("A1", "Eva", ("a", 9L, 9, 1)));
        herramienta.Guardar("Users/u2", Usuario("B2", "Leo"));
        herramienta.Guardar("Users/u3", Usuario("C3", "Ari", ("a", 3L, 1, 1), ("e", 0L, 2, 1)));
        EntrarComoPersonal();
        herramienta.Escribir("Ids", "C3, B2");

        Leer("BotonLista");

        // The values fit 6 × (practices + 4 × teachings): C3 gives 6 × (3 + 4) = 42 and 6 × (0 +
        // 8) = 48. The header comes from B2, the first chosen student, who has no letters, so it
        // has no letter columns although C3's row has two values. Rows follow the stored order,
        // not the typed "C3, B2".
        Assert.Equal("school\tstudentID\tName\t\nEscuela 5\tB2\tLeo Ruiz\t\nEscuela 5\tC3\tAri Ruiz\t42\t48\t\n", Informe.Texto);
        // The label shows the report without tabs, while the copy button must deliver the text
        // with them, ready to paste into a spreadsheet.
        Assert.DoesNotContain('\t', Informe.Informe.Text);
        herramienta.Pulsar("BotonCopiar");
        Assert.Equal(Informe.Texto, herramienta.Juego.Platform.ClipboardText);
    }

    [Fact]
    public void A_count_that_is_not_a_whole_number_stops_the_report_and_keeps_what_was_written()
    {
        herramienta.Guardar("Users/u1", Usuario("A1", "Eva", ("a", 1L, 1, 1)));
        herramienta.Guardar("Users/u2", Usuario("B2", "Leo", ("a", "muchas", 1, 1)));
        EntrarComoPersonal();
        herramienta.Escribir("Ids", "A1 B2");

        Leer("BotonLista");
        // Leer may already have returned on A1's row, before B2's bad count was reached, so the
        // notice needs its own wait.
        herramienta.Esperar(() => Aviso.Length > 0, "the warning");

        Assert.Equal("school\tstudentID\tName\ta\t\nEscuela 5\tA1\tEva Ruiz\t30\t\n", Informe.Texto);
        Assert.Equal("El informe se detuvo: 'NumPracticadas' no es un número entero.", Aviso);
    }

    [Fact]
    public void The_setting_reads_the_students_with_todays_field_names_and_Q_runs_the_list_report_unless_a_field_is_typed_in()
    {
        herramienta.Guardar("Students/s1", new DocumentData
        {
            ["School"] = "Escuela 5",
            ["StudentId"] = "S1",
            ["Name"] = "Sol",
            ["LastName"] = "Paz",
            ["Alumno"] = new DocumentData { ["AprendizajeM1v2"] = new DocumentData { ["UnidadesAAprendizaje"] = new DocumentData { ["m"] = new DocumentData { ["NPracticas"] = 1L, ["NEnsenanzas"] = 1L } } } },
        });
        EntrarComoPersonal();
        // Typing leaves the focus in the Ids field, so the Q pressed next must not start the
        // report.
        herramienta.Escribir("Ids", "S1 q");
        herramienta.Juego.Key("Q");
        Assert.DoesNotContain("entro Q nuevo ", herramienta.Registro);

        // This tap both selects the current field names and takes the focus out of the text field,
        // after which Q works as a shortcut.
        herramienta.Juego.Tap(herramienta.Nodo("Actuales"));
        herramienta.Juego.Key("Q");
        herramienta.Esperar(() => Informe.Texto.Length > 0, "the report by Q");
        Assert.Contains("entro Q nuevo ", herramienta.Registro);
        Assert.Equal("school\tstudentID\tName\tm\t\nEscuela 5\tS1\tSol Paz\t30\t\n", Informe.Texto);
    }
}
