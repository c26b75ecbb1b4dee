using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    int generacionListener;

    /// <summary>
    /// Writes the student's sign-in log and the sign-in platform, on the student's document and on
    /// the classroom's entry. A failed write is logged and the sign-in goes on; false when the
    /// student's platform could not be stored.
    /// </summary>
    public async Task<bool> VerificarStudentPlatform(string linea)
    {
        var student = StudentActual!;
        var carga = sesion;
        var plataforma = TypeLastLoginPlatform.Desktop.ToString();
        var clase = Preferencias.GetString(PrefClassroomLastLoginPlatform, "");
        var enStudent = student.LastLoginPlatform != plataforma;
        var enClase = enStudent || clase != plataforma;
        linea += " | PlataformaActual: " + plataforma + ", " + PrefClassroomLastLoginPlatform + ": " + clase
            + ", StudentActual.LastLoginPlatform: " + student.LastLoginPlatform
            + ", setStudentLLP: " + (enStudent ? "True" : "False") + ", setClassroomLLP: " + (enClase ? "True" : "False");
        var id = game.Clock.Now.UtcDateTime.ToString("yy-MM-dd_HH:mm:ss", CultureInfo.InvariantCulture) + "_" + Aleatorio.GenerateRandomString(2, Aleatoriedad);
        try
        {
            await backend.SetAsync(RutaStudent(student.UserUID!) + "/" + ColeccionLogs + "/" + id, Campos(("TiempoServer", ServerTime.Marker), ("Log", linea))).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("No se pudo guardar el log de inicio de sesión: " + error.Message);
        }

        try
        {
            if (enStudent)
                await ActualizarStudent(student.UserUID!, Campos(("LastLoginPlatform", plataforma))).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            return false;
        }

        if (enClase && student.ClassroomPath is { } ruta)
        {
            try
            {
                await backend.UpdateAsync(ruta, Campos(("MainGroup." + student.UserUID + ".LastLoginPlatform", plataforma))).ConfigureAwait(true);
            }
            catch (Exception error)
            {
                Warning("No se pudo guardar la plataforma en la clase: " + error.Message);
                return true;
            }
        }

        // A sign-out meanwhile removed this preference with the session: it stays removed.
        if (carga == sesion)
            Preferencias.SetString(PrefClassroomLastLoginPlatform, plataforma);
        return true;
    }

    /// <summary>Follows the signed-in student's document; the first snapshot comes at once.</summary>
    public void IniciarStudentListener()
    {
        Log("Inciando StudentListener");
        PararStudentListener();
        var generacion = ++generacionListener;
        listenerStudent = backend.Listen(
            RutaStudent(StudentActual!.UserUID!),
            instantanea => EnHiloPrincipal(() =>
            {
                if (generacion == generacionListener)
                    AlInstantaneaStudent(instantanea);
            }),
            error => EnHiloPrincipal(() => Warning("El listener del estudiante falló: " + error.Message)));
    }

    /// <summary>Stops following the student's document; stopping twice is harmless.</summary>
    public void PararStudentListener()
    {
        generacionListener++;
        listenerStudent?.Dispose();
        listenerStudent = null;
    }

    void AlInstantaneaStudent(DocumentSnapshot instantanea)
    {
        Log("Instantanea del estudiante con escrituras pendientes: " + (instantanea.HasPendingWrites ? "True" : "False"));
        if (instantanea.HasPendingWrites)
            return;

        if (instantanea.Data is not { } datos || StudentActual is not { } anterior)
            return;
        Student nuevo;
        try
        {
            nuevo = DocumentRecords.Read<Student>(datos, DocumentosNube.LecturaSinAlumno);
        }
        catch (Exception error)
        {
            Warning("No se pudo leer la instantanea del estudiante: " + error.Message);
            return;
        }

        var fuera = CambiadosFuera(datos);
        nuevo.Alumno = anterior.Alumno;
        OcultarLoRespondido(nuevo);
        StudentActual = nuevo;
        if (anterior.MisionPredefinida == -1 && nuevo.MisionPredefinida > 0 && !fuera.Overlaps(CamposAsignacion))
        {
            // The server still shows the assignment already applied, as its write-back has not
            // landed: applying it again would take back the progress made since.
            nuevo.MisionPredefinida = -1;
            nuevo.EtapaPredefinida = -1;
        }
        else if (nuevo.Alumno is { } alumno)
        {
            AplicarAsignacion(nuevo, alumno);
        }

        GuardarCopiaStudent();
        GestorJuego.CambioMisionStudentPorMaestro(fuera.Count > 0);
        EventosListenerDocumentoStudent?.Invoke();
    }
}
