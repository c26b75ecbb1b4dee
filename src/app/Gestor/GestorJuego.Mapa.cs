using Nuvaro.Content;

namespace Nuvaro.App.Gestor;

public sealed partial class GestorJuego
{
    /// <summary>
    /// Whether a map position is locked, done or the learner's current one: everything before the
    /// newest unlocked game is done, the newest is current, everything after it locked. A stage
    /// asked for with <see cref="Juegos.Ninguno"/>, or a mission with <see cref="Etapas.Ninguno"/>, is current when reached.
    /// </summary>
    public BotonMenuMisionesEstado EsPosibleIrMisionEtapaJuego(Misiones mision, Etapas etapa, Juegos juego)
    {
        // Signed out under a map on its way out, or a family with no child chosen: nobody's position
        // opens, and no learner record is made for nobody. A signed-in student always has hers, and
        // offline play, with no account to load one, makes its own here.
        if (UsarFirebase && !AgenteTutor.EstaCreadoAlumno && GestorFirebase?.EstadoUsuarioAuth != UsuarioAuthStates.AutenticadoAlumnoEstudiante)
            return BotonMenuMisionesEstado.Deshabilitado;
        var (m, e, j) = ((Misiones)Alumno.MisionActual, (Etapas)Alumno.EtapaActual, (Juegos)Alumno.JuegoActual);
        if (mision != m)
            return mision > m ? BotonMenuMisionesEstado.Deshabilitado : BotonMenuMisionesEstado.Habilitado;
        if (etapa == Etapas.Ninguno)
            return BotonMenuMisionesEstado.Resaltado;
        if (etapa != e)
            return etapa < e ? BotonMenuMisionesEstado.Habilitado : BotonMenuMisionesEstado.Deshabilitado;
        if (juego == Juegos.Ninguno || juego == j)
            return BotonMenuMisionesEstado.Resaltado;
        return juego < j ? BotonMenuMisionesEstado.Habilitado : BotonMenuMisionesEstado.Deshabilitado;
    }

    /// <summary>
    /// Opens the menu page or game scene of a map position, unless it is locked. Entering a
    /// mission or stage other than the one asked for last starts the learner's energy again at
    /// <see cref="EnergiaInicialAlumno"/>, so its first game sends the child to recharge.
    /// </summary>
    public void IrPaginaMenuOJuego(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (EsPosibleIrMisionEtapaJuego(mision, etapa, juego) == BotonMenuMisionesEstado.Deshabilitado)
        {
            Game.Log.Warning("No es posible ir a mision:" + mision + " etapa: " + etapa + " Juego:" + juego);
            return;
        }

        if (etapa != EtapaActual || mision != MisionActual)
            Alumno.Energia = EnergiaInicialAlumno;
        (MisionActual, EtapaActual, JuegoActual) = (mision, etapa, juego);

        var (escena, pagina) = Destino(mision, etapa, juego);
        if (escena is null && pagina is null)
            return;
        scenePageController.IrEscenaPagina(escena is null ? null : NombresEscena.ConGeneracion(escena, nuvaroV2), pagina);
    }

    // A scene (first-generation name) or a page of the current scene.
    (string? Escena, string? Pagina) Destino(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (etapa == Etapas.Ninguno)
        {
            return nuvaroV2 && UsarFirebase
                ? (NombresEscena.MenuMision(mision), null)
                : (null, NombresEscena.PageMenuIntroMision(mision));
        }

        if (juego == Juegos.Ninguno)
        {
            return etapa < Etapas.Etapa5
                ? (null, NombresEscena.PageMenuEtapa(mision, etapa))
                : (NombresEscena.JuegoFinal(mision), null);
        }

        return (NombresEscena.Juego(mision, etapa, juego), null);
    }
}
