using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

public sealed partial class GestorJuego
{
    /// <summary>
    /// The single exit of every single-player game. The next page is asked for first; the
    /// options that save then start the save without waiting, so the next scene loads meanwhile.
    /// </summary>
    public void FinalizoJuego(OpcionFinJuego opcion)
    {
        var navegador = scenePageController;
        switch (opcion)
        {
            case OpcionFinJuego.IrARecargar when EsPosibleIrMisionEtapaJuego(MisionActual, EtapaActual, Juegos.Juego0) != BotonMenuMisionesEstado.Deshabilitado:
                IrPaginaMenuOJuego(MisionActual, EtapaActual, Juegos.Juego0);
                return;
            case OpcionFinJuego.IrARecargar:
                // The learner was moved back behind this stage while its game stayed up (a
                // second-generation game stays put): the game has left already, so it must land
                // somewhere. It ends as plainly as it would have, back one page, with its save.
                Game.Log.Warning("No es posible ir a recargar en mision:" + MisionActual + " etapa: " + EtapaActual + ": se termina el juego");
                goto case OpcionFinJuego.TerminoJuego;
            case OpcionFinJuego.TerminoJuego:
                navegador.IrAtrasEscenaPaginaAnterior(1);
                Game.Log.Message("TErmino juego - persistiendo");
                break;
            case OpcionFinJuego.TerminoEtapa5Juego:
                navegador.IrEscenaPagina(null, NombresEscena.PageVideoFinal);
                break;
            case OpcionFinJuego.TerminoEtapa5JuegoIrAnimacion:
                navegador.IrEscenaPagina(NombresEscena.AnimacionFinal, null);
                break;
            case OpcionFinJuego.TerminoEtapa5VideoFinal:
                navegador.IrAtrasEscenaPaginaAnterior(3);
                return;
            case OpcionFinJuego.TerminoJuegoMultijugador:
                navegador.IrEscenaPagina(null, NombresEscena.PagePremiacion);
                return;
            case OpcionFinJuego.TerminoTest:
                navegador.IrAtrasEscenaPaginaAnterior(1);
                return;
            default:
                return;
        }

        PersistirDatosUser();
    }

    readonly List<Func<bool>> finesAlCerrar = [];

    /// <summary>
    /// A game in play follows the program's close (<paramref name="seguir"/> true) or stops
    /// following it: at the close <paramref name="fin"/> settles what leaving the game then keeps
    /// and says whether the learner record is to be saved, as the game's exit would save it.
    /// </summary>
    public void SeguirCierre(Func<bool> fin, bool seguir)
    {
        if (seguir && !finesAlCerrar.Contains(fin))
            finesAlCerrar.Add(fin);
        else if (!seguir)
            finesAlCerrar.Remove(fin);
    }

    /// <summary>
    /// The program is closing, its scenes still standing. Closing is a way out of a game as plain
    /// as its exit: a game in play that has not taken a way out yet (left part-way, or won with its
    /// own save still to come once its window has closed) is saved here, once, as its exit would
    /// save it, so nothing the child earned since the last save is lost. On the menus, or in a
    /// game whose exit keeps nothing, nothing is saved. True when a save was started.
    /// </summary>
    public bool CerrarPrograma() => SalirDelJuego("Cerrando en un juego");

    /// <summary>
    /// A way out that takes the child from the game in play without its own exit (the close, or
    /// the game manager taking her to the menus: a teacher's change, a return after a long
    /// absence): the game settles what leaving keeps and the learner record is saved if it asks.
    /// The game follows the close until its scene goes: a return after a long absence leaves it up,
    /// and playable, while the session reopens, and a close meanwhile saves what it paid since
    /// (what was settled once is not paid again). On the menus nothing is followed and nothing is
    /// saved. True when a save was started.
    /// </summary>
    bool SalirDelJuego(string motivo)
    {
        var fines = finesAlCerrar.ToArray();
        var guardar = false;
        foreach (var fin in fines)
            guardar |= fin();
        if (!guardar)
            return false;
        Game.Log.Message(motivo + " - persistiendo");
        PersistirDatosUser();
        return true;
    }

    /// <summary>Starts saving the learner record and returns at once; nothing is shown to the child.</summary>
    public void PersistirDatosUser()
    {
        if (GestorFirebase is not { } nube)
        {
            if (UsarFirebase)
                Game.Log.Warning("No hay cliente de la nube: el alumno no se guarda.");
            return;
        }

        _ = Guardar(nube);
    }

    /// <summary>
    /// The daily detailed log of a mission, when its menu page opens: for a student with full
    /// logs, a record last stamped on an earlier day is stored under that day; then the record
    /// is stamped with today. A mission whose record was never made is skipped, not made. A log
    /// the cloud could not store leaves the earlier day's stamp, so a later opening (in this
    /// session or, through the saved learner record, a later one) stores it.
    /// </summary>
    public void PersistirRegistrosDetalladosUser(Misiones mision)
    {
        if (!UsarFirebase || AlumnoEnJuego is null)
            return;
        var registro = RegistroExistente(mision);
        var hoy = contextoAprendizaje.Hoy();
        if (GestorFirebase is { StudentActual: { FullLogs: true } estudiante } nube)
        {
            Game.Log.Message("### PersistirRegistrosDetalladosUser  ");
            if (registro is { UltimaActualizacion: { Length: > 0 } dia } && dia != hoy)
            {
                _ = FecharAlGuardar(nube.GuardarRegistroDetalladoAprendizajeStudent(estudiante.UserUID, InstantaneaAprendizaje.De(registro), dia, mision), registro, dia, hoy);
                return;
            }
        }

        registro?.UltimaActualizacion = hoy;
    }

    // Another stamp written meanwhile (a later opening whose log went first) is left as it is.
    static async Task FecharAlGuardar(Task<bool> guardado, Aprendizaje registro, string dia, string hoy)
    {
        if (await guardado.ConfigureAwait(true) && registro.UltimaActualizacion == dia)
            registro.UltimaActualizacion = hoy;
    }

    async Task Guardar(IGestorFirebaseApp nube)
    {
        try
        {
            await nube.GuardarDatosUsuario().ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Game.Log.Error("No se pudo guardar el alumno: " + error.Message);
        }
    }

    Aprendizaje? RegistroExistente(Misiones mision) => mision switch
    {
        Misiones.Mision1 when Alumno.FueCreadoAprendizajeM1() => Alumno.GetAprendizajeM1(),
        Misiones.Mision2 when Alumno.FueCreadoAprendizajeM2() => Alumno.GetAprendizajeM2(),
        Misiones.Mision3 when Alumno.FueCreadoAprendizajeM3() => Alumno.GetAprendizajeM3(),
        Misiones.Mision4 when Alumno.FueCreadoAprendizajeM4() => Alumno.GetAprendizajeM4(),
        Misiones.Mision5 when Alumno.FueCreadoAprendizajeM5() => Alumno.GetAprendizajeM5(),
        Misiones.Mision6 when Alumno.FueCreadoAprendizajeM6() => Alumno.GetAprendizajeM6(),
        Misiones.Mision7 when Alumno.FueCreadoAprendizajeM7() => Alumno.GetAprendizajeM7(),
        _ => null,
    };
}
