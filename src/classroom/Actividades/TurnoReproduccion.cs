using Nuvaro.Engine.Routines;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// Lets one playback run at a time, and of the runs waiting for it only the newest: quick
/// presses do not stack runs that all play later. A waiting run holds a ticket; a newer
/// request, a stop or a change of list (<see cref="Descartar"/>) makes older tickets void.
/// The lock is taken in the same step as the wait ends, so two runs never pass together.
/// </summary>
/// <example>
/// var ticket = turno.Pedir();
/// foreach (var w in turno.Entrar(ticket)) yield return w;
/// if (!turno.Tiene(ticket)) yield break;
/// try { ... } finally { turno.Soltar(ticket); }
/// </example>
public sealed class TurnoReproduccion
{
    int ultimo;
    int dueno;

    /// <summary>A run holds the lock.</summary>
    public bool Ocupado { get; private set; }

    /// <summary>
    /// A run holds the lock and nothing has voided its ticket since: false while a stopped or
    /// superseded run winds down, so there is nothing of it left to resume.
    /// </summary>
    public bool EnCurso => Ocupado && EsVigente(dueno);

    /// <summary>A ticket for a new run; every older waiting ticket is void from now on.</summary>
    public int Pedir() => ++ultimo;

    public bool EsVigente(int ticket) => ticket == ultimo;

    /// <summary>Voids every waiting ticket; the run that holds the lock keeps it.</summary>
    public void Descartar() => ultimo++;

    /// <summary>
    /// Waits frame by frame for the lock and takes it at once when it is free (with no wait
    /// at all when nobody holds it); ends without it when the ticket goes void.
    /// </summary>
    public IEnumerable<Wait> Entrar(int ticket)
    {
        while (EsVigente(ticket))
        {
            if (!Ocupado)
            {
                Ocupado = true;
                dueno = ticket;
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The run of this ticket holds the lock.</summary>
    public bool Tiene(int ticket) => Ocupado && dueno == ticket;

    /// <summary>Lets the lock go, if this ticket holds it.</summary>
    public void Soltar(int ticket)
    {
        if (Tiene(ticket))
            Ocupado = false;
    }
}
