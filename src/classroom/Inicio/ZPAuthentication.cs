using Nuvaro.Classroom.Shell;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Classroom.Inicio;

/// <summary>
/// The check of the teacher's access token against the hosted back end. Every outcome, granted,
/// refused or failed, is recorded in <see cref="GestorZP"/> and raised, whenever it arrives:
/// it lives across scene loads, so a slow answer still counts. The token is never logged.
/// </summary>
public sealed class ZPAuthentication : Singleton<ZPAuthentication>
{
    /// <summary>Raised with whether access was granted and, when it was not, why.</summary>
    public event Action<bool, string>? FinConsultaFirebase;

    /// <summary>Starts the check and returns at once; the outcome comes through <see cref="FinConsultaFirebase"/>.</summary>
    public void MetodoGetTokenZP(string token)
    {
        var gestor = GestorZP.Instance(Game);
        gestor.ConsultaEnCurso = true;
        _ = Consultar(gestor, token);
    }

    async Task Consultar(GestorZP gestor, string token)
    {
        bool acceso;
        string mensaje;
        try
        {
            var servicio = Game.Services.Find<IServicioAula>() ?? throw new InvalidOperationException("no back end is installed");
            var respuesta = await servicio.ConsultarTokenZP(token);
            Game.Log.Message("respuesta: " + respuesta.email);
            acceso = respuesta.respuesta;
            mensaje = acceso ? "" : "El servidor no aceptó el acceso del docente.";
        }
        catch (Exception error)
        {
            acceso = false;
            // Only the kind of failure: a transport's message may carry the address, and so the token.
            mensaje = "Falló la consulta al servidor (" + error.GetType().Name + ").";
        }

        gestor.AccesoPermitido = acceso;
        gestor.ConsultaEnCurso = false;
        gestor.TerminoConsulta = true;
        // Logged here, so a late answer is recorded even when the start-up screen has gone.
        Game.Log.Message("Acceso permitido: " + acceso);
        FinConsultaFirebase?.Invoke(acceso, mensaje);
    }
}
