using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Botones;

/// <summary>
/// A button of the mission map: it shows whether its position is locked, done or the learner's
/// current one (asked of the game manager each time it is enabled, so the map is redrawn each
/// time its page opens, and again while it is up when another learner record is put in play or a
/// teacher's change arrives) and opens the position through the game manager. A locked one only
/// shakes its head.
/// </summary>
public sealed class BotonMenuMisiones : Component
{
    const string RutinaAnimar = "animar";
    bool habilitado;

    // Its bounce is under way and it opens its position when the bounce ends.
    bool abriendo;
    BotonMenuMisionesEstado estado;

    /// <summary>The look of a done position.</summary>
    public required Node BHabilitado { get; init; }

    public required Node BDeshabilitado { get; init; }

    /// <summary>The look of the current position.</summary>
    public required Node BResaltado { get; init; }

    /// <summary>The footprints on the map's path up to this position; may be absent.</summary>
    public Node? GOPasos { get; init; }

    public Animator? APasos { get; init; }

    public GestorJuego gestorJuego { get; private set; } = null!;

    public Misiones misionObjetivo { get; set; }

    public Etapas etapaObjetivo { get; set; } = Etapas.Ninguno;

    public Juegos juegoObjetivo { get; set; } = Juegos.Ninguno;

    public bool UsaAnimacion { get; set; } = true;

    public bool IsHabilitado { get; set; }

    /// <summary>Writing shows the state's look.</summary>
    public BotonMenuMisionesEstado BotonMMisionesEstado
    {
        get => estado;
        set
        {
            estado = value;
            Mostrar(value);
        }
    }

    protected override void OnEnable()
    {
        gestorJuego = GestorJuego.Instance(Game);
        abriendo = false;
        Actualizar();
        gestorJuego.EventoCambioMisionStudentPorMaestro += Actualizar;
        if (habilitado)
            return;
        habilitado = true;
        foreach (var hijo in new[] { BHabilitado, BDeshabilitado, BResaltado })
            hijo.Add(new DisparadorClick(OnClick));
    }

    protected override void OnDisable() => Game.RecordedSingle<GestorJuego>()?.EventoCambioMisionStudentPorMaestro -= Actualizar;

    // A second-generation map stays up when the record changes under it: it is redrawn for the one in play.
    void Actualizar() => BotonMMisionesEstado = gestorJuego.EsPosibleIrMisionEtapaJuego(misionObjetivo, etapaObjetivo, juegoObjetivo);

    void Mostrar(BotonMenuMisionesEstado valor)
    {
        if (valor is not (BotonMenuMisionesEstado.Deshabilitado or BotonMenuMisionesEstado.Habilitado or BotonMenuMisionesEstado.Resaltado))
            return;
        BHabilitado.Active = valor == BotonMenuMisionesEstado.Habilitado;
        BResaltado.Active = valor == BotonMenuMisionesEstado.Resaltado;
        BDeshabilitado.Active = valor == BotonMenuMisionesEstado.Deshabilitado;
        IsHabilitado = valor != BotonMenuMisionesEstado.Deshabilitado;
        if (valor == BotonMenuMisionesEstado.Resaltado && !gestorJuego.TrucoActivado)
            BResaltado.Get<Animator>()?.Play(AnimacionesBoton.ResaltarBoton);
        if (GOPasos is null)
            return;
        GOPasos.Active = IsHabilitado;
        if (valor == BotonMenuMisionesEstado.Resaltado)
            APasos?.Play(AnimacionesPasos.Estado(GOPasos));
    }

    void OnClick(Node hijo)
    {
        var animator = hijo.Get<Animator>();
        if (!IsHabilitado)
        {
            if (!UsaAnimacion)
                return;
            Game.Log.Message("Proximamente....");
            animator?.Play(AnimacionesBoton.MostrarProximamente);
            return;
        }

        // One stop of a page opens: the navigator would drop the other's page, but not before the
        // game manager had taken its position and energy.
        if (OtraParadaAbriendo())
            return;
        SonidoSeleccion.Reproducir(Game);
        StopRoutine(RutinaAnimar);
        if (!UsaAnimacion || animator is null)
        {
            Abrir();
            return;
        }

        abriendo = true;
        StartRoutine(AnimarYAbrir(animator), RutinaAnimar);
    }

    IEnumerable<Wait> AnimarYAbrir(Animator animator)
    {
        yield return SonidoSeleccion.Animar(animator);
        abriendo = false;
        Abrir();
    }

    bool OtraParadaAbriendo()
    {
        var pagina = Node;
        while (pagina.Parent is { } padre && pagina.Get<Page>() is null)
            pagina = padre;
        return pagina.Descendants().Select(n => n.Get<BotonMenuMisiones>()).Any(b => b is { abriendo: true } && b != this);
    }

    void Abrir() => gestorJuego.IrPaginaMenuOJuego(misionObjetivo, etapaObjetivo, juegoObjetivo);
}
