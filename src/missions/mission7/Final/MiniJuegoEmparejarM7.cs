using System.Numerics;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>The word mini-games on the match board: one drop decides; the board is wired while enabled and locked but while the answer is awaited.</summary>
public abstract class MiniJuegoEmparejarM7 : MiniJuegoM7
{
    public DragDropElements DragDropController { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        DragDropController = Node.GetInChildren<DragDropElements>()!;
    }

    protected override void OnEnable()
    {
        DragDropController.OnVerifyAnswer += VerificarResultado;
        DragDropController.OnReproducir += ReproducirOpcion;
    }

    protected override void OnDisable()
    {
        DragDropController.OnVerifyAnswer -= VerificarResultado;
        DragDropController.OnReproducir -= ReproducirOpcion;
    }

    /// <summary>Whether start item <paramref name="inicio"/> belongs on arrival <paramref name="llegada"/>.</summary>
    protected abstract bool EsPareja(int inicio, int llegada);

    /// <summary>The board asks about a drop; a right one is taken and celebrated, a wrong one loses.</summary>
    protected abstract bool VerificarResultado(int IndiceInicio, int IndiceLlegada);

    /// <summary>A press on an item, which the mini-game may say; silent by default.</summary>
    protected virtual void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
    }

    protected override Vector2 Ancla(bool acierto) => DragDropController.ultimaOpcionSeleccionada?.Node.WorldCentre ?? Vector2.Zero;

    protected override void BloquearTablero(bool bloquear) => TableroEmparejar.Bloquear(DragDropController, bloquear);

    protected override Jugada? JugadaDelTablero(bool correcta) => Abierta ? TableroEmparejar.Jugada(DragDropController, EsPareja, correcta) : null;
}
